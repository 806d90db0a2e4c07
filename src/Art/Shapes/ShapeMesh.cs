/*
 * Turns grid patches into the vertices and triangles of one mesh. Add moves a patch's points by
 * the brush, has WeldNormals sum the quad normals that meet at each place, then walks the quads,
 * making or reusing vertices through Corner and joining them with AddTriangle. Vertices and
 * Indices grow with each Add, while the table of welded normals is rebuilt, so smoothing works
 * within a patch and not between two of them.
 */
using System.Runtime.InteropServices;

namespace Lanternfall.Art;

/// <summary>Gathers surfaces into one list of triangles.</summary>
public sealed class ShapeMesh
{
    /// <summary>
    /// At 2000 a cell is 0.0005 units wide, so x = 0.1 and x = 0.1002 both round to cell 200 and
    /// share a normal.
    /// </summary>
    private const float WeldsPerUnit = 2000;
    /// <summary>
    /// Compared with the squared length of a cross product, which is twice the triangle's area, so
    /// it drops triangles smaller than about 1.6e-7 square units.
    /// </summary>
    private const float LeastArea = 1e-13f;

    private readonly Dictionary<(int, int, int), Vector3> _weldedNormals = [];

    public List<ShapeVertex> Vertices { get; } = [];

    /// <summary>Three to a triangle, wound so that (b - a) x (c - a) points outwards.</summary>
    public List<int> Indices { get; } = [];

    public void Add(Patch patch, Brush brush, int bone = 0)
    {
        var points = new Vector3[patch.Rows + 1, patch.Columns + 1];
        for (var row = 0; row <= patch.Rows; row++)
        for (var column = 0; column <= patch.Columns; column++)
            points[row, column] = Vector3.Transform(patch.Point(row, column), brush.Transform);

        // Mirroring reverses the winding just as InsideOut does, so the two together cancel out.
        var flip = patch.InsideOut ^ brush.IsMirrored;
        WeldNormals(points, flip);

        // Neighbouring quads share a corner for as long as they agree on its colour.
        var shared = new (Vector3 Color, int Index)?[patch.Rows + 1, patch.Columns + 1];
        for (var row = 0; row < patch.Rows; row++)
        for (var column = 0; column < patch.Columns; column++)
        {
            // Colour belongs to the quad and not to the corner, so a corner between two bands gets
            // a vertex for each colour.
            var color = patch.Color(row, column);
            Vector3? facet = patch.Faceted ? QuadNormal(points, row, column, flip) : null;
            var first = Corner(row, column, color, facet);
            var across = Corner(row + 1, column + 1, color, facet);
            AddTriangle(first, Corner(row, column + 1, color, facet), across, flip);
            AddTriangle(first, across, Corner(row + 1, column, color, facet), flip);
        }

        int Corner(int row, int column, Vector3 color, Vector3? facet)
        {
            if (facet is null && shared[row, column] is { } known && known.Color == color)
                return known.Index;
            // The key is always present, because WeldNormals has visited the corners of each quad
            // in this same array.
            var normal = Geometry.Direction(_weldedNormals[WeldKey(points[row, column])]);
            var outline = patch.Open ? EdgeOutline(points, row, column, normal) : normal;
            ShapeVertex vertex = new(
                points[row, column],
                facet ?? normal,
                outline * brush.Ink,
                color,
                default,
                bone,
                brush.Finish
            );
            Vertices.Add(patch.Retouch?.Invoke(row, column, vertex) ?? vertex);
            // Keeps the colour from before Retouch, since later quads compare their own
            // unretouched colour with it.
            shared[row, column] = (color, Vertices.Count - 1);
            return Vertices.Count - 1;
        }
    }

    private void AddTriangle(int a, int b, int c, bool flip)
    {
        var origin = Vertices[a].Position;
        // A quad that touches a pole has two corners in one place, so one of its triangles has no
        // area and is left out. Its vertices stay in the list, which keeps the other indices
        // right.
        if (Vector3.Cross(Vertices[b].Position - origin, Vertices[c].Position - origin).LengthSquared() >= LeastArea)
            Indices.AddRange([a, flip ? c : b, flip ? b : c]);
    }

    /// <summary>Sums normals by place, so that seams and poles are smooth and the outline does not split there.</summary>
    private void WeldNormals(Vector3[,] points, bool flip)
    {
        _weldedNormals.Clear();
        for (var row = 0; row < points.GetUpperBound(0); row++)
        for (var column = 0; column < points.GetUpperBound(1); column++)
        {
            var normal = QuadNormal(points, row, column, flip);
            for (var corner = 0; corner < 4; corner++)
            {
                var key = WeldKey(points[row + corner / 2, column + corner % 2]);
                // A missing key starts as a zero vector, and the sum is updated in place through
                // the reference.
                CollectionsMarshal.GetValueRefOrAddDefault(_weldedNormals, key, out _) += normal;
            }
        }
    }

    private static (int, int, int) WeldKey(Vector3 point)
    {
        var cell = Vector3.Round(point * WeldsPerUnit);
        return ((int)cell.X, (int)cell.Y, (int)cell.Z);
    }

    private static Vector3 QuadNormal(Vector3[,] points, int row, int column, bool flip)
    {
        // Crossing the diagonals still gives a normal when one side of the quad has shrunk to a
        // point, where two edges from that corner would give zero.
        var normal = Vector3.Cross(
            points[row + 1, column + 1] - points[row, column],
            points[row + 1, column] - points[row, column + 1]
        );
        return Geometry.Direction(flip ? -normal : normal);
    }

    /// <summary>
    /// Leans the outline of a border vertex away from the patch, along the line from its inner
    /// neighbour. A corner of the grid leans both ways, and an inner point keeps the direction of
    /// its normal.
    /// </summary>
    private static Vector3 EdgeOutline(Vector3[,] points, int row, int column, Vector3 normal)
    {
        var outline = normal * 0.6f;
        if (row == 0 || row == points.GetUpperBound(0))
            outline += Geometry.Direction(points[row, column] - points[row == 0 ? 1 : row - 1, column]);
        if (column == 0 || column == points.GetUpperBound(1))
            outline += Geometry.Direction(points[row, column] - points[row, column == 0 ? 1 : column - 1]);
        return Geometry.Direction(outline);
    }
}

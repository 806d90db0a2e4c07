namespace Lanternfall.Client;

/// <summary>
/// A hero's five capacity ratings as a pentagon: a flat mesh whose corners stand out from the centre as far as the
/// ratings reach, and whose corners it reports in world space, so that markers can be put on them.
/// </summary>
public sealed class CapacityGraphics : Behaviour
{
    private const float Radius = 1.5f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>Marks a vertex that stays where it is: the centre.</summary>
    private const int Unmoved = -1;

    /// <summary>Where the built mesh is shown.</summary>
    public MeshVisual? meshFilter;

    /// <summary>The direction of each vertex of the mesh, in degrees.</summary>
    public int[] angles = [90, Unmoved, 162, 18, -54, -126];

    /// <summary>How far out each vertex stands, as a part of <see cref="Radius"/>.</summary>
    public float[] rates = [];

    /// <summary>Not read by the radar itself.</summary>
    public bool m_bInitPoint;

    /// <summary>Not read by the radar itself.</summary>
    public List<SceneObject> m_listSkillPoints = [];

    /// <summary>The world places of the corners, in vertex order.</summary>
    public List<Vector3> m_listVerticesPos = [];

    /// <summary>The top of the rating scale.</summary>
    public int m_propertyNums = 6;

    /// <summary>Rebuilds the mesh from the five ratings, rating 0 at the top and the others clockwise from it.</summary>
    public void InitGraphics(int[] ratings)
    {
        float n = m_propertyNums;
        rates = [ratings[0] / n, 0, ratings[4] / n, ratings[1] / n, ratings[2] / n, ratings[3] / n];

        var template = Owner.Get<MeshVisual>()?.Mesh;
        Owner.Active = false;
        if (template is null)
            return;

        var vertices = template.Vertices.ToArray();
        for (var i = 0; i < vertices.Length; i++)
        {
            if (angles[i] == Unmoved)
                continue;
            var (sin, cos) = MathF.SinCos(angles[i] * DegreesToRadians);
            var z = vertices[i].Position.Z;
            vertices[i].Position = new(rates[i] * Radius * cos, rates[i] * Radius * sin, z);
        }
        if (meshFilter is not null)
            meshFilter.Mesh = new(vertices, template.Indices.ToArray());
        ComputeVerticesPos(vertices);
    }

    /// <summary>The corners' world places, top corner first; the same list each time.</summary>
    public List<Vector3> GetVerticesPos() => m_listVerticesPos;

    /// <summary>A pentagon with its centre, its vertices in the order of the default <see cref="angles"/>.</summary>
    public static Mesh Pentagon(Color centre, Color corner)
    {
        int[] defaultAngles = [90, Unmoved, 162, 18, -54, -126];
        Vertex[] vertices =
        [
            .. defaultAngles.Select(angle =>
            {
                if (angle == Unmoved)
                    return new Vertex(Vector3.Zero, centre);
                var (sin, cos) = MathF.SinCos(angle * DegreesToRadians);
                return new Vertex(new(Radius * cos, Radius * sin, 0), corner);
            }),
        ];

        // Around the centre (vertex 1), clockwise from the top: 90°, 18°, −54°, −126°, 162°.
        int[] rim = [0, 3, 4, 5, 2];
        return new(vertices, [.. rim.SelectMany((v, i) => (int[])[1, v, rim[(i + 1) % rim.Length]])]);
    }

    private void ComputeVerticesPos(Vertex[] vertices)
    {
        m_listVerticesPos.Clear();
        var toWorld = Owner.WorldMatrix;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (angles[i] == Unmoved)
                continue;
            var point = Vector4.Transform(new Vector4(vertices[i].Position, 1), toWorld);
            m_listVerticesPos.Add(new Vector3(point.X, point.Y, point.Z) / point.W);
        }
    }
}

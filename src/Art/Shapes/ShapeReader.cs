/*
 * Walks a tree of XML shapes and gathers them in one ShapeMesh. Read derives a brush from the
 * parent's, places the copies and hands each to Shape, which either goes back to Read for nested
 * elements or builds a patch with Solids. Add and AddPlate then colour the patch and put it in
 * Mesh. Sides and Rows decide how far Detail refines a shape. A derived class can override Shape
 * for more elements and BoneIndex to bind them to bones.
 */
using System.Xml.Linq;
using static Lanternfall.Art.Geometry;

namespace Lanternfall.Art;

/// <summary>Builds a mesh from shape elements; docs/characters.md describes them. Derive from it to add elements.</summary>
/// <param name="findPart">The element whose children a Use stands for, or null for an unknown name.</param>
public class ShapeReader(Func<string, XElement?> findPart)
{
    /// <summary>With fewer sides than this, a shape is a blade or a spike and not something round.</summary>
    private const int FewestRoundSides = 5;

    /// <summary>
    /// The mere presence of one of these attributes, whatever its value, keeps the number of sides
    /// as written.
    /// </summary>
    private static readonly string[] Angular = ["faceted", "pleat", "jag", "stripe"];
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);
    /// <summary>
    /// The cross product of path and facing would vanish for a path straight along z if the facing
    /// were exactly (0, 0, 1). The slight tilt leaves (-0.02, 0.03, 0) to work with.
    /// </summary>
    private static readonly Vector3 NearlyForward = new(0.03f, 0.02f, 1);

    public ShapeMesh Mesh { get; } = new();

    /// <summary>Multiplies the sides and rows of round shapes. Those whose corners are meant to show keep their own.</summary>
    public float Detail { get; init; } = 1;

    /// <summary>Reads an element once for each of its mirror images and repeats.</summary>
    public void Read(XElement element, Brush outer)
    {
        // What the element leaves out comes from the outer brush, and its children inherit the
        // result in turn.
        var brush = outer with
        {
            Swatches = outer.Swatches.With(element),
            Bone = element.Text("bone") ?? outer.Bone,
            Finish = element.Choice("finish", outer.Finish),
            Ink = element.Number("ink", outer.Ink),
        };
        // The leftmost matrix acts first: scale, then turn, then move, so 'at' is not affected by
        // the element's own scale or turn.
        var local =
            Matrix4x4.CreateScale(element.Triple("scale", Vector3.One))
            * Turn(element.Triple("turn"))
            * Matrix4x4.CreateTranslation(element.Triple("at"));
        var step = Turn(element.Triple("stepTurn")) * Matrix4x4.CreateTranslation(element.Triple("step"));
        // The step is applied after the placement, in the parent's space, and adds up from copy to
        // copy. With at = (1, 0, 0) and step = (2, 0, 0), three copies stand at x = 1, 3 and 5.
        for (var copy = 0; copy < element.Count("repeat", 1); copy++, local *= step)
        {
            Shape(element, brush.Within(local));
            // Mirror comes after the placement, so the twin is reflected in the parent's plane x =
            // 0 and not about its own centre: a shape at x = 0.3 gets a twin at -0.3.
            if (element.Flag("mirror"))
                Shape(element, brush.Within(local * Mirror));
        }
    }

    /// <summary>
    /// Binds everything to bone 0. The name in brush.Bone has an effect only where an override
    /// looks it up.
    /// </summary>
    protected virtual int BoneIndex(XElement element, Brush brush) => 0;

    protected virtual void Shape(XElement element, Brush brush)
    {
        switch (element.Name.LocalName)
        {
            case "Group" or "Model":
                foreach (var child in element.Elements())
                    Read(child, brush);
                break;
            case "Use":
                // The part goes through Read as an element of its own, so its attributes apply on
                // top of those of the Use.
                Read(
                    findPart(element.Required("part"))
                        ?? throw element.Fault($"Unknown part '{element.Text("part")}'."),
                    brush
                );
                break;
            case "Lathe":
                AddLathe(element, brush);
                break;
            case "Ball":
                // The usual rows follow from the sides before refinement, so that Detail is not
                // applied twice. With 8 sides there are 5 rows, and a Detail of 2 makes them 16
                // and 10.
                var sides = Sides(element, 8);
                Add(
                    element,
                    brush,
                    Solids.Ball(element.Triple("size"), sides, Rows(element, element.Count("sides", 8) / 2 + 1))
                );
                break;
            case "Ring":
                var (radius, girth) = (element.Number("radius"), element.Number("width"));
                Add(element, brush, Solids.Ring(radius, girth, Sides(element, 12), Rows(element, 4)));
                break;
            case "Box":
                Add(element, brush, Solids.Box(element.Triple("size")));
                break;
            case "Tube":
                var widths = element.Numbers("width");
                Add(element, brush, Sweep(element, t => Along(widths, t), thickness: 1, sides: 5));
                break;
            case "Leaf":
                // Four sides are below FewestRoundSides, so Detail refines a leaf only along its
                // length unless 'sides' asks for more.
                var width = element.Number("width");
                Add(element, brush, Sweep(element, t => width * LeafWidth(t), thickness: 0.5f, sides: 4));
                break;
            case "Plate":
                AddPlate(element, brush, element.Points("outline"), element.Number("thickness", 0.025f));
                break;
            case "Gem":
                // The outline is a diamond 2 sizes wide and 2.6 high, listed anticlockwise from
                // its lowest corner.
                var size = element.Number("size");
                AddPlate(
                    element,
                    brush,
                    [new(0, -1.3f * size, 0), new(size, 0, 0), new(0, 1.3f * size, 0), new(-size, 0, 0)],
                    size * 0.6f
                );
                break;
            // An override of Shape must deal with its own element names before it calls this one,
            // since a name unknown here is a fault.
            default:
                throw element.Fault($"Unknown shape <{element.Name}>.");
        }
    }

    /// <summary>Adds a surface in the element's colours: one for each row, stripes by column, and a fade to the tip.</summary>
    protected void Add(XElement element, Brush brush, Patch patch)
    {
        var bands = Colors(element, brush);
        var stripes = brush.Swatches.Read(element, "stripe");
        // Stripes take the odd columns, in as many rows as there are stripe colours. Elsewhere the
        // last band goes on to the end: two colours over five rows put the first on row 0 and the
        // second on rows 1 to 4.
        var colored = patch with
        {
            Faceted = patch.Faceted || element.Flag("faceted"),
            Color = (row, column) =>
                column % 2 == 1 && row < stripes.Length ? stripes[row] : bands[Math.Min(row, bands.Length - 1)],
        };
        // Fades only when there is exactly one tip colour. Retouch works on vertices, so the fade
        // runs smoothly across a quad, where Color would give steps.
        if (brush.Swatches.Read(element, "tip") is [var tip])
            colored = colored with
            {
                Retouch = (row, _, vertex) =>
                    vertex with
                    {
                        Color = Vector3.Lerp(vertex.Color, tip, SmoothStep(0.25f, 0.9f, (float)row / patch.Rows)),
                    },
            };
        Mesh.Add(colored, brush, BoneIndex(element, brush));
    }

    /// <summary>
    /// The result has at least one colour, which the callers rely on when they index the last one.
    /// </summary>
    private static Vector3[] Colors(XElement element, Brush brush) =>
        brush.Swatches.Read(element, "color") is { Length: > 0 } colors
            ? colors
            : throw element.Fault($"<{element.Name}> needs 'color'.");

    /// <summary>
    /// Halves round to the even number: at a Detail of 0.5, 5 steps become 2 and 7 become 4.
    /// </summary>
    protected int Refined(int steps) => (int)MathF.Round(steps * Detail);

    private int Sides(XElement element, int usual)
    {
        var sides = element.Count("sides", usual);
        return sides < FewestRoundSides || Angular.Any(name => element.Text(name) is not null) ? sides : Refined(sides);
    }

    /// <summary>Bands of colour go by row, so a banded shape keeps its rows.</summary>
    private int Rows(XElement element, int usual)
    {
        var rows = element.Count("rows", usual);
        // Bands have a fixed number of rows each. Three colours over 5 rows would cover half the
        // length they should if the rows were doubled to 10.
        return rows == 1 || element.Flag("faceted") || element.Words("color").Length > 1 ? rows : Refined(rows);
    }

    private Patch Sweep(XElement element, Func<float, float> width, float thickness, int sides)
    {
        var facing = element.Triple("facing", NearlyForward);
        return Solids.Sweep(
            PathOf(element),
            width,
            element.Number("thickness", thickness),
            _ => facing,
            Rows(element, 5),
            Sides(element, sides)
        );
    }

    /// <summary>Either the control points of a curve, or arc="radius,from,to" in the xy plane, measured from straight up.</summary>
    private static Func<float, Vector3> PathOf(XElement element)
    {
        if (element.Text("arc") is null)
        {
            var controls = element.Points("path");
            return t => Bezier(controls, t);
        }
        var arc = element.Triple("arc");
        // Sin gives x and Cos gives y, so angles grow from straight up towards +x: arc="2,0,90"
        // runs from (0, 2, 0) to (2, 0, 0).
        return t => arc.X * new Vector3(Sin(float.Lerp(arc.Y, arc.Z, t)), Cos(float.Lerp(arc.Y, arc.Z, t)), 0);
    }

    private void AddLathe(XElement element, Brush brush)
    {
        var plain = Solids.Lathe(element.Points("profile"), Sides(element, 8), element.Numbers("gap"));
        var (pleat, jag, wave) = (element.Number("pleat"), element.Number("jag"), element.Triple("wave"));
        var lining = brush.Swatches.Read(element, "lining");
        // The new Point bends what plain.Point returns. A lining also marks the patch as open,
        // which makes ShapeMesh lean the outline outwards at its borders.
        var patch = plain with
        {
            Open = lining.Length > 0,
            Point = (row, column) =>
            {
                var point = plain.Point(row, column);
                // Is -1 on even columns and 1 on odd ones, at full strength in row 0 and fading to
                // 0 at the last row. A pleat of 0.1 gives row 0 radii of 0.9 and 1.1 in turn.
                // Without a gap, the seam closes only if the number of sides is even.
                var fold = (column % 2 * 2 - 1) * (1 - (float)row / plain.Rows);
                // wave.X counts the waves round the shape, and a whole number makes both ends of a
                // full turn meet. wave.Y lifts the surface by the square of its distance from the
                // axis, and wave.Z widens it.
                var swell = Cos(wave.X * 360 * column / plain.Columns);
                var spread = 1 + pleat * fold + wave.Z * swell;
                var rise = jag * fold + wave.Y * swell * new Vector2(point.X, point.Z).LengthSquared();
                return new(point.X * spread, point.Y + rise, point.Z * spread);
            },
        };
        Add(element, brush, patch);
        // The lining is the same surface again, turned to face inwards. It starts from patch and
        // not from the coloured copy, so it has neither stripes nor a fade.
        if (lining is [var inside])
            Mesh.Add(patch with { InsideOut = true, Color = (_, _) => inside }, brush, BoneIndex(element, brush));
    }

    private void AddPlate(XElement element, Brush brush, Vector3[] outline, float thickness)
    {
        var colors = Colors(element, brush);
        // One colour needs no panel, so the bevels meet in a point; rows 0 and 3 then have no area
        // and ShapeMesh drops their triangles. With more colours the panels take the last and the
        // bevels the first.
        var plate = Solids.Plate(outline, thickness, element.Number("panel", colors.Length > 1 ? 0.55f : 0));
        Mesh.Add(
            plate with
            {
                Color = (row, _) => row is 0 or 3 ? colors[^1] : colors[0],
            },
            brush,
            BoneIndex(element, brush)
        );
    }
}

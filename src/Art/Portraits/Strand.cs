using System.Xml.Linq;
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>A brush stroke that swells and tapers along a curve: a lock of hair, a lash, a fold.</summary>
/// <param name="Peak">Above 1 the widest place moves towards the tip.</param>
/// <param name="Root">Above 0 the stroke starts blunt.</param>
internal sealed record Strand(Vector3[] Curve, float Width, float Peak = 1, float Root = 0)
{
    private const int Steps = 10;

    /// <summary>From the x and y of each control point in turn.</summary>
    public static Strand Through(float width, params float[] coordinates) =>
        new([.. coordinates.Chunk(2).Select(point => new Vector3(point[0], point[1], 0))], width);

    public static Strand Read(XElement element) =>
        new(element.Points("path"), element.Number("width"), element.Number("peak", 1), element.Number("root"));

    /// <summary>The strands under an element, mirror images last.</summary>
    public static IEnumerable<Strand> ReadAll(XElement parent) =>
        parent
            .Elements()
            .Select(Read)
            .Concat(parent.Elements().Where(strand => strand.Flag("mirror")).Select(strand => Read(strand).Mirrored()));

    public Strand Mirrored() => this with { Curve = [.. Curve.Select(point => point with { X = -point.X })] };

    /// <summary>The part of the stroke between two lines along it, where 1 and -1 are its edges.</summary>
    public SKPath Outline(Pen pen, float from = 1, float to = -1) =>
        pen.Trace(path =>
        {
            path.MoveTo(Edge(0, from));
            Follow(path, step => Edge(step, from));
            path.LineTo(Edge(Steps, to));
            Follow(path, step => Edge(Steps - step, to));
            path.Close();
        });

    private static void Follow(SKPathBuilder path, Func<int, SKPoint> point)
    {
        for (var step = 1; step < Steps; step++)
        {
            var (here, next) = (point(step), point(step + 1));
            path.QuadTo(here, step == Steps - 1 ? next : new((here.X + next.X) / 2, (here.Y + next.Y) / 2));
        }
    }

    private SKPoint Edge(int step, float side)
    {
        var t = (float)step / Steps;
        var centre = Geometry.Bezier(Curve, t);
        var heading = Geometry.Direction(Geometry.Bezier(Curve, t + 0.01f) - centre);
        var swell = MathF.Max(0, Geometry.Sin(180 * float.Lerp(Root, 1, MathF.Pow(t, Peak))));
        var reach = side * Width / 2 * MathF.Pow(swell, 0.85f);
        return new(centre.X - heading.Y * reach, centre.Y + heading.X * reach);
    }
}

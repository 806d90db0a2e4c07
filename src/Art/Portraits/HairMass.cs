/*
 * Paints a set of locks, with an optional shape beneath them, as one mass. The outlines are worked
 * out once at construction and shared by Shapes and Draw, whose gradients have fixed heights, so
 * colour runs on from lock to lock. DrawShine uses none of the locks and must follow Draw to show
 * on top of them.
 */
using SkiaSharp;

namespace Lanternfall.Art;

/// <summary>Locks drawn as one body of hair: outlined together, filled with one gradient, then each shaded on one side.</summary>
internal sealed class HairMass(Pen pen, IReadOnlyList<Strand> locks, SKPath? under = null)
{
    private readonly SKPath[] _outlines = [.. locks.Select(strand => strand.Outline(pen))];

    public IEnumerable<SKPath> Shapes => under is null ? _outlines : _outlines.Prepend(under);

    /// <param name="tipAt">The height at which the colour has become the tip's.</param>
    public void Draw(Vector3 hair, Vector3 tip, float tipAt)
    {
        var line = hair.Darken(0.74f);
        var fill = pen.Fade(-90, tipAt, Vector3.Lerp(hair, hair.Gleam(0.9f), 0.25f), hair, tip);
        var parting = pen.Fade(new SKPoint(0, -84), new SKPoint(0, -34), line.ToSkia(0.08f), line.ToSkia(0.85f));
        var shade = pen.Fade(
            new SKPoint(0, -80),
            new SKPoint(0, -10),
            hair.Darken(0.5f).ToSkia(0.15f),
            hair.Darken(0.45f).ToSkia(0.55f)
        );
        // Every outline goes down before any fill, so the fills cover the inner halves and a heavy
        // line remains only round the mass as a whole.
        foreach (var shape in Shapes)
            pen.Line(shape, line, 3);
        if (under is not null)
            pen.Fill(under, fill);
        // Later locks cover earlier ones, so the list runs from back to front.
        foreach (var (strand, outline) in locks.Zip(_outlines))
        {
            pen.Fill(outline, fill);
            pen.Fill(strand.Outline(pen, -0.3f, -1), shade);
            pen.Line(outline, parting, 0.8f);
            pen.Fill(strand.Outline(pen, 0.55f, 0.38f), hair.Gleam(0.7f), 0.4f);
        }
    }

    /// <summary>The jagged band of light across the crown.</summary>
    public void DrawShine(Vector3 hair)
    {
        const int Teeth = 29;
        List<SKPoint> upper = [],
            lower = [];
        // The fixed seed gives the same teeth at every call.
        Random random = new(4);
        for (var tooth = 0; tooth < Teeth; tooth++)
        {
            var x = -52 + tooth * 3.7f;
            var y = -48 - 14 * (1 - x * x / (52 * 52));
            // Tapers the band towards its ends: about 0.17 at the first tooth and 1 at the middle
            // one, tooth 14.
            var height = MathF.Pow(Geometry.Sin(180 * (tooth + 0.5f) / Teeth), 0.6f);
            var up = height * (tooth % 2 == 1 ? 1.5f : 3 + random.NextSingle() * 5);
            var down = height * (tooth % 2 == 1 ? 4 + random.NextSingle() * 7 : 1.5f);
            upper.Add(new(x - x * up / 90, y - up));
            // Inserted in front so that the lower edge runs backwards and the joined points go
            // once round the band without crossing.
            lower.Insert(0, new(x + x * down / 110, y + down));
        }
        var gleam = pen.Fade(
            new SKPoint(-52, 0),
            new SKPoint(52, 0),
            hair.Gleam(0.8f).ToSkia(),
            hair.Gleam(0.45f).ToSkia(),
            hair.Gleam(0.7f).ToSkia(),
            hair.Gleam(0.85f).ToSkia()
        );
        pen.Fill(pen.Trace(path => path.AddPoly([.. upper, .. lower])), gleam, 0.85f);
    }
}

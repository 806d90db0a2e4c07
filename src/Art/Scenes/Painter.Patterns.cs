/*
 * Paints the figures that are made up by chance or rule: ridges of hills, courses of paving and
 * rings of stones. Figure calls one of them with the canvas already moved into place. PaintRidge
 * builds a path for PaintPath and may add bright slopes with PaintSlope; the other two draw their
 * stones directly. They take numbers from the shared _random, so an extra draw here changes
 * whatever is painted by chance afterwards.
 */
using System.Xml.Linq;
using SkiaSharp;
using static System.FormattableString;

namespace Lanternfall.Art;

internal sealed partial class Painter
{
    private const float RidgeReach = 1400;

    /// <summary>
    /// A line of hills across the whole picture, or out to its 'reach' either side: rolling, or with 'lit' as peaks that
    /// catch the light.
    /// </summary>
    private void PaintRidge(XElement element, Swatches swatches)
    {
        // 'wave' must be above 0, or the loop below would never reach the far side.
        var (height, wave, foot) = (element.Number("height"), element.Number("wave"), element.Number("foot", 200));
        var reach = element.Number("reach", RidgeReach);
        var lit = swatches.Read(element, "lit");
        List<Vector2> points = [];
        // Points alternate between valleys at even places and peaks at odd ones. A step averages
        // half a wave, so peaks lie about one wave apart. Heights are negative because Y grows
        // downwards.
        for (var x = -reach; x < reach; x += wave * _random.Between(0.3f, 0.7f))
            points.Add(
                new(x, -height * (points.Count % 2 == 1 ? _random.Between(0.55f, 1) : _random.Between(0.05f, 0.4f)))
            );

        // The control points share the heights of their ends, so the curve is level at each point
        // and the hills join smoothly.
        var edges = points.Zip(
            points.Skip(1),
            (from, to) =>
                lit is []
                    ? Invariant($"C{(from.X + to.X) / 2} {from.Y} {(from.X + to.X) / 2} {to.Y} {to.X} {to.Y}")
                    : Invariant($"L{to.X} {to.Y}")
        );
        PaintPath(element, swatches, Invariant($"M{-reach} {foot}V{points[0].Y}{string.Concat(edges)}V{foot}Z"));
        // Needs exactly one 'lit' colour, and a valley to the right of the peak: with six points,
        // peaks 1 and 3 get a slope and 5 does not.
        for (var peak = 1; lit is [var light] && peak + 1 < points.Count; peak += 2)
            PaintSlope(points[peak], points[peak + 1], light);
    }

    private void PaintSlope(Vector2 peak, Vector2 valley, Vector3 light)
    {
        // The slope's inner edge zigzags down. For a peak (0, -100) and a valley (50, -20) the
        // corners after the valley are (15, 0), (-3, -35) and (6, -60).
        var (width, drop) = (valley.X - peak.X, -peak.Y);
        using var slope = SKPath.ParseSvgPathData(
            Invariant(
                $"M{peak.X} {peak.Y}L{valley.X} {valley.Y}L{peak.X + width * 0.3f} 0l{-width * 0.36f} {-drop * 0.35f}l{width * 0.18f} {-drop * 0.25f}Z"
            )
        );
        using var shader = Gradient([light.ToSkia(0.9f), light.ToSkia(0)], slope.Bounds, radial: false);
        using SKPaint paint = new() { IsAntialias = true, Shader = shader };
        canvas.DrawPath(slope, paint);
    }

    /// <summary>Courses of flagstones, planks or plates, each with a bright far edge and now and then a crack.</summary>
    private void PaintPaving(XElement element, Swatches swatches)
    {
        // 'sizes' gives the shortest length first and the longest last. Lengths and 'course' must
        // be above 0, or the loops would not advance.
        var (box, lengths, tints) = (Box(element), element.Numbers("sizes"), swatches.Read(element, "tint"));
        var (course, joint, round) = (
            element.Number("course"),
            element.Number("joint", 0.016f),
            element.Number("round")
        );
        var (cracks, missing) = (element.Number("cracks"), element.Number("missing"));
        using SKPaint paint = new() { IsAntialias = true, StrokeWidth = 0.016f };
        // Rows start and end beyond the box and are cut here. The clip lasts until Paint restores
        // the canvas.
        canvas.ClipRect(box);
        // A random start to the left of the box staggers the joints from row to row.
        for (var y = box.Top; y < box.Bottom; y += course)
        for (var x = box.Left - _random.Between(0, lengths[^1]); x < box.Right; )
        {
            var stone = SKRect.Create(x, y, _random.Between(lengths[0], lengths[^1]), course);
            // Advances before the stone can be skipped, so a missing one leaves a gap of its own
            // length.
            x = stone.Right;
            if (Happens(missing))
                continue;
            var color = Scatter.Tint(tints, _random);
            stone.Inflate(-joint, -joint);
            // Three layers: the dark one shows as a strip above the stone, and the light one as a
            // strip of 0.035 along the bottom, where the last layer stops short.
            Slab(stone with { Top = stone.Top - 0.025f }, color.Darken(0.4f));
            Slab(stone, color.Lighten(0.22f));
            Slab(stone with { Bottom = stone.Bottom - 0.035f }, color);
            if (Happens(cracks))
                Crack(new(_random.Between(stone.Left, stone.Right), stone.Bottom), color.Darken(0.4f));
        }

        void Slab(SKRect area, Vector3 color)
        {
            paint.Color = color.ToSkia();
            canvas.DrawRoundRect(area, round, round, paint);
        }

        void Crack(SKPoint from, Vector3 color)
        {
            paint.Color = color.ToSkia();
            // Three legs of a quarter course climb three quarters of the stone from its bottom
            // edge.
            for (var leg = 0; leg < 3; leg++)
            {
                var to = from + new SKPoint(_random.Between(-0.1f, 0.1f), -course / 4);
                canvas.DrawLine(from, to, paint);
                from = to;
            }
        }
    }

    /// <summary>Rings of stones laid round the origin, from the outside in.</summary>
    private void PaintRosette(XElement element, Swatches swatches)
    {
        const float Joint = 0.035f;
        var (course, tints) = (element.Number("course"), swatches.Read(element, "tint"));
        using SKPaint paint = new()
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = course - Joint,
        };
        for (var ring = 0; ring < element.Count("rings", 1); ring++)
        {
            // The middle line of the ring, as the stroke spreads half its width to either side. It
            // must stay above 0, so the rings have to fit within 'radius'.
            var radius = element.Number("radius") - (ring + 0.5f) * course;
            // At least six stones. Radius 2 and course 0.5 put the first ring at 1.75, with 16
            // stones.
            var stones = Math.Max(6, (int)(radius * MathF.Tau / (course * 1.3f)));
            for (var stone = 0; stone < stones; stone++)
            {
                paint.Color = Scatter.Tint(tints, _random).ToSkia();
                // Takes the joint off as an angle, so gaps are equally wide in all rings: at 1.75
                // that is about 1.1 degrees, leaving 21.4 of 22.5.
                var sweep = 360f / stones - float.RadiansToDegrees(Joint / radius);
                canvas.DrawArc(
                    new(-radius, -radius, radius, radius),
                    stone * 360f / stones + ring * 9,
                    sweep,
                    false,
                    paint
                );
            }
        }
    }
}

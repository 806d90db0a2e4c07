/*
 * Paints the land of a map from back to front: surf under all islands, then each island's cliffs
 * and ground, then the bridges over the gaps. Shapes come from the plan and colours from the
 * style, while the shared random generator roughens the cliffs and scatters the turf. Since that
 * generator is used again after the land, the number of draws made here also affects what is
 * painted later.
 */
using SkiaSharp;
using static Lanternfall.Art.MapPlan;

namespace Lanternfall.Art;

/// <summary>A map's islands, with their cliffs, road and bridges. The last island is the boss's, and darker.</summary>
internal sealed class LandPainter(SKCanvas canvas, MapStyle style, MapPlan plan, Random chance)
{
    private const float CliffHeight = 46;

    public void Paint()
    {
        // The surf of all islands goes down before any land, or the broad foam of one could cover
        // the ground of its neighbour.
        Array.ForEach(plan.Islands, PaintSurf);
        foreach (var island in plan.Islands)
        {
            PaintCliffs(island);
            PaintGround(island, island == plan.Islands[^1] ? "wild" : "ground");
        }
        foreach (var (from, to) in plan.Bridges)
            PaintBridge(from, to);
    }

    private void PaintSurf(Island island)
    {
        if (style.Has("clouds"))
            return;
        // From wide and faint to narrow and strong, so that the foam thickens towards the foot of
        // the cliff.
        foreach (var (width, alpha) in (ReadOnlySpan<(float, float)>)[(46, 0.14f), (24, 0.24f), (8, 0.8f)])
            canvas.Stroke(
                island.Front.Lowered(CliffHeight),
                style[width < 10 ? "foam+60" : "foam"].ToSkia(alpha),
                width
            );
    }

    private void PaintCliffs(Island island)
    {
        var edge = island.Front;

        // An island in the clouds hangs down in spikes.
        var depths = Array.ConvertAll(
            edge,
            _ => CliffHeight + (style.Has("clouds") ? chance.Between(-4, 44) : chance.Between(-4, 3))
        );
        // Faces higher on the screen are farther away and go first, so that nearer ones overlap
        // them.
        foreach (var i in Enumerable.Range(0, edge.Length - 1).OrderBy(i => edge[i].Y))
        {
            var (a, b) = (edge[i], edge[i + 1]);
            // The light on a face follows its slope: a level one starts at 0.45, and one that
            // climbs 30 over a length of 50 at 0.45 + 0.6 x 0.55 = 0.78, before the random part.
            // The lower limit on the distance keeps two equal points from dividing by zero.
            var facing = Math.Clamp(
                0.45f + (a.Y - b.Y) / Math.Max(Vector2.Distance(a, b), 1) * 0.55f + chance.Between(-0.25f, 0.25f),
                0,
                1
            );
            var rock = Vector3.Lerp(style.Lit("cliff-55"), style.Lit("cliff"), facing);
            Vector2[] face = [a, b, b + new Vector2(0, depths[i + 1]), a + new Vector2(0, depths[i])];
            canvas.Fill(face, a.Y, a.Y + CliffHeight, rock.ToSkia(), rock.Darken(0.5f).ToSkia());
            canvas.Stroke([face[0], face[3]], rock.Darken(0.5f).ToSkia(), 1.2f);
            canvas.Stroke(
                face[..2].Lowered(chance.Between(0.3f, 0.7f) * CliffHeight),
                rock.Darken(0.7f).ToSkia(0.4f),
                1.2f
            );
        }
    }

    private void PaintGround(Island island, string colour)
    {
        var ground = style.Lit(colour);
        var (light, shade) = (ground.Gleam(0.6f), ground.Darken(0.5f));
        var far = Vector3.Lerp(ground, style["horizon"], style.Has("clouds") ? 0.15f : 0.34f);
        // Drawn before the ground, which hides its upper part and leaves a dark lip along the
        // front edge.
        canvas.Stroke(island.Front.Lowered(3), shade.ToSkia(), 8);
        canvas.Fill(
            island.Outline,
            island.Back.Min(point => point.Y),
            580,
            far.ToSkia(),
            ground.ToSkia(),
            ground.Darken(0.16f).ToSkia(),
            ground.Darken(0.32f).ToSkia()
        );
        // Turf and road are laid out for the whole map and clipped to this island, so the road
        // breaks off at the shore and leaves the gap to a bridge.
        canvas.Within(
            island.Outline,
            () =>
            {
                PaintTurf(light, shade);
                // Three strokes of falling width leave a soft shadow and a dark kerb showing on
                // both sides of the road.
                canvas.Stroke(plan.Road, shade.ToSkia(0.35f), 32);
                canvas.Stroke(plan.Road, style.Lit("road-35").ToSkia(), 24);
                canvas.Stroke(plan.Road, style.Lit("road").ToSkia(), 19);
                if (style.Has("paving"))
                    canvas.Stroke(plan.Road, style.Lit("road-35").ToSkia(0.55f), 19, [1.5f, 12]);
            }
        );
        canvas.Stroke(island.Outline, style["horizon+20"].ToSkia(0.6f), 1.8f);
    }

    private void PaintTurf(Vector3 light, Vector3 shade)
    {
        for (var patch = 0; patch < 110; patch++)
            canvas.Oval(
                chance.Spot(Horizon, 590),
                chance.Between(30, 90),
                chance.Between(5, 15),
                (patch % 2 == 0 ? light : shade).ToSkia(0.16f)
            );
        for (var tuft = 0; tuft < 230; tuft++)
        {
            var at = chance.Spot(300, 580);
            Vector2[] mark = style.Has("grass")
                ? [new(-4, -5), new(-2, 0), new(0, -7), new(2, 0), new(5, -5)]
                : [new(-9, 1), new(-3, -2), new(3, -2), new(10, 1)];
            canvas.Stroke(mark.Select(point => at + point), (tuft % 3 == 0 ? shade : light).ToSkia(0.45f), 1.1f);
        }
    }

    private void PaintBridge(Vector2 from, Vector2 to)
    {
        const int Posts = 6;
        const float RailHeight = 14;
        // The factor 1.5 and the offset carry the deck a quarter of its length past each end, onto
        // the land. Halfway along, it arches 9 units upwards.
        var deck = Enumerable
            .Range(0, Posts + 1)
            .Select(i => (float)i / Posts)
            .Select(along =>
                Vector2.Lerp(from, to, along * 1.5f - 0.25f) - Vector2.UnitY * 9 * MathF.Sin(along * MathF.PI)
            )
            .ToList();
        var beam = style.Lit("bridge-65").ToSkia();
        canvas.Stroke(deck.Lowered(6), beam, 26);
        canvas.Stroke(deck, style.Lit("bridge-45").ToSkia(), 26);
        canvas.Stroke(deck, style.Lit("bridge").ToSkia(), 23, [7, 2]);
        // The far rail stands near the upper edge of the 26 wide deck and the near rail on the
        // lower one. Posts rise 3 units above the rail.
        foreach (var side in (float[])[-12, 13])
        {
            foreach (var foot in deck.Lowered(side))
                canvas.Stroke([foot, foot - Vector2.UnitY * (RailHeight + 3)], beam, 3);
            canvas.Stroke(deck.Lowered(side - RailHeight), style.Lit("bridge-40").ToSkia(), 2.6f);
        }
    }
}

/*
 * Paints a map's backdrop from back to front, so that each layer hides part of the one before: sky
 * and stars, aurora, sun, clouds, sea, then two ranges of hills. Paint runs these steps in order
 * and takes colours and features from the style. The sun's place is chosen once, at construction,
 * and the glints on the water and the hills on either side are laid out from it. All the steps
 * share one Random, so adding, removing or moving a draw changes whatever is drawn from it
 * afterwards.
 */
using SkiaSharp;
using static Lanternfall.Art.MapPlan;

namespace Lanternfall.Art;

/// <summary>All of a map that lies behind its islands: sky, far hills, and the water, lava or cloud below.</summary>
internal sealed class SkyPainter(SKCanvas canvas, MapStyle style, Random chance)
{
    private static readonly float Bottom = View.Y + Bleed.Y;

    private readonly Vector2 _sun = new(chance.Between(330, 950), style.Has("moon") ? 188 : 234);

    public void Paint()
    {
        // This band runs one unit into the next, as the sky does into the sea, so that no gap
        // shows between them. It ends in the zenith colour with which the next begins.
        canvas.Band(-Bleed.Y, 1, style["zenith-30"].ToSkia(), style["zenith"].ToSkia());
        canvas.Band(0, Horizon + 1, Colours("zenith", "high", "middle", "low", "horizon"));
        PaintStars();
        if (style.Has("aurora"))
            PaintAurora();
        PaintSun();
        for (var cloud = 0; cloud < 9; cloud++)
            PaintCloud(new(-200 + cloud * 205 + chance.Between(-50, 50), chance.Between(140, 220)));
        for (var cloud = 0; cloud < 4; cloud++)
            PaintCloud(chance.Spot(-10, 110));

        // The sea must come before the hills, whose feet stand 2 and 10 below the horizon and so
        // cover the water's far edge.
        PaintSea();
        var height =
            style.Has("peaks") ? 130
            : style.Has("dunes") ? 60
            : 84;
        PaintRange(height, Vector3.Lerp(style["hills"], style["middle"], 0.5f), style["low"], Horizon + 2);
        // The nearer range is lower, so that the farther one shows above it: a height of 84
        // becomes about 52. It also keeps the pure hill colour at its summits, where the farther
        // one is half faded into the sky.
        PaintRange(height * 0.62f, style["hills"], Vector3.Lerp(style["hills"], style["middle"], 0.6f), Horizon + 10);
    }

    private SKColor[] Colours(params string[] names) => Array.ConvertAll(names, name => style[name].ToSkia());

    private void PaintStars()
    {
        for (var star = 0; star < 220; star++)
        {
            var (at, size) = (chance.Spot(-Bleed.Y, style.Has("moon") ? 210 : 140), chance.Between(0.5f, 1.4f));
            canvas.Oval(at, size, size, Vector3.One.ToSkia(chance.Between(0.35f, 0.85f)));
        }
    }

    private void PaintAurora()
    {
        foreach (var (colour, foot) in (ReadOnlySpan<(string, float)>)[("#b070ff", 130), ("#50ffc0", 175)])
        {
            var phase = chance.Between(0, MathF.Tau);
            // Strips 6 wide stand side by side, each clear at its ragged top and brightest at its
            // foot. The foot strays at most 26 + 9 = 35 from its level, so that of the first
            // curtain stays between 95 and 165.
            for (var x = -Bleed.X; x < View.X + Bleed.X; x += 6)
            {
                var y = foot + 26 * MathF.Sin(x / 130 + phase) + 9 * MathF.Sin(x / 41);
                var top = y - chance.Between(70, 110);
                var bright = style[colour].ToSkia(0.3f + 0.2f * MathF.Sin(x / 90 + phase));
                canvas.Fill(
                    [new(x, top), new(x + 6, top), new(x + 6, y), new(x, y)],
                    top,
                    y,
                    bright.WithAlpha(0),
                    bright
                );
            }
        }
    }

    private void PaintSun()
    {
        canvas.Glow(_sun, 360, 150, style["sun"], style.Has("moon") ? 0.45f : 0.85f);
        canvas.Oval(_sun, 38, 38, style["sun+65"].ToSkia());
        // The dark disc is 4 smaller in radius than the sun and lies about 2.2 off its centre,
        // which leaves an unbroken ring, some 2 wide at its thinnest and 6 at its widest. An
        // eclipse takes precedence over a moon's craters.
        if (style.Has("eclipse"))
            canvas.Oval(_sun + new Vector2(2, -1), 34, 34, style["zenith"].ToSkia());
        else if (style.Has("moon"))
            foreach (var crater in (Vector3[])[new(-13, -10, 8), new(12, 8, 10), new(-8, 18, 5), new(14, -18, 4)])
                canvas.Oval(_sun + new Vector2(crater.X, crater.Y), crater.Z, crater.Z, style["high"].ToSkia(0.16f));
    }

    private void PaintCloud(Vector2 foot)
    {
        const int Points = 60;
        var (width, height, phase) = (chance.Between(90, 190), chance.Between(12, 32), chance.Between(0, 3));
        Vector2[] outline =
        [
            .. Enumerable.Range(0, Points + 1).Select(i => Edge((float)i / Points)),
            foot + new Vector2(0, height / 6),
        ];
        // Clouds take the colour of the sky at their height: "high" down to 110, "middle" from
        // 220, and an even mix at 165.
        var body = Vector3.Lerp(style["high"], style["middle"], Math.Clamp((foot.Y - 110) / 110, 0, 1));
        canvas.Fill(outline.Lowered(3), style[foot.Y > 120 ? "low+20" : "middle"].ToSkia(0.8f));
        canvas.Fill(
            outline,
            foot.Y - height,
            foot.Y,
            body.ToSkia(0.9f),
            Vector3.Lerp(body, style["low"], 0.45f).ToSkia(0.95f)
        );

        Vector2 Edge(float along)
        {
            // The squared sine brings both ends down to the foot and puts the full height in the
            // middle, while the billow cuts lumps of up to 30% out of it.
            var billow = 0.7f + 0.3f * MathF.Abs(MathF.Sin(along * 22 + phase));
            return foot
                + new Vector2((along * 2 - 1) * width, -height * MathF.Pow(MathF.Sin(along * MathF.PI), 2) * billow);
        }
    }

    private void PaintSea()
    {
        // Down to here the water reflects the sky's colours; below, it takes its own. Both bands
        // use the far colour at this line, so they join without a step. Lava reflects much less.
        const float Mirrored = Horizon + 110;
        var far = Vector3.Lerp(style.Lit("sea"), style["high"], style.Has("lava") ? 0.1f : 0.35f);
        canvas.Band(
            Horizon,
            Mirrored + 1,
            style["horizon"].ToSkia(),
            Vector3.Lerp(far, style["middle"], style.Has("lava") ? 0 : 0.7f).ToSkia(),
            far.ToSkia()
        );
        canvas.Band(
            Mirrored,
            Bottom,
            far.ToSkia(),
            style.Lit("sea").ToSkia(),
            style.Lit("deep").ToSkia(),
            style.Lit("deep-25").ToSkia()
        );
        if (style.Has("clouds"))
        {
            // Banks of cloud take the place of waves and glints, but the bands above still show
            // between the horizon and the first crest.
            PaintCloudBanks();
            return;
        }

        for (var wave = 0; wave < 340; wave++)
        {
            var at = chance.Spot(Horizon + 4, Bottom);
            // Grows from 0 at the horizon to 1 at 350 below it, so that waves there are 1.6 times
            // as long as drawn by chance, against 0.6 times far off.
            var nearness = (at.Y - Horizon) / 350;
            var colour = style[at.Y < 340 ? "horizon" : "foam"].ToSkia(chance.Between(0.12f, 0.38f));
            canvas.Oval(at, chance.Between(8, 22) * (0.6f + nearness), 0.6f + nearness * 0.8f, colour);
        }
        for (var glint = 0; glint < 26; glint++)
        {
            // The glints form a path under the sun that widens and fades as it comes nearer: the
            // last, number 25, strays up to 54 to either side and has an opacity of 0.2, against
            // 14 and 0.9 for the first.
            Vector2 at = new(_sun.X + chance.Between(-1, 1) * (14 + glint * 1.6f), Horizon + 3 + glint * 2.6f);
            canvas.Oval(at, chance.Between(10, 34), 1, style["sun+60"].ToSkia(0.9f - glint * 0.028f));
        }
    }

    private void PaintCloudBanks()
    {
        // Banks go from far to near, so each hides the foot of the one behind. The gaps widen with
        // nearness, and the loop runs 30 past the bottom because crests rise above their level.
        for (var y = Horizon + 10; y < Bottom + 30; y += 12 + (y - Horizon) / 9)
        {
            var depth = (y - Horizon) / (Bottom - Horizon);
            // The crest's lambda captures level, a copy made for this pass, rather than y, which
            // the loop goes on changing.
            var (size, phase, level) = (10 + depth * 34, chance.Between(0, 9), y);
            // The points span 220 * 8 = 1760 from the left edge. The view with both its bleeds
            // must fit within that, or the crest would slope down to the corner at the right.
            var crest = Enumerable
                .Range(0, 221)
                .Select(i => i * 8 - Bleed.X)
                .Select(x => new Vector2(
                    x,
                    level
                        - size
                            * (
                                0.5f * MathF.Abs(MathF.Sin(x / size / 1.1f + phase))
                                + 0.4f * MathF.Sin(x / size / 4 + phase)
                            )
                ));
            // The square root brings in the near colours early: a quarter of the way down, they
            // already make up half the mix.
            var light = Vector3.Lerp(style["horizon"], style.Lit("sea+25"), MathF.Sqrt(depth));
            var shade = Vector3.Lerp(style["middle"], style.Lit("deep"), MathF.Sqrt(depth));
            var foot = y + size * 2.6f;
            canvas.Fill(
                [.. crest, new(View.X + Bleed.X, foot), new(-Bleed.X, foot)],
                y - size,
                y + size * 1.4f,
                light.ToSkia(),
                shade.ToSkia()
            );
        }
    }

    /// <summary>Hills on either side of the sun, which sink towards it.</summary>
    private void PaintRange(float height, Vector3 summit, Vector3 mist, float foot)
    {
        foreach (var side in (int[])[-1, 1])
        {
            var start = _sun.X + side * chance.Between(40, 170);
            // Odd points are summits and even ones the dips between. The first two are held to a
            // third and two thirds of their height, so with a height of 84 the first summit rises
            // 21 to 31 and later ones 63 to 92. The array fixes the random points once for both
            // the crest and the sunlit faces.
            Vector2[] peaks =
            [
                new(start, foot),
                .. Enumerable
                    .Range(1, 12)
                    .Select(i => new Vector2(
                        start + side * (i * 105 + chance.Between(-24, 24)),
                        foot
                            - height
                                * Math.Min(i / 3f, 1)
                                * (i % 2 == 1 ? chance.Between(0.75f, 1.1f) : chance.Between(0.3f, 0.6f))
                    )),
            ];
            // Each breaking adds midpoints with half the jitter of the last or less, turning 13
            // points into 25, 49 and 97. Both ways keep the end points, so the crest still starts
            // at the foot.
            var crest = style.Has("dunes") ? Rounded(Rounded(Rounded(peaks))) : Broken(Broken(Broken(peaks, 12), 6), 3);
            Vector2[] outline = [.. crest, crest[^1] with { Y = foot }];
            canvas.Fill(outline, foot - height, foot, summit.ToSkia(), mist.ToSkia());
            // The faces are built from the plain peaks and reach beyond the crest, so they have to
            // be kept within the outline. The crest line follows, to lie on top of them.
            canvas.Within(outline, () => PaintSunlitFaces(peaks, side, foot));
            canvas.Stroke(crest, style["horizon"].ToSkia(0.45f), 1.2f);
        }
    }

    private void PaintSunlitFaces(Vector2[] peaks, int side, float foot)
    {
        var light = style.Has("snow") ? style["white"].ToSkia(0.75f) : style["low+20"].ToSkia(0.45f);
        foreach (var peak in peaks.Where((_, index) => index % 2 == 1))
        {
            Vector2[] spine =
            [
                peak - new Vector2(0, 12),
                peak + new Vector2(-side * 14, 26),
                new(peak.X + side * 10, foot),
            ];
            // The sun lies towards -side, so the lit face spreads 120 that way from the summit,
            // and the broken spine is its border with the shade.
            Vector2[] face = [.. Broken(spine, 7), new(peak.X - side * 120, foot), new(peak.X - side * 90, peak.Y)];
            canvas.Fill(face, peak.Y, foot, light, light.WithAlpha(0));
        }
    }

    private Vector2[] Broken(Vector2[] line, float by) =>
        [
            .. line.Zip(line[1..])
                .SelectMany(pair =>
                    new[]
                    {
                        pair.First,
                        (pair.First + pair.Second) / 2
                            + new Vector2(chance.Between(-by, by) * 0.6f, chance.Between(-by, by)),
                    }
                ),
            line[^1],
        ];

    /// <summary>
    /// Cuts each corner by replacing a segment with its points at a quarter and three quarters: (0,
    /// 0) to (4, 8) gives (1, 2) and (3, 6). The ends are kept, so the line doesn't shrink.
    /// </summary>
    private static Vector2[] Rounded(Vector2[] line) =>
        [
            line[0],
            .. line.Zip(line[1..])
                .SelectMany(pair =>
                    new[] { Vector2.Lerp(pair.First, pair.Second, 0.25f), Vector2.Lerp(pair.First, pair.Second, 0.75f) }
                ),
            line[^1],
        ];
}

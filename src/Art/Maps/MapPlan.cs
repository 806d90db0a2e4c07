/*
 * Lays out a chapter's map from a seed, so that equal arguments give the same map. Stops are
 * placed first; bridges span chosen gaps between them, the road is a curve through both, and
 * islands are raised around the road from one bridge to the next. Each step reads the result of
 * the one before and draws from the same random generator, so neither the steps nor their draws
 * can be reordered without changing the maps.
 */
namespace Lanternfall.Art;

/// <summary>A stretch of high ground. Both of its edges run from left to right.</summary>
internal sealed record Island(Vector2[] Back, Vector2[] Front)
{
    /// <summary>
    /// The back runs left to right and the front returns right to left, which makes one closed ring
    /// without crossing over.
    /// </summary>
    public Vector2[] Outline { get; } = [.. Back, .. Front.Reverse()];

    public bool Contains(Vector2 point)
    {
        // Counts the edges that lie to the right of the point: an odd number means inside.
        // Starting from the last corner includes the edge that closes the ring.
        var isInside = false;
        var previous = Outline[^1];
        foreach (var corner in Outline)
        {
            isInside ^= Crosses(previous, corner, point);
            previous = corner;
        }
        return isInside;
    }

    /// <summary>
    /// The first test is false for a level edge, so the division by its height is never reached
    /// with zero. For an edge from (0, 0) to (10, 10) and y 5, the crossing is at x 5: a point at x
    /// 3 counts it, one at x 7 does not.
    /// </summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 point) =>
        (a.Y > point.Y) != (b.Y > point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
}

/// <summary>
/// Where a chapter's stages, road, islands and bridges lie. Its units are those of a 1280 x 720 screen with y down, and
/// the picture reaches <see cref="Bleed"/> beyond that for wider and taller windows.
/// </summary>
internal sealed class MapPlan
{
    public const float Horizon = 256;
    public static readonly Vector2 View = new(1280, 720);
    public static readonly Vector2 Bleed = new(240, 120);

    private const float FirstX = 104;
    private const float LastX = 1164;
    private const float HighY = 356;
    private const float LowY = 512;
    private const float StraitWidth = 104;
    /// <summary>
    /// More than the bleed of 240, so the outer ends of the land and road stay out of sight.
    /// </summary>
    private const float Offstage = 300;

    /// <summary>The lie of a road, from 0 at the back to 1 at the front, for each share of its length.</summary>
    private static readonly Func<float, float>[] Courses =
    [
        _ => 0.5f,
        along => 1 - along,
        along => MathF.Sin(along * MathF.PI),
        along => 0.5f + 0.5f * MathF.Cos(along * MathF.Tau * 1.25f),
        along => along,
        along => 1 - MathF.Sin(along * MathF.PI),
        along => 0.5f - 0.5f * MathF.Sin(along * MathF.Tau),
    ];

    private readonly Random _chance;

    /// <param name="isInland">The land reaches the horizon, and rivers part it.</param>
    public MapPlan(int seed, int stages, bool isInland)
    {
        _chance = new(seed * 7919);
        // Each number is the index of the first stop beyond the water. With two straits, 10 stages
        // give 3 and 7, and 6 stages give 1 and 4. At least four stages are needed to keep the
        // index above 0, as the bridge also reads the stop before it.
        int[] straits =
            seed % 3 == 0 ? [stages * 3 / 10, stages * 7 / 10] : [_chance.Next(stages * 3 / 10, stages * 7 / 10 + 1)];
        Stops = PlaceStops(stages, straits, Courses[seed % Courses.Length]);
        Bridges = [.. straits.Select(next => BridgeBetween(Stops[next - 1], Stops[next]))];
        Road = Spline([.. RoadPoints(straits)], 10);

        Vector2[] ends =
        [
            new(-Offstage, LowY),
            .. Bridges.SelectMany(bridge => new[] { bridge.From, bridge.To }),
            new(View.X + Offstage, LowY),
        ];
        // The shores pair up as west end and first bridge's start, that bridge's end and the next
        // one's start, and so on, so there is one island more than there are bridges.
        Islands = [.. ends.Chunk(2).Select(shores => Raise(shores[0], shores[1], isInland))];
    }

    public Vector2[] Stops { get; }
    public Vector2[] Road { get; }
    public (Vector2 From, Vector2 To)[] Bridges { get; }
    public Island[] Islands { get; }

    public bool IsLand(Vector2 point) => Islands.Any(island => island.Contains(point));

    /// <summary>A smooth curve through the points.</summary>
    private static Vector2[] Spline(Vector2[] points, int steps)
    {
        List<Vector2> curve = [];
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (from, to) = (points[i], points[i + 1]);
            // Each stretch is a cubic Bézier curve whose handles are a fifth of the way between
            // the neighbours on either side. At both ends of the line the missing neighbour is
            // replaced by the end point itself.
            var leave = from + (to - points[Math.Max(i - 1, 0)]) / 5;
            var arrive = to - (points[Math.Min(i + 2, points.Length - 1)] - from) / 5;
            for (var step = 0; step < steps; step++)
            {
                var (t, u) = ((float)step / steps, 1 - (float)step / steps);
                curve.Add(u * u * u * from + 3 * u * u * t * leave + 3 * u * t * t * arrive + t * t * t * to);
            }
        }
        // A stretch leaves out its own end, which begins the next, so only the last point is added
        // here: 4 points in 10 steps give 31.
        return [.. curve, points[^1]];
    }

    private static (Vector2 From, Vector2 To) BridgeBetween(Vector2 left, Vector2 right)
    {
        // The bridge is centred between the stops and takes up half of their difference in height,
        // up to 44. Stops at y 400 and 440 give ends at 410 and 430.
        Vector2 half = new(StraitWidth * 0.42f, Math.Clamp((right.Y - left.Y) / 4, -22, 22));
        return ((left + right) / 2 - half, (left + right) / 2 + half);
    }

    private Vector2[] PlaceStops(int stages, int[] straits, Func<float, float> course)
    {
        // The straits are taken out before the rest is shared. Ten stages and two straits give
        // (1060 - 208) / 9, about 94.7, and the last stop still lands on LastX.
        var pitch = (LastX - FirstX - straits.Length * StraitWidth) / (stages - 1);
        var swing = _chance.Between(0.26f, 0.44f);
        var phase = _chance.Next(2);

        // The road swings to and fro once in every two stages, or more slowly.
        var stride = MathF.Tau / _chance.Next(2, stages / 2 + 1);
        return [.. Enumerable.Range(0, stages).Select(Stop)];

        Vector2 Stop(int index)
        {
            // The course is squeezed into the range from swing to 1 - swing, so that a swing to
            // either side stays within 0 and 1, and the stop between HighY and LowY.
            var middle = float.Lerp(swing, 1 - swing, course((float)index / (stages - 1)));
            var side = Math.Clamp(1.4f * MathF.Cos(index * stride + phase * MathF.PI), -1, 1);
            var x = FirstX + index * pitch + straits.Count(next => next <= index) * StraitWidth;
            return new(x, float.Lerp(HighY, LowY, middle + side * swing * _chance.Between(0.8f, 1)));
        }
    }

    private IEnumerable<Vector2> RoadPoints(int[] straits)
    {
        yield return new(-Offstage, _chance.Between(HighY + 30, LowY - 30));
        yield return new(-70, _chance.Between(HighY + 30, LowY - 30));
        foreach (var (index, stop) in Stops.Index())
        {
            if (Array.IndexOf(straits, index) is >= 0 and var strait)
            {
                yield return Bridges[strait].From;
                yield return Bridges[strait].To;
            }
            else if (index > 0)
            {
                // An S-bend, so that the road leaves and reaches each stage from the side.
                var (before, way) = (Stops[index - 1], stop - Stops[index - 1]);
                yield return before + way * new Vector2(_chance.Between(0.3f, 0.46f), 0.2f);
                yield return before + way * new Vector2(_chance.Between(0.56f, 0.7f), 0.8f);
            }
            yield return stop;
        }
    }

    /// <summary>
    /// Builds an island between two shore points, with its edges kept clear of the road.
    /// </summary>
    private Island Raise(Vector2 west, Vector2 east, bool isInland)
    {
        const float Inset = 56;
        const float Overlap = 12;
        var count = Math.Max((int)(east.X - west.X) / 85, 2);
        var across = Enumerable
            .Range(0, count + 1)
            .Select(i => float.Lerp(west.X + Inset, east.X - Inset, (float)i / count))
            .ToList();
        var (left, right) = (west - Vector2.UnitX * Overlap, east + Vector2.UnitX * Overlap);
        // With the road between y 400 and 450 nearby, the back lies at min(326, 338) = 326 and the
        // front at max(508, 512) = 512, before the random part. The list makes its draws at once,
        // even if the inland banks replace it.
        var back = across
            .Select(x => new Vector2(x, Math.Min(RoadNear(x).Min() - 74, 338) + _chance.Between(-16, 6)))
            .ToList();
        // This query is lazy and draws random numbers, so it must be enumerated only once, as it
        // is in the spline below.
        var front = across.Select(x => new Vector2(x, Math.Max(RoadNear(x).Max() + 58, 512) + _chance.Between(-4, 16)));
        if (isInland)
        {
            // The banks close in as a river nears the horizon.
            var (source, mouth) = (west.X - StraitWidth * 0.42f, east.X + StraitWidth * 0.42f);
            // The source and mouth lie in the middle of the straits. Between two islands the gap
            // of these points shrinks from 48 at y 330 to 30 at 290 and 12 near the horizon.
            back =
            [
                new(source + 44, 330),
                new(source - 8, 290),
                new(source + 26, Horizon + 4),
                new((source + mouth) / 2, Horizon),
                new(mouth + 14, Horizon + 4),
                new(mouth - 38, 290),
                new(mouth - 4, 330),
            ];
        }

        Vector2 shoulder = new(8, 34);
        var mirrored = shoulder * new Vector2(1, -1);
        // Both edges share their end points, and the shoulders lead them steeply up or down from
        // there, which gives the island blunt ends.
        return new(
            Roughened(Spline([left, left + mirrored, .. back, right - shoulder, right], 5)),
            Roughened(Spline([left, left + shoulder, .. front, right - mirrored, right], 5))
        );
    }

    /// <summary>
    /// Where no road point lies within 60 units, the middle height of 434 stands in, so that Min
    /// and Max have a value to work on.
    /// </summary>
    private IEnumerable<float> RoadNear(float x) =>
        Road.Where(point => Math.Abs(point.X - x) < 60).Select(point => point.Y).DefaultIfEmpty((HighY + LowY) / 2);

    private Vector2[] Roughened(Vector2[] edge) =>
        Array.ConvertAll(edge, point => point + new Vector2(_chance.Between(-2, 2), _chance.Between(-2, 2)));
}

namespace Lanternfall.Engine;

/// <summary>A smooth path through points, walked at an even speed.</summary>
public sealed class Spline
{
    private const int SamplesPerSpan = 16;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public Spline(params IEnumerable<Vector3> points)
    {
        _points = [.. points];
        ArgumentOutOfRangeException.ThrowIfZero(_points.Length, nameof(points));
        _distances = new float[(_points.Length - 1) * SamplesPerSpan + 1];
        for (var i = 1; i < _distances.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    public float Length => _distances[^1];

    /// <summary>The point at a fraction of the length.</summary>
    public Vector3 At(float fraction)
    {
        var distance = Math.Clamp(fraction, 0, 1) * Length;
        var found = Search(distance);
        if (found >= 0)
            return Sample(found);
        var before = ~found - 1;
        return Sample(before + (distance - _distances[before]) / (_distances[before + 1] - _distances[before]));
    }

    // As Array.BinarySearch answers, written out: the runtime's generic search is compiled on its first call, which
    // comes in the middle of a frame once the caller has been optimised.
    private int Search(float distance)
    {
        var (low, high) = (0, _distances.Length - 1);
        while (low <= high)
        {
            var middle = (low + high) >> 1;
            if (_distances[middle] == distance)
                return middle;
            if (_distances[middle] < distance)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }

    private Vector3 Sample(float index)
    {
        var span = (int)(index / SamplesPerSpan);
        var t = index / SamplesPerSpan - span;
        var (a, b, c, d) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }

    private Vector3 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];
}

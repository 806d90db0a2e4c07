namespace Lanternfall.Engine;

/// <summary>A value over time, given by keys in order of time. Outside them it keeps the nearest key's value.</summary>
public sealed class Curve<T>
{
    private readonly (float Time, T Value)[] _keys;
    private readonly Func<T, T, float, T> _blend;

    internal Curve((float Time, T Value)[] keys, Func<T, T, float, T> blend)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        (_keys, _blend) = (keys, blend);
    }

    /// <summary>The same keys, slowing to a rest at each.</summary>
    public Curve<T> Smooth() => new(_keys, (from, to, t) => _blend(from, to, t * t * (3 - 2 * t)));

    public T At(float time)
    {
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0)
            return _keys[0].Value;
        if (next == _keys.Length)
            return _keys[^1].Value;
        var (from, to) = (_keys[next - 1], _keys[next]);
        return _blend(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
    }
}

/// <summary>Makes curves that run straight from key to key.</summary>
public static class Curve
{
    public static Curve<float> Of(params (float Time, float Value)[] keys) => new(keys, float.Lerp);

    public static Curve<Vector3> Of(params (float Time, Vector3 Value)[] keys) => new(keys, Vector3.Lerp);

    public static Curve<Quaternion> Of(params (float Time, Quaternion Value)[] keys) => new(keys, Quaternion.Slerp);

    public static Curve<Color> Of(params (float Time, Color Value)[] keys) => new(keys, Color.Lerp);
}

namespace Lanternfall.Battle.Host;

/// <summary>The battle's only source of chance. One draw more or less changes everything after it.</summary>
internal sealed class RandomHelper
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static RandomHelper me => _me ?? Begin();

    [ThreadStatic]
    private static RandomHelper? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static RandomHelper Begin() => _me = new();

    private MT19937 randomMT = new(0);

    /// <summary>A new generator for a new battle.</summary>
    public void Reset(ulong seed) => randomMT = new(seed);

    /// <summary>One draw against a chance in ten-thousandths.</summary>
    /// <remarks>As on a peer, a chance of 0 hits once in 10000 draws and a negative one always does.</remarks>
    public bool IsRandomHit(int HitProbability) => randomMT.IntN(Whole) <= (ulong)(long)HitProbability;

    /// <summary>One draw from 0 up to, but not including, <paramref name="num"/>.</summary>
    public int GetRandomNum(ulong num) => (int)randomMT.IntN(num);

    /// <summary>One draw from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public int Range(int min, int max) => min + GetRandomNum((ulong)(max - min));

    /// <summary>Moves up to <paramref name="count"/> candidates into the result, with one draw for each.</summary>
    public T[] Take<T>(List<T> candidates, int count)
    {
        var picked = new T[Math.Min(count, candidates.Count)];
        for (var i = 0; i < picked.Length; i++)
        {
            var index = GetRandomNum((ulong)candidates.Count);
            picked[i] = candidates[index];
            candidates.RemoveAt(index);
        }
        return picked;
    }
}

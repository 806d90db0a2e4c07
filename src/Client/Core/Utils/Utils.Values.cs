namespace Lanternfall.Client;

public static partial class Utils
{
    private const int PackageVersion = 6;

    private static readonly int[] levels = [1, 6, 10, 15, 20, 27, 32, 37, 45];

    /// <summary>The client's chance: only ever for show, never for a rule. A scenario seeds it.</summary>
    public static Random Chance { get; set; } = new();

    /// <summary>From <paramref name="startVal"/> up to, but not including, <paramref name="endVal"/>.</summary>
    public static int RandomRangeInt(int startVal, int endVal) =>
        endVal > startVal ? Chance.Next(startVal, endVal) : startVal;

    public static float RandomRange(float startVal, float endVal) => float.Lerp(startVal, endVal, Chance.NextSingle());

    /// <summary>Up to <paramref name="nums"/> distinct elements, in random order.</summary>
    public static T[] RandList<T>(IEnumerable<T> list, int nums)
    {
        T[] shuffled = [.. list];
        Chance.Shuffle(shuffled);
        return [.. shuffled.Take(nums)];
    }

    public static string GetLowerCase(Random rnd) => $"{(char)rnd.Next('a', 'z' + 1)}";

    public static string GetUpperCase(Random rnd) => $"{(char)rnd.Next('A', 'Z' + 1)}";

    public static string GetUpperAndLowerCase(Random rnd) => rnd.Next(2) == 0 ? GetUpperCase(rnd) : GetLowerCase(rnd);

    /// <summary>Each digit has one chance in 123, and the letters share the rest.</summary>
    public static string GetNumberAndUpperAndLowerCase(Random rnd) =>
        rnd.Next('z' + 1) is < 10 and var digit ? $"{digit}" : GetUpperAndLowerCase(rnd);

    /// <summary>How full a bar is. A share of nothing is 0.</summary>
    public static float Share(double part, double whole) => whole > 0 ? (float)(part / whole) : 0;

    public static bool GetBoolInArray<T>(T[] arr, T compareVal) => arr.Contains(compareVal);

    /// <summary>Despite its name, a shallow copy: a new record with the same property values.</summary>
    public static T DeepCopy<T>(T s)
        where T : class
    {
        var copy = (T)Activator.CreateInstance(s.GetType())!;
        foreach (var property in s.GetType().GetProperties().Where(property => property.CanWrite))
            property.SetValue(copy, property.GetValue(s));
        return copy;
    }

    /// <summary>The servers meant for this version of the client.</summary>
    public static Dictionary<string, ChannelInfo> FilterServerList(
        IEnumerable<KeyValuePair<string, ChannelInfo>> input
    ) => input.Where(entry => entry.Value.MinAPKVer == PackageVersion).ToDictionary();

    /// <summary>The level band, 1 to 9, that is reported to the platform.</summary>
    public static int AnalysisStep(int level)
    {
        Debuger.Log("levels.Length = " + levels.Length);
        var band = levels.Count(bound => bound <= level);
        if (band == 0 || band == levels.Length)
            return levels.Length;
        Debuger.Log("levels.Length = " + band);
        return band;
    }
}

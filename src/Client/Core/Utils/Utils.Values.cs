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

    /// <summary>Up to <paramref name="nums"/> distinct elements, in random order: the first steps of a shuffle.</summary>
    public static T[] RandList<T>(T[] list, int nums)
    {
        var indexes = Enumerable.Range(0, list.Length).ToArray();
        var picked = new T[Math.Min(nums, list.Length)];
        for (var i = 0; i < picked.Length; i++)
        {
            var a = RandomRangeInt(i, list.Length);
            (indexes[i], indexes[a]) = (indexes[a], indexes[i]);
            picked[i] = list[indexes[i]];
        }
        return picked;
    }

    public static string GetLowerCase(Random rnd) => $"{(char)rnd.Next('a', 'z' + 1)}";

    public static string GetUpperCase(Random rnd) => $"{(char)rnd.Next('A', 'Z' + 1)}";

    /// <summary>Draws codes from "A" up to "z" until one is a letter: each of the 52 as often.</summary>
    public static string GetUpperAndLowerCase(Random rnd)
    {
        while (true)
        {
            var code = (char)rnd.Next('A', 'z' + 1);
            if (char.IsAsciiLetter(code))
                return $"{code}";
        }
    }

    /// <summary>A code below 10 is that digit, a letter's code is that letter, and any other draws a letter.</summary>
    public static string GetNumberAndUpperAndLowerCase(Random rnd) =>
        rnd.Next('z' + 1) switch
        {
            < 10 and var digit => $"{digit}",
            var code when char.IsAsciiLetter((char)code) => $"{(char)code}",
            _ => GetUpperAndLowerCase(rnd),
        };

    /// <summary>A full copy of the object graph, through its serialised form.</summary>
    public static T Clone<T>(T RealObject) =>
        System.Text.Json.JsonSerializer.Deserialize<T>(
            System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(RealObject)
        )!;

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

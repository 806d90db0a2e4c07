namespace Lanternfall.Client;

/// <summary>Small functions that many screens share, one file for each topic.</summary>
public static partial class Utils
{
    // A shift counts modulo the width of its mask, and stored masks rely on that.

    public static bool getBitValue(int index, int curVal) => (curVal >> index & 1) != 0;

    /// <summary>Bit (index mod 32) of a claimed mask.</summary>
    public static bool getBitValue(int index, uint curVal) => (curVal >> index & 1) != 0;

    public static int setBitValue(int index, int curVal) => curVal | 1 << index;

    public static bool getGuideCommonValue(int index, int curVal) => getBitValue(index, curVal);

    public static bool getGuideCommonValue(int index, uint curVal) => getBitValue(index, curVal);

    public static bool getGuideCommonValue(int index, ulong curVal) => (curVal >> index & 1) != 0;

    public static int setGuideCommonValue(int index, int curVal) => setBitValue(index, curVal);

    public static ulong setGuideCommonValue(int index, ulong curVal) => curVal | 1UL << index;

    /// <summary>Whether the tutorial has shown this one of its separate steps.</summary>
    public static bool getGuideValue(int index) => getGuideCommonValue(index, UserData.Player.Guide.Separate);

    /// <summary>Marks a separate step as shown. The server is not told.</summary>
    public static void setGuideValue(int index)
    {
        var guide = UserData.Player.Guide;
        guide.Separate = setGuideCommonValue(index, guide.Separate);
    }

    /// <summary>Packs two event ids into one.</summary>
    public static int Union(int first, int second) => (first << 16) + second;
}

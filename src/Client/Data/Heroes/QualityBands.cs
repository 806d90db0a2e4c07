namespace Lanternfall.Client;

/// <summary>Qualities fall into five colour bands: white, green, blue, purple and gold.</summary>
public static class QualityBands
{
    public const int Purple = 3;
    public const int Gold = 4;

    private static readonly int[] FirstQualities = [2, 4, 7, 11];

    /// <summary>The band of a quality, from 0.</summary>
    public static int Of(int quality) => FirstQualities.Count(first => first <= quality);
}

namespace Lanternfall.Battle;

/// <summary>How stars and quality scale what a level gives, for monsters and for the player's cards alike.</summary>
public static class GrowthFactors
{
    private const float BaseGrowth = 0.4f;

    // csharpier-ignore
    public static ReadOnlySpan<float> starParaArr =>
        [0, 0.25f, 0.5f, 0.75f, 1, 1.3f, 1.6f, 1.9f, 2.2f, 2.5f, 2.9f, 3.3f, 3.7f, 4.1f, 4.5f];

    // csharpier-ignore
    public static ReadOnlySpan<float> qualityParaArr =>
        [0, 0.1f, 0.14f, 0.24f, 0.29f, 0.34f, 0.44f, 0.5f, 0.56f, 0.62f, 0.72f, 0.79f, 0.86f, 0.93f];

    /// <summary>The order of this sum decides its last digit.</summary>
    public static float PerLevel(int star, int quality) => StarAt(star - 1) + BaseGrowth + QualityAt(quality - 1);

    public static float StarAt(int index) => Nearest(starParaArr, index);

    public static float QualityAt(int index) => Nearest(qualityParaArr, index);

    private static float Nearest(ReadOnlySpan<float> factors, int index) =>
        factors[Math.Clamp(index, 0, factors.Length - 1)];
}

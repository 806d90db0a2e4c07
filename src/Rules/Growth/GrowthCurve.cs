namespace Lanternfall.Rules;

/// <summary>How level, stars and quality scale a card. All of it is single precision, and the order matters.</summary>
public static class GrowthCurve
{
    private const float BaseGrowth = 0.4f;
    private const int CoinsPerTeamLevel = 100;

    private static readonly float[] starParaArr =
    [
        0,
        0.25f,
        0.5f,
        0.75f,
        1,
        1.3f,
        1.6f,
        1.9f,
        2.2f,
        2.5f,
        2.9f,
        3.3f,
        3.7f,
        4.1f,
        4.5f,
    ];
    private static readonly float[] qualityParaArr =
    [
        0,
        0.1f,
        0.14f,
        0.24f,
        0.29f,
        0.34f,
        0.44f,
        0.5f,
        0.56f,
        0.62f,
        0.72f,
        0.79f,
        0.86f,
        0.93f,
    ];

    public static int MaxStar => starParaArr.Length;
    public static int MaxQuality => qualityParaArr.Length;

    /// <summary>What a card's growth values are multiplied by.</summary>
    public static float Factor(int level, int star, int quality) => (level - 1) * PerLevel(star, quality);

    public static float HpFormula(float healthGrowth, float hpStart, int level, int star, int quality) =>
        (level - 1) * healthGrowth * PerLevel(star, quality) + hpStart;

    /// <summary>The preview of a star-up. The star is the index into the factors as it stands.</summary>
    public static int StarUpValue(int cardLevel, int starLevel, float growths, int currentGrowths) =>
        (int)MathF.Round(currentGrowths + cardLevel * starParaArr[Clamp(starLevel, starParaArr)] * growths);

    /// <summary>The preview of a quality-up.</summary>
    public static int getQualityPro(int level, int quaityindex, float grouth, float value) =>
        (int)(level * qualityParaArr[Clamp(quaityindex, qualityParaArr)] * grouth + value);

    /// <summary>The coins that one diamond exchange gives.</summary>
    public static int GetDiamondToCoin(int baseCoin, int teamLevel) => baseCoin + teamLevel * CoinsPerTeamLevel;

    private static float PerLevel(int star, int quality) =>
        starParaArr[Clamp(star - 1, starParaArr)] + BaseGrowth + qualityParaArr[Clamp(quality - 1, qualityParaArr)];

    private static int Clamp(int index, float[] factors) => Math.Clamp(index, 0, factors.Length - 1);
}

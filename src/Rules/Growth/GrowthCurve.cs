using static Lanternfall.Battle.GrowthFactors;

namespace Lanternfall.Rules;

/// <summary>How level, stars and quality scale a card. All of it is single precision, and the order matters.</summary>
public static class GrowthCurve
{
    private const int CoinsPerTeamLevel = 100;

    public static int MaxStar => starParaArr.Length;
    public static int MaxQuality => qualityParaArr.Length;

    /// <summary>What a card's growth values are multiplied by.</summary>
    public static float Factor(int level, int star, int quality) => (level - 1) * PerLevel(star, quality);

    public static float HpFormula(float healthGrowth, float hpStart, int level, int star, int quality) =>
        (level - 1) * healthGrowth * PerLevel(star, quality) + hpStart;

    /// <summary>The preview of a star-up. The star is the index into the factors as it stands.</summary>
    public static int StarUpValue(int cardLevel, int starLevel, float growths, int currentGrowths) =>
        (int)MathF.Round(currentGrowths + cardLevel * StarAt(starLevel) * growths);

    /// <summary>The preview of a quality-up.</summary>
    public static int getQualityPro(int level, int quaityindex, float grouth, float value) =>
        (int)(level * QualityAt(quaityindex) * grouth + value);

    /// <summary>The coins that one diamond exchange gives.</summary>
    public static int GetDiamondToCoin(int baseCoin, int teamLevel) => baseCoin + teamLevel * CoinsPerTeamLevel;
}

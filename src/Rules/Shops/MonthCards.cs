using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What the client and the server agree on about the two month cards.</summary>
public static class MonthCards
{
    /// <summary>The <c>ProductType</c> of the normal card and of the high card.</summary>
    public const int NormalType = 1;
    public const int HighType = 3;

    /// <summary>The diamonds that each card pays a day, which depend on the edition.</summary>
    public static (int Normal, int High) DailyDiamonds(EReleaseVersion edition) =>
        edition switch
        {
            EReleaseVersion.Vietnam => (150, 250),
            EReleaseVersion.ENGLISH or EReleaseVersion.ENGLISHX => (200, 600),
            _ => (100, 300),
        };
}

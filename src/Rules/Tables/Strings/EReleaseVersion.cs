namespace Lanternfall.Rules.Tables;

/// <summary>The regional editions of the game.</summary>
public enum EReleaseVersion
{
    CHINA,
    MALAYSIA,
    CHINATAIWAN,
    THAILAND,
    ENGLISH,
    Vietnam,
    French,
    ENGLISHX,
}

using System.Text;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What a keeper's name may be: the naming and rename screens and the server keep the same rule.</summary>
public static class NickRules
{
    public const int Shortest = 2;

    /// <summary>The most characters that a name has in this edition.</summary>
    public static int Longest(EReleaseVersion edition) =>
        edition switch
        {
            EReleaseVersion.Vietnam => 15,
            EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX => 12,
            _ => 6,
        };

    /// <summary>The longest that a name may be in every edition, which a random name keeps to.</summary>
    public static int LongestEverywhere => Enum.GetValues<EReleaseVersion>().Min(Longest);

    /// <summary>A name takes ASCII letters and digits, Chinese characters and Thai.</summary>
    public static bool Allows(Rune sign) =>
        sign.Value
            is (>= 'A' and <= 'Z')
                or (>= 'a' and <= 'z')
                or (>= '0' and <= '9')
                or (>= 0x4E00 and <= 0x9FA5)
                or (>= 0x0E00 and <= 0x0E7F);

    public static bool HasAllowedLength(string nick, EReleaseVersion edition) =>
        nick.Length >= Shortest && nick.Length <= Longest(edition);

    public static bool HasAllowedSigns(string nick) => nick.EnumerateRunes().All(Allows);
}

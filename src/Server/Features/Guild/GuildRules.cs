namespace Lanternfall.Server;

/// <summary>The numbers of guild life that the stand-in keeps.</summary>
internal static class GuildRules
{
    public const byte Member = 0;
    public const byte Manager = 1;
    public const byte Leader = 2;

    /// <summary>The fourth member change, which is no profession.</summary>
    public const int Expel = 3;

    public const int JoinLevel = 20;
    public const int MostManagers = 2;
    public const int CreatePrice = 500;
    public const int JoinsPerDay = 5;
    public const int MostWaiting = 20;
    public const int LogKept = 60;
    public const int LongestName = 6;
    public const int LongestClaim = 60;
    public const string ReservedName = "VORN";

    /// <summary>The notice that a guild starts with, until its leader writes one: never longer than a notice may be.</summary>
    public static string FoundingNotice(string name) => $"Welcome to {name}! Say hello in the guild chat.";

    /// <summary>An account counts as online for this long after its last request.</summary>
    public const int AccountOnlineSeconds = 10 * 60;

    /// <summary>The construction points that each level needs, from level 1.</summary>
    private static readonly int[] LevelExp = [0, 600, 2_000, 4_500, 8_000, 13_000, 20_000, 29_000, 40_000, 55_000];

    public static int MaxLevel => LevelExp.Length;

    public static int LevelOf(int exp) => LevelExp.Count(needed => exp >= needed);

    public static int ExpOfLevel(int level) => LevelExp[Math.Clamp(level, 1, MaxLevel) - 1];

    public static int MemberLimit(int level) => 20 + 2 * level;

    /// <summary>A guild's name: 1 to 6 letters or digits, Chinese or Thai, and no blank.</summary>
    public static bool IsNameShaped(string name) =>
        name.Length is >= 1 and <= LongestName
        && name.All(sign =>
            char.IsAsciiLetterOrDigit(sign) || sign is >= '\u4E00' and <= '\u9FA5' or >= '\u0E00' and <= '\u0E7F'
        );

    public static bool HasForbiddenWord(string text) =>
        Table<FWordData>.me.GetAllDataList().Any(word => !string.IsNullOrEmpty(word.Name) && text.Contains(word.Name));

    public static string ProfessionName(byte profession) =>
        profession switch
        {
            Leader => "leader",
            Manager => "vice-leader",
            _ => "member",
        };
}

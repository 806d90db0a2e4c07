namespace Lanternfall.Rules.Events;

/// <summary>
/// The eight login gifts of VIP experience: the login days each needs and what it pays. The page, its red point, the
/// reward pop-up and the stand-in's claim all read these rows.
/// </summary>
public static class LoginVipRows
{
    /// <summary>The claimed flag of row r is bit r + <see cref="FirstBit"/> of the player's login-gift word.</summary>
    public const int FirstBit = 2;

    public static readonly int[] LoginDays = [7, 15, 30, 60, 115, 175, 235, 325];

    public static readonly int[] RewardExp = [240, 700, 1000, 1000, 2000, 2000, 3000, 5000];

    public static readonly string[] Pictures =
    [
        "VipItem001",
        "VipItem002",
        "VipItem003",
        "VipItem004",
        "VipItem005",
        "VipItem006",
        "VipItem007",
        "VipItem008",
    ];

    public static int Count => LoginDays.Length;

    public static bool IsClaimed(int row, uint bits) => (bits >> (row + FirstBit) & 1) != 0;

    /// <summary>A row whose days are reached and whose gift is not taken.</summary>
    public static bool IsDue(int row, int loginDays, uint bits) => loginDays >= LoginDays[row] && !IsClaimed(row, bits);
}

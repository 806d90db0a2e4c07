namespace Lanternfall.Rules;

/// <summary>
/// The login rewards of VIP experience: eight rows, each paid once when the account's login days reach its threshold.
/// Row r is claimed with the day id r + 2, which is also its bit in the claimed word.
/// </summary>
public static class LoginVipRules
{
    public static readonly int[] LoginDays = [7, 15, 30, 60, 115, 175, 235, 325];

    public static readonly int[] RewardExp = [240, 700, 1000, 1000, 2000, 2000, 3000, 5000];

    /// <summary>The day id, and claimed bit, of the first row.</summary>
    public const int FirstDayId = 2;

    public static int Rows => LoginDays.Length;

    public static bool IsClaimed(uint bits, int row) => (bits & (1u << (row + FirstDayId))) != 0;
}

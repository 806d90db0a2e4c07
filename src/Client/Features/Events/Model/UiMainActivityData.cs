namespace Lanternfall.Client;

/// <summary>The red points of the sign-in, the seven-day gifts and the growth fund, for the city's shortcuts.</summary>
public sealed class UiMainActivityData
{
    private const int SevenDays = 7;

    /// <summary>The seven-day gifts show once this stage of the first chapter is cleared.</summary>
    private const int SevenDaysAfterStage = 10109;

    private readonly uint one = 1;

    // The sign-in reward last noted; nothing notes one yet.
    public string rewardspriteName { get; private set; } = "";
    public string rewardname { get; private set; } = "";
    public int rewardcount { get; private set; }
    public int id { get; private set; }

    private static Net.Event Records => UserData.Player.Event;

    /// <summary>Today is not signed.</summary>
    public bool CheckRedPointForSign() => (Records.MonthCheckIn & 1) == 0;

    public bool CheckRedPointForSeven() =>
        UserData.Player.Instance.Instances.ContainsKey(SevenDaysAfterStage)
        && Enumerable
            .Range(1, SevenDays)
            .Any(day => getDaysForSeven(day) == 0 && UserData.Player.Other.LoginDays >= day);

    public bool CheckRedPointForGrowth() => DataManager.getNewActivityData().CheckRedPointForGrowth();

    /// <summary>Not 0 when the gift of that day is taken.</summary>
    public int getDaysForSeven(int days) => Records.SevenLogin & (1 << days);

    /// <summary>Not 0 when that day of the month is signed.</summary>
    public uint getDaysForSign(int days) => Records.MonthCheckIn & (one << days);

    /// <summary>Notes a sign-in reward: its icon, name, count and id.</summary>
    public void UpdataRewardForSign(string spriteName, string name, int count, int id) =>
        (this.id, rewardspriteName, rewardname, rewardcount) = (id, spriteName, name, count);

    /// <summary>Signing, the seven-day gifts or the growth fund has something to take.</summary>
    public bool CheckRedPointForMainActivity() =>
        CheckRedPointForSign() || CheckRedPointForSeven() || CheckRedPointForGrowth();
}

public static partial class DataManager
{
    public static UiMainActivityData getMainActivityData() => Model<UiMainActivityData>();
}

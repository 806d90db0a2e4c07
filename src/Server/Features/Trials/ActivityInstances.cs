namespace Lanternfall.Server;

/// <summary>
/// The activity instances: three stages outside the chapters, each at four levels, one of them open on each weekday and
/// all three on Sunday. They are fought through the trials' start and finish, with the activity from 0 as "cid" and the
/// level from 1 as "index", and all twelve share the attempts of a day counted on the first.
/// </summary>
public static class ActivityInstances
{
    private const int First = ActivityInstanceRules.First;

    /// <summary>The weekday of the activities turns at midnight of UTC+8.</summary>
    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    /// <summary>Whether a trial request names an activity, rather than a page of the trials.</summary>
    public static bool IsNamed(int cid, int index) =>
        cid is >= 0 and < ActivityInstanceRules.Groups && index is >= 1 and <= ActivityInstanceRules.Levels;

    public static InstanceData Named(int type, int cid, int index)
    {
        Refuse.Unless(type == Trials.Kind && IsNamed(cid, index), "There is no such stage.");
        return Table<InstanceData>.me.GetOrRefuse(ActivityInstanceRules.StageOf(cid, index), "There is no such stage.");
    }

    public static bool IsOpen(int group, long now) =>
        ActivityInstanceRules.IsOpen(group, DateTimeOffset.FromUnixTimeSeconds(now).ToOffset(Zone).DayOfWeek);

    /// <summary>Refuses the request unless the player could play the stage now.</summary>
    public static void CheckEntry(PlayerCall call, InstanceData stage, int times = 1)
    {
        var player = call.Player;
        int group = (stage.Id - ActivityInstanceRules.Base) / ActivityInstanceRules.GroupStep;
        Refuse.Unless(IsOpen(group, call.Now), "This activity is closed today.");
        Refuse.If(player.TeamLevel < stage.NeedLevel, $"This level opens at team level {stage.NeedLevel}.");
        Refuse.If(AttemptsLeft(player) < times, "No attempts are left today.");
        Refuse.If(call.Wallet.Balance(Currency.Stamina) < stage.ConsumeVigour * times, "Not enough stamina.");
    }

    public static int AttemptsLeft(Player player) =>
        Table<InstanceData>.me.Require(First).DailyTimes - player.Instance.DailyInstanceTimes.GetValueOrDefault(First);

    /// <summary>Takes the stamina and the attempt of a win, and pays the team's experience and coins.</summary>
    public static void Pay(PlayerCall call, InstanceData stage, int wins = 1) => Trials.PayOn(call, stage, First, wins);

    internal static readonly StageMode Mode = new(Named, CheckEntry, (call, stage, wins) => Pay(call, stage, wins));
}

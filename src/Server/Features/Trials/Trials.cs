using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The rules of the trials: three pages of one boss each, three difficulties of four stages on each page, and one count
/// of attempts a day that all of them share.
/// </summary>
public static class Trials
{
    public const int Kind = (int)BattlePveType.TrialType;

    /// <summary>The key under which the attempts of every trial stage are counted.</summary>
    public const int Group = Kind * StageId.KindSpan;

    public const int Pages = 3;
    public const int Difficulties = 3;
    public const int StagesPerDifficulty = 4;

    /// <summary>The first stage, whose row gives the attempts of a day.</summary>
    public const int First = Group + 111;

    /// <summary>The VIP level from which a trial can be swept; below VIP 8 it also needs three stars.</summary>
    public const int VipToSweep = 5;

    /// <summary>The team levels at which the normal, hard and nightmare difficulties open, as the page shows them.</summary>
    public static readonly int[] DifficultyLevels = [20, 40, 60];

    /// <summary>The stage that a request names. Refuses the request if the trials have no such stage.</summary>
    public static InstanceData Named(int type, int cid, int index)
    {
        var (difficulty, number) = Math.DivRem(index, 10);
        bool fits =
            type == Kind
            && cid is >= 1 and <= Pages
            && difficulty is >= 1 and <= Difficulties
            && number is >= 1 and <= StagesPerDifficulty;
        Refuse.Unless(fits, "There is no such stage.");
        return Table<InstanceData>.me.GetOrRefuse(Group + 100 * cid + index, "There is no such stage.");
    }

    public static InstanceData Named(int id) => Named(StageId.Kind(id), StageId.Chapter(id), StageId.Number(id));

    public static bool IsTrial(int id) => StageId.Kind(id) == Kind;

    /// <summary>Refuses the request unless the player could play the stage this many times now.</summary>
    public static void CheckEntry(PlayerCall call, InstanceData stage, int times = 1)
    {
        var player = call.Player;
        int page = StageId.Chapter(stage.Id);
        int difficulty = StageId.Number(stage.Id) / 10;
        int pageLevel = Table<InstanceData>.me.Require(Group + 100 * page + 11).NeedLevel;
        Refuse.If(player.TeamLevel < pageLevel, $"This trial opens at team level {pageLevel}.");
        int difficultyLevel = DifficultyLevels[difficulty - 1];
        Refuse.If(player.TeamLevel < difficultyLevel, $"This difficulty opens at team level {difficultyLevel}.");
        Refuse.If(player.TeamLevel < stage.NeedLevel, $"This stage opens at team level {stage.NeedLevel}.");
        Refuse.If(AttemptsLeft(player) < times, "No trial attempts are left today.");
        Refuse.If(call.Wallet.Balance(Currency.Stamina) < stage.ConsumeVigour * times, "Not enough stamina.");
    }

    /// <summary>The attempts of a day, with those bought or given besides, less those used.</summary>
    public static int AttemptsLeft(Player player) =>
        Table<InstanceData>.me.Require(First).DailyTimes
        + player.Ext.ExtTimes.GetValueOrDefault(Kind)
        - player.Instance.DailyInstanceTimes.GetValueOrDefault(Group);

    /// <summary>Takes the stamina and the attempts that so many wins cost, and pays the team's experience and coins.</summary>
    public static void Pay(PlayerCall call, InstanceData stage, int wins = 1) => PayOn(call, stage, Group, wins);

    /// <summary>The same, with the attempts counted under the key given.</summary>
    internal static void PayOn(PlayerCall call, InstanceData stage, int key, int wins)
    {
        UseAttempts(call, stage, key, wins);
        call.Team.GainExp(stage.Exp * wins);
        call.Wallet.Gain(Currency.Coin, stage.Coin * wins);
    }

    /// <summary>Takes the stamina of so many plays of the stage, and counts them under the key given.</summary>
    internal static void UseAttempts(PlayerCall call, InstanceData stage, int key, int plays)
    {
        var times = call.Player.Instance.DailyInstanceTimes;
        call.Wallet.Spend(Currency.Stamina, stage.ConsumeVigour * plays);
        byte used = (byte)(times.GetValueOrDefault(key) + plays);
        times[key] = used;
        call.Send(MsgId.ACK_REFTIME_CHANGE, new RefTimesChange { RefId = key, Value = used });
    }

    internal static readonly StageMode Mode = new(Named, CheckEntry, (call, stage, wins) => Pay(call, stage, wins));

    [Route(ReqURL.TRIAL_START)]
    private static void Start(
        PlayerCall call,
        int type,
        int cid,
        int index,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    )
    {
        var mode = ModeOf(cid, index);
        ClientFought.Start(call, mode, mode.Named(type, cid, index), heros, animals, ba, helps);
    }

    [Route(ReqURL.TRIAL_FINISH)]
    private static void Finish(PlayerCall call, int type, int cid, int index, [Range(0, StageRules.AllStars)] int star)
    {
        var mode = ModeOf(cid, index);
        ClientFought.Finish(call, mode, mode.Named(type, cid, index), star);
    }

    /// <summary>A level of an activity instance comes by the trials' requests with a stage number alone.</summary>
    private static StageMode ModeOf(int cid, int index) =>
        ActivityInstances.IsNamed(cid, index) ? ActivityInstances.Mode : Mode;

    /// <summary>From VIP 5 a trial can be swept, with three stars below VIP 8.</summary>
    internal static void Sweep(PlayerCall call, int id, int n)
    {
        var stage = Named(id);
        CheckSweep(call.Player, stage, n, "trials");
        ClientFought.Sweep(call, Mode, stage, n);
    }

    /// <summary>The VIP rule of sweeping the trials and the beast lairs.</summary>
    internal static void CheckSweep(Player player, InstanceData stage, int n, string mode)
    {
        int stars = player.Instance.Instances.GetValueOrDefault(stage.Id);
        Refuse.If(player.Vip < VipToSweep, $"Sweeping the {mode} opens at VIP{VipToSweep}.");
        Refuse.Unless(
            StageRules.CanSweep(stars, player.Vip),
            $"Win this stage with three stars to sweep it, or reach VIP{StageRules.VipToSweepWithoutStars}."
        );
        Refuse.If(
            n > 1 && player.Vip < StageRules.VipToSweepMany,
            $"Sweeping many times at once opens at VIP{StageRules.VipToSweepMany}."
        );
    }
}

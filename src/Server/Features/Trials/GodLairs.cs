using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The beast lairs: three lairs of six stages, led by god beasts, which share three attempts a day. More attempts are
/// bought with diamonds, as many a day as the VIP level allows.
/// </summary>
public static class GodLairs
{
    public const int Kind = (int)BattlePveType.GodAnimalType;

    /// <summary>The key under which the attempts of every lair, and those bought, are counted.</summary>
    public const int Group = Kind * StageId.KindSpan;

    public const int Lairs = 3;
    public const int StagesPerLair = 6;
    public const int AttemptsADay = 3;

    /// <summary>The row of the refresh costs that prices a purchase of attempts.</summary>
    private const int PriceRow = 1;

    public static InstanceData Named(int type, int cid, int index) =>
        StageGrid.Named(Kind, Lairs, StagesPerLair, type, cid, index);

    public static InstanceData Named(int id) => Named(StageId.Kind(id), StageId.Chapter(id), StageId.Number(id));

    public static bool IsLair(int id) => StageId.Kind(id) == Kind;

    public static void CheckEntry(PlayerCall call, InstanceData stage, int times = 1)
    {
        var player = call.Player;
        int lairLevel = Table<InstanceData>.me.Require(stage.Id - StageId.Number(stage.Id) + 1).NeedLevel;
        Refuse.If(player.TeamLevel < lairLevel, $"This lair opens at team level {lairLevel}.");
        Refuse.If(player.TeamLevel < stage.NeedLevel, $"This stage opens at team level {stage.NeedLevel}.");
        Refuse.If(AttemptsLeft(player) < times, "No lair attempts are left today.");
        Refuse.If(call.Wallet.Balance(Currency.Stamina) < stage.ConsumeVigour * times, "Not enough stamina.");
    }

    public static int AttemptsLeft(Player player) =>
        AttemptsADay
        + player.Ext.ExtTimes.GetValueOrDefault(Kind)
        - player.Instance.DailyInstanceTimes.GetValueOrDefault(Group);

    /// <summary>Pays as the trials do, with the attempts of every lair counted under one key.</summary>
    public static void Pay(PlayerCall call, InstanceData stage, int wins = 1) => Trials.PayOn(call, stage, Group, wins);

    internal static readonly StageMode Mode = new(Named, CheckEntry, (call, stage, wins) => Pay(call, stage, wins));

    [Route(ReqURL.GODANIMAL_START)]
    private static void Start(
        PlayerCall call,
        int type,
        int cid,
        int index,
        int[] heros,
        int[] animals,
        int ba,
        int[] helps
    ) => ClientFought.Start(call, Mode, Named(type, cid, index), heros, animals, ba, helps);

    [Route(ReqURL.GODANIMAL_FINISH)]
    private static void Finish(
        PlayerCall call,
        [Range(0, StageRules.AllStars)] int star,
        int type,
        int cid,
        int index
    ) => ClientFought.Finish(call, Mode, Named(type, cid, index), star);

    internal static void Sweep(PlayerCall call, int id, int n)
    {
        var stage = Named(id);
        Trials.CheckSweep(call.Player, stage, n, "beast lairs");
        ClientFought.Sweep(call, Mode, stage, n);
    }

    /// <summary>One more attempt for today, at the price of the purchases made so far.</summary>
    /// <param name="id">The first lair stage, which names the lairs' attempts.</param>
    [Route(ReqURL.GODANIMAL_BUY_TIMES)]
    private static void BuyAttempt(PlayerCall call, int id)
    {
        Refuse.Unless(id == Group + 101, "There is no such stage.");
        var player = call.Player;
        var resets = player.Instance.HighInstanceResetTimes;
        int bought = resets.GetValueOrDefault(Group);
        Refuse.Unless(bought < player.Allowances().Animal, "Your VIP level allows no more lair attempts today.");
        var prices = Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney;
        call.Wallet.Spend(Currency.Diamond, prices[Math.Min(bought, prices.Length - 1)]);

        resets[Group] = bought + 1;
        player.Ext.ExtTimes[Kind] = player.Ext.ExtTimes.GetValueOrDefault(Kind) + 1;
        call.Send(MsgId.ACK_HIGH_INSTANCE_RESET_TIMES, new InstanceResetTime { Value = bought + 1 });
        call.Send(MsgId.ACK_EVENT_EXT_TIMES, player.Ext);
    }

    /// <summary>Attempts bought are for the day they were bought on.</summary>
    [Listener]
    private static void ForgetPurchases(PlayerCall call, DayBegan _)
    {
        call.Player.Ext.ExtTimes.Remove(Kind);
        call.Player.Instance.HighInstanceResetTimes.Remove(Group);
    }
}

namespace Lanternfall.Server;

/// <summary>
/// The player's records of the welfare events that run in rounds: which round each belongs to, so that a new round
/// starts its record afresh, and sends it, with the request that first sees it.
/// </summary>
internal static class EventRounds
{
    /// <summary>The kinds of the event table that keep a record of the player's own.</summary>
    public const int DiamondSpending = 105;
    public const int CoinSpending = 106;
    public const int DailyRecharge = 107;
    public const int GrandSummoning = 108;
    public const int VipOffers = 114;
    public const int RechargeTotal = 115;

    private static readonly int[] Kinds =
    [
        DiamondSpending,
        CoinSpending,
        DailyRecharge,
        GrandSummoning,
        VipOffers,
        RechargeTotal,
    ];

    [Listener]
    private static void StartNewRounds(PlayerCall call, PlayerArrived _)
    {
        foreach (int kind in Kinds)
        {
            int round = EventLists.RoundOf(call, kind)?.Id ?? 0;
            if (call.PeekState<RoundsHeld>().Rounds.GetValueOrDefault(kind) == round)
                continue;
            call.State<RoundsHeld>().Rounds[kind] = round;
            Restart(call, kind);
        }
    }

    /// <summary>The round of a kind that runs now; a claim of another round's rewards, or of none, is refused.</summary>
    public static EventData Running(PlayerCall call, int kind, int rewardParam)
    {
        var round = EventLists.RoundOf(call, kind) ?? throw new Refusal("This event is not running now.");
        Refuse.If(round.RewardParam != rewardParam, "These rewards belong to another round of the event.");
        return round;
    }

    /// <summary>Whether a round of the kind runs now, so that what the player does counts towards it.</summary>
    public static bool IsRunning(PlayerCall call, int kind) => EventLists.RoundOf(call, kind) is not null;

    public static void SendProgress(PlayerCall call, MsgId message, RewardRecord record) =>
        call.Send(message, new EventTongYong { Count = record.Count, Bit = record.Bit });

    public static void SendDaily(PlayerCall call)
    {
        var daily = call.Player.Event.DailyReward;
        call.Send(
            MsgId.ACK_DAILYCHARGE,
            new DailyPayData
            {
                Count = daily.Count,
                Num = daily.Num,
                Bit = daily.Bit,
            }
        );
    }

    private static void Restart(PlayerCall call, int kind)
    {
        var events = call.Player.Event;
        switch (kind)
        {
            case DailyRecharge:
                events.DailyReward = new();
                SendDaily(call);
                break;
            case VipOffers:
                events.LimitItemVIPCount = [];
                call.Send(MsgId.ACK_EVENT_LIMITVIPDISCOUNT, new FrameChangedFb { FPs = [] });
                break;
            default:
                var (message, record) = Progress(events, kind);
                (record.Count, record.Bit) = (0, 0);
                SendProgress(call, message, record);
                break;
        }
    }

    public static (MsgId Message, RewardRecord Record) Progress(Event events, int kind) =>
        kind switch
        {
            DiamondSpending => (MsgId.ACK_EVENT_USEDIAMOND, events.UseDiam),
            CoinSpending => (MsgId.ACK_EVENT_USECOIN, events.UseCoin),
            GrandSummoning => (MsgId.ACK_EVENT_DIAMONDROLL, events.DiamRoll),
            _ => (MsgId.ACK_EVENT_RECHARGE, events.AllCharge),
        };

    /// <summary>The round that each record belongs to, by kind; 0 while none runs.</summary>
    private sealed class RoundsHeld
    {
        public Dictionary<int, int> Rounds { get; set; } = [];
    }
}

namespace Lanternfall.Server;

/// <summary>
/// The events that the stand-in configures itself. Each kind runs round after round from the world's opening; the
/// player is sent each kind's running or next round, and when a new round begins its progress starts from nothing.
/// </summary>
public static class ConfiguredEvents
{
    private const int SecondsPerHour = 3600;

    /// <summary>The round of each kind that the player was last told of, and whether it had begun.</summary>
    internal sealed class Seen
    {
        public Dictionary<int, int> Rounds { get; set; } = [];
    }

    /// <summary>A round of a kind: its number and its window in server seconds.</summary>
    public readonly record struct Round(int Number, long Start, long End)
    {
        public bool IsRunning(long now) => Start <= now && now < End;
    }

    [Route(ReqURL.CFGEVENT_INFO)]
    private static void Configured(PlayerCall call)
    {
        var info = new CFEventInfo { EDropRate = DropBoosts.Announced(call.Now) };
        foreach (var kind in ConfiguredSheet.Kinds)
            info.CnfEvets[kind.Kind] = Record(kind, RoundOf(call, kind));
        call.Send(MsgId.ACK_EVENT_CFGEVENTINFO, info);
    }

    /// <summary>The first reply after a round changes tells the client, and starts its progress afresh.</summary>
    [Listener]
    private static void FollowRounds(PlayerCall call, PlayerArrived _)
    {
        foreach (var kind in ConfiguredSheet.Kinds)
        {
            var round = RoundOf(call, kind);
            var mark = round.Number * 2 + (round.IsRunning(call.Now) ? 1 : 0);
            var seen = call.PeekState<Seen>().Rounds;
            if (seen.TryGetValue(kind.Kind, out var before) && before == mark)
                continue;
            var isNew = !seen.ContainsKey(kind.Kind) || before / 2 != round.Number;
            call.State<Seen>().Rounds[kind.Kind] = mark;
            if (isNew)
                ConfiguredProgress.Begin(call, kind.Kind);
            if (round.IsRunning(call.Now))
                ConfiguredProgress.Started(call, kind.Kind);
            call.Send(MsgId.ACK_EVENT_OPENCFGEVENTACTIVE, new CFGwelfareInfo { EWel = Record(kind, round) });
        }
    }

    /// <summary>The round of a kind that runs now, or else the next one.</summary>
    public static Round RoundOf(PlayerCall call, ConfiguredKind kind) => RoundAt(kind, call.Player.OpenTime, call.Now);

    public static Round RoundAt(ConfiguredKind kind, long opened, long now)
    {
        var first = opened + (long)kind.Offset * SecondsPerHour;
        var period = (long)kind.Period * SecondsPerHour;
        var number = now < first ? 0 : (int)((now - first) / period);
        var start = first + number * period;
        if (now >= start + (long)kind.Length * SecondsPerHour)
            (number, start) = (number + 1, start + period);
        return new(number, start, start + (long)kind.Length * SecondsPerHour);
    }

    /// <summary>Whether a round of this kind runs now.</summary>
    public static bool IsRunning(PlayerCall call, int kind) =>
        RoundOf(call, ConfiguredSheet.Of(kind)).IsRunning(call.Now);

    /// <summary>Refuses a request of an event that is not running.</summary>
    public static void RequireRunning(PlayerCall call, int kind) =>
        Refuse.Unless(IsRunning(call, kind), "The event is not running now.");

    private static ConfEvent Record(ConfiguredKind kind, Round round) =>
        new()
        {
            Id = kind.Kind,
            StartTime = round.Start,
            EndTime = round.End,
            Desc = kind.Desc,
            CardId = kind.CardId,
            NeedDiamond = kind.NeedDiamond,
            Reward = kind.Tiers.ToDictionary(
                tier => tier.Id,
                tier => new ConsumGift
                {
                    Id = tier.Id,
                    Count = tier.Count,
                    Reward = tier.Reward,
                }
            ),
            Reward2 = kind
                .Rolls.Index()
                .ToDictionary(
                    roll => roll.Index + 1,
                    roll => new FineSisterGift
                    {
                        Id = roll.Index + 1,
                        NDiamond = roll.Item.Cost,
                        MDiamond = roll.Item.MostWon,
                    }
                ),
            Exchange = kind.Offers.ToDictionary(
                offer => offer.Id,
                offer => new ExchangeGift
                {
                    ID = offer.Id,
                    LimitTimes = offer.Limit,
                    NeedRes = offer.Costs,
                    TargetRes = offer.Goods,
                }
            ),
        };
}

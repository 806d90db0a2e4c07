using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The Contest of Might: while a round runs, keepers and rivals are ranked by power, each power goal pays once, and
/// when the round ends each account's place pays its range's rewards by letter.
/// </summary>
internal static class PowerContest
{
    private const int ContestType = 113;
    private const int RankRewards = 1;
    private const int PowerRewards = 2;
    private const int Shown = 50;
    private const int Placed = 100;
    private const int Unplaced = -1;
    private const int Claimed = 1;

    /// <summary>The round whose goals the player's record counts, and the last round whose place was paid.</summary>
    internal sealed class Rounds
    {
        public int Counting { get; set; }
        public int Paid { get; set; }
    }

    [Route(ReqURL.FP_TOP)]
    private static void Top(PlayerCall call)
    {
        var ranked = Rankings.ByPower(call);
        var place = PlaceOf(call, ranked);
        call.Send(
            MsgId.ACK_FP_EVENT_TOP_LIST,
            new EventFpListData
            {
                FPPos = place is >= 1 and <= Placed ? place : Unplaced,
                FPList =
                [
                    .. ranked
                        .Take(Shown)
                        .Select(row => new EventFp
                        {
                            FP = row.Fp,
                            Player = new PvpData
                            {
                                Pid = (int)row.Pid,
                                Head = row.Head,
                                Frame = row.Frame,
                                Nick = row.Nick,
                                TeamLevel = row.Level,
                                FP = row.Fp,
                            },
                        }),
                ],
            }
        );
    }

    [Route(ReqURL.GAIN_FP)]
    private static void Claim(PlayerCall call, int id)
    {
        Refuse.If(EventLists.RoundOf(call, ContestType) is null, "The contest is not running now.");
        var row = Table<EventFpData>.me.GetById(id);
        Refuse.Unless(row is { Type: PowerRewards }, "There is no such reward.");
        var claims = call.Player.Event.FPRewards;
        Refuse.If(claims.GetValueOrDefault(id) == Claimed, "You have already claimed that.");
        Refuse.If(call.Player.HistoryFp < row.StartPoint, "Your power has not reached that yet.");
        call.Grant(row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5);
        claims[id] = Claimed;
        call.Send(MsgId.ACK_FP_EVENT, new FPRewardData { FPRewards = claims });
    }

    /// <summary>A new round's goals start from nothing, and a round that has ended pays the place held at its end.</summary>
    [Listener]
    private static void FollowRounds(PlayerCall call, PlayerArrived _)
    {
        // The rounds are looked at first, and reached only when one has turned.
        if (EventLists.RoundOf(call, ContestType) is { } running && call.PeekState<Rounds>().Counting != running.Id)
        {
            call.State<Rounds>().Counting = running.Id;
            if (call.Player.Event.FPRewards.Count > 0)
            {
                call.Player.Event.FPRewards.Clear();
                call.Send(MsgId.ACK_FP_EVENT, new FPRewardData());
            }
        }
        var bases = EventLists.BasesOf(call);
        if (
            EventCalendar.LastEnded(ContestType, call.Now, bases) is not { } ended
            || call.PeekState<Rounds>().Paid == ended.Id
        )
            return;
        call.State<Rounds>().Paid = ended.Id;
        if (EventWindow.Span(ended, bases) is not { } span || call.Player.User.CreateTime >= span.End)
            return;
        PayPlace(call, PlaceOf(call, Rankings.ByPower(call)));
    }

    private static void PayPlace(PlayerCall call, int place)
    {
        var prize = Table<EventFpData>
            .me.GetAllDataList()
            .FirstOrDefault(row => row.Type == RankRewards && row.StartPoint <= place && place <= row.EndPoint);
        if (prize is null)
            return;
        call.SendLetter(
            "The Contest of Might",
            $"The contest is over, keeper, and you ended it in place {place}. The harbour sends your prize.",
            new[] { prize.Reward1, prize.Reward2, prize.Reward3, prize.Reward4, prize.Reward5 }.Select(Reward.Of)
        );
    }

    private static int PlaceOf(PlayerCall call, List<RankData> ranked) =>
        ranked.FindIndex(row => row.Pid == call.Player.User.Pid) + 1;
}

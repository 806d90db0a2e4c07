/*
 * Pays out carnival tasks one claim at a time. Claim checks that the event is running, that the
 * task's day has come, that it is unclaimed and that its condition is met, then grants the rewards
 * and marks the task in the player's records. Those same records then decide whether the final
 * letter is due.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Server;

/// <summary>
/// The first week's carnival: a task of a day already reached, whose condition the player meets, pays its rewards once.
/// Once every task is claimed, the great prize comes by letter.
/// </summary>
internal static class Carnival
{
    private const int CarnivalType = 112;
    private const int FinalDiamonds = 300;
    private const int FinalSummons = 202;
    private const int FinalSummonsCount = 3;

    [Route(ReqURL.CARNIVAL_GET)]
    private static void Claim(PlayerCall call, int id)
    {
        Refuse.If(EventLists.RoundOf(call, CarnivalType) is null, "The carnival is over.");
        var task = Table<CarnivalData>.me.GetOrRefuse(id, "There is no such task.");
        var records = call.Player.Event.Carnivals;
        // A task of day 3 is refused while DayOf still gives 2, even if its condition is already
        // met.
        Refuse.If(
            task.Day > CarnivalRules.DayOf(call.Player.User.CreateTime, call.Now),
            "That task opens on a later day of the carnival."
        );
        Refuse.If(records.ContainsKey(id), "You have already claimed that.");
        Refuse.Unless(CarnivalRules.IsMet(call.Player, task), "That task is not done yet.");

        call.Grant(task.Reward1, task.Reward2, task.Reward3, task.Reward4, task.Reward5);
        records[id] = CarnivalRules.Claimed;
        call.Send(MsgId.ACK_CARNIVAL, new CarnivalMsg { Carnivals = records });
        // This looks at the records after the present claim is marked, so the last open task
        // triggers the letter in the same request. A repeated claim is refused above and cannot
        // reach this point again.
        if (
            Table<CarnivalData>
                .me.GetAllDataList()
                .All(row => records.GetValueOrDefault(row.Id) == CarnivalRules.Claimed)
        )
            call.SendLetter(
                "The carnival's great prize",
                "Every task of the carnival is done, keeper. The whole harbour turned out to cheer, and sends you this.",
                new Reward(RewardType.Diamond, 0, FinalDiamonds),
                new Reward(RewardType.Item, FinalSummons, FinalSummonsCount)
            );
    }
}

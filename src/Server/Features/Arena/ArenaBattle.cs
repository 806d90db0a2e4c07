namespace Lanternfall.Server;

/// <summary>
/// The challenge fought last, which the client reports once it has replayed it. Everything was settled at the start;
/// the report only tells the client what came of it, so that leaving a battle early changes nothing.
/// </summary>
public class ArenaBattle
{
    public long Pid { get; set; }
    public bool IsOpen { get; set; }
    public bool Won { get; set; }

    /// <summary>The challenger's place before the battle.</summary>
    public int SelfPos { get; set; }

    /// <summary>The place of the keeper challenged.</summary>
    public int TargetPos { get; set; }

    /// <summary>The notice of a new best rank, when the battle brought one.</summary>
    public ArenaHistoryTop? Best { get; set; }

    public void Settle(long pid, bool won, int selfPos, int targetPos, ArenaHistoryTop? best) =>
        (Pid, IsOpen, Won, SelfPos, TargetPos, Best) = (pid, true, won, selfPos, targetPos, best);

    /// <summary>Reports the challenge to the client once, and refuses it when it is over or was never begun.</summary>
    internal void Report(PlayerCall call, long pid, MsgId finished, MsgId newBest)
    {
        Refuse.Unless(IsOpen && Pid == pid, "That challenge is over, or was never begun.");
        IsOpen = false;
        call.Send(
            finished,
            new ArenaBattleFinish
            {
                BattleWin = Won,
                SelfPos = SelfPos,
                TargetPos = TargetPos,
            }
        );
        if (Best is { } best)
            call.Send(newBest, best);
    }
}

/// <summary>A challenge was fought, won or lost.</summary>
internal sealed record ArenaDuelFought;

/// <summary>Diamonds for each place by which a keeper betters the best rank ever held.</summary>
internal static class BestRanks
{
    private const double Rate = 30;

    /// <summary>Pays for the places gained, and gives the notice; none when the best rank stands.</summary>
    /// <param name="before">The best position before, counted from 0.</param>
    /// <param name="after">The best position now.</param>
    public static ArenaHistoryTop? Improve(PlayerCall call, int before, int after)
    {
        if (after >= before)
            return null;
        int diamonds = DiamondsFor(before, after);
        call.Wallet.Gain(Currency.Diamond, diamonds);
        return new()
        {
            CurPos = after + 1,
            Diff = before - after,
            Diamond = diamonds,
        };
    }

    /// <summary>Worth more near the top: the places gained, weighed by the new rank's square root.</summary>
    public static int DiamondsFor(int before, int after) =>
        Math.Max(1, (int)Math.Round((before - after) * Rate / Math.Sqrt(after + 1)));
}

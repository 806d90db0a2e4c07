using Lanternfall.Rules.Messages;

namespace Lanternfall.Driver;

/// <summary>
/// The known ways in which a replay can end otherwise than the live battle that recorded it. A scenario that plays
/// into one names it; any other difference between the client's battle and the stand-in's fails the scenario.
/// </summary>
public enum ReplayLimit
{
    /// <summary>The record says when a big skill was shot: one that waited as a round ran out is shot a round later.</summary>
    SkillWaitingAsRoundEnds,

    /// <summary>The same, for a big skill that waited as the campaign charged its monsters.</summary>
    SkillWaitingAsMonstersCharge,
}

public sealed partial class Playthrough
{
    /// <summary>What the client and the stand-in write of a battle that they ended otherwise.</summary>
    private static readonly string[] DifferenceTexts =
    [
        ReplayDiffers,
        "m_pvpCurResultData != m_pvpServerResultData",
        "clientPveResultData != serverPveResultData",
    ];

    private const string ReplayDiffers = "The client's replay of a battle ended otherwise than the stand-in's";

    private readonly HashSet<Server.BattleReport> _reportsSeen = [];
    private int _reportsSent;

    /// <summary>Lets the client's battles end otherwise than the stand-in's, for a scenario that plays into this limit.</summary>
    public void Tolerate(ReplayLimit limit)
    {
        Log.Info($"The scenario plays into a known limit of replays: {limit}.");
        foreach (var text in DifferenceTexts)
            Tolerate(text);
    }

    /// <summary>Each report that the client sends is read back from the stand-in's list, and is a fault.</summary>
    private void WatchBattleReports()
    {
        int sent = Network.CountOf(ReqURL.BATTLE_VERIFY);
        if (sent == _reportsSent)
            return;
        _reportsSent = sent;
        foreach (var report in Server.BattleReports.Where(_reportsSeen.Add))
            ReportFault($"{ReplayDiffers}: {report}");
    }
}

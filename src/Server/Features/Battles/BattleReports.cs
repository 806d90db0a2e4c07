using Lanternfall.Battle;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Server;

/// <summary>
/// A client whose replay of a battle ended otherwise than the server's own reports it with its own result. Nothing
/// else changes and nothing is answered: the report is logged, and the latest are kept for whoever looks into it.
/// </summary>
internal static class BattleReports
{
    [Route(ReqURL.BATTLE_VERIFY)]
    private static void Verify(PlayerCall call, BattleType type, long target, string result)
    {
        Refuse.Unless(
            ServerBattle.IsServerResolved(type)
                || type is BattleType.BattleType_LabourIns or BattleType.BattleType_WorldBoss,
            "The server does not decide that kind of battle."
        );
        BattleReport report = new(call.Now, call.Player.User.Pid, type, target, result);
        call.World<BattleReportLog>().Keep(report);
        call.Options.Log($"A replay differs from the server's battle: {report}");
    }
}

/// <summary>What a client reported of one battle. <c>Result</c> is the client's own result, as JSON.</summary>
public sealed record BattleReport(long Time, long Pid, BattleType Type, long Target, string Result)
{
    /// <summary>How many reports the server keeps.</summary>
    public const int Kept = 16;

    public override string ToString() => $"player {Pid}, {Type}, target {Target}, the client's result {Result}";
}

/// <summary>The latest reports of all players, oldest first.</summary>
internal sealed class BattleReportLog
{
    public List<BattleReport> Reports { get; set; } = [];

    public void Keep(BattleReport report)
    {
        Reports.Add(report);
        Reports.RemoveRange(0, Math.Max(Reports.Count - BattleReport.Kept, 0));
    }
}

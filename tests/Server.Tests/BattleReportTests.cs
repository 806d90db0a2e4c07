/*
 * Checks how the server takes a client's report of a battle it fought: an accepted report is
 * answered with an empty body and put in a list that keeps only the latest ones. Report builds the
 * form for an arena battle, and the tests read the list back through Server.BattleReports. The
 * length limits of form texts are checked here too, since a battle's result may be much longer
 * than a login name.
 */
using Lanternfall.Battle;

namespace Lanternfall.Server.Tests;

public sealed class BattleReportTests : ServerTest
{
    /// <summary>
    /// The result is JSON or long text, so it is escaped to pass as a single form value.
    /// </summary>
    private static string Report(int target, string result) =>
        $"type={(int)BattleType.BattleType_Arena}&target={target}&result={Uri.EscapeDataString(result)}";

    [Fact]
    public void AReportIsAnsweredWithNothingAndOnlyTheLatestAreKept()
    {
        var result = MsgJson.JsonSerializeObject(new PVPBattleResultData { Self = [new() { Id = 1001, Hp = 7 }] });
        // Two more than the list holds, with the target as a running number, so that the targets
        // show which reports were dropped.
        for (int target = 1; target <= BattleReport.Kept + 2; target++)
            Assert.Equal("", Client.PostText(ReqURL.BATTLE_VERIFY, Report(target, result)));

        var reports = Server.BattleReports;
        Assert.Equal(BattleReport.Kept, reports.Count);
        // Targets 1 and 2 have made room, so the oldest report left is number 3.
        Assert.Equal(
            (BattleType.BattleType_Arena, FirstLogin.User.Pid, 3L, result),
            (reports[0].Type, reports[0].Pid, reports[0].Target, reports[0].Result)
        );
        Assert.Equal(BattleReport.Kept + 2, reports[^1].Target);
        // A report is only noted: it pays no diamonds.
        Assert.Equal(FirstLogin.Diamond, Saved.Diamond);

        var campaign = $"type={(int)BattleType.BattleType_None}&target=1&result={Uri.EscapeDataString(result)}";
        Assert.Equal(
            "The server does not decide that kind of battle.",
            Client.Post(ReqURL.BATTLE_VERIFY, campaign).Refusal.Desc
        );
        // The refused campaign report was not added, so the last one is still from the loop.
        Assert.Equal(BattleReport.Kept + 2, Server.BattleReports[^1].Target);
    }

    [Theory]
    [InlineData("result", 16 * 1024, true)]
    [InlineData("result", 16 * 1024 + 1, false)]
    [InlineData("uid", 65, false)]
    public void TheTextsOfABattleMayBeLongerThanOthers(string parameter, int length, bool isAccepted)
    {
        string text = new('7', length);
        var reply =
            parameter == "result"
                ? Client.PostText(ReqURL.BATTLE_VERIFY, Report(1, text))
                : Client.PostText(ReqURL.LOGIN, $"uid={text}&keysum={Key}");

        Assert.Equal(isAccepted, !reply.Contains("is out of range"));
        // A text that is too long is turned away before anything is stored, and a login never adds
        // a report.
        Assert.Equal(isAccepted ? 1 : 0, Server.BattleReports.Count);
    }
}

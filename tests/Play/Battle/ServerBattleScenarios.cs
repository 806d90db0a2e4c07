using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>Battles that the stand-in computes, and the client replays from the same record.</summary>
public sealed class ServerBattleScenarios
{
    private const int Level = 60;
    private const int God = 100003;
    private const int LongStage = 10210;

    /// <summary>
    /// Arena sides use all six, and Replay counts on that; the boss battle takes only the first
    /// five.
    /// </summary>
    private static readonly int[] Six = [1031, 1001, 1010, 1002, 1003, 1020];

    private static BattleClient Battle => BattleClient.me;
    private static BattleManageController Manager => BattleManageController.Instance;

    [Fact]
    public Task A_rival_fought_on_the_stand_in_ends_alike_when_the_client_replays_it() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Veteran);
            Assert.True(game.Panel<UiMain>().IsVisible());
            // No outcome is written down for either seed. The expected end is taken from the
            // server's own WinBattle, so a change of rules does not break the scenario as long as
            // both sides follow it.
            foreach (ulong seed in (ulong[])[3, 41])
            {
                var (sides, server) = FightOnServer(game, RivalNear(Level - 28), seed);
                // A fight in which nobody falls would prove little, so at least one card must have
                // died.
                Assert.Contains(server.Self.Concat(server.Target), card => card.Hp == 0);

                var ends = Replay(game, sides, server);
                Assert.Equal(server.WinBattle ? BattleResultType.BattleSucceed : BattleResultType.BattleFailed, ends);
                var difference = "";
                Assert.True(
                    PVPBattleResultData.IsEqual(Manager.m_pvpCurResultData, server, ref difference),
                    difference
                );
            }
            // The client sends this request only when results differ, so two matching replays must
            // leave the count at zero.
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));
        });

    [Fact]
    public Task A_replay_that_ends_otherwise_is_reported_and_fails_the_scenario_unless_it_names_a_known_limit() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Veteran);
            var (sides, server) = FightOnServer(game, RivalNear(Level - 28), seed: 3);
            // Only the result is altered, not the sides, so the client fights the same battle,
            // counts its own steps and comes out one short of this.
            server.TotalSteps++;

            var seen = Assert.Throws<PlaythroughException>(() => Replay(game, sides, server));
            Assert.Contains("m_pvpCurResultData != m_pvpServerResultData", seen.Message);
            // The mismatch fails the scenario twice: first inside the replay through the client's
            // own message, then here, once time has passed and the report has reached the server.
            // Both must be caught.
            var reported = Assert.Throws<PlaythroughException>(() => game.Wait(1));
            Assert.Contains("ended otherwise than the stand-in's", reported.Message);
            var report = Assert.Single(game.Server.BattleReports);
            Assert.Equal(
                (BattleType.BattleType_Arena, UserData.Player.User.Pid, 0L),
                (report.Type, report.Pid, report.Target)
            );
            Assert.Equal(MsgJson.JsonSerializeObject(Manager.m_pvpCurResultData), report.Result);

            // A scenario that plays into a known limit names it. Here the server's result was altered instead.
            game.Tolerate(ReplayLimit.SkillWaitingAsRoundEnds);
            Replay(game, sides, server);
            game.Wait(1);
            // One report from each replay: Tolerate stops the failure, but the report is still
            // sent.
            Assert.Equal(2, game.Server.BattleReports.Count);
            Assert.Equal(2, game.Network.CountOf(ReqURL.BATTLE_VERIFY));
        });

    [Fact]
    public Task A_boss_fought_by_the_player_is_fought_alike_on_the_stand_in_from_the_recorded_inputs() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, LongStage, level: 6, [.. Six[..5], God]));
            Playthrough.OpenHeroPlaces();
            var start = StageStart(game, LongStage, Six[..5]);
            // The type stands in two places, one in the start data for the client and one in the
            // record that the server fights from, and the two must agree.
            start.battleType = BattleType.BattleType_WorldBoss;
            start.pveData!.BattleType = (int)start.battleType;
            Manager.StartBattle(start, _ => { });
            game.UntilBattleBegins();
            game.FightByHand();

            PVEBattleResultData own = new();
            Battle.FillPVEBattleResult(own);
            Assert.NotEmpty(Manager.GetPVEManualQueue());
            // A copy made through JSON, so the server's fight cannot use up the manager's own
            // queue.
            start.pveData.Manuals = MsgJson.JsonDeserializeObject<Queue<ManualInputData>>(
                MsgJson.JsonSerializeObject(Manager.GetPVEManualQueue())
            );
            PVEBattleResultData server = new();
            game.Server.Edit(
                Playthrough.DefaultName,
                call => server = call.Fight(start.pveData, Manager.GetCallAnimalStep())
            );

            var difference = "";
            // The server's result is ready here because Edit has run its callback by the time it
            // returns.
            Assert.True(PVEBattleResultData.IsEqual(own, server, ref difference), difference);
            Assert.Contains(server.Roles, card => card.Hp == 0);
            // The fight must leave the inputs in the record it was given, not drain them.
            Assert.NotEmpty(start.pveData.Manuals);
        });

    /// <summary>A late-game player's six heroes and a spirit beast, all raised.</summary>
    private static void Veteran(PlayerCall call)
    {
        // Prepare comes before the line-up, which names the same heroes and beast. FightOnServer
        // later reads that line-up as the player's side.
        Playthrough.Prepare(call, nextStage: 10110, Level, [.. Six, God]);
        call.Player.Embattle = Lineups.Of(Six, God);
    }

    /// <summary>
    /// Takes the highest pid whose level is at least the one asked for, and throws if there is
    /// none. Callers pass 60 - 28 = 32.
    /// </summary>
    private static Player RivalNear(int level) =>
        Rivals.Get(Enumerable.Range(1, Rivals.Count).Last(pid => Rivals.LevelOf(pid) >= level));

    /// <summary>What a start reply carries: the record and the server's result, both through JSON.</summary>
    private static BattleStartData StageStart(Playthrough game, int stage, int[] heroes) =>
        game.StageStart(stage, heroes, God);

    private static (PVPServerBattleData Sides, PVPBattleResultData Server) FightOnServer(
        Playthrough game,
        Player rival,
        ulong seed
    )
    {
        string sides = "",
            result = "";
        game.Server.Edit(
            Playthrough.DefaultName,
            call =>
            {
                PVPServerBattleData fight = new()
                {
                    Self = BattleCards.Of(call.Player.Embattle, call.Player),
                    Target = BattleCards.Of(rival.Embattle, rival),
                    Seed = seed,
                    BattleType = (int)BattleType.BattleType_Arena,
                };
                // The record is turned into JSON only after the fight, so whatever Fight changes
                // in it travels to the client too.
                result = MsgJson.JsonSerializeObject(call.Fight(fight));
                sides = MsgJson.JsonSerializeObject(fight);
            }
        );
        return (
            MsgJson.JsonDeserializeObject<PVPServerBattleData>(sides),
            MsgJson.JsonDeserializeObject<PVPBattleResultData>(result)
        );
    }

    private static BattleResultType Replay(Playthrough game, PVPServerBattleData sides, PVPBattleResultData server)
    {
        // Stays null until the battle's callback sets it, which is what the wait at the end looks
        // for.
        BattleResultType? end = null;
        BattleStartData start = new()
        {
            battleType = BattleType.BattleType_Arena,
            pvpData = sides,
            pvpResultData = server,
        };
        // A duel is started from the arena. It puts the city's main panel away as it starts, before its stage has
        // loaded, by a switch that names that panel the current one.
        GameData.m_curPanelId = PanelID.ArenaPanel;
        Manager.StartBattle(start, over => end = over.battleResultType);
        Assert.False(PanelManage.Get<UiMain>().IsVisible());
        Assert.Equal(PanelID.MainPanel, GameData.m_curPanelId);
        game.UntilBattleBegins();
        // The player's line-up also holds the spirit beast, which is not counted among the heroes.
        Assert.Equal((6, 6), (Battle.Heroes.Count(), Battle.Enemies.Count()));
        game.FinishBattle();
        game.Until(() => end is not null, "the end of the replay");
        return end!.Value;
    }
}

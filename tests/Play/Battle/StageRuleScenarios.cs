using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;
using static Lanternfall.Play.StageForms;

namespace Lanternfall.Play;

/// <summary>The stand-in's rules for campaign battles, on the real tables.</summary>
public sealed class StageRuleScenarios
{
    /// <summary>
    /// StageForms cuts the id into its parts: 10101 goes out as type 1, cid 1, index 1, and 20101
    /// differs only in type 2.
    /// </summary>
    private const int First = 10101;
    private const int FirstElite = 20101;

    private static Player Player => UserData.Player;

    [Fact]
    public Task A_stage_pays_once_for_each_battle_won() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var stage = Table<InstanceData>.me.Require(First);
            var coins = Player.Coin;

            game.Refused(ReqURL.INSTANCE_FINISH, Finish(First, 3), "already over");
            game.Refused(ReqURL.INSTANCE_START, Start(First + 1), "Clear the stage before");
            game.Refused(ReqURL.INSTANCE_START, Start(FirstElite), "Finish ");
            game.Refused(ReqURL.INSTANCE_START, Start(40101), "no such stage");
            game.Refused(ReqURL.INSTANCE_START, Start(First, "0-0"), "at least one hero");
            game.Refused(ReqURL.INSTANCE_START, Start(First, "1031-1031"), "one place only");
            game.Refused(ReqURL.INSTANCE_START, Start(First, "1002"), "not recruited");
            // The same three starters are refused here and accepted after OpenHeroPlaces, so this
            // refusal is about places in the lineup and not about the stage.
            game.Refused(ReqURL.INSTANCE_START, Start(First), "not open yet");
            Playthrough.OpenHeroPlaces();

            Assert.Equal([MsgId.ACK_INSTANCE], Play(game, First, stars: 0).Select(message => message.MsgId));
            Assert.Empty(Player.Instance.Instances);

            var reply = Play(game, First, stars: 2);
            // The purse was read before the lost battle, so an exact match also proves that the
            // defeat paid no coins.
            Assert.Equal(coins + stage.Coin, Player.Coin);
            Assert.True(reply.Has(MsgId.ACK_TEAM_LEVEL));
            Assert.Equal(3, reply.ReadAll<CardLevelAndExp>(MsgId.ACK_LEVEL_AND_EXP).Count());
            game.Refused(ReqURL.INSTANCE_FINISH, Finish(First, 3), "already over");

            // Going back to an earlier stage neither lowers its stars, nor the progress, nor repeats its gift.
            Play(game, First + 1, stars: 3);
            // Counted before stage 1 is played again, so that nothing from the replay can help the
            // last check pass.
            var gifts = Player.Bag.Item[stage.FirstDrop[0]];
            var again = game.Ask(ReqURL.INSTANCE_START, Start(First))
                .Require<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE);
            game.Ask(ReqURL.INSTANCE_FINISH, Finish(First, 1));
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(2, saved.Instance.Instances[First]);
            Assert.Equal([1, 2], saved.Instance.Chapter);
            Assert.DoesNotContain(stage.FirstDrop[0], again.DropPacks.DropPack1.Keys);
            Assert.True(gifts >= stage.FirstDropCount[0]);
        });

    [Fact]
    public Task Elite_attempts_and_stamina_run_out() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(30);
                Stages.ClearUpTo(call.Player, 10310);
                call.Player.Vigour.Value = 40;
            });
            for (var attempt = 0; attempt < 2; attempt++)
                Play(game, FirstElite, stars: 3);

            // A battle that is under way does not keep the last attempt for itself.
            game.Ask(ReqURL.INSTANCE_START, Start(FirstElite));
            game.Ask(ReqURL.INSTANCE_SWEEPNTM, ("id", FirstElite), ("n", 1));
            game.Refused(ReqURL.INSTANCE_FINISH, Finish(FirstElite, 3), "No attempts");

            // 36 of the 40 points went on two wins and one sweep. The 4 left are too few even for
            // an ordinary stage, which the last refusal needs.
            Assert.Equal(4, Player.Vigour.Value);
            game.Refused(ReqURL.INSTANCE_START, Start(FirstElite), "No attempts");
            game.Refused(ReqURL.INSTANCE_START, Start(First), "Not enough stamina");
        });

    [Fact]
    public Task Giving_up_and_starting_again_shows_the_same_drops() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call => Stages.ClearUpTo(call.Player, First));
            Playthrough.OpenHeroPlaces();
            // The defeats have to come before the wins, since a win changes the draw. The spread
            // runs all six at once and in order.
            string[] tries = [.. Enumerable.Range(0, 6).Select(_ => Drops(game, stars: 0))];
            Assert.Single(tries.Distinct());

            // Each win draws anew.
            string[] wins = [.. Enumerable.Range(0, 6).Select(_ => Drops(game, stars: 3))];
            // Two draws may come out alike, so more than one distinct result is enough; the first
            // of these starts still follows a defeat.
            Assert.True(wins.Distinct().Count() > 1, string.Join('\n', wins));
        });

    private static string Drops(Playthrough game, int stars)
    {
        var start = game.Ask(ReqURL.INSTANCE_START, Start(First))
            .Require<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE);
        game.Ask(ReqURL.INSTANCE_FINISH, Finish(First, stars));
        PanelManage.me.HideAll();
        return MsgJson.JsonSerializeObject(start.DropPacks);
    }

    private static List<MsgData> Play(Playthrough game, int stage, int stars) =>
        StageForms.Play(game, ReqURL.INSTANCE_START, ReqURL.INSTANCE_FINISH, stage, stars);
}

using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using static Lanternfall.Play.StageForms;

namespace Lanternfall.Play;

/// <summary>The stand-in's rules for the trials, on the real tables.</summary>
public sealed class TrialRuleScenarios
{
    private const int First = 60111;
    /// <summary>
    /// The id under which the attempts of the trials are counted: 60111 and 60112 both add to
    /// 60000.
    /// </summary>
    private const int Group = 60000;

    private static Player Player => UserData.Player;

    [Fact]
    public Task A_trial_pays_only_a_battle_won_and_shares_its_attempts() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(19);
                call.Player.Vigour.Value = 100;
            });
            Playthrough.OpenHeroPlaces();
            var stage = Table<InstanceData>.me.Require(First);
            var elite = game.Server.Read(Playthrough.DefaultName).Instance.HighChapter;
            // The later steps rest on these table values: level 19 is one short, three wins use up
            // the day, and 5 stamina is one too few.
            Assert.Equal((20, 3, 6), (stage.NeedLevel, stage.DailyTimes, stage.ConsumeVigour));

            game.Refused(ReqURL.TRIAL_START, Start(First), "opens at team level 20");
            game.Server.Edit(Playthrough.DefaultName, call => call.Team.RaiseTo(20));
            game.Refused(ReqURL.TRIAL_START, Start(First + 1), "opens at team level 21");
            game.Refused(ReqURL.TRIAL_START, Start(60211), "opens at team level 22");
            // Index 21 is refused for its difficulty, while 60115, index 15, names no stage at
            // all.
            game.Refused(ReqURL.TRIAL_START, Start(60121), "difficulty opens at team level 40");
            game.Refused(ReqURL.TRIAL_START, Start(60115), "no such stage");
            game.Refused(ReqURL.TRIAL_START, Start(10101), "no such stage");
            game.Refused(ReqURL.TRIAL_FINISH, Finish(First, 3), "already over");

            // A defeat sends no attempt, and neither stamina nor an attempt is taken.
            var lost = Play(game, First, stars: 0);
            Assert.False(lost.Has(MsgId.ACK_REFTIME_CHANGE));
            Assert.Equal(100, Player.Vigour.Value);
            Assert.Empty(Player.Instance.Instances);

            game.Ask(ReqURL.TRIAL_START, Start(First));
            game.Refused(ReqURL.TRIAL_FINISH, Finish(First, 4), "");
            // The refused claim of four stars left the battle open, so it can still be finished
            // without a new start.
            var won = game.Ask(ReqURL.TRIAL_FINISH, Finish(First, 2));
            PanelManage.me.HideAll();
            Assert.Equal(Group, won.Require<RefTimesChange>(MsgId.ACK_REFTIME_CHANGE).RefId);
            Assert.Equal(2, won.Require<InstanceFinish>(MsgId.ACK_INSTANCE).Star);
            Assert.True(Player.Bag.Item[stage.FirstDrop[0]] >= stage.FirstDropCount[0]);
            game.Refused(ReqURL.TRIAL_FINISH, Finish(First, 3), "already over");

            // The first-clear gift comes once, and the stars never fall.
            var gifts = Player.Bag.Item[stage.FirstDrop[0]];
            var again = game.Ask(ReqURL.TRIAL_START, Start(First))
                .Require<PVEBattleClientStartMsg>(MsgId.ACK_START_INSTANCE);
            Assert.DoesNotContain(stage.FirstDrop[0], again.DropPacks.DropPack1.Keys);
            game.Ask(ReqURL.TRIAL_FINISH, Finish(First, 1));
            PanelManage.me.HideAll();
            // A gain smaller than the gift passes, so this check fails only if a full gift's worth
            // came again.
            Assert.True(Player.Bag.Item[stage.FirstDrop[0]] - gifts < stage.FirstDropCount[0]);
            Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Instance.Instances[First]);

            // The attempts of every trial stage are one count.
            Play(game, First, stars: 3);
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(3, saved.Instance.Instances[First]);
            // Three wins, with 2, 1 and 3 stars, make 3; the defeat before them is not counted.
            Assert.Equal(3, saved.Instance.DailyInstanceTimes[Group]);
            Assert.Equal(elite, saved.Instance.HighChapter);
            game.Refused(ReqURL.TRIAL_START, Start(First), "No trial attempts");

            // Attempts bought or given besides count as the day's own; stamina is still needed for them.
            game.Server.Edit(
                Playthrough.DefaultName,
                call =>
                {
                    // The slot is the type digit of the stage id, 6 for trials. With one more
                    // attempt the refusal turns from attempts to stamina, which shows that the
                    // attempt was counted.
                    call.Player.Ext.ExtTimes[6] = 1;
                    call.Player.Vigour.Value = 5;
                }
            );
            game.Refused(ReqURL.TRIAL_START, Start(First), "Not enough stamina");
        });

    [Fact]
    public Task A_trial_is_swept_by_its_VIP_rule() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(21);
                call.Player.Vigour.Value = 100;
                call.Player.Instance.Instances[First] = 3;
                call.Player.Instance.Instances[First + 1] = 2;
            });
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(First), "opens at VIP5");
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vip = 5);
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(First + 1), "three stars");
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(First + 2), "three stars");

            var swept = game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(First));
            PanelManage.me.HideAll();
            Assert.Single(swept.Require<SweepResult>(MsgId.ACK_SWEEP_RESULT).Result);
            Assert.Equal(1, swept.Require<RefTimesChange>(MsgId.ACK_REFTIME_CHANGE).Value);
            // One attempt is used, so three more would make 4 of 3: the sweep is refused whole and
            // not cut down to the two left.
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(First, n: 3), "No trial attempts");

            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Vip = 8);
            // The stage still has two stars; at VIP 8 the same sweep that was refused at VIP 5
            // goes through.
            game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(First + 1));
            PanelManage.me.HideAll();
            Assert.Equal(2, game.Server.Read(Playthrough.DefaultName).Instance.DailyInstanceTimes[Group]);
        });

    [Fact]
    public Task A_practice_bout_pays_for_the_share_of_the_boss_taken() =>
        Scenario.Play(game =>
        {
            const int bout = 70101;
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(14);
                call.Player.Vigour.Value = 100;
            });
            Playthrough.OpenHeroPlaces();
            var stage = Table<InstanceData>.me.Require(bout);
            Assert.Equal((14, 2), (stage.NeedLevel, stage.DailyTimes));
            game.Refused(ReqURL.TRIAN_START, Start(70201), "opens at team level 16");
            // Two pages of six bouts: a bout at the last of them is named, one beside them is not.
            game.Refused(ReqURL.TRIAN_START, Start(70206), "opens at team level");
            // By the parts of the id: 70001 has cid 0, 70100 index 0, 70107 index 7, 70301 cid 3,
            // and 80101 is of another type.
            foreach (var outside in (int[])[70001, 70100, 70107, 70301, 80101])
                game.Refused(ReqURL.TRIAN_START, Start(outside), "no such stage");
            game.Refused(ReqURL.TRIAN_FINISH, Finish(bout, 60), "already over");

            var coins = Player.Coin;
            game.Ask(ReqURL.TRIAN_START, Start(bout));
            game.Refused(ReqURL.TRIAN_FINISH, Finish(bout, 101), "");
            // For a bout the star field carries the percentage of the boss taken, so 101 is
            // refused; here 60 is answered with 2 stars, and 85 below with 3.
            var first = game.Ask(ReqURL.TRIAN_FINISH, Finish(bout, 60));
            PanelManage.me.HideAll();
            // The count belongs to the page: 70101 is counted under 70100, where a trial or a lair
            // is counted under its whole type.
            Assert.Equal(70100, first.Require<RefTimesChange>(MsgId.ACK_REFTIME_CHANGE).RefId);
            Assert.Equal(2, first.Require<InstanceFinish>(MsgId.ACK_INSTANCE).Star);
            // The product has to come before the division: in whole numbers 60 / 100 is 0, while a
            // purse of 250 gives 250 * 60 / 100 = 150.
            Assert.Equal(coins + stage.Coin * 60 / 100, Player.Coin);
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(bout), "three stars");

            game.Ask(ReqURL.TRIAN_START, Start(bout));
            var second = game.Ask(ReqURL.TRIAN_FINISH, Finish(bout, 85));
            PanelManage.me.HideAll();
            Assert.Equal(3, second.Require<InstanceFinish>(MsgId.ACK_INSTANCE).Star);
            game.Refused(ReqURL.TRIAN_START, Start(bout), "No attempts");
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(bout), "No attempts");

            // Extra attempts serve both pages, and a sweep pays the whole purse.
            game.Server.Edit(Playthrough.DefaultName, call => call.Player.Ext.ExtTimes[7] = 1);
            // The edit was made to the server's account, so the purse is read there both before
            // and after the sweep.
            coins = game.Server.Read(Playthrough.DefaultName).Coin;
            game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(bout));
            PanelManage.me.HideAll();
            Assert.Equal(coins + stage.Coin, game.Server.Read(Playthrough.DefaultName).Coin);
        });

    [Fact]
    public Task Lair_attempts_are_bought_within_the_VIP_allowance() =>
        Scenario.Play(game =>
        {
            const int lair = 80101;
            game.LogInUnseen(prepare: call =>
            {
                call.Team.RaiseTo(22);
                call.Player.Vigour.Value = 100;
                call.Player.Vip = 6;
                call.Player.Diamond = 200;
            });
            Playthrough.OpenHeroPlaces();
            game.Refused(ReqURL.GODANIMAL_START, Start(80201), "opens at team level 24");
            // Three lairs of six stages: the last stage of the last lair is named, one beside them is not.
            game.Refused(ReqURL.GODANIMAL_START, Start(80306), "opens at team level");
            foreach (var outside in (int[])[80001, 80100, 80107, 80401, 70101])
                game.Refused(ReqURL.GODANIMAL_START, Start(outside), "no such stage");
            for (var attempt = 0; attempt < 3; attempt++)
            {
                game.Ask(ReqURL.GODANIMAL_START, Start(lair));
                var won = game.Ask(ReqURL.GODANIMAL_FINISH, Finish(lair, 3));
                PanelManage.me.HideAll();
                Assert.Equal(80000, won.Require<RefTimesChange>(MsgId.ACK_REFTIME_CHANGE).RefId);
            }
            game.Refused(ReqURL.GODANIMAL_START, Start(lair), "No lair attempts");

            // The spread runs both purchases here, in order, and keeps the count of bought
            // attempts after each; the checks below need them done.
            int[] spent =
            [
                .. Enumerable
                    .Range(0, 2)
                    .Select(_ =>
                    {
                        var reply = game.Ask(ReqURL.GODANIMAL_BUY_TIMES, ("id", lair));
                        Assert.True(reply.Has(MsgId.ACK_HIGH_INSTANCE_RESET_TIMES));
                        return reply.Require<Ext>(MsgId.ACK_EVENT_EXT_TIMES).ExtTimes[8];
                    }),
            ];
            Assert.Equal([1, 2], spent);
            // The two purchases took 150 of the 200. The next day's first one takes the remaining
            // 50, so the price is not flat and starts low again on the new day.
            Assert.Equal(50, game.Server.Read(Playthrough.DefaultName).Diamond);
            game.Refused(ReqURL.GODANIMAL_BUY_TIMES, [("id", lair)], "no more lair attempts");

            // The bought attempts are played as the day's own; the next day takes them back.
            game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(lair, n: 2));
            PanelManage.me.HideAll();
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(lair), "No lair attempts");
            game.Calendar.Advance(TimeSpan.FromDays(1));
            var next = game.Ask(ReqURL.GODANIMAL_BUY_TIMES, ("id", lair));
            // 1 and not 3: the two bought the day before are gone from the count.
            Assert.Equal(1, next.Require<Ext>(MsgId.ACK_EVENT_EXT_TIMES).ExtTimes[8]);
            Assert.Equal(0, game.Server.Read(Playthrough.DefaultName).Diamond);
        });

    private static UrlParam[] Sweep(int stage, int n = 1) => [("id", stage), ("n", n)];

    /// <summary>
    /// Hides the imported StageForms.Play, so the body needs the full name. It is tied to the trial
    /// paths; practice bouts and lairs send their requests through Ask with their own.
    /// </summary>
    private static List<MsgData> Play(Playthrough game, int stage, int stars) =>
        StageForms.Play(game, ReqURL.TRIAL_START, ReqURL.TRIAL_FINISH, stage, stars);
}

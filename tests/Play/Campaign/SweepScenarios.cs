/*
 * Sweeps stages that are already won, through the stage card's buttons and by bare server
 * requests, and checks what that costs, what it yields, when it is refused and how the result
 * panel lays it out. Prepare gives the account an exact stamina and three herring rolls, and the
 * sums in the scenarios rest on both. BecomeVip2 lifts the bar on sweeping several battles at
 * once, so refusals for a lower level are tried before it is called. The two Assert helpers work
 * on the first scenario's result panel while it is still open.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class SweepScenarios
{
    private const string Once = "SaoDang/ButtonSaoDang";
    private const string Many = "SaoDang/ButtonDuoCiSaoDang";
    private const int HerringRoll = 6001;

    /// <summary>
    /// Looked up anew at each use, so a comparison after a request sees the client's present
    /// numbers and not those from login.
    /// </summary>
    private static Player Player => UserData.Player;

    [Fact]
    public Task A_stage_is_swept_until_food_and_diamonds_must_refill_the_stamina() =>
        Scenario.Play(game =>
        {
            // Stage 10105 costs 6 a battle, and the sums below follow from that: 24 falls to 18
            // after one sweep and to 0 after three more, two rolls of 30 bring 60, and ten battles
            // use them up.
            game.LogIn(prepare: call => Prepare(call, stamina: 24, cleared: 10105));
            var stage = Table<InstanceData>.me.Require(10105);
            var coins = Player.Coin;
            game.ClickText("Campaign");
            game.OpenStage(5);

            // The item sought is one that the stage can drop, so the sweep panel has a reason to
            // show its search line.
            GameData.Ins.mGetItemId = Table<DropItemData>.me.Require(stage.Drop1).Items[0];
            UIHeroGain.Want(GameData.Ins.mGetItemId, 1);
            game.Click<UiInstanceDesc>(Once);
            var hasTimerRun = false;
            game.Read("Looking for");
            game.Read("Sweep 1×");
            game.Shot("InstanceSweepPanel-wanted");
            // A timer of the scenario's own is started before the panel closes, to prove that
            // closing it leaves other timers running.
            Game.Ins.InvokeFun(() => hasTimerRun = true, 1);
            game.Click<UIInstanceSweep>("ButtonClose");
            game.Until(() => hasTimerRun, "a timer that is not the sweep's");
            Assert.Equal((18, coins + stage.Coin), (Player.Vigour.Value, Player.Coin));

            game.ClickText("Sweep 3×");
            game.CloseVipHint("opens at VIP2");
            BecomeVip2(game);
            Screen.Resize(1920, 1080);
            game.Click<UiInstanceDesc>(Many);
            game.Read("Stamina lasted for 3 of 10");
            game.Read("Battle 3");
            AssertRowsStandWhereTheyShould(game);
            game.Audit(game.Panel<UIInstanceSweep>());
            game.Shot("InstanceSweepPanel-three");
            AssertTheFirstBattlesCanBeDraggedBackIntoView(game);
            Assert.Equal(
                game.Server.Read(Playthrough.DefaultName).Bag.Item.Unnoted.ToDictionary(),
                Player.Bag.Item.Unnoted.ToDictionary()
            );

            // Sweeping again sends nothing before the stage panel has had its say.
            game.Click<UIInstanceSweep>("ReSweepBtn");
            game.Click<UiVigourGoodsBuyPanel>("6003");
            game.ClickText("Use");
            game.Read("Pick something");
            // The two are the single sweep and the one of three battles; neither the click barred
            // by VIP nor the renewed sweep without stamina may send a request.
            Assert.Equal(2, game.Network.CountOf(ReqURL.INSTANCE_SWEEPNTM));

            game.Click<UiVigourGoodsBuyPanel>($"{HerringRoll}");
            game.ClickText("Use");
            game.Click<UiVigourGoodsUsePanel>("MaxBtn");
            // Max picks all three rolls, so this click has nowhere to go and the next one leads to
            // 2. Were the limit not kept, the panel would read 3/3.
            game.Click<UiVigourGoodsUsePanel>("IncreaseBtn");
            game.Click<UiVigourGoodsUsePanel>("DecreaseBtn");
            game.Read("2/3");
            game.ClickText("Use");
            game.UntilHidden<UiVigourGoodsUsePanel>();
            Assert.Equal((60, 1), (Player.Vigour.Value, Player.Bag.Item[HerringRoll]));

            game.Click<UiInstanceDesc>(Many);
            game.Read("All ten battles won");
            game.Click<UIInstanceSweep>("ButtonClose");
            // The ten battles spent the 60 stamina to the last point, so Battle leads to the offer
            // to buy before it can lead to the lineup.
            game.ClickText("Battle");
            game.ClickText("Buy");
            game.ClickText("Confirm");
            game.Until(() => Player.Vigour.Value == 120, "the stamina that was bought");
            game.ClickText("Battle");
            game.Panel<UIGrid1Instance>();
        });

    [Fact]
    public Task An_elite_stages_attempts_run_out_and_are_reset() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Prepare(call, stamina: 120, cleared: 10310);
                Stages.ClearUpTo(call.Player, 20102);
            });
            BecomeVip2(game);
            game.CloseVipNews(2);
            game.ClickText("Campaign");
            game.Map();
            game.ClickText("Elite");
            game.OpenStage(1);
            var diamonds = Player.Diamond;

            game.ClickText("Sweep 3×");
            game.Click<UIInstanceSweep>("ReSweepBtn");
            game.Read("0/3");
            game.Click<UiInstanceReset>("QuXiaoButton");
            game.Shot("InstanceDescPanel-elite");
            game.Click<UiInstanceDesc>("JingYing/GouMaiButton");
            game.ClickText("Confirm");
            game.Read("3/3");
            // One reset costs 20 diamonds and is counted against stage 20101; the offer closed by
            // QuXiaoButton before it must have cost nothing.
            Assert.Equal((diamonds - 20, 1), (Player.Diamond, UserData.me.GetRelationResetTimes(20101)));

            game.Click<UiInstanceDesc>(Once);
            game.Read("2/3");
        });

    [Fact]
    public Task The_server_says_why_it_refuses_and_changes_nothing() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen(prepare: call =>
            {
                Prepare(call, stamina: 50, cleared: 10310);
                Stages.ClearUpTo(call.Player, 20101);
                // Lowers one of the stages just cleared to two stars, one too few for a sweep, so
                // it must follow ClearUpTo.
                call.Player.Instance.Instances[10102] = 2;
            });
            // These requests go to the server without the client's panels. Stage 10102 has two
            // stars, 10401 lies beyond the last cleared 10310, two battles at once need VIP2,
            // 20101 has attempts left, and four rolls are more than the three held.
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(10102, 1), "three stars");
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(10401, 1), "three stars");
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(10101, 2), "VIP2");
            game.Refused(ReqURL.INSTANCE_RESET, [("id", 20101)], "still left");
            game.Refused(ReqURL.ITEM_USE, [("id", HerringRoll), ("count", 4)], ": you need more.");
            game.Refused(ReqURL.ITEM_USE, [("id", 12001), ("count", 1)], "cannot be used");

            BecomeVip2(game);
            // Nine battles at 6 stamina need 54 and the account has 50; eight would still fit.
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(10101, 9), "Not enough stamina");
            game.Refused(ReqURL.INSTANCE_SWEEPNTM, Sweep(20101, 4), "No attempts");
            game.Ask(ReqURL.ITEM_USE, ("id", HerringRoll), ("count", 3));
            // Uses up the allowance of resets. The three attempts go before each reset, since a
            // reset with attempts left is refused, and the rolls eaten above help to pay the
            // stamina.
            for (var reset = 0; reset < UserData.Vip.HighInstance; reset++)
            {
                game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(20101, 3));
                game.Ask(ReqURL.INSTANCE_RESET, ("id", 20101));
            }
            var last = game.Ask(ReqURL.INSTANCE_SWEEPNTM, Sweep(20101, 3));
            Assert.Equal([0, 1, 2], last.Require<SweepResult>(MsgId.ACK_SWEEP_RESULT).Result.Keys);
            game.Refused(ReqURL.INSTANCE_RESET, [("id", 20101)], "no more resets");
        });

    [Fact]
    public Task A_free_stage_a_gap_in_the_results_and_stale_heroes_do_no_harm() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Prepare(call, stamina: 12, cleared: 10101));
            BecomeVip2(game);
            game.CloseVipNews(2);
            game.ClickText("Campaign");
            var panel = game.OpenStage(1);

            // Renames battle 1's key to 7 in the reply, so the client gets results 0 and 7. The
            // panel must still tell of two battles.
            game.Network.Rewrites = (request, reply) =>
                request.Path == ReqURL.INSTANCE_SWEEPNTM ? reply.Replace("\"1\":{\"coin", "\"7\":{\"coin") : reply;
            game.Click<UiInstanceDesc>(Many);
            game.Read("Stamina lasted for 2");
            game.Click<UIInstanceSweep>("ButtonClose");

            // Stamina cannot be divided by a cost of 0, so the count has to come from the limit of
            // ten battles alone.
            DataManager.getInstaceDescData().consumeVigour = 0;
            panel.UpdateDataCount();
            Assert.Equal(10, panel.count);

            // A hero left waiting by an earlier flow stays for the next pop-up to present: using an item keeps it.
            var heroes = DataManager.getCallRewardData().mCardList;
            var waiting = new NewCard();
            heroes.Add(waiting);
            Game.Open<UiVigourGoodsUsePanel>().UpdateUI(BagList.me.Find(HerringRoll)!, isfromBuy: false);
            game.ClickText("Use");
            game.UntilHidden<UiVigourGoodsUsePanel>();
            Assert.Same(waiting, Assert.Single(heroes));
            Assert.False(game.IsShowing<UIMailReward>());
            // The list is reached through DataManager and outlives the pop-up, so the planted hero
            // is taken out again.
            heroes.Clear();
        });

    /// <summary>
    /// Each row stands 80 lower for each line of five drops and 50 more, from −50 down; its drops stand 100 apart,
    /// and the completion row comes last.
    /// </summary>
    [Fact]
    public Task A_swept_battle_shows_its_experience_clear_of_its_drops_and_the_sweeps_extra_by_name() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Prepare(call, stamina: 24, cleared: 10105));
            game.ClickText("Campaign");
            game.OpenStage(5);
            game.Click<UiInstanceDesc>(Many);
            game.CloseVipHint("opens at VIP2");
            BecomeVip2(game);
            game.Click<UiInstanceDesc>(Many);
            var sweep = game.Panel<UIInstanceSweep>().Root;
            game.Until(() => sweep.Require("ReSweepBtn").Active, "the sweep to finish");
            game.Shot("InstanceSweepPanel-read");
            var rows = sweep
                .Require("ScrollViewBody/ScrollView/Grid")
                .Children.Where(row => row.Active && row.Get<SweepRow>() is not null)
                .ToList();
            Assert.NotEmpty(rows);
            foreach (var row in rows)
            {
                var experience = row.Require<Label>("JinYanShu");
                Assert.Matches("^[0-9]+$", experience.PlainText);
                var cells = row.Require("Grid").Children;
                Assert.NotEmpty(cells);
                Assert.All(
                    cells,
                    cell => Assert.True(cell.ScreenBounds().Intersect(experience.Owner.ScreenBounds()).IsEmpty)
                );
            }
            // Takes the items that stand directly under the panel; the drops inside the rows lie
            // deeper and are left out.
            var extras = sweep.Children.Select(child => child.Get<BagItem>()).OfType<BagItem>().ToList();
            Assert.NotEmpty(extras);
            Assert.All(
                extras,
                extra => Assert.True(extra.MyNameLabel.Owner.IsActiveInScene && extra.MyNameLabel.PlainText.Length > 0)
            );
        });

    /// <summary>
    /// Follows the column with top, which moves down past the row just checked. A row of seven
    /// drops has (7 - 1) / 5 + 1 = 2 lines: its background is 190 high, its seventh drop stands at
    /// (0, -88), and the next row 210 lower. A row without drops would still count one line, as -1
    /// / 5 is 0.
    /// </summary>
    private static void AssertRowsStandWhereTheyShould(Playthrough game)
    {
        var sweep = game.Panel<UIInstanceSweep>().Root;
        game.Until(() => sweep.Require("ReSweepBtn").Active, "the sweep to finish");
        var shown = sweep.Require("ScrollViewBody/ScrollView/Grid").Children.Where(row => row.Active).ToList();
        var rows = shown.Where(row => row.Get<SweepRow>() is not null).ToList();
        var top = -50f;
        foreach (var row in rows)
        {
            Assert.Equal(top, row.LocalPosition.Y);
            var cells = row.Require("Grid").Children.ToList();
            foreach (var (j, cell) in cells.Index())
                Assert.Equal(new Vector3(j % 5 * 100 - 100, 12 - j / 5 * 100, 0), cell.LocalPosition);
            var lines = (cells.Count - 1) / 5 + 1;
            Assert.Equal(lines * 70 + 50, row.Require<Sprite>("Bg/Bg").Height);
            top -= lines * 80 + 50;
        }
        Assert.Equal(3, rows.Count);
        // What is shown without a SweepRow must be a single row, and it stands where a fourth
        // battle would.
        var completion = Assert.Single(shown.Except(rows));
        Assert.Equal(top, completion.LocalPosition.Y);
    }

    /// <summary>The reveal scrolls to the newest battle; a drag brings the first one back into the window.</summary>
    private static void AssertTheFirstBattlesCanBeDraggedBackIntoView(Playthrough game)
    {
        var sweep = game.Panel<UIInstanceSweep>().Root;
        var view = sweep.Require("ScrollViewBody/ScrollView");
        var window = UiRoot.ToScreen(view.Require<DrawPanel>().Bounds.Transformed(view.ToCanvas()));
        var first = view.Require("Grid").Children.First(row => row.Active && row.Get<SweepRow>() is not null);
        // If the first battle were in view already, the drag would prove nothing.
        Assert.False(window.Contains(first.ScreenBounds()), "the newest battle is the one in view");
        // The first battle sits above the window: the content is pulled down to it.
        var above = first.ScreenBounds().Center.Y > window.Center.Y;
        var newest = view.Require("Grid").Children.Last(row => row.Active && row.Get<SweepRow>() is not null);
        // A drag may begin on an item, as a player's finger does.
        var start = Playthrough.CentreOf(newest.Require("Grid").Children.First());
        // Y counts upwards on the screen, so pulling the content down takes a negative step.
        game.Drag(start, start + new Vector2(0, above ? -300 : 300));
        game.Wait(1);
        Assert.True(
            window.Grown(new(1)).Contains(first.ScreenBounds()),
            $"the first battle at {first.ScreenBounds()} outside {window}"
        );
    }

    /// <summary>A level so high that no sweep here reaches the next, whose gift of stamina would spoil the sums.</summary>
    private static void Prepare(PlayerCall call, int stamina, int cleared)
    {
        call.Team.RaiseTo(60);
        call.Player.DailyCDS.VIPShopTriggerCD = call.Now + 60 * 60; // no victory opens the patron's shop again
        Stages.ClearUpTo(call.Player, cleared);
        // Spending what is there and then gaining the wanted amount sets the stamina exactly,
        // whatever the steps above left.
        call.Wallet.Spend(Currency.Stamina, call.Player.Vigour.Value);
        call.Wallet.Gain(Currency.Stamina, stamina);
        call.Bag.Gain(HerringRoll, 3);
        // The patron's shop is open already, so that no win invites the player in over the sweep's results.
        call.Player.DailyCDS.VIPShopTriggerCD = call.Now + HighShop.OpenSeconds;
    }

    private static void BecomeVip2(Playthrough game)
    {
        // Gives the experience that the table asks for level 2, and the check after it stops a
        // scenario whose later sweeps would otherwise be refused for another reason than the one
        // under test.
        game.Ask("gm", ("action", "vip"), ("value", Table<VipLevelData>.me.Require(2).VipExp));
        Assert.Equal(2, Player.Vip);
    }

    private static UrlParam[] Sweep(int stage, int battles) => [("id", stage), ("n", battles)];
}

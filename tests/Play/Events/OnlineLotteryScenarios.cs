using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Play;

public sealed class OnlineLotteryScenarios
{
    private static OnlineReward Record => UserData.Player.Event.OnlineReward;

    [Fact]
    public Task A_lantern_is_drawn_when_its_wait_runs_out_or_for_diamonds_and_after_the_last_the_button_goes() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            // A step that the wheel has no wait for reads as run out, and its badge stays down.
            var (button, step) = (city.Root.Require("AnchorTopLeft/OnlineButton"), Record.Step);
            (Record.Step, button.Require("RedPoint").Active) = (99, true);
            game.Wait(0.1f);
            Assert.Equal(StringManager.GetById(591), button.Require<Label>("TimeLabel").Text);
            Assert.False(button.Require("RedPoint").Active);
            Record.Step = step;
            game.Wait(0.1f);
            Assert.NotEqual(StringManager.GetById(591), button.Require<Label>("TimeLabel").Text);

            // The button bears the name that the lanterns' page is titled with.
            var name = button.Require<Label>("Name").Text;
            game.Click<UiMain>("AnchorTopLeft/OnlineButton");
            var page = game.Panel<UiNewOnlinePanel>();
            Assert.Equal(StringManager.GetById(13321), name);
            game.Read(name);
            game.Read("00:00:");
            Assert.False(page.Root.Require("BeginButton").Active);
            // Each prize is the lanterns' own cell, named beneath.
            var cells = page.Root.Require("Prizes/Grid").Children;
            Assert.Equal(8, cells.Count);
            Assert.Equal(8, DataManager.getNewOnlineData().getTimes()?.Length);
            Assert.All(cells, cell => Assert.Equal("UiOnlineRewardItem(Clone)", cell.Name));
            Assert.All(cells, cell => Assert.NotEmpty(cell.Require<Label>("Name").Text));
            Assert.All(cells, cell => Assert.True(cell.Require("Name").Active));
            game.Audit(page);
            game.Shot("NewOnLine");

            // The first wait runs out: the draw is free.
            game.Wait(62);
            Assert.True(page.Root.Require("BeginButton").Active);
            Assert.False(page.Root.Require("TimePill").Active);
            game.Click<UiNewOnlinePanel>("BeginButton");
            // A draw under way cannot be closed.
            game.Click<UiNewOnlinePanel>("ButtonBack");
            Assert.True(page.IsVisible());
            game.UntilAnswered();
            Assert.Single(game.TakeRewards());
            Assert.Equal(1, Record.Step);
            // The figure shows the lantern that was lit, which says nothing of another prize; after their two turns the
            // lanterns stand as they stood.
            var balls = page.Root.Require("Figure/Balls");
            Assert.Equal(0, MathF.Round(balls.LocalEuler.Z) % 360);
            var lit = Assert.Single(balls.Children, ball => ball.Require<Sprite>().Color.A == 0);
            Assert.Same(
                ArtLibrary.Find(lit.Require<Sprite>().SpriteName),
                ArtLibrary.Find(page.Root.Require<Sprite>("Figure/DrawnBall").SpriteName)
            );
            game.Refused(ReqURL.EVENT_ONLINE_REWARD, [("pay", 0)], "not due");

            // The lanterns' way to the store opens it on its diamond packs.
            page.OpenChongZhiPanel();
            Assert.False(page.IsVisible());
            Assert.True(game.Panel<UiVip>().Root.Require("ScrollViewBody").Active);
            game.Click<UiVip>("Close");
            Game.Open(PanelID.NewOnLine);
            game.Panel<UiNewOnlinePanel>();

            // The next wait is skipped for diamonds.
            var diamonds = UserData.Player.Diamond;
            game.Wait(1.5f);
            game.Click<UiNewOnlinePanel>("ClearCDButton");
            game.Panel<UiPrompt3>();
            game.ClickText("Confirm");
            game.UntilAnswered();
            game.TakeRewards();
            Assert.Equal(2, Record.Step);
            Assert.True(UserData.Player.Diamond < diamonds + 50);

            // VIP 12 allows all eight; the rest are skipped for diamonds, and then the lottery ends.
            game.Ask("gm", ("action", "vip"), ("value", Table<VipLevelData>.me.Require(12).VipExp));
            game.Ask("gm", ("action", "diamond"), ("value", 5000));
            game.CloseVipNews(UserData.Player.Vip);
            for (var draw = 2; draw < 8; draw++)
            {
                game.Wait(4.5f);
                Game.Open(PanelID.NewOnLine);
                game.Panel<UiNewOnlinePanel>();
                game.Click<UiNewOnlinePanel>("ClearCDButton");
                game.Panel<UiPrompt3>();
                game.ClickText("Confirm");
                game.UntilAnswered();
                game.TakeRewards();
            }
            Assert.Equal(-1, Record.Step);
            Assert.Equal(0xFFu << 1, Record.Bit);
            game.UntilHidden<UiNewOnlinePanel>();
            game.Refused(ReqURL.EVENT_ONLINE_REWARD, [("pay", 2)], "lit already");
            game.Wait(1);
            Assert.False(city.Root.Require("AnchorTopLeft/OnlineButton").Active);
        });

    [Fact]
    public Task The_older_online_panel_lists_the_steps_reward_and_claims_it_once_the_wait_is_over() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            var model = DataManager.getOnlineData();
            var panel = Game.Open<UIOnline>();
            var cells = panel.Root.Require("Prizes/Grid").Children.Where(cell => cell.Active).ToList();
            // Step 0 pays coins and one item: two cells, from x 0 a hundred apart.
            Assert.Equal([0f, 100f], cells.Select(cell => cell.LocalPosition.X));
            Assert.Equal([5000, 2], DataManager.getMailData().mItemList.Select(item => item.count));
            Assert.InRange(model.GetRemainTime(), 50, 60);
            Assert.False(panel.Root.Require<Button>("BeginButton").Interactable);
            game.Audit(panel);
            game.Shot("OnlineRewardPanel");
            game.Click(panel.Root.Require("BeginButton"));
            Assert.True(HttpMgr.IsIdle);
            game.Refused(ReqURL.EVENT_ONLINE_REWARD, [], "not due");

            game.Wait(62);
            Assert.Equal(0, model.GetRemainTime());
            Assert.True(model.mIsCanGetReward);
            game.Step();
            Assert.True(panel.Root.Require<Button>("BeginButton").Interactable);
            var coins = UserData.Player.Coin;
            game.Click(panel.Root.Require("BeginButton"));
            game.UntilAnswered();
            game.UntilHidden<UIOnline>();
            Assert.Equal([5000, 2], game.TakeRewards().Select(item => item.count));
            Assert.Equal(coins + 5000, UserData.Player.Coin);
            Assert.Equal(1, Record.Step);
            Assert.False(model.mIsCanGetReward);
            Assert.Equal(180, model.TotalTime);

            // Step 1 pays diamonds alone; step 4 has four cells, which start at x -50.
            Game.Open<UIOnline>();
            Assert.Single(panel.Root.Require("Prizes/Grid").Children, cell => cell.Active);
            Record.Step = 4;
            panel.CreateList();
            var wide = panel.Root.Require("Prizes/Grid").Children.Where(cell => cell.Active);
            Assert.Equal([-50f, 50f, 150f, 250f], wide.Select(cell => cell.LocalPosition.X));
        });
}

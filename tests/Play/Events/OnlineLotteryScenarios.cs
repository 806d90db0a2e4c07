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
            game.Click<UiMain>("AnchorTopLeft/OnlineButton");
            var page = game.Panel<UiNewOnlinePanel>();
            game.Read("00:00:");
            Assert.False(page.Root.Require("BeginButton").Active);
            // Each prize is the lanterns' own cell, named beneath.
            var cells = page.Root.Require("Prizes/Grid").Children;
            Assert.Equal(8, cells.Count);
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
            game.UntilAnswered();
            Assert.Single(game.TakeRewards());
            Assert.Equal(1, Record.Step);
            // The figure shows the lantern that was lit, which says nothing of another prize.
            var lit = Assert.Single(page.Root.Require("Figure/Balls").Children, ball => !ball.Active);
            Assert.Same(
                ArtLibrary.Find(lit.Require<Sprite>().SpriteName),
                ArtLibrary.Find(page.Root.Require<Sprite>("Figure/DrawnBall").SpriteName)
            );
            game.Refused(ReqURL.EVENT_ONLINE_REWARD, [("pay", 0)], "not due");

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
            game.Ask(ReqURL.GM, ("action", "vip"), ("value", Table<VipLevelData>.me.Require(12).VipExp));
            game.Ask(ReqURL.GM, ("action", "diamond"), ("value", 5000));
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
}

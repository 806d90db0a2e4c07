using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class LoginGiftScenarios
{
    private static Player Player => UserData.Player;

    [Fact]
    public Task The_first_days_gift_and_the_first_login_vip_row_pay_what_they_show() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            int diamonds = Player.Diamond;
            game.ClickText("Login Gifts");
            var seven = game.Panel<Login7DayRewardPanel>();
            game.Read("Day 1");
            game.Read("Day 7");
            game.Audit(seven);
            game.Shot("Login7Day");
            var gift = Table<Login7DayData>.me.GetAllDataList().First(row => row.Days == 1);
            game.ClickText("Claim");
            game.UntilAnswered();
            var gains = game.TakeRewards();
            Assert.Contains(gains, gain => gain.item.Id == Utils.DiamondItemId && gain.count == gift.Diamond);
            Assert.Contains(gains, gain => gain.item.Id == gift.Item && gain.count == gift.ItemCount);
            Assert.Equal(diamonds + gift.Diamond, Player.Diamond);
            Assert.Equal(0b10, Player.Event.SevenLogin);
            Assert.DoesNotContain("Claim", game.Texts);
            game.Refused(ReqURL.EVENT_SEVEN, [("day", 1)], "already");
            game.Refused(ReqURL.EVENT_SEVEN, [("day", 2)], "login day 2");
            game.Click<Login7DayRewardPanel>("CloseButton");

            game.Ask(ReqURL.GM, ("action", "logindays"), ("value", 7));
            game.ClickText("Festivals");
            game.Panel<UiActionPanel>();
            game.Shot("ActionPanel.Welfare");
            game.ChooseTab("Login VIP");
            var vip = game.Panel<UILoginVip>();
            game.Read("7/15");
            game.Audit(vip);
            game.Shot("LoginVipActivity");
            game.ClickText("Claim");
            game.UntilAnswered();
            // The strip sits over its page, and a pop-up over both: the pop-up's shade covers the strip too.
            int Depth(PanelBase panel) => panel.Root.Require<DrawPanel>().Depth;
            Assert.True(Depth(vip) < Depth(game.Panel<UiActionPanel>()));
            Assert.True(Depth(game.Panel<UiActionPanel>()) < Depth(game.Panel<UIMailReward>()));
            Assert.Contains(game.TakeRewards(), gain => gain.count == 240);
            Assert.Equal(240, Player.VipGMExp);
            Assert.Equal(0b100u, Player.Event.DailyLoginRewardBit);
            game.Refused(ReqURL.EVENT_LOGINVIP, [("dayid", 2)], "already");
            game.Refused(ReqURL.EVENT_LOGINVIP, [("dayid", 3)], "15 login days");
        });
}

/*
 * Checks the seven-day login gifts and the login VIP rows, comparing what each page shows with
 * what a claim pays. The first scenario claims day 1 from the city, then uses gm requests to add
 * login days and team experience, so that the same page can be compared inside the events hub and
 * a VIP milestone claimed there. The second makes seven login days available and claims them in
 * turn, matching each row's cells against the rewards given. Pop-ups from levelling, new heroes
 * and bonds are cleared on the way, because they would stand in front of the next click.
 */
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
            game.Click<UiMain>("AnchorTopLeft/GiftButton");
            var seven = game.Panel<Login7DayRewardPanel>();
            game.Read("Day 1");
            game.Read("Day 7");
            game.Audit(seven);
            game.Shot("Login7Day");
            // Opened from the city the page keeps the place it has under the hub's strip.
            var fromCity = seven.Root.Require("ScrollViewBody/ScrollView/Grid").Children[0].CanvasBounds();
            // Measured now, while the page is open from the city, to be compared with the same
            // parts once the hub shows it.
            var descFromCity = seven.Root.Require("Desc").CanvasBounds();
            // A day's hero shows its card at level 1, whatever the card's own level.
            var heroDay = Scenes.FindAll<EventsItem>().First(day => day.mData!.Card != 0);
            var heroCell = heroDay
                .Owner.Require("ScrollView")
                .GetAllInChildren<BagItem>()
                .Single(cell => cell.ItemData is { IsCard: true })
                .Owner;
            var card = Table<CardTableData>.me.Require(heroDay.mData!.Card);
            // The level is changed to 7 for the moment of the tip, so a tip that read the card's
            // own level would show 7 and fail. It is put back afterwards because the table is
            // shared.
            int ownLevel = card.Level;
            card.Level = 7;
            // The handler is called directly, with true for the press that opens the tip and false
            // for the release that hides it.
            EventsItem.onTipsPressHandle(heroCell, true);
            var heroTip = game.Panel<UiHeadTips>();
            Assert.Equal("Lv. 1", heroTip.Root.Require<Label>("DengJi").Text);
            EventsItem.onTipsPressHandle(heroCell, false);
            game.UntilHidden<UiHeadTips>();
            card.Level = ownLevel;
            // The expected gift comes from the table row for day 1, so the check follows the data
            // when its amounts change.
            var gift = Table<Login7DayData>.me.GetAllDataList().First(row => row.Days == 1);
            game.ClickText("Claim");
            game.UntilAnswered();
            var gains = game.TakeRewards();
            Assert.Contains(gains, gain => gain.item.Id == Utils.DiamondItemId && gain.count == gift.Diamond);
            Assert.Contains(gains, gain => gain.item.Id == gift.Item && gain.count == gift.ItemCount);
            Assert.Equal(diamonds + gift.Diamond, Player.Diamond);
            // Day 1 is kept in bit 1 of the word, which makes it 2; bit 0 stays clear.
            Assert.Equal(0b10, Player.Event.SevenLogin);
            // With one login day and its gift taken, no other row may offer a claim.
            Assert.DoesNotContain("Claim", game.Texts);
            game.Refused(ReqURL.EVENT_SEVEN, [("day", 1)], "already");
            game.Refused(ReqURL.EVENT_SEVEN, [("day", 2)], "login day 2");
            game.Click<Login7DayRewardPanel>("CloseButton");

            game.Ask("gm", ("action", "logindays"), ("value", 7));
            // From team level 5 the gifts of the days still to claim have a tab of the hub too.
            game.Ask(
                "gm",
                ("action", "teamexp"),
                ("value", Enumerable.Range(1, 4).Sum(level => Table<LevelData>.me.Require(level).Exp))
            );
            // The experience just given is the sum for levels 1 to 4, enough to reach level 5. The
            // level-up notice may need a moment to appear, and is closed if it does, so that it
            // does not cover the Events button.
            game.Wait(0.5f);
            if (PanelManage.Visible<UiTeamUpdate>() is not null)
                game.Click<UiTeamUpdate>("ButtonQueDing");
            Assert.True(Player.TeamLevel >= 5);
            game.ClickText("Events");
            var hub = game.Panel<UiActionPanel>();
            game.Shot("ActionPanel.Welfare");
            // Under the hub the same page keeps below the strip.
            game.ChooseTab("Seven-Day Gifts");
            seven = game.Panel<Login7DayRewardPanel>();
            var strip = hub.Root.Require("Strip/ScrollViewBody").CanvasBounds();
            // Canvas height grows upwards, so the top of the description must lie below the bottom
            // edge of the strip.
            Assert.True(seven.Root.Require("Desc").CanvasBounds().Max.Y < strip.Min.Y);
            Assert.Equal(descFromCity, seven.Root.Require("Desc").CanvasBounds());
            Assert.Equal(fromCity, seven.Root.Require("ScrollViewBody/ScrollView/Grid").Children[0].CanvasBounds());
            game.Audit(seven);
            game.Shot("Login7Day.Hub");
            game.ChooseTab("Login VIP");
            var vip = game.Panel<UILoginVip>();
            // Seven login days count towards the milestone at 15, which is why the request for
            // dayid 3 is refused further down.
            game.Read("7/15");
            game.Read("VIP experience for every milestone of days you come back.");
            game.Audit(vip);
            game.Shot("LoginVipActivity");
            // Holding a row's reward shows the VIP experience's tip and leaves the list of rewards to show alone.
            var pending = DataManager.getMailData().mItemList.Count;
            var reward = Scenes.FindAll<LoginVipRewardItem>().First().Owner.Require("Reward/UiBagItem1");
            // The check runs inside the hold, as the tip is expected while the reward is pressed.
            game.Hold(reward, () => Assert.NotNull(PanelManage.Visible<UiItemTips>()));
            Assert.Equal(pending, DataManager.getMailData().mItemList.Count);
            game.ClickText("Claim");
            game.UntilAnswered();
            // The strip sits over its page, and a pop-up over both: the pop-up's shade covers the strip too.
            int Depth(PanelBase panel) => panel.Root.Require<DrawPanel>().Depth;
            Assert.True(Depth(vip) < Depth(game.Panel<UiActionPanel>()));
            Assert.True(Depth(game.Panel<UiActionPanel>()) < Depth(game.Panel<UIMailReward>()));
            Assert.Contains(game.TakeRewards(), gain => gain.count == 240);
            Assert.Equal(240, Player.VipGMExp);
            // Bit 2 belongs to dayid 2, the row just claimed, so asking for that row again is
            // refused.
            Assert.Equal(0b100u, Player.Event.DailyLoginRewardBit);
            game.Refused(ReqURL.EVENT_LOGINVIP, [("dayid", 2)], "already");
            game.Refused(ReqURL.EVENT_LOGINVIP, [("dayid", 3)], "15 login days");

            // Closing the page has to take the hub with it and leave the main panel as the current
            // one.
            vip.ClosePanel();
            game.UntilHidden<UILoginVip>();
            Assert.Null(PanelManage.Visible<UiActionPanel>());
            Assert.Equal(PanelID.MainPanel, GameData.m_panelId);
        });

    [Fact]
    public Task Each_days_row_shows_exactly_what_its_claim_gives() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            // The days are added before the page opens, so all seven gifts can be claimed in one
            // visit.
            game.Ask("gm", ("action", "logindays"), ("value", 7));
            game.Click<UiMain>("AnchorTopLeft/GiftButton");
            var seven = game.Panel<Login7DayRewardPanel>();
            for (int day = 1; day <= 7; day++)
            {
                // The days still to claim come first, so the day to claim now heads the list.
                var row = Scenes.FindAll<EventsItem>().Single(item => item.mData!.Days == day);
                // The cells are read before the claim, while the row still shows this day's gift.
                // Inactive or empty cells are left out. Sorting by item id and then count lets the
                // two lists differ in order: (5, 1), (3, 2) matches (3, 2), (5, 1). A repeated
                // item still has to appear equally often in both.
                var shown = row
                    .Owner.Require("ScrollView")
                    .GetAllInChildren<BagItem>()
                    .Where(cell => cell.Owner.IsActiveInScene && cell.ItemData is not null)
                    .Select(cell => (cell.ItemData!.item.Id, cell.ItemData.count))
                    .Order()
                    .ToList();
                game.Click(row.Owner.Require("KeLingQu"));
                game.UntilAnswered();
                var given = game.TakeRewards().Select(gain => (gain.item.Id, gain.count)).Order().ToList();
                // The lists are joined into the message, so a failure names the day and both
                // sides.
                Assert.True(
                    shown.SequenceEqual(given),
                    $"Day {day} shows {string.Join(", ", shown)} and gives {string.Join(", ", given)}"
                );
                // A hero of the day is shown off after the list of rewards, with the bonds that it completes.
                for (game.Wait(1); PanelManage.Visible<UiAccquireTalk>() is not null; game.Wait(1))
                    game.Click<UiAccquireTalk>("Button");
                // No first wait is needed here: the loop above waits a second even when no hero is
                // shown, which gives the bonds time to appear. Both loops repeat, as a day may
                // bring more than one pop-up.
                for (; PanelManage.Visible<UIFriendActive>() is not null; game.Wait(1))
                    game.Click<UIFriendActive>("Di");
                if (day == 2)
                    game.Shot("Login7Day-claimed-two");
            }
            // The layout is checked once more with all seven gifts claimed, a state the first
            // scenario does not reach.
            game.Audit(seven);
        });
}

/*
 * Follows a month pass from its purchase to its last day, and checks the daily sum of the
 * Vietnamese edition. Time is moved by commands to the server, after which the open page is told
 * to redraw itself before its labels are read. One button, Button3, serves for buying and for
 * claiming, so the first scenario holds on to its label and sprite and compares them at each
 * stage. Every payment also raises the VIP level, and the notice of that must be closed before the
 * page can be used.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class MonthCardScenarios
{
    private static Player Player => UserData.Player;

    [Fact]
    public Task A_pass_bought_in_the_store_pays_its_diamonds_once_a_day_and_offers_renewal_on_its_last_day() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var page = Game.Open<UiMouthCardPanel>();
            game.Panel<UiMouthCardPanel>();
            game.Read("Moonlit Pass");
            game.Read("300 diamonds now, 100 a day for 30 days");
            var buyLabel = page.Root.Require<Label>("YueKa1/Button/Button3/Label");
            Assert.Equal("Buy", buyLabel.Text);
            var buyFace = page.Root.Require<Sprite>("YueKa1/Button/Button3");
            // Kept from before the purchase, since the button's text changes from Buy to Claimed
            // to Claim while its sprite must stay the same.
            string face = buyFace.SpriteName;
            game.Click<UiMouthCardPanel>("YueKa1/Button/Button3");
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.UntilHidden<UiTestStore>();
            // A store's receipt says what was paid for what, not only the purse's change.
            game.Read(
                "Receipt: Moonlit Pass for 4.99 USD. You receive 300 diamonds, 300 VIP experience and a month pass of 30 days."
            );
            game.UntilAnswered();
            // The 300 VIP experience of the receipt brings a new level, and its notice takes two
            // presses to leave: one for its next page, one to close.
            game.Click<UIVipUp>("ButtonBack");
            game.Click<UIVipUp>("ButtonQuit");
            game.Read("100 diamonds a day, days left: 30");
            Assert.Contains(game.LogLines, line => line.Contains("month card 1: start ") && line.Contains(", now "));
            game.Audit(page);
            game.Shot("MonthCardPanel");

            // Read after the purchase, so the 300 diamonds paid at once are left out and only the
            // daily 100 is measured.
            int diamonds = Player.Diamond;
            game.Click<UiMouthCardPanel>("YueKa1/Button/Button3");
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100001 && gain.count == 100);
            Assert.Equal(diamonds + 100, Player.Diamond);
            // The claimed pass says so on its button, which keeps its face.
            game.Read("Claimed");
            Assert.Equal("Claimed", buyLabel.Text);
            Assert.Equal(face, buyFace.SpriteName);
            game.Refused(ReqURL.MONTH_CARD, [("t", 1)], "claimed this pass's diamonds today");
            // The second pass was never bought, so it is refused for another reason than the
            // first, which is running but already claimed.
            game.Refused(ReqURL.MONTH_CARD, [("t", 2)], "not running");

            // The command makes the day's claim free again on the server. The open page shows that
            // only after UpdateShow, so the label is read after it.
            game.Ask("gm", ("action", "daily3"));
            page.UpdateShow(null);
            Assert.Equal("Claim", buyLabel.Text);
            game.Click<UiMouthCardPanel>("YueKa1/Button/Button3");
            game.UntilAnswered();
            Assert.NotEmpty(game.TakeRewards());
            // Two claims of 100 since the baseline: 100 + 100 = 200.
            Assert.Equal(diamonds + 200, Player.Diamond);
            Assert.Equal(face, buyFace.SpriteName);

            // 29 of the 30 days go by, which leaves 1. On that day the page shows Button1 and
            // Button2 as well.
            GM.me.Run("# servertime 29d");
            game.UntilAnswered();
            page.UpdateShow(null);
            Assert.True(page.Root.Require("YueKa1/Button/Button2").Active);
            Assert.True(page.Root.Require("YueKa1/Button/Button1").Active);
            game.Read("days left: 1");
            game.Shot("MonthCardPanel.LastDay");
        });

    [Fact]
    public Task In_the_vietnamese_edition_a_pass_pays_150_a_day() =>
        Scenario.Play(game =>
        {
            // The edition has to be chosen at launch, before the login, for the pass to be
            // described and paid at 150 instead of 100.
            game.Launch(EReleaseVersion.Vietnam);
            game.LogIn();
            // The pass is bought by command, without the test store, but the VIP notice still
            // follows and is closed before the page is opened.
            game.Ask("gm", ("action", "recharge"), ("value", 1));
            game.Click<UIVipUp>("ButtonBack");
            game.Click<UIVipUp>("ButtonQuit");
            var page = Game.Open<UiMouthCardPanel>();
            game.Panel<UiMouthCardPanel>();
            game.Read("150 diamonds a day, days left: 30");
            int diamonds = Player.Diamond;
            game.Click<UiMouthCardPanel>("YueKa1/Button/Button3");
            game.UntilAnswered();
            var gains = game.TakeRewards();
            // Compares the whole list, so an extra gain beside the 150 diamonds would fail here.
            Assert.Equal([(Utils.DiamondItemId, 150)], gains.Select(gain => (gain.item.Id, gain.count)));
            Assert.Equal(diamonds + 150, Player.Diamond);
            game.Read("Claimed");
        });
}

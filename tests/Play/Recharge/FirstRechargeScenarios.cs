/*
 * Follows the first-purchase gifts from the locked page, through a test payment, to taking them
 * once. The page's two buttons trade places along the way, and direct requests before and after
 * check that the server refuses on its own account.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class FirstRechargeScenarios
{
    private static Player Player => UserData.Player;

    [Fact]
    public Task The_first_purchase_opens_the_gifts_which_are_taken_once() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.Click<UiMain>("AnchorTopLeft/FirstRerchargeButton");
            var page = game.Panel<UIFirstRecharge>();
            game.Read("Your first purchase opens these gifts");
            Assert.True(page.Root.Require("GoChongZhi").Active);
            Assert.False(page.Root.Require("GetReward").Active);
            // The query is evaluated anew at each use, so it reflects the cells active at that
            // moment.
            var cells = page.Root.Require("Well/ItemList").Children.Where(cell => cell.Active);
            // Four cells stand 100 apart, starting at -36.
            Assert.Equal([-36f, 64f, 164f, 264f], cells.Select(cell => cell.LocalPosition.X));
            Assert.All(cells, cell => Assert.Equal(20, cell.LocalPosition.Y));
            game.Audit(page);
            game.Shot("FirstRerchargePanel");

            // Held, the hero among the gifts shows the hero's tip and the diamonds the item's tip; let go, none stays.
            var (hero, gems) = (cells.First(), cells.ElementAt(1));
            game.Hold(hero, () => game.Until(() => PanelManage.Visible<UiHeadTips>() is not null, "the hero's tip"));
            game.Hold(gems, () => game.Until(() => PanelManage.Visible<UiItemTips>() is not null, "the item's tip"));
            // Gives the tips time to close after the release.
            game.Wait(0.5f);
            Assert.Null(PanelManage.Visible<UiHeadTips>());
            Assert.Null(PanelManage.Visible<UiItemTips>());
            // Asks the server directly, since the page offers no button for this yet.
            game.Refused(ReqURL.EVENT_GET_FCGIFTS, [], "open with your first purchase");

            game.Click<UIFirstRecharge>("GoChongZhi");
            game.Panel<UiVip>();
            game.ClickText("Pouch of 60 Diamonds");
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.UntilHidden<UiTestStore>();
            game.UntilAnswered();
            game.Panel<UIVipUp>();
            game.Click<UIVipUp>("ButtonBack");
            game.Click<UIVipUp>("ButtonQuit");
            game.Click<UiVip>("Close");
            game.Panel<UiMain>();
            Assert.Null(PanelManage.Visible<UIFirstRecharge>());

            game.Click<UiMain>("AnchorTopLeft/FirstRerchargeButton");
            game.Panel<UIFirstRecharge>();
            // Read after the purchase, so the diamonds bought do not count towards the gift's 200.
            int diamonds = Player.Diamond;
            game.Click<UIFirstRecharge>("GetReward");
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100001 && gain.count == 200);
            Assert.Equal(diamonds + 200, Player.Diamond);
            Assert.True(Player.OneTime.FirstChargeDone);
            // This is the page found before the purchase, so the check relies on the reopened
            // panel being the same object.
            Assert.False(page.Root.Require("GetReward").Active);
            game.Refused(ReqURL.EVENT_GET_FCGIFTS, [], "already");

            // Set by hand, so that the Null checked below must come from closing the page.
            DataManager.getNewActivityData().nowShow = PanelID.FirstRerchargePanel;
            page.hidePanel();
            game.UntilHidden<UIFirstRecharge>();
            Assert.Equal(PanelID.Null, DataManager.getNewActivityData().nowShow);
        });
}

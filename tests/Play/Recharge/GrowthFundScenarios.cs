/*
 * Plays the growth fund through the client's own page against the test server, then draws one of
 * its rows by hand. The first scenario moves a single player through a refused purchase, a VIP
 * level gained, a purchase, a claim and the way out to the VIP page, so each step rests on the
 * state the one before it left. The second skips the page and builds rows directly, to check which
 * of three marks a status shows. Both run inside Scenario.Play, and the first reads the player
 * from the shared UserData.
 */
using System.Numerics;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GrowthFundScenarios
{
    private static Player Player => UserData.Player;

    [Fact]
    public Task The_fund_is_bought_from_vip_two_and_pays_a_reached_level_once() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(10);
                // 60 is the whole of VIP1, and VIP2 asks for 240 more, so the first press on the
                // buy button falls one level short of the fund's condition.
                call.Team.GainVipExp(60, isPaidFor: true);
                call.Wallet.Gain(Currency.Diamond, 2_000);
            });
            // Taken after the login, so the prepared 2,000 are already in it and later checks can
            // speak of differences alone.
            int diamonds = Player.Diamond;
            game.ClickText("Growth Fund");
            var page = game.Panel<UiGrowth>();
            game.Read("Team level 10");
            game.Read("X1500");
            game.Audit(page);
            game.Shot("GrowthPanel");

            game.Click<UiGrowth>("Offer/BuyButton");
            game.Read("The growth fund is sold from VIP2.");
            Assert.Equal(0u, Player.Event.GrowthFund);

            // 60 + 240 = 300 experience reaches VIP2. The rise brings up the VIP notice, which has
            // to be closed before the page below can be clicked again.
            game.Ask("gm", ("action", "vip"), ("value", 240));
            game.Panel<UIVipUp>();
            game.Click<UIVipUp>("ButtonBack");
            game.Click<UIVipUp>("ButtonQuit");
            game.Click<UiGrowth>("Offer/BuyButton");
            game.UntilAnswered();
            Assert.True(page.Root.Require("Offer/HasBuy").Active);
            Assert.Equal(diamonds - 1_000, Player.Diamond);

            var rows = page.Root.Require("ScrollViewBody/ScrollView/Grid").Children;
            // At team level 10 just one tier is reached, so a second active claim button would
            // mean that a higher tier is on offer too early.
            Assert.Single(rows, row => row.Require("LingQuButton").Active);
            game.Click(rows[0].Require("LingQuButton"));
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100001 && gain.count == 300);
            // The fund took 1,000 and the first tier gave 300 back: -1,000 + 300 = -700.
            Assert.Equal(diamonds - 700, Player.Diamond);
            // The grid's children are read anew, because the claimed tier has moved from the front
            // of the list to its end.
            Assert.True(page.Root.Require("ScrollViewBody/ScrollView/Grid").Children[^1].Require("HasLingQu").Active);
            game.Shot("GrowthPanel.Claimed");
            // These requests go past the page's buttons, so the server itself must refuse both a
            // tier already paid and one above the team's level 10.
            game.Refused(ReqURL.EVENT_GROWTHFUND, [("level", 10)], "already");
            game.Refused(ReqURL.EVENT_GROWTHFUND, [("level", 20)], "team level 20");

            game.Click<UiGrowth>("Offer/ChongZhiButton");
            game.Panel<UiVip>();
            Assert.Null(PanelManage.Visible<UiActionPanel>());
            game.Click<UiVip>("Close");
            game.Panel<UiMain>();
            // Closing the VIP page leads to the main screen, and the fund's page must not come
            // back with it.
            Assert.Null(PanelManage.Visible<UiGrowth>());
        });

    [Fact]
    public Task A_row_draws_its_tier_and_a_status_out_of_range_changes_nothing() =>
        Scenario.Play(game =>
        {
            game.LogInUnseen();
            var grid = new SceneObject("Grid", UiRoot.Root);
            List<SceneObject> made = [];
            List<UiGrowthData> clicked = [];
            var tier = new UiGrowthData
            {
                ID = 4,
                NeedLevel = 45,
                Diamond = 1500,
            };
            var template = PanelTools.Template("UiOperate/UiGrowthFundItem");
            // The row reports to its maker through what it is handed: it adds its object to `made`
            // and passes its tier to `clicked.Add` when its button is pressed.
            var row = new GrowthItem(grid, template, tier, 10, 20, 0, clicked.Add, made, 1);

            var widgets = row.item.Require<UiGrowthItem>();
            Assert.Equal([row.item], made);
            Assert.Equal(
                (grid, new Vector3(10, 20, 0), grid.Layer),
                (row.item.Parent, row.item.LocalPosition, row.item.Layer)
            );
            Assert.Equal(
                (StringManager.Format(160, 45), StringManager.Format(20, 45), "X1500", 45),
                (widgets.title.Text, widgets.level.Text, widgets.diamonds.Text, widgets.teamLevel)
            );
            // The first row is drawn as not bought until the page says otherwise.
            Assert.Equal((false, false, true), Marks(widgets));

            row.status = GrowthItemStatus.CanReceive;
            row.UpdataShow();
            Assert.Equal((false, true, false), Marks(widgets));
            // 4 is outside the drawn statuses. The row was claimable just before, so unchanged
            // marks show that the value is passed over, and the button below still answers.
            row.status = (GrowthItemStatus)4;
            row.UpdataShow();
            Assert.Equal((false, true, false), Marks(widgets));
            game.Click(widgets.LingQuButton);
            Assert.Equal([tier], clicked);

            // A later row starts as claimed.
            var later = new GrowthItem(grid, template, tier, 0, 0, 0, clicked.Add, made, 0);
            Assert.Equal((true, false, false), Marks(later.item.Require<UiGrowthItem>()));
        });

    /// <summary>
    /// The order is claimed, claimable, not claimable; the expected tuples above depend on it.
    /// </summary>
    private static (bool, bool, bool) Marks(UiGrowthItem row) =>
        (row.HasLingQu.Active, row.LingQuButton.Active, row.CannotLingQu.Active);
}

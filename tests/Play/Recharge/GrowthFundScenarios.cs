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
                call.Team.GainVipExp(60, isPaidFor: true);
                call.Wallet.Gain(Currency.Diamond, 2_000);
            });
            int diamonds = Player.Diamond;
            game.ClickText("Fund");
            var page = game.Panel<UiGrowth>();
            game.Read("Team level 10");
            game.Read("X1500");
            game.Audit(page);
            game.Shot("GrowthPanel");

            game.Click<UiGrowth>("Offer/BuyButton");
            game.Read("The growth fund is sold from VIP 2.");
            Assert.Equal(0u, Player.Event.GrowthFund);

            game.Ask("gm", ("action", "vip"), ("value", 240));
            game.Panel<UIVipUp>();
            game.Click<UIVipUp>("ButtonBack");
            game.Click<UIVipUp>("ButtonQuit");
            game.Click<UiGrowth>("Offer/BuyButton");
            game.UntilAnswered();
            Assert.True(page.Root.Require("Offer/HasBuy").Active);
            Assert.Equal(diamonds - 1_000, Player.Diamond);

            var rows = page.Root.Require("ScrollViewBody/ScrollView/Grid").Children;
            Assert.Single(rows, row => row.Require("LingQuButton").Active);
            game.Click(rows[0].Require("LingQuButton"));
            game.UntilAnswered();
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == 100001 && gain.count == 300);
            Assert.Equal(diamonds - 700, Player.Diamond);
            Assert.True(page.Root.Require("ScrollViewBody/ScrollView/Grid").Children[^1].Require("HasLingQu").Active);
            game.Shot("GrowthPanel.Claimed");
            game.Refused(ReqURL.EVENT_GROWTHFUND, [("level", 10)], "already");
            game.Refused(ReqURL.EVENT_GROWTHFUND, [("level", 20)], "team level 20");

            game.Click<UiGrowth>("Offer/ChongZhiButton");
            game.Panel<UiVip>();
            Assert.Null(PanelManage.Visible<UiActionPanel>());
            game.Click<UiVip>("Close");
            game.Panel<UiMain>();
            Assert.Null(PanelManage.Visible<UiGrowth>());
        });
}

using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ExchangeScenarios
{
    private const int CoinOffer = 3;

    [Fact]
    public Task The_exchange_trades_names_what_is_lacking_and_shows_sold_out_at_its_limit() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Wallet.Gain(Currency.Coin, 200_000));
            game.UntilAnswered();
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Lantern Exchange");
            var page = game.Panel<UiCfExchangePanel>();
            var grid = page.Root.Require("ScrollViewBody/ScrollView/Grid");
            SceneObject Row(int index) => grid.Children.Where(row => row.Active).ElementAt(index);

            // The first offer wants shards the new account lacks: the tip names them and nothing is sent.
            var coins = UserData.Player.Coin;
            game.Click(Row(0).Require("Button"));
            game.Read("You still need: ");
            Assert.Equal(coins, UserData.Player.Coin);
            Assert.Equal(0, UserData.Player.Event.CnfExchange?.GetValueOrDefault(1) ?? 0);

            // The coin offer trades until its limit, then sits last, sold out.
            for (var made = 1; made <= 10; made++)
            {
                var before = UserData.Player.Coin;
                game.Click(Row(CoinOffer - 1).Require("Button"));
                game.UntilAnswered();
                var gains = game.TakeRewards();
                Assert.Contains(gains, gain => gain.item.Id == 5031 && gain.count == 1);
                Assert.Equal(before - 20_000, UserData.Player.Coin);
                Assert.Equal(made, UserData.Player.Event.CnfExchange!.GetValueOrDefault(CoinOffer));
                var row = made < 10 ? Row(CoinOffer - 1) : Row(3);
                game.Until(() => row.Require<Label>("Times").Text == $"{made}/10", "the trades made");
            }
            var last = Row(3);
            Assert.True(last.Require("SellOver").Active);
            Assert.False(last.Require("Button").Active);
            game.Audit(page);
            game.Shot("ExchangePanel.SoldOut");
            var held = UserData.Player.Coin;
            game.Refused(ReqURL.EVENT_EXCHANGE, [("id", CoinOffer)], "sold out");
            game.Refused(ReqURL.EVENT_EXCHANGE, [("id", 1)], "You do not have enough for that exchange.");
            Assert.Equal(held, UserData.Player.Coin);

            // The page wires no back button of its own: the hub's stays on top of it, also when the page comes back
            // from a shop opened from its bar, and closes both.
            Assert.Null(page.PanelCloseButton);
            game.Click(page.Root.Require("TopMoney/DiamoadSprite/JiaSprite"));
            game.Panel<UiVip>();
            game.Click<UiVip>("Close");
            game.Until(() => page.IsVisible(), "the exchange, from the recharge page");
            var hub = game.Panel<UiActionPanel>();
            game.Until(() => game.CanClick(hub.Root.Require("ButtonBack")), "the hub's back button over the page");
            // A way back that shows the page alone brings the hub with it, so the page is never left without a way out.
            page.Hide();
            hub.Hide();
            Game.Open(PanelID.ExchangePanel);
            game.Until(() => hub.IsVisible() && game.CanClick(hub.Root.Require("ButtonBack")), "the hub with the page");
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();
            Assert.False(page.IsVisible());
            game.Panel<UiMain>();
        });
}

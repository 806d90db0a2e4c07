using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class StoreScenarios
{
    private const int Pouch = 3;

    private static Player Player => UserData.Player;

    [Fact]
    public Task The_test_store_gives_up_on_cancel_and_credits_a_payment_once() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            int diamonds = Player.Diamond;
            var pouch = Table<ProductData>.me.Require(Pouch);

            DataManager.getVipData().PayForProduct(pouch);
            var store = game.Panel<UiTestStore>();
            game.Read("Test store: no money is taken");
            game.Read("0.99 dollars");
            game.Audit(store);
            game.Shot("TestStorePanel");
            game.ClickText("Cancel");
            game.UntilAnswered();
            Assert.Equal((diamonds, 0), (Player.Diamond, Player.Vip));
            Assert.False(Player.Product.ContainsKey(Pouch));

            DataManager.getVipData().PayForProduct(pouch);
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.Until(() => PanelManage.Visible<UiTestStore>() is null, "the store to pay");
            game.UntilAnswered();
            Assert.Equal((diamonds + 120, 1, 1), (Player.Diamond, Player.Vip, Player.Product[Pouch]));
            Assert.Equal(1, game.Server.Read(Playthrough.DefaultName).Product[Pouch]);
        });
}

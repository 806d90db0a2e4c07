/*
 * Tests how a payment travels from the store to the player's account, and what happens when it
 * goes wrong on the way. One scenario feeds result codes straight into the SDK receiver; the
 * others order through PayForProduct and answer in the test store's panel. The order under way is
 * held in the static fields of GameData, which is why a second order must not overwrite them.
 * Broken replies are produced by hooks on the game's network, set before a payment and taken off
 * before the next step needs a sound one.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class StoreScenarios
{
    /// <summary>
    /// The product row that the scenarios buy, priced 0.99 USD. A first purchase gives 120 diamonds
    /// and lifts a new player to VIP1.
    /// </summary>
    private const int Pouch = 3;

    private static Player Player => UserData.Player;

    [Fact]
    public Task The_purchase_channel_counts_a_payment_once_and_passes_over_the_codes_it_does_not_act_on() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var receiver = Scenes.FindAll<SdkPluginReceiver>().Single();
            PurchaseResults heard = new();
            // Puts the recorder in place of the usual listener, so each result the receiver passes
            // on can be read back in order.
            receiver.setIResult(heard);

            foreach (var code in (int[])[1, 3, 4, 2])
                receiver.IAPExternalCall($"code={code}&msg=");
            // Counted after the four codes that are acted on, so the next loop has to leave the
            // number of pay lines unchanged.
            var payLines = game.LogLines.Count(line => line.Contains("kPay"));
            foreach (var code in (int[])[5, 6, 8, 99])
                receiver.IAPExternalCall($"code={code}&msg=");
            Assert.Equal(payLines, game.LogLines.Count(line => line.Contains("kPay")));
            // The game orders with a map, so no server order id goes with the results.
            Assert.Equal(["failed ", "failed ", "failed ", "cancelled "], heard.Calls);

            // The result message names no product; the receiver counts the payment for the one
            // noted here.
            GameData.m_productId = Pouch;
            var (bought, idles) = (Player.Product.GetValueOrDefault(Pouch), game.Network.CountOf(ReqURL.IDLE_TIME));
            receiver.IAPExternalCall("code=0&msg=");
            // Checked before waiting for any answer: the client raises its own count as soon as
            // the code arrives.
            Assert.Equal(bought + 1, Player.Product[Pouch]);
            game.UntilAnswered();
            Assert.Equal(idles + 1, game.Network.CountOf(ReqURL.IDLE_TIME));
            Assert.Equal("paid ", heard.Calls[^1]);
            Assert.DoesNotContain(game.LogLines, line => line.Contains("takes the report DataEyeSend"));
            receiver.setIResult(new SdkUserResultFromAndroid());
        });

    /// <summary>
    /// Records the three purchase results and ignores the other events. A null order id joins as
    /// nothing, which is why the expected entries end in a space, as in "failed ".
    /// </summary>
    private sealed class PurchaseResults : SdkPluginIResult
    {
        public List<string> Calls { get; } = [];

        public void initFail() { }

        public void returnToMain() { }

        public void exitApp() { }

        public void purchaseSucess(string? serverOrderID) => Calls.Add("paid " + serverOrderID);

        public void purchaseFailed(string? serverOrderID) => Calls.Add("failed " + serverOrderID);

        public void purchaseCannel(string? serverOrderID) => Calls.Add("cancelled " + serverOrderID);
    }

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
            // The pay dialog names the price as the store's tiles do.
            game.Read("0.99 USD");
            game.Audit(store);
            game.Shot("TestStorePanel");
            game.ClickText("Cancel");
            game.UntilAnswered();
            // A cancelled order leaves diamonds and VIP level as they were, and the product gets
            // no entry at all, not even one of zero.
            Assert.Equal((diamonds, 0), (Player.Diamond, Player.Vip));
            Assert.False(Player.Product.ContainsKey(Pouch));

            DataManager.getVipData().PayForProduct(pouch);
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.Until(() => PanelManage.Visible<UiTestStore>() is null, "the store to pay");
            game.UntilAnswered();
            Assert.Equal((diamonds + 120, 1, 1), (Player.Diamond, Player.Vip, Player.Product[Pouch]));
            // The line above reads the client's copy; this reads the account on the server, so the
            // two must agree on a single purchase.
            Assert.Equal(1, game.Server.Read(Playthrough.DefaultName).Product[Pouch]);
        });

    [Fact]
    public Task A_payment_whose_reply_breaks_off_is_told_as_unreachable() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var pouch = Table<ProductData>.me.Require(Pouch);

            // A refusal that breaks off, from a store that took nothing.
            Error refusal = new() { Id = 1, Desc = "The order is not known." };
            // Dropping the last 12 characters leaves a frame that cannot be read to its end, as
            // when a connection fails midway.
            var brokenRefusal = MsgJson.Frame(MsgId.ACK_ERROR, StorePaths.Pay, refusal)[..^12];
            // Only the pay request is answered here, and it never reaches the server. The rest is
            // delivered as usual, so the order itself is still placed.
            game.Network.Carrier = (request, deliver) =>
                request.Path == StorePaths.Pay
                    ? Task.FromResult(new HttpResponseMessage { Content = new StringContent(brokenRefusal) })
                    : deliver();
            Pay(game, pouch);
            Assert.False(game.Server.Read(Playthrough.DefaultName).Product.ContainsKey(Pouch));

            // The store's own answer, broken off: the order is paid, and the next request credits it.
            game.Network.Carrier = null;
            // This time the request does reach the server and is paid there; only the text coming
            // back is cut. The client sees the same failure in both cases, though the account
            // differs.
            game.Network.Rewrites = (request, text) => request.Path == StorePaths.Pay ? text[..^12] : text;
            Pay(game, pouch);
            game.Network.Rewrites = null;
            // Asking to buy again brings the credit of the paid order, so the VIP notice appears
            // where the store would, and the count is 1, not 2.
            DataManager.getVipData().PayForProduct(pouch);
            game.Panel<UIVipUp>();
            game.UntilAnswered();
            Assert.Equal(1, game.Server.Read(Playthrough.DefaultName).Product[Pouch]);
        });

    [Fact]
    public Task A_second_order_while_the_first_is_on_its_way_changes_nothing_that_the_first_pays() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var pouch = Table<ProductData>.me.Require(Pouch);
            // A product of another price, so that the check on GameData would notice either the id
            // or the price being replaced.
            var other = Table<ProductData>.me.GetAllDataList().First(row => row.Price != pouch.Price);

            DataManager.getVipData().PayForProduct(pouch);
            DataManager.getVipData().PayForProduct(other);
            Assert.Equal((Pouch, pouch.Price), (GameData.m_productId, GameData.m_productPrice));
            game.Panel<UiTestStore>();
            game.ClickText("Pay (test)");
            game.Until(() => PanelManage.Visible<UiTestStore>() is null, "the store to pay");
            game.UntilAnswered();
            Assert.Equal(1, Player.Product[Pouch]);
            Assert.False(Player.Product.ContainsKey(other.Id));
        });

    /// <summary>
    /// Pays for a product whose answer is expected to break off: it waits for message 12005, so it
    /// would not suit a payment that succeeds. The caller sets the network hook first. The message
    /// is read before the wait for the store to close.
    /// </summary>
    private static void Pay(Playthrough game, ProductData product)
    {
        DataManager.getVipData().PayForProduct(product);
        game.Panel<UiTestStore>();
        game.ClickText("Pay (test)");
        game.Read(StringManager.GetById(12005));
        game.Until(() => PanelManage.Visible<UiTestStore>() is null, "the store to close");
        game.UntilAnswered();
    }
}

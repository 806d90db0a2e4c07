/*
 * Covers what is bought with money or VIP rank: orders and their payment, month cards, VIP packs
 * and the growth fund. A purchase takes three requests: Order gets an order with its sign, Pay
 * sends both back, and the account's next request, mostly an "idle", credits it. The "gm" commands
 * stand in for payments where only the effect counts. Balances are measured from FirstLogin, so
 * the amounts add up over the steps of a test.
 */
namespace Lanternfall.Server.Tests;

public sealed class RechargeTests : ServerTest
{
    private const int Gems = 3;

    [Fact]
    public void AnOrderHasTheTablesPriceAndIsCreditedOnceWithTheNextRequest()
    {
        // The price the client claims is ignored; the order comes back with 0.99.
        var order = Order(Gems, claimedPrice: "0.01");
        Assert.Equal("0.99", order["Product_Price"]);

        Assert.Contains(MsgId.ACK_ORDER_REQUEST, Pay(order).Ids);
        Assert.Equal("This order is already paid.", Pay(order).Refusal.Desc);
        // Payment alone credits nothing: the diamonds arrive with the next request.
        Assert.Equal(FirstLogin.Diamond, Saved.Diamond);

        var credited = Client.Post("idle");
        Assert.Equal(FirstLogin.Diamond + 120, credited.Last<BaseNetData>(MsgId.ACK_DIAMOND).Value);
        Assert.Equal(60, credited.Last<VipMsg>(MsgId.ACK_VIP).Value);
        Assert.Equal(1, credited.Last<Product>(MsgId.ACK_PRODUCTS).Products[Gems]);
        // A further request must not deliver the same payment again.
        Assert.DoesNotContain(MsgId.ACK_DIAMOND, Client.Post("idle").Ids);

        // A second purchase of the same product has the repeat bonus.
        Pay(Order(Gems));
        Client.Post("idle");
        // The first purchase gives 120 and the second 66, so together 186.
        Assert.Equal(FirstLogin.Diamond + 120 + 66, Saved.Diamond);
        Assert.Equal(2, Saved.Product[Gems]);
    }

    [Fact]
    public void AFaultyOrderOrPaymentIsRefusedAndCreditsNothing()
    {
        Assert.Equal("There is no such product.", Client.Post("order/request", "Product_Id=99").Refusal.Desc);
        // A real order, from which each faulty form keeps one half and spoils the other. All are
        // answered alike, whether the sign, the number or the form of the id is wrong.
        var order = Order(Gems);
        (string Form, string Why)[] faults =
        [
            ($"orderId={order["orderId"]}&sign=0", "There is no such order."),
            ($"orderId=1-feed&sign={order["sign"]}", "There is no such order."),
            ($"orderId=x&sign={order["sign"]}", "There is no such order."),
        ];
        foreach (var (form, why) in faults)
            Assert.Equal(why, Client.Post("store/pay", form).Refusal.Desc);

        // One second over an hour after the order was made, it can no longer be paid.
        Clock.Seconds += 3601;
        Assert.Equal("This order has lapsed. Please order again.", Pay(order).Refusal.Desc);
        Client.Post("idle");
        Assert.Equal(FirstLogin.Diamond, Saved.Diamond);
        Assert.False(Saved.Product.ContainsKey(Gems));
    }

    [Fact]
    public void ALostReplyOrARestartBetweenPaymentAndDeliveryCreditsOnce()
    {
        Pay(Order(Gems));
        var first = Client.PostText("idle", retryKey: "after-payment");
        // The same retry key stands for a reply that was lost: the stored text comes back, and the
        // credit is not given again.
        Assert.Equal(first, Client.PostText("idle", retryKey: "after-payment"));
        Assert.Equal(FirstLogin.Diamond + 120, Saved.Diamond);

        Pay(Order(Gems));
        // The payment must outlast the restart before it is credited. The first "idle" after it
        // delivers, and the second must add nothing.
        Restart();
        Client.Post("idle");
        Client.Post("idle");
        Assert.Equal(FirstLogin.Diamond + 120 + 66, Saved.Diamond);
    }

    [Fact]
    public void AMonthCardRunsThirtyDaysAndARenewalAddsThirtyToItsEnd()
    {
        Client.Post("gm", "action=recharge&value=1");
        var card = Saved.Privilege.MonthCard;
        // The card counts from the start of the day, not from the moment of purchase.
        long today = GameDay.StartOf(Clock.Seconds);
        Assert.Equal((today, today + 30 * GameDay.Seconds), (card.NormalStartTime, card.NormalEndTime));

        Clock.Seconds += 10 * GameDay.Seconds;
        Client.Post("gm", "action=recharge&value=1");
        card = Saved.Privilege.MonthCard;
        // Renewed on day 10, the card ends 60 days after its start and not 40: the new days are
        // added to the old end.
        Assert.Equal((today, today + 60 * GameDay.Seconds), (card.NormalStartTime, card.NormalEndTime));
        Assert.Equal(FirstLogin.Diamond + 600, Saved.Diamond);
    }

    [Fact]
    public void AVipPackIsBoughtOnceAndOnlyAtItsLevel()
    {
        Assert.Equal("This gift pack opens at VIP1.", Client.Post("event/vippackage", "vippkgid=1").Refusal.Desc);
        Client.Post("gm", "action=vip&value=100");
        var bought = Client.Post("event/vippackage", "vippkgid=1").Last<GrowthData>(MsgId.ACK_EVENT_VIPPKG);
        // Pack 1 is marked by the bit of value 2, which is 1 shifted left by its id.
        Assert.NotEqual(0u, bought.Value & 2);
        Assert.Equal(
            "You have bought this gift pack already.",
            Client.Post("event/vippackage", "vippkgid=1").Refusal.Desc
        );
        // No pack has this id, so it is a bad request and not a matter of VIP level; the marks
        // stay as they were.
        Assert.Equal((int)RefusalId.BadRequest, Client.Post("event/vippackage", "vippkgid=16").Refusal.Id);
        Assert.Equal(bought.Value, Saved.Event.VipGift);
    }

    [Fact]
    public void TheGrowthFundIsBoughtOnceFromVip2AndPaysEachReachedLevelOnce()
    {
        Assert.Equal("The growth fund is sold from VIP2.", Client.Post("event/buyfund").Refusal.Desc);
        Client.Post("gm", "action=vip&value=200");
        Client.Post("gm", "action=diamond&value=1000");
        Assert.Equal("Buy the growth fund first.", Client.Post("event/fund", "level=10").Refusal.Desc);
        Client.Post("event/buyfund");
        Assert.Equal("You have bought the growth fund already.", Client.Post("event/buyfund").Refusal.Desc);
        // The 1000 diamonds given above are exactly used up, so the fund costs 1000 and the
        // refused second purchase took nothing.
        Assert.Equal(FirstLogin.Diamond, Saved.Diamond);

        Assert.Contains("team level 10", Client.Post("event/fund", "level=10").Refusal.Desc);
        // Enough experience to reach level 10, which the refusal above asked for.
        Client.Post("gm", "action=teamexp&value=100000");
        Assert.Equal(0b011u, Client.Post("event/fund", "level=10").Last<GrowthData>(MsgId.ACK_EVENT_GROWTHFUND).Value);
        Assert.Contains("already", Client.Post("event/fund", "level=10").Refusal.Desc);
        // Level 15 is refused for another reason: the fund has no payment there.
        Assert.Contains("nothing at that level", Client.Post("event/fund", "level=15").Refusal.Desc);
        Assert.Equal(FirstLogin.Diamond + 300, Saved.Diamond);
    }

    /// <summary>
    /// The default price is wrong on purpose as well; the product's number alone decides what is
    /// charged.
    /// </summary>
    private Dictionary<string, string> Order(int product, string claimedPrice = "1") =>
        Client
            .Post("order/request", $"Product_Id={product}&Product_Price={claimedPrice}")
            .Last<OrderRequestData>(MsgId.ACK_ORDER_REQUEST)
            .Order;

    /// <summary>
    /// Returns the whole reply, so that a caller can look for the acknowledgement or for a refusal.
    /// </summary>
    private Messages Pay(Dictionary<string, string> order) =>
        Client.Post("store/pay", $"orderId={order["orderId"]}&sign={order["sign"]}");
}

/*
 * Follows the stock of the shops through its life: when it is renewed, what a purchase leaves on
 * the shelf, what a refresh costs, and when a shop is closed. The tests post requests as the
 * client and compare the reply with the saved account. Time passes only where a test moves the
 * shared clock, so limits can be checked to the second. Where a test needs a certain purse or bag,
 * it edits the account on the server between requests.
 */
using static Lanternfall.Rules.Tests.SmallWorld;

namespace Lanternfall.Server.Tests;

public sealed class ShopTests : ServerTest
{
    private const int AnHour = 60 * 60;

    [Fact]
    public void AStockStaysUntilTheNextScheduleHour()
    {
        var first = Open();
        Assert.Equal(ShopRows.StockSize, first.Items.Length);
        Assert.Equal(6, first.Items.Select(good => (good.Id, good.Num)).Count());
        Assert.Equal(Clock.Seconds, first.LastRefTime);

        // Opening stops one second short of six hours, at 21,599 seconds, and must still show the
        // old stock. The next second is the schedule hour itself, and opening then stamps the new
        // stock with the current time.
        Clock.Seconds += 6 * AnHour - 1;
        Assert.Equal(first.LastRefTime, Open().LastRefTime);

        Clock.Seconds += 1;
        Assert.Equal(Clock.Seconds, Open().LastRefTime);
    }

    [Fact]
    public void ABoughtGoodStaysOnItsShelfSoldOut()
    {
        var good = Open().Items[2];
        var reply = Client.Post("shop/buy", "addr=2");

        Assert.Equal(FirstLogin.Diamond - good.Money, reply.Last<BaseNetData>(MsgId.ACK_DIAMOND).Value);
        // A sold shelf keeps its good with the count negated, so a stack of 5 would read -5. The
        // other shelves therefore keep their addresses.
        Assert.Equal(-good.Num, reply.Last<ShopMsg>(MsgId.ACK_SHOP_STATE).Shop.Items[2].Num);
        Assert.Equal(good.Num, Saved.Bag.Item[good.Id]);

        Assert.Equal("That is sold out.", Client.Post("shop/buy", "addr=2").Refusal.Desc);
        Assert.Equal((int)RefusalId.BadRequest, Client.Post("shop/buy", "addr=6").Refusal.Id);
        // The price has left the purse once: neither the second try nor the address past the last
        // shelf, 5, was charged.
        Assert.Equal(FirstLogin.Diamond - good.Money, Saved.Diamond);
    }

    [Fact]
    public void RefreshesClimbInPriceUntilNoneAreLeft()
    {
        Open();
        // The spread runs the four requests in order, and each must answer with the stock first.
        // Changed is negative for a payment, so it is negated to give the price.
        int[] spent =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ => Client.Post("shop/ref", "id=2"))
                .Select(reply =>
                {
                    Assert.Equal(MsgId.ACK_SHOP_STATE, reply.Ids[0]);
                    return -reply.Last<BaseNetData>(MsgId.ACK_DIAMOND).Changed;
                }),
        ];
        Assert.Equal([20, 20, 50, 50], spent);
        Assert.Equal("No refreshes are left today.", Client.Post("shop/ref").Refusal.Desc);

        Client.Post("gm", "action=daily3");
        Assert.Equal(0, Saved.Shop.RefNum);
    }

    [Fact]
    public void ARefreshThatCannotBePaidChangesNothing()
    {
        var stock = Open();
        // Leaves exactly 19 diamonds, one less than the first refresh costs.
        Server.Edit(Name, call => call.Wallet.Spend(Currency.Diamond, call.Player.Diamond - 19));

        Assert.Equal("Not enough diamonds.", Client.Post("shop/ref").Refusal.Desc);
        Assert.Equal((0, stock.LastRefTime, 19), (Saved.Shop.RefNum, Saved.Shop.LastRefTime, Saved.Diamond));
    }

    [Fact]
    public void AMerchantsTokenRefreshesTheShardMerchantInPlaceOfSoulCoins()
    {
        Client.Post("soulshop/open");
        // The first refresh is free, so the next one has to be paid for.
        Client.Post("soulshop/ref");
        Server.Edit(Name, call => call.Bag.Gain(Token, 2));

        var reply = Client.Post("soulshop/ref");
        var shop = reply.Last<ShopMsg>(MsgId.ACK_SHOP_SOUL).Shop;
        // RefNum counts both refreshes, the free one and the one paid with a token, while
        // PagerRefNum counts the token's alone.
        Assert.Equal((2, 1), (shop.RefNum, shop.PagerRefNum));
        Assert.Equal(1, reply.Last<Item>(MsgId.ACK_ITEM).Value);
        Assert.DoesNotContain(MsgId.ACK_SOUL_COIN, reply.Ids);

        Server.Edit(Name, call => call.Bag.Spend(Token, 1));
        Assert.Equal("Not enough soul coins.", Client.Post("soulshop/ref").Refusal.Desc);
    }

    [Fact]
    public void ClosedShopsSayWhy()
    {
        Assert.Equal("Join a guild first.", Client.Post("labour/openshop").Refusal.Desc);
        Assert.Equal(
            "The patron's shop has closed its doors for now.",
            Client.Post("vshop/buy", "addr=0").Refusal.Desc
        );
    }

    [Fact]
    public void TheDaysFirstWinInvitesThePlayerIntoThePatronsShop()
    {
        Server.Edit(Name, call => call.Team.RaiseTo(HighShop.FromTeamLevel));
        Server.Edit(Name, HighShop.AfterAWin);

        Assert.Equal(Clock.Seconds + HighShop.OpenSeconds, Saved.DailyCDS.VIPShopTriggerCD);
        Assert.Equal(ShopRows.StockSize, Client.Post("vshop/open").Last<ShopMsg>(MsgId.ACK_VIP_SHOP).Shop.Items.Length);

        // The closing second is already outside the opening time, so the shop refuses at exactly
        // OpenSeconds after the win.
        Clock.Seconds += HighShop.OpenSeconds;
        Assert.Equal("The patron's shop has closed its doors for now.", Client.Post("vshop/open").Refusal.Desc);
    }

    [Fact]
    public void HourlyMakesEveryStockDue()
    {
        var stock = Open();
        var reply = Client.Post("gm", "action=hourly");
        // The command moves the stock's time back without restocking. The next opening finds the
        // stock due and stamps it with the clock, which has not moved.
        Assert.True(reply.Last<ShopMsg>(MsgId.ACK_SHOP_STATE).Shop.LastRefTime < stock.LastRefTime);
        Assert.NotEqual(stock.LastRefTime - AnHour, Open().LastRefTime);
        Assert.Equal(Clock.Seconds, Saved.Shop.LastRefTime);
    }

    private Shop Open() => Client.Post("shop/open").Last<ShopMsg>(MsgId.ACK_SHOP_STATE).Shop;
}

/*
 * Plays the smelting shops through the client's panels and checks both the labels on show and the
 * player's data behind them. Each test prepares a team of level 15 before the login; the two that
 * buy also get a fixed purse of smelting points, so that the remainder after a purchase is known
 * exactly. The steps depend on each other: a click that sends a request is followed by a wait for
 * the answer before the player's state is read, and later checks build on the earlier purchases.
 */
using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class SmeltingShopScenarios
{
    private const int Flux = 5012;

    private static Player Player => UserData.Player;

    [Fact]
    public Task The_smelting_counter_sells_its_stock_for_points_and_refreshes_for_diamonds() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(15);
                call.Wallet.Gain(Currency.Smelt, 2_000);
            });
            game.ClickText("Shops");
            game.Click<UiShopMain2Panel>("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            game.Click<UIShopManager>("BiaoQian/RongLian");
            game.Read("Smelting Exchange");
            Assert.Equal(ShopType.RongLian, counters.mType);
            Assert.Equal(9, counters.mShowShop!.ShopItemArr.Count);
            // The nine goods are on show although no open request has been sent, so the counter
            // must fill from data that the client already holds.
            Assert.Equal(0, game.Network.CountOf(ReqURL.SMELT_SHOP_OPEN));
            game.Read("2000");
            game.Audit(counters);
            game.Shot("ShopPanel-smelting");

            // Two rows show at once; the third scrolls into view.
            var cheapest = counters
                .mShowShop.ShopItemArr.Take(6)
                .Select(cell => cell.Require<Client.ShopItem>())
                .OrderBy(cell => int.Parse(cell.ValueLabel.Text, CultureInfo.InvariantCulture))
                .First();
            // The cell's index is also the good's position in the player's stock, which ties the
            // clicked cell to its price here and to its sold state after the purchase.
            var good = Player.SmeltShop.Items[cheapest.index];
            game.Click(cheapest.Owner);
            var buy = game.Panel<UiRongLianShopBuy>();
            game.Audit(buy);
            game.Shot("RongLianShopBuy");
            game.Click<UiRongLianShopBuy>("Button");
            game.UntilHidden<UiRongLianShopBuy>();
            game.UntilAnswered();
            Assert.Equal(2_000 - good.Money, Player.SmeltCoin);
            // A bought good is marked by a negative Num, and its cell must show the same state
            // through the sold tag.
            Assert.True(Player.SmeltShop.Items[cheapest.index].Num < 0);
            Assert.True(counters.mShowShop.ShopItemArr[cheapest.index].Require<Client.ShopItem>().mSellTag.Active);

            // Read before the refresh, which costs 20 diamonds and raises RefNum to 1.
            long diamonds = Player.Diamond;
            game.Click<UIShopManager>("ShuanXin");
            game.Audit(game.Panel<UiRongLianShopRef>());
            game.Shot("RongLianShopRef");
            game.Click<UiRongLianShopRef>("Button");
            game.UntilAnswered();
            Assert.Equal((diamonds - 20, 1), (Player.Diamond, Player.SmeltShop.RefNum));
            // The refresh also clears the purchase made above, so no cell may still carry the sold
            // tag.
            Assert.All(
                counters.mShowShop.ShopItemArr,
                cell => Assert.False(cell.Require<Client.ShopItem>().mSellTag.Active)
            );

            // A new login finds the counter as the stand-in keeps it.
            var held = Player.SmeltShop.Items.Select(item => item.Id).ToArray();
            // The ids were copied into an array first, so the list after the new login is compared
            // with the old stock and not with itself.
            game.LoseSession();
            game.LogIn();
            Assert.Equal(held, Player.SmeltShop.Items.Select(item => item.Id));
        });

    [Fact]
    public Task The_smelting_exchange_sells_a_count_for_points_and_says_when_they_fall_short() =>
        Scenario.Play(game =>
        {
            int price = Table<ItemValueData>.me.Require(Flux).SmeltCoin;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(15);
                // The purse pays for two with 10 left over, whatever the table's price is: at a
                // price of 50 it would hold 110, and two would cost 100.
                call.Wallet.Gain(Currency.Smelt, 2 * price + 10);
            });
            game.ClickText("Recycling");
            game.Panel<UIReLifeMaster>();
            game.Click<UIReLifeMaster>("Class/ScrollView/Grid/RongLian/Toggle");
            game.Click<UIReLifeMaster>("puiblic/ShangDian");
            var exchange = game.Panel<UiEquipRongLianDuiHuanPanel>();
            game.Read("Watch Cutlass");
            game.Audit(exchange);
            game.Shot("EquipRongLianShop");

            game.Click<UiEquipRongLianDuiHuanPanel>("JingLianDaoJu");
            game.Read("Refining Flux");
            // Found by item id, so the order of the cells on the tab does not matter; Single also
            // fails if flux is listed twice.
            var flux = exchange.Items.Single(cell => cell.mItemData?.Id == Flux);
            game.Click(flux.Owner);
            var buy = game.Panel<UiEquipRongLianBuyItemInfo>();
            // The maximum comes from the purse: 2 * price + 10 points buy two.
            Assert.Equal(2, buy.maxNum);
            game.Click<UiEquipRongLianBuyItemInfo>("XiangQing/ShuMu/JiaHao");
            game.Click<UiEquipRongLianBuyItemInfo>("XiangQing/ShuMu/JiaHao");
            game.Read($"{2 * price}");
            Assert.Equal(2, buy.buyNum);
            game.Audit(buy);
            game.Shot("EquipSmeltShopItemInfo");
            game.Click<UiEquipRongLianBuyItemInfo>("GouMain");
            game.UntilAnswered();
            var rewards = game.TakeRewards();
            Assert.Equal(2, Assert.Single(rewards).count);
            // The purse of 2 * price + 10 less two prices leaves 10, and a bag count of exactly 2
            // means that the player held no flux before.
            Assert.Equal((10, 2), (Player.SmeltCoin, Player.Bag.Item[Flux]));
            game.Read("10");

            // The points pay for none now: the dialog opens at 1, the maximum and the plus give 0 and a total of 0,
            // and the minus gives 1 again.
            game.Click(flux.Owner);
            // The dialog that opens again is the same object as before, so buy goes on showing its
            // current numbers.
            game.Panel<UiEquipRongLianBuyItemInfo>();
            Assert.Equal((0, 1), (buy.maxNum, buy.buyNum));
            Assert.Equal($"{price}", buy.Root.Require<Label>("XiangQing/HuaFei/Num").Text);
            game.Click<UiEquipRongLianBuyItemInfo>("XiangQing/ShuMu/Max");
            Assert.Equal((0, "0"), (buy.buyNum, buy.Root.Require<Label>("XiangQing/HuaFei/Num").Text));
            game.Click<UiEquipRongLianBuyItemInfo>("XiangQing/ShuMu/JiaHao");
            Assert.Equal(0, buy.buyNum);
            // This button is the minus. From 0 it goes up to 1, as 1 is the lowest count it gives.
            game.Click<UiEquipRongLianBuyItemInfo>("XiangQing/ShuMu/ShuLiang");
            Assert.Equal(1, buy.buyNum);
            game.Click<UiEquipRongLianBuyItemInfo>("GouMain");
            game.Read("You have too few smelting points for that many.");
            game.UntilHidden<UiEquipRongLianBuyItemInfo>();
            // Still the one request of the first purchase: the second was turned down in the
            // client, before anything was sent.
            Assert.Equal(1, game.Network.CountOf(ReqURL.SMELT_SHOP_BUY));

            // The stand-in checks the points itself.
            game.Refused(ReqURL.SMELT_SHOP_BUY, [("addr", 202), ("count", 1)], "too few smelting points");
            game.Refused(ReqURL.SMELT_SHOP_BUY, [("addr", 202), ("count", 0)], "between 1 and 9999");
            game.Refused(ReqURL.SMELT_SHOP_BUY, [("addr", 999), ("count", 1)], "does not sell that");
            game.Refused(ReqURL.SMELT_SHOP_BUY, [("addr", 9)], "nothing on that shelf");

            // Back from the exchange is the centre.
            game.Click<UiEquipRongLianDuiHuanPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UIReLifeMaster>();
        });

    [Fact]
    public Task Where_to_get_a_good_of_the_exchange_opens_the_exchange_on_its_tab() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(15));
            UIHeroGain.OpenForItem(Flux);
            var gain = game.Panel<UIHeroGain>();
            // The rows are told apart by name alone, and the first whose name starts with 'r' is
            // the one that leads to the exchange.
            var exchange = gain
                .Root.Require("UiItemGain/ScrollViewBody/ScrollView/Grid")
                .Children.First(row => row.Name.StartsWith('r'));
            var go = exchange.Require("QianWang");
            // The row may lie outside the scrolled view, where its button cannot be clicked. The
            // list moves one step at a time, with 0.1 seconds to settle, and the loop gives up
            // after 40 turns, about four seconds.
            for (int turns = 0; turns < 40 && !game.CanClick(go); turns++)
            {
                game.Scroll(gain.Root.Require("UiItemGain/ScrollViewBody/ScrollView"), -1);
                game.Wait(0.1f);
            }
            game.Click(go);
            var shop = game.Panel<UiEquipRongLianDuiHuanPanel>();
            // The exchange must open on the tab that lists flux, type 2, without a click on any
            // tab.
            Assert.Equal(2, shop.type);
            game.Read("Refining Flux");
        });
}

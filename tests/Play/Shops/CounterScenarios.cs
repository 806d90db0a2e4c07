/*
 * Plays the counters screen through a running game: buying, refreshing, the guild tab's refusal
 * and the arena tab's way to its own shop, then a stand-alone counter and a purchase priced in
 * enchant points. Each scenario runs inside Scenario.Play and logs in first, with a prepare step
 * that sets up the account. Clicks drive the panels, and UntilAnswered lets replies arrive before
 * the player's data is compared with the drawn cells. Steps build on one another, since balances,
 * sold places and refresh counts carry over to the next step.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class CounterScenarios
{
    private static Player Player => UserData.Player;

    /// <summary>
    /// One long visit in a fixed order: price check, purchase, refresh, then the guild and arena
    /// tabs. The refresh has to follow the purchase, because it is also what must clear the sold
    /// mark the purchase left.
    /// </summary>
    [Fact]
    public Task The_counters_sell_refresh_and_send_the_arena_to_its_shop() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(12));
            game.ClickText("Shops");
            // The hall's button and the page it opens share one word, and not the team check's "Counters".
            game.ClickText("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.Read("Stalls");
            game.UntilAnswered();
            Assert.Equal(ShopType.PuTong, counters.mType);
            Assert.Equal(6, counters.mShowShop!.ShopItemArr.Count);
            Assert.True(counters.TabOf(ShopType.GongHui).WeiKaiQi.Active);
            Assert.True(counters.TabOf(ShopType.GaoJi).WeiKaiQi.Active);
            game.Audit(counters);
            game.Shot("ShopPanel");
            counters.HighShop();
            Assert.True(counters.Root.Require("Bg/BeiJingZu/TimeLeft").Active);
            Assert.False(counters.Root.Require("BiaoQian/GaoJi/TimeRight").Active);

            // A price in thousands reads as the shelf shows it, and the dialog asks the same.
            var priciest = counters
                .mShowShop.ShopItemArr.Select(cell => cell.Require<Client.ShopItem>())
                .MaxBy(cell => Player.Shop.Items[cell.index].Money)!;
            // Taken from the player's stock rather than the label, so the shelf and the dialog are
            // both held against the data. The check for at least 1000 keeps the comparison from
            // passing on a price too small to be shortened.
            var dear = Player.Shop.Items[priciest.index].Money;
            Assert.True(dear >= 1000, $"the dearest good costs {dear}");
            Assert.Equal($"{dear}", priciest.ValueLabel.Text);
            game.Click(priciest.Owner);
            var dialog = game.Panel<UIShopBuy>();
            Assert.Equal($"{dear}", dialog.Root.Require<Label>("WuPinTu/JiaGe/JiaGe").Text);
            Assert.Equal(dear, Singleton<UiShopBuyData>.me.value);
            game.Click<UIShopBuy>("ButtonClose");
            game.UntilHidden<UIShopBuy>();

            // The price is read back from the label as the player sees it. A label that cannot be
            // read as an amount counts as long.MaxValue and sorts last, so it is not picked as
            // cheapest while another can be read.
            var cheapest = counters
                .mShowShop.ShopItemArr.Select(cell => cell.Require<Client.ShopItem>())
                .OrderBy(cell => Utils.TryReadAmount(cell.ValueLabel.Text, out long price) ? price : long.MaxValue)
                .First();
            // Held from before the purchase: the bag check below needs the quantity that was
            // offered, while the slot's own Num is negative by then.
            var bought = Player.Shop.Items[cheapest.index];
            game.Click(cheapest.Owner);
            game.Audit(game.Panel<UIShopBuy>());
            game.Shot("ShopBuyPanel");
            game.Click<UIShopBuy>("Button");
            game.UntilHidden<UIShopBuy>();
            game.UntilAnswered();
            // A negative Num marks a place as sold, and the cell's tag must follow it. The bag
            // must then hold exactly the offered quantity, which also relies on the bag having had
            // none of this good before.
            Assert.True(Player.Shop.Items[cheapest.index].Num < 0);
            Assert.True(counters.mShowShop.ShopItemArr[cheapest.index].Require<Client.ShopItem>().mSellTag.Active);
            Assert.Equal(bought.Num, Player.Bag.Item[bought.Id]);

            // The balance after the purchase is the base for both outcomes of the prompt:
            // unchanged when it is closed, 20 lower when it is confirmed.
            var diamonds = Player.Diamond;
            game.Click<UIShopManager>("ShuanXin");
            var prompt = game.Panel<UiShopRef>();
            Assert.Equal(
                ("20 ", "0"),
                (prompt.Root.Require<Label>("diamondCount").Text, prompt.Root.Require<Label>("shuaxinCount").Text)
            );

            // Its close button only hides it: nothing is refreshed or paid.
            game.Click<UiShopRef>("Button1");
            game.UntilHidden<UiShopRef>();
            // Any request the close button had sent would be answered by now, so unchanged
            // diamonds and a count of 0 show that none took effect.
            game.UntilAnswered();
            Assert.Equal((diamonds, 0), (Player.Diamond, Player.Shop.RefNum));
            game.Click<UIShopManager>("ShuanXin");
            prompt = game.Panel<UiShopRef>();
            game.Audit(prompt);
            game.Shot("ShopRefPanel");
            game.Click<UiShopRef>("Button");
            game.UntilAnswered();
            // The first refresh costs the 20 the prompt named and moves the count from 0 to 1. The
            // fresh stock has no sold places, not even where the purchase was made.
            Assert.Equal((diamonds - 20, 1), (Player.Diamond, Player.Shop.RefNum));
            Assert.All(
                counters.mShowShop.ShopItemArr,
                cell => Assert.False(cell.Require<Client.ShopItem>().mSellTag.Active)
            );

            game.Click<UIShopManager>("BiaoQian/GongHui");
            game.Read("Join a guild to use the Guild Shop.");
            // The refused tab must not become the chosen one, so the general stock stays selected
            // behind the message.
            Assert.Equal(ShopType.PuTong, counters.mType);

            // This tab opens a separate shop panel, yet the counters' own mShowShop turns into the
            // arena grid as well, and the checks below use both.
            game.Click<UIShopManager>("BiaoQian/JingJiChang");
            game.Panel<UiShopClassPanel>();
            game.Read("Arena Shop");
            Assert.Equal(NewShopType.ARENASHOP, DataManager.getShopDataManager().nowShowShop);

            // The arena tab draws the arena's stock in its own grid when it is redrawn: a good is sold out below 1,
            // its quantity always written and read back at a buy, and the balance is the arena points.
            var arena = Assert.IsType<UIArenaShop>(counters.mShowShop);
            arena.UpdateUiFromShop();
            // Stock and cells are compared in order, place by place. The sign of Num carries the
            // sold state and its size the quantity: a Num of -3 would read "3" and wear the sold
            // tag, a Num of 3 would read "3" without it.
            var stock = Player.Arena.Shop.Items;
            var goods = arena.ShopItemArr.Select(cell => cell.Require<Client.ShopItem>()).ToList();
            Assert.NotEmpty(goods);
            Assert.Equal(stock.Select(good => $"{Math.Abs(good.Num)}"), goods.Select(cell => cell.numsLabel.Text));
            Assert.Equal(stock.Select(good => good.Num < 1), goods.Select(cell => cell.mSellTag.Active));
            Assert.All(goods, cell => Assert.Equal(0, cell.m_SellNum));
            Assert.Equal(
                ("common18", $"{Player.Arena.Value}"),
                (
                    counters.Root.Require<Sprite>("JiFen/TuBiao").SpriteName,
                    counters.Root.Require<Label>("JiFen/JiFenShu").Text
                )
            );
            // Zip pairs goods with cells by position, which holds because the checks above found
            // both lists in the same order. First throws if the arena has nothing left to sell.
            var (offered, cellOffered) = stock.Zip(goods).First(pair => pair.First.Num >= 1);
            arena.OnArenaShopBuyHandler(cellOffered);
            game.Panel<UIArenaShopBuy>();
            // The dialog's shared data must carry the id and quantity of the very cell that was
            // passed in, or a purchase would ask for another good.
            Assert.Equal(
                (offered.Id, offered.Num),
                (Singleton<UIArenaShopBuyData>.me.mId, Singleton<UIArenaShopBuyData>.me.nums)
            );
            game.Click<UIArenaShopBuy>("ButtonClose");
            game.UntilHidden<UIArenaShopBuy>();

            // Its way to more arena points leads into the Arena, whose own button leads back to the shop.
            game.Click<UiShopClassPanel>("TopJiFen/DuiYingSprite/BgSprite/JiaSprite");
            game.Panel<UIArena>();
            game.ClickText("Arena Shop");
            game.Panel<UiShopClassPanel>();
            game.Read("Arena Shop");
        });

    /// <summary>
    /// Opens this counter through the main screen's handler. A refresh here counts on the general
    /// shop's RefNum and leaves six goods in the player's data, while the counter's own grid stays
    /// without children.
    /// </summary>
    [Fact]
    public Task The_stand_alone_counter_refreshes_the_general_stock_and_shows_none() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(12));
            PanelManage.Get<UiMain>().shopVipClick();
            var counter = game.Panel<UiShopVip>();
            game.Audit(counter);
            game.Shot("VipShopPanel");
            Assert.Equal(
                ("ScrollViewBody", "ScrollView", "Grid", counter.Root),
                (counter.ScrollGo!.Name, counter.ScrollView!.Owner.Name, counter.Grid!.Name, counter.Grid.Parent)
            );
            Assert.Equal(PanelID.VipShopPanel, counter.id);
            game.Click<UiShopVip>("ShuanXin");
            game.UntilAnswered();
            Assert.Equal((1, 6), (Player.Shop.RefNum, Player.Shop.Items.Length));
            Assert.Empty(counter.Root.Require("ScrollViewBody/ScrollView/Grid").Children);
            game.Click<UiShopVip>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiShopVip>();
        });

    /// <summary>The enchant shop's place of a good is its own row, which need not be the good's shelf on the counter.</summary>
    [Fact]
    public Task A_good_priced_in_enchant_points_is_bought_by_the_enchant_shops_place_of_it() =>
        Scenario.Play(game =>
        {
            const int Flux = 5012;
            const int EnchantPoints = 10;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(12);
                call.Wallet.Gain(Server.Currency.Enchant, 1_000);
                // The whole stock becomes this one good, so it is sure to be shelf 0 on the
                // counter when it is clicked below.
                call.Player.Shop.Items =
                [
                    new()
                    {
                        Id = Flux,
                        Num = 1,
                        Currency = EnchantPoints,
                        Money = 120,
                    },
                ];
                // Stamped as just restocked, so opening the counters does not find the stock due
                // and replace the prepared good.
                call.Player.Shop.LastRefTime = call.Now;
            });
            game.ClickText("Shops");
            game.Click<UiShopMain2Panel>("Stalls");
            var counters = game.Panel<UIShopManager>();
            game.UntilAnswered();
            game.Click(counters.mShowShop!.ShopItemArr[0]);
            game.Panel<UIShopBuy>();
            game.Click<UIShopBuy>("Button");
            game.UntilAnswered();
            // The reward stands over every panel, its list two above it.
            var reward = game.Panel<UIMailReward>();
            int rewardDepth = reward.Root.Require<DrawPanel>().Depth;
            Assert.True(rewardDepth > GameUIManager.me.Depth);
            Assert.Equal(rewardDepth + 2, reward.view.Owner.Require<DrawPanel>().Depth);
            game.TakeRewards();
            // 1000 points less the price of 120 leaves 880, and the bag holds the one piece. Had
            // the wrong place been sent, the points or the bag would not match.
            Assert.Equal((880, 1), (Player.EnchantCoin, Player.Bag.Item[Flux]));
        });
}

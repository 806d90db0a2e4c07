/*
 * Plays the shop hub and the shops behind it: market purchases, refresh prices and restocking, the
 * grocer, the patron's invitation, expedition rewards, and how the backdrop and sold goods look at
 * several window shapes. Most scenarios raise the team, enter through the hub and then work on the
 * class panel, whose current shop is the shared nowShowShop. Gm requests move the schedule or
 * grant points, and Server.Edit changes the server's copy alone. Balances and counts are noted
 * before an action and compared after it.
 */
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class ShopScenarios
{
    private const int MarketLevel = 6;
    /// <summary>
    /// A refresh at the shard merchant uses up one of these in place of diamonds.
    /// </summary>
    private const int MerchantsToken = 203;

    private static Player Player => UserData.Player;
    private static ShopDataManager Shops => DataManager.getShopDataManager();

    /// <summary>
    /// Follows one visit from the hub through a purchase, a purchase that cannot be paid, and the
    /// arrows between shops. Emptying the purse has to come after the paid purchase.
    /// </summary>
    [Fact]
    public Task The_market_sells_six_goods_and_steps_past_the_closed_shops() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(MarketLevel));
            game.ClickText("Shops");
            var hub = game.Panel<UiShopMain2Panel>();
            // The patron's shop is in the open list although its tag is locked. Stepping between
            // shops therefore has to skip it, as the arrows below must show.
            Assert.Equal([NewShopType.HEROSHOP, NewShopType.PUTONGSHOP, NewShopType.GAOJISHOP], Shops.getOpenList());
            Assert.True(hub.TagOf(NewShopType.GAOJISHOP)!.Owner.Require("Lock").Active);
            game.Shot("ShopMain2");
            game.Audit(hub);

            game.Click(hub.TagOf(NewShopType.PUTONGSHOP)!.Owner);
            var screen = game.Panel<UiShopClassPanel>();
            game.Read("Market");
            // The header wears the lantern that every screen's title has; the shop's currency is drawn apart from it.
            Assert.Equal("lantern", screen.Root.Require<Sprite>("HeaderLantern").SpriteName);
            // Compared as drawn on the canvas, so the two can be tested for overlap although they
            // sit in different branches of the panel.
            var badge = screen.Root.Require("JiFen/TuBiao").CanvasBounds();
            Assert.True(
                badge.Intersect(screen.Root.Require("HeaderLantern").CanvasBounds()).IsEmpty,
                "the shop's currency sits on the header's lantern"
            );
            Assert.Equal(6, screen.GoodsCells.Count(cell => cell.Owner.Active));
            // Cells and stock must agree in order as well as in content, since a cell stands for a
            // place in the stock.
            Assert.Equal(Player.Shop.Items.Select(good => good.Id), screen.GoodsCells.Select(cell => cell.itemid));
            game.Audit(screen);
            game.Shot("NewShopPanel");
            // A good that is no hero's shard shows how many the bag holds, and no count needed.
            var plain = screen.GoodsCells.First(cell => !cell.xiegang.Active);
            // Both labels are set wrong first, so an update that did nothing would fail the two
            // checks that follow.
            plain.lblHave.Owner.Parent!.Active = false;
            plain.lblNeed.Text = "9";
            plain.UpdateChangeData();
            Assert.True(plain.lblHave.Owner.Parent!.Active);
            Assert.Equal("", plain.lblNeed.Text);

            var cheapest = screen.GoodsCells.OrderBy(cell => Price(cell)).First();
            // Everything is noted before the click, because the purchase changes the balances and
            // may redraw the cell.
            var (currency, price, diamonds, coins) = (cheapest.currncy, Price(cheapest), Player.Diamond, Player.Coin);
            game.Click(cheapest.Owner);
            // The dialog copies the cell's quantity text as it stands.
            var bought = game.Panel<UiShopBuyPanel>().Root.Require<Label>("WuPinTu/GouMaiShuLiang");
            Assert.Equal(cheapest.lblNum.Text, bought.Text);
            game.Audit(game.Panel<UiShopBuyPanel>());
            game.Shot("NewShopBuyPanel");
            game.Click<UiShopBuyPanel>("Button");
            Assert.Contains(game.TakeRewards(), gain => gain.item.Id == cheapest.itemid);
            Assert.True(cheapest.objSellOver.Active);
            // Only the balance the good is priced in may fall. A currency other than diamonds is
            // taken to be coins here, so the market must not offer a third one.
            Assert.Equal(
                currency == (int)CurrencyType.Diamond ? (diamonds - price, coins) : (diamonds, coins - price),
                (Player.Diamond, Player.Coin)
            );

            // Spent elsewhere: both sides know it, and the dialog sends nothing.
            game.Server.Edit(Playthrough.DefaultName, call => (call.Player.Diamond, call.Player.Coin) = (0, 0));
            (Player.Diamond, Player.Coin) = (0, 0);
            var dear = screen.GoodsCells.First(cell => !cell.objSellOver.Active);
            // The count of purchase requests is noted first, so the message can be told apart from
            // a refusal by the server: an equal count means nothing was sent.
            int buys = game.Network.CountOf(ReqURL.SHOP_BUY);
            game.Click(dear.Owner);
            game.Click<UiShopBuyPanel>("Button");
            game.Read("Not enough");
            Assert.Equal(buys, game.Network.CountOf(ReqURL.SHOP_BUY));
            game.Click<UiShopBuyPanel>("ButtonClose");

            // The list runs shard merchant, market, patron. A step right from the market passes
            // the locked patron and wraps round to the shard merchant, and the step left goes back
            // the same way.
            game.Click<UiShopClassPanel>("HuaDong/You");
            game.Until(() => Shops.nowShowShop == NewShopType.HEROSHOP, "the step past the closed patron's shop");
            game.Read("Shard Merchant");
            game.Click<UiShopClassPanel>("HuaDong/Zuo");
            game.Until(() => Shops.nowShowShop == NewShopType.PUTONGSHOP, "the step back past the patron's shop");
            game.Read("Market");

            // Leaving the screen says in the log that it forgets the open shops.
            game.Click<UiShopClassPanel>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiShopClassPanel>();
            Assert.Contains(game.LogLines, line => line.EndsWith(" 清除商店列表1", StringComparison.Ordinal));
        });

    /// <summary>
    /// A good just bought wears its "Sold" stamp over its picture, and the bag's count beside it stays clear and bright
    /// at every shape, so the player reads how many they now hold.
    /// </summary>
    [Fact]
    public Task A_sold_good_keeps_its_bag_count_readable() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(MarketLevel));
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            var screen = game.Panel<UiShopClassPanel>();
            var good = screen.GoodsCells.First(cell => !cell.xiegang.Active);
            game.Click(good.Owner);
            game.Click<UiShopBuyPanel>("Button");
            game.TakeRewards();
            // The sold mark may appear only after the rewards are taken, so it is waited for
            // rather than read at once.
            game.Until(() => good.objSellOver.Active, "the sold mark");
            var cell = good.Owner;
            var count = cell.Require("Own");
            foreach (
                var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
            )
            {
                // The layout follows the new size in the next frame, so a step comes before the
                // bounds are read.
                Screen.Resize(width, height);
                game.Step();
                game.Shot($"MarketSold-{width}x{height}");
                // The sold mark's first child is the shade and its second the stamp. They are
                // judged apart: the stamp may not touch the count, while the shade may lie under
                // it.
                var (shade, stamp) = (good.objSellOver.Children[0], good.objSellOver.Children[1]);
                Assert.True(
                    stamp.CanvasBounds().Intersect(count.CanvasBounds()).IsEmpty,
                    $"at {width}x{height} the sold stamp lies over the bag's count"
                );
                // The shade that greys the sold card is drawn beneath the count.
                var drawn = cell.Children.ToList();
                Assert.True(
                    shade.CanvasBounds().Intersect(count.CanvasBounds()).IsEmpty
                        || drawn.IndexOf(count) > drawn.IndexOf(good.objSellOver),
                    $"at {width}x{height} the sold card's shade dims the bag's count"
                );
            }
        });

    /// <summary>
    /// The shops and the market show their stalls to the window's edges at every shape: no band of the backdrop's bare
    /// ground colour below the floor or above the sky, as at 4:3 before.
    /// </summary>
    [Fact]
    public Task The_shops_backdrop_reaches_the_windows_edges_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(MarketLevel));
            game.ClickText("Shops");
            var hub = game.Panel<UiShopMain2Panel>();
            // The hub is measured before the market is opened over it, since each capture takes
            // the whole window as it is drawn.
            AssertNoBareBands(game, "ShopMain2");
            game.Click(hub.TagOf(NewShopType.PUTONGSHOP)!.Owner);
            game.Panel<UiShopClassPanel>();
            AssertNoBareBands(game, "NewShopPanel");
        });

    /// <summary>The backdrop's own ground, "#1a1650", which the picture leaves around its painted middle.</summary>
    private static void AssertNoBareBands(Playthrough game, string shot)
    {
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)]
        )
        {
            Screen.Resize(width, height);
            game.Step();
            game.Shot($"{shot}-{width}x{height}");
            // Disposed at the end of each pass, so the captures do not pile up over the shapes.
            using var frame = Offscreen.CaptureFrame();
            int bare = 0,
                seen = 0;
            // The window's lowest tenth, where the floor ends.
            for (int y = frame.Height * 9 / 10; y < frame.Height; y += 2)
            for (int x = 0; x < frame.Width; x += 4)
            {
                var colour = frame.GetPixel(x, y);
                seen++;
                // The differences of the three channels are added up and must stay below 9. A
                // pixel off by 3, 3 and 2 sums to 8 and counts as bare ground, one off by 3 in
                // each does not.
                bare +=
                    Math.Abs(colour.Red - 0x1a) + Math.Abs(colour.Green - 0x16) + Math.Abs(colour.Blue - 0x50) < 9
                        ? 1
                        : 0;
            }
            // Less than a twentieth may match, since painted parts can hold the same colour here
            // and there. For 9984 points the count must stay under 499.
            Assert.True(
                bare < seen / 20,
                $"{shot} at {width}x{height}: {bare} of {seen} points of the foot are bare ground"
            );
        }
    }

    /// <summary>
    /// The hint is a bit in ClickFunc: clear while the hint is due, set once the shops have been
    /// visited. The client sets it first and the server has it a little later.
    /// </summary>
    [Fact]
    public Task The_first_visit_to_the_market_ends_its_new_feature_hint() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(MarketLevel);
                // Clears this one bit and leaves the others, so no other hint is brought back.
                call.Player.Guide.ClickFunc &= ~(1UL << (int)SystemUnlockType.ShopOpen);
            });
            // Time passes in the city first, to show that the bit is set by the visit and not by
            // logging in or waiting.
            game.Wait(3);
            Assert.False(Utils.getGuideCommonValue((int)SystemUnlockType.ShopOpen, Player.Guide.ClickFunc));
            game.ClickText("Shops");
            game.Panel<UiShopMain2Panel>();
            Assert.True(Utils.getGuideCommonValue((int)SystemUnlockType.ShopOpen, Player.Guide.ClickFunc));
            // The save travels on its own after the panel opens, so the server's value is waited
            // for.
            game.Until(
                () => game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc == Player.Guide.ClickFunc,
                "the hint's end saved"
            );
        });

    /// <summary>
    /// Uses up the market's refreshes, pays the merchant with a token, then moves the schedule by
    /// gm requests and logs in anew. The order matters: the daily reset can only be seen because
    /// the earlier steps left counts above 0.
    /// </summary>
    [Fact]
    public Task Refreshes_climb_in_price_a_token_serves_the_merchant_and_the_schedule_restocks() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(MarketLevel);
                // The ten refreshes cost 1140 together, so this grant covers them and none fails
                // for lack of diamonds.
                call.Wallet.Gain(Currency.Diamond, 2_000);
                call.Bag.Gain(MerchantsToken, 1);
            });
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            var screen = game.Panel<UiShopClassPanel>();
            var price = screen.Root.Require<Label>("RefZuanShi/Label");
            var diamonds = Player.Diamond;

            List<int> prices = [];
            for (var refresh = 0; refresh < 10; refresh++)
            {
                // Read before the click, so the list holds what each refresh was announced to
                // cost. The sum is later held against the diamonds that were really taken.
                prices.Add(int.Parse(price.Text, System.Globalization.CultureInfo.InvariantCulture));
                game.Click<UiShopClassPanel>("ShuanXin");
                if (refresh == 0)
                {
                    game.Audit(game.Panel<UiShopRefPanel>());
                    game.Shot("NewShopRefPanel");
                }
                game.Click<UiShopRefPanel>("Button");
                // The prompt must be gone before the next pass, or the next click on the refresh
                // button could meet the old one.
                game.UntilHidden<UiShopRefPanel>();
            }
            Assert.Equal([20, 20, 50, 50, 100, 100, 200, 200, 200, 200], prices);
            // 20 + 20 + 50 + 50 + 100 + 100 + 4 × 200 = 1140, so each refresh took just the price
            // shown before it.
            Assert.Equal(diamonds - prices.Sum(), Player.Diamond);
            game.Read("Refreshes left");
            Assert.Equal("0", screen.Root.Require<Label>("ShuXin/CiShu/Num").Text);
            // The eleventh try gets a message instead of the prompt, since the count has reached
            // 0.
            game.Click<UiShopClassPanel>("ShuanXin");
            game.Read("No refreshes are left today.");

            game.Click<UiShopClassPanel>("HuaDong/You");
            game.Until(() => Shops.nowShowShop == NewShopType.HEROSHOP, "the shard merchant");
            game.Read("X1");
            var stock = Player.SoulShop.Items.Select(good => good.Id).ToList();
            game.Click<UiShopClassPanel>("ShuanXin");
            game.UntilAnswered();
            // No prompt is confirmed here, as the token pays directly. It was the last one, and a
            // stack used up leaves the bag's dictionary altogether instead of staying at 0.
            Assert.False(Player.Bag.Item.ContainsKey(MerchantsToken));
            // A refresh paid by token counts both as a refresh and on its own counter.
            Assert.Equal((1, 1), (Player.SoulShop.RefNum, Player.SoulShop.PagerRefNum));
            game.Shot("NewShopPanel-merchant");

            game.Click<UiShopClassPanel>("AnchorTopLeft/ButtonBack");
            var hub = game.Panel<UiShopMain2Panel>();
            // No restock is due yet, so the tag has no red point. This is the state the one after
            // the gm request is compared with.
            Assert.False(hub.TagOf(NewShopType.PUTONGSHOP)!.Owner.Require("RedPoint").Active);
            game.Ask("gm", ("action", "hourly"));
            // The hub is left and entered again, so its tags are drawn from the changed schedule.
            game.Click<UiShopMain2Panel>("AnchorTopLeft/ButtonBack");
            game.ClickText("Shops");
            var due = game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner;
            Assert.True(due.Require("RedPoint").Active);
            int opens = game.Network.CountOf(ReqURL.SHOP_OPEN);
            // Noted after the gm request and before the visit, so a later time can only come from
            // the restock on opening.
            var backdated = Player.Shop.LastRefTime;
            game.Click(due);
            game.Panel<UiShopClassPanel>();
            // Exactly one open request: a due shop asks the server for its stock, and asks once.
            Assert.Equal(opens + 1, game.Network.CountOf(ReqURL.SHOP_OPEN));
            Assert.Equal(game.Server.Read(Playthrough.DefaultName).Shop.LastRefTime, Player.Shop.LastRefTime);
            Assert.True(Player.Shop.LastRefTime > backdated, "the open restocked the due market");

            game.Ask("gm", ("action", "daily3"));
            // The day's reset brings both shops' counts back to 0, from ten at the market and one
            // at the merchant.
            Assert.Equal((0, 0), (Player.Shop.RefNum, Player.SoulShop.RefNum));
            var saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal(saved.Shop.Items.Select(good => good.Id), Player.Shop.Items.Select(good => good.Id));

            // A new login brings the stand-in's stock and counts, spent places included.
            game.Server.Edit(
                Playthrough.DefaultName,
                call => (call.Player.Shop.RefNum, call.Player.Shop.Items[0].Num) = (3, -1)
            );
            game.LoseSession();
            game.LogIn();
            saved = game.Server.Read(Playthrough.DefaultName);
            Assert.Equal((3, -1), (Player.Shop.RefNum, Player.Shop.Items[0].Num));
            Assert.Equal(
                saved.Shop.Items.Select(good => (good.Id, good.Num)),
                Player.Shop.Items.Select(good => (good.Id, good.Num))
            );
            Assert.Equal(saved.SoulShop.RefNum, Player.SoulShop.RefNum);
        });

    /// <summary>
    /// With groceries in the bag, entering the market brings up the grocer's panel by itself.
    /// Confirming it sells the whole list at once.
    /// </summary>
    [Fact]
    public Task The_grocer_buys_every_grocery_when_a_shop_opens() =>
        Scenario.Play(game =>
        {
            const int Teacup = 8001;
            const int Spoon = 8002;
            const int Quill = 8003;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(MarketLevel);
                call.Bag.Gain(Teacup, 3);
                call.Bag.Gain(Spoon, 1);
                call.Bag.Gain(Quill, 1);
            });
            var coins = Player.Coin;
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            var grocer = game.Panel<UiShopSell>();
            // 3 × 200 + 300 + 600, in two columns 280 apart and rows 170 apart; three rows do not scroll.
            game.Read("1500");
            // The cells are ordered by index before their positions are compared, as the order of
            // the grid's children is not relied on.
            var rows = grocer
                .Root.Require("ScrollViewDaoJu/ScrollView/Grid")
                .Children.Select(row => row.Require<Lanternfall.Client.ShopItem>());
            Assert.Equal(
                [(0, 23.8f), (280, 23.8f), (0, -146.2f)],
                rows.OrderBy(row => row.index)
                    .Select(row => (row.Owner.LocalPosition.X, MathF.Round(row.Owner.LocalPosition.Y, 1)))
            );
            // The name carries the count of the stack, while the value is the price of a single
            // piece: 3 at 200 add 600 to the total.
            Assert.Equal("Cracked TeacupX3", rows.Single(row => row.mItemData!.Id == Teacup).nameLabel.Text);
            Assert.Equal("200", rows.Single(row => row.mItemData!.Id == Teacup).ValueLabel.Text);
            Assert.False(grocer.Root.Require<ScrollView>("ScrollViewDaoJu/ScrollView").Enabled);
            game.Audit(grocer);
            game.Shot("ShopSellPanel");
            game.Click<UiShopSell>("ButtonQueDing");
            game.UntilAnswered();
            game.Read("Coins +1500");
            Assert.Equal(coins + 1500, Player.Coin);
            // The shop behind the grocer must draw the new balance too, not just the player's data
            // hold it.
            Assert.Equal(
                $"{Player.Coin}",
                game.Panel<UiShopClassPanel>().Root.Require<Label>("TopJiFen/CoinSprite/ShuZi").Text
            );
            Assert.False(Player.Bag.Item.ContainsKey(Teacup));
        });

    /// <summary>
    /// The cancel must leave coins and bag alone and give the shop back with a working exit. The
    /// bag still holding the cups is also what makes the grocer return at the next visit.
    /// </summary>
    [Fact]
    public Task The_grocers_cancel_sells_nothing_and_leaves_the_shop_with_its_way_out() =>
        Scenario.Play(game =>
        {
            const int Teacup = 8001;
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(MarketLevel);
                call.Bag.Gain(Teacup, 3);
            });
            var coins = Player.Coin;
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            game.Panel<UiShopSell>();
            game.Click<UiShopSell>("ButtonBack");
            game.UntilHidden<UiShopSell>();
            // A sale sent by mistake would be answered by now and show up in the coins or the bag.
            game.UntilAnswered();
            Assert.Equal((coins, 3), (Player.Coin, Player.Bag.Item[Teacup]));
            game.Panel<UiShopClassPanel>();
            WayOut.Shows(game);
            game.Shot("ShopClassPanel-after-grocer");

            // The shop's Escape and Back lead out to the city, and the grocer asks again at the next visit.
            game.Press(Key.Escape);
            game.UntilHidden<UiShopClassPanel>();
            // Escape closes one screen at a time, so it is pressed until the city shows, at most
            // three times. The bound lets the check below fail instead of looping for ever, and
            // the wait gives each closing time to end.
            for (var presses = 0; presses < 3 && !game.IsShowing<UiMain>(); presses++)
            {
                game.Press(Key.Escape);
                game.Wait(0.5f);
            }
            game.Panel<UiMain>();
            WayOut.Shows(game);
            game.ClickText("Shops");
            game.Click(game.Panel<UiShopMain2Panel>().TagOf(NewShopType.PUTONGSHOP)!.Owner);
            game.Panel<UiShopSell>();
        });

    /// <summary>
    /// From the win to the patron's shop and on to the counters, where the same invitation runs
    /// down and lapses. VIPShopTriggerCD is the moment it ends, and both screens depend on it.
    /// </summary>
    [Fact]
    public Task The_days_first_victory_invites_the_keeper_into_the_patrons_shop() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10105, 12, 1001, 1031, 1010));
            // The day is reset before the fight, so the win that follows is the day's first.
            game.Ask("gm", ("action", "daily3"));
            CampaignWin.WinAndGoOn(game, 5);
            var tip = game.Panel<UIHighShopTips>();
            Assert.True(Player.DailyCDS.VIPShopTriggerCD > ServerTime.Now);
            game.Audit(tip);
            game.Shot("UIHighShopTip");
            game.Click<UIHighShopTips>("Button");
            game.Panel<UiShopClassPanel>();
            game.Read("Patron's Shop");
            Assert.Equal(NewShopType.GAOJISHOP, Shops.nowShowShop);
            Assert.Equal(6, Player.VIPShop.Items.Length);

            // The counters count the invitation down, and lock the patron's tab once it lapses.
            var counters = Game.Open<UIShopManager>();
            game.Panel<UIShopManager>();
            game.Click<UIShopManager>("BiaoQian/GaoJi");
            game.UntilAnswered();
            var countdown = counters.Root.Require<Label>("Bg/BeiJingZu/TimeLeft");
            Assert.True(countdown.Owner.Active);
            // Minutes and seconds with leading zeros, so less than an hour is left. The fixed
            // width is what allows the plain text comparison below: "54:10" sorts before "59:10".
            Assert.Matches(@"^[0-5]\d:[0-5]\d$", countdown.Text);
            var shown = countdown.Text;
            // The calendar is moved instead of waiting. The label follows in a later frame, so a
            // change is waited for before the two texts are compared.
            game.Calendar.Advance(TimeSpan.FromMinutes(5));
            game.Until(() => countdown.Text != shown, "the countdown to run");
            Assert.True(string.CompareOrdinal(countdown.Text, shown) < 0, $"{countdown.Text} after {shown}");
            Assert.Equal(6, counters.mShowShop!.ShopItemArr.Count);
            game.Shot("ShopPanel-patron");
            // Just past on the client's side alone. The next frame must lock the tab and hide the
            // countdown without an answer from the server.
            Player.DailyCDS.VIPShopTriggerCD = ServerTime.Now - 1;
            game.Step();
            Assert.True(counters.TabOf(ShopType.GaoJi).WeiKaiQi.Active);
            Assert.False(countdown.Owner.Active);
        });

    /// <summary>
    /// The gm requests bring the progress far enough for reward 1 and not for reward 2, so one
    /// scenario shows a reward bought, one claimed twice and one out of reach.
    /// </summary>
    [Fact]
    public Task An_expedition_reward_is_bought_once_it_is_reached() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(28));
            game.Ask("gm", ("action", "expdValue"), ("value", 3));
            game.Ask("gm", ("action", "expdscore"), ("value", 500));
            game.ClickText("Shops");
            // The tag is taken first and then paged into view by the three steps right, since a
            // click has to land on something visible.
            var tag = game.Panel<UiShopMain2Panel>().TagOf(NewShopType.YIJISHOP)!.Owner;
            game.Click<UiShopMain2Panel>("LeftOrRightBtn/RightClick");
            game.Click<UiShopMain2Panel>("LeftOrRightBtn/RightClick");
            game.Click<UiShopMain2Panel>("LeftOrRightBtn/RightClick");
            game.Click(tag);
            var screen = game.Panel<UiShopClassPanel>();
            var rewards = screen.Root.Require("Choose/JiangLi");
            Assert.True(rewards.Require("RedPoint").Active);

            game.Click(rewards);
            // Found by the reward's id. A cell without data gives null, which matches no id, and
            // is passed over.
            var first = screen.RewardCells.First(cell => cell.ajData?.id == 1);
            Assert.True(first.canGet);
            game.Audit(screen);
            game.Shot("NewShopPanel-rewards");
            game.Click(first.Owner);
            game.Panel<UiShopBuyPanel>();
            game.Click<UiShopBuyPanel>("Button");
            Assert.NotEmpty(game.TakeRewards());
            Assert.True(first.IsClaimed);
            Assert.True(Player.Expd.expdBitSet.Get(1));
            // With reward 1 claimed and reward 2 not reached, nothing is left to fetch, so the red
            // point goes out.
            Assert.False(rewards.Require("RedPoint").Active);
            // The reward was bought for 100 of the 500 points granted.
            Assert.Equal(400, Player.ExpdScore);

            var second = screen.RewardCells.First(cell => cell.ajData?.id == 2);
            Assert.False(second.canGet);
            // Sent past the screen, so the server must hold both rules itself: no second claim,
            // and none before the progress is there.
            game.Refused(ReqURL.EXPD_REWARD, [("itemid", 1)], "already claimed");
            game.Refused(ReqURL.EXPD_REWARD, [("itemid", 2)], "not reached");
        });

    /// <summary>
    /// A cell without a good is priced at 0 and would sort as the cheapest, so the search for the
    /// cheapest needs every cell filled.
    /// </summary>
    private static int Price(UiShopItem3 cell) => cell.shopItem?.Money ?? 0;
}

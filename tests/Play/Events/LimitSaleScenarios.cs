/*
 * Plays one pack of the hub's Lantern Market tab from its first sale to its refusal. The page is
 * first compared with the event data, then measured against the hub's strip at three window sizes.
 * After that the same pack is bought through its dialog until none are left, and tried once more.
 * The pack read from the event data at the start supplies the item, count and price that each
 * purchase is checked against.
 */
using Lanternfall.Engine;

namespace Lanternfall.Play;

public sealed class LimitSaleScenarios
{
    /// <summary>
    /// Relative to the page's root: clicked as it stands, and extended with "/Times" or "/SellOut"
    /// to reach the cell's parts.
    /// </summary>
    private const string FirstPack = "ScrollViewBody/ScrollView/Grid/UiXianShiRewardItem1";

    [Fact]
    public Task A_pack_of_the_day_is_bought_until_it_is_sold_out() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Lantern Market");
            var page = game.Panel<UiXianShiPanel>();
            var events = DataManager.getNewActivityData();
            Assert.Equal(1, events.xianShiDay);
            // The sale-day test agrees with the day that the page noted.
            Assert.True(events.IsCanBuy());
            Assert.Equal(4, events.items.Count);
            // Four packs fill the first four cells, so the fifth must be switched off.
            Assert.False(page.Root.Require("ScrollViewBody/ScrollView/Grid/UiXianShiRewardItem5").Active);
            var pack = events.items[0];
            Assert.Equal("2/2", page.Root.Require<Label>(FirstPack + "/Times").Text);
            game.Read("Was " + pack.shouldSell);
            // The header and the line under it are the page's own: the showing writes neither from the running event.
            Assert.Equal("Lantern Market", page.Root.Require<Label>("Title").Text);
            game.Read("A pack goes on sale each day of the first week");
            var sale = events.activityIds[(int)ActivityType.DiscountGift].mData;
            Assert.DoesNotContain(game.Texts, shown => shown.Contains(sale.Desc));
            game.Audit(page);
            game.Shot("XianShiPanel");
            // At every shape the strip's band spans the window and ends above the sale's bar.
            var hub = game.Panel<UiActionPanel>();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (1920, 1080), (2560, 1080)])
            {
                Screen.Resize(width, height);
                // A step runs after the resize and before the bounds are read, so that they belong
                // to the new size.
                game.Step();
                game.Shot($"XianShiPanel-{width}x{height}");
                var bar = page.Root.Require("Info").Children[0].ScreenBounds();
                foreach (var piece in (string[])["Strip/Bg1", "Strip/Foot"])
                {
                    var band = hub.Root.Require(piece).ScreenBounds();
                    Assert.True(
                        band.Min.X <= 0 && band.Max.X >= Screen.Width,
                        $"{piece} spans {band} at {width}x{height}"
                    );
                    // Screen Y grows upwards: the band is clear of the bar when its lowest edge is
                    // at or above the bar's top.
                    Assert.True(
                        band.Min.Y >= bar.Max.Y,
                        $"{piece} {band} reaches into the bar {bar} at {width}x{height}"
                    );
                }
            }
            // The loop ends at 2560x1080; the purchases are played at 1280x720.
            Screen.Resize(1280, 720);

            // Counts the buys left after each purchase: from "2/2" the first pass ends at "1/2"
            // and the second at "0/2".
            for (var left = 1; left >= 0; left--)
            {
                // Read anew on each pass, so the check below covers the price of one purchase
                // only.
                var diamonds = UserData.Player.Diamond;
                game.Click<UiXianShiPanel>(FirstPack);
                var dialog = game.Panel<UiXianShiBuyPanel>();
                game.Read("Quantity: " + pack.item.count);
                if (left == 1)
                {
                    game.Audit(dialog);
                    game.Shot("XianShiBuyPanel");
                }
                game.Click<UiXianShiBuyPanel>("Button");
                var gains = game.TakeRewards();
                Assert.Equal((pack.item.item.Id, pack.item.count), (gains[0].item.Id, gains[0].count));
                Assert.Equal(diamonds - pack.nowSell, UserData.Player.Diamond);
                // The label is waited for, as it may change later than the diamonds do.
                game.Until(() => page.Root.Require<Label>(FirstPack + "/Times").Text == $"{left}/2", "the buys left");
            }
            Assert.True(page.Root.Require(FirstPack + "/SellOut").Active);
            game.Shot("XianShiPanel.SoldOut");

            // A sold-out pack still opens its dialog; the stand-in says no, and nothing changes.
            var before = UserData.Player.Diamond;
            game.Click<UiXianShiPanel>(FirstPack);
            game.Panel<UiXianShiBuyPanel>();
            game.Click<UiXianShiBuyPanel>("Button");
            game.UntilAnswered();
            game.Read("That pack is sold out.");
            Assert.Equal(before, UserData.Player.Diamond);
        });
}

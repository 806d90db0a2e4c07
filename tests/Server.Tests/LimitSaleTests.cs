/*
 * Checks a sale whose packs change with the day: what a purchase costs and counts, why one is
 * refused, and which sale day a moment falls on. The first test buys a pack up to its limit, tries
 * refused forms against that state, then moves the clock by a day.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Server.Tests;

public sealed class LimitSaleTests : ServerTest
{
    private const int Potion = 201;
    private const int SmallPotion = 2001;

    /// <summary>
    /// The defaults describe a valid sale, so a refused form differs from it in the one value that
    /// it names.
    /// </summary>
    private string Buy(int day, int item, int series = 1, int eventId = 9) =>
        $"eventid={eventId}&dayid={day}&itemid={item}&rewardParam={series}";

    [Fact]
    public void TodaysPackIsBoughtWithinItsLimitAndEveryOtherPurchaseIsRefused()
    {
        var bought = Client.Post("event/limititem", Buy(1, Potion));
        Assert.Equal(1, bought.Last<FrameChangedFb>(MsgId.ACK_EVENT_LIMITDISCOUNT).FPs[Potion]);
        Assert.Equal(FirstLogin.Diamond - 10, Saved.Diamond);
        Client.Post("event/limititem", Buy(1, Potion));

        // Taken after two purchases at 10 diamonds, which use up the pack's limit of two.
        var before = Saved;
        (string Form, string Why)[] refused =
        [
            (Buy(1, Potion), "That pack is sold out."),
            (Buy(2, Potion), "That pack is not on sale today."),
            (Buy(1, 5001), "That pack is not on sale today."),
            (Buy(1, SmallPotion), "Not enough diamonds."),
            (Buy(1, SmallPotion, series: 2), "That pack belongs to another sale."),
            (Buy(1, SmallPotion, eventId: 2100), "The sale is not running now."),
        ];
        foreach (var (form, why) in refused)
            Assert.Equal(why, Client.Post("event/limititem", form).Refusal.Desc);
        Assert.Equal(before.Diamond, Saved.Diamond);
        Assert.Equal(2, Saved.Event.LimitItemCount[1][Potion]);

        // The next day sells its own packs, and day 0 none.
        Clock.Seconds += GameDay.Seconds;
        var second = Client.Post("event/limititem", Buy(2, Potion));
        Assert.Equal(1, second.Last<FrameChangedFb>(MsgId.ACK_EVENT_LIMITDISCOUNT).FPs[Potion]);
        Assert.Equal(before.Diamond - 20, Saved.Diamond);
        // Counts are kept by day and then by item, so the second day starts at 0 and leaves the
        // first day's 2 alone.
        Assert.Equal(2, Saved.Event.LimitItemCount[1][Potion]);
    }

    /// <summary>
    /// The days run in a cycle of eight, seven with packs and then day 0. They change at full days
    /// after the opening: second 86399 is still day 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(86399, 1)]
    [InlineData(6 * 86400, 7)]
    [InlineData(7 * 86400, 0)]
    [InlineData(8 * 86400, 1)]
    public void TheSaleDayCountsFromTheWorldsOpening(long later, int day) =>
        Assert.Equal(day, LimitSaleRules.DayOf(1000, 1000 + later));
}

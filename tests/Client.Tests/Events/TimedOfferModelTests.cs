/*
 * Checks the model behind timed offers: unlock previews, the limited sale, the first-pay reward
 * and the power ranking. Each test sets the player's record and the clock, calls the model, and
 * reads the public fields it leaves behind. Much of it concerns what a second call keeps and what
 * it clears, since the model holds its lists and day between calls.
 */
using Lanternfall.Rules.Events;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class TimedOfferModelTests : PlayerTest
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public void The_previews_follow_the_players_level_and_are_gathered_at_the_first_asking()
    {
        var rows = Rows<SystemUnlockData>().Where(row => row.PushLevel != 0).ToList();
        // The second condition makes sure some row is already unlocked at the chosen level;
        // otherwise the check that such rows are left out would pass with nothing to find.
        var coming = rows.First(row =>
            row.PushLevel < row.NeedLevel && rows.Any(other => other.NeedLevel < row.PushLevel)
        );
        Player.TeamLevel = coming.PushLevel;

        // The argument is not read: the player's own level decides.
        Assert.Contains(coming, Events.getNowTuiSongData(1000));
        Assert.DoesNotContain(Events.systemUnlockData, row => row.NeedLevel < coming.PushLevel);

        // A preview runs from PushLevel up to but not including NeedLevel, so reaching NeedLevel
        // drops the row.
        Player.TeamLevel = coming.NeedLevel;
        Assert.DoesNotContain(coming, Events.getNowTuiSongData(coming.PushLevel));
        Assert.Same(Events.nowSysData, Events.getNowTuiSongData(0));
        Assert.All(
            Events.nowSysData,
            row => Assert.True(row.PushLevel <= coming.NeedLevel && coming.NeedLevel < row.NeedLevel)
        );
    }

    [Fact]
    public void A_new_sale_day_forgets_the_counts_of_the_last()
    {
        Player.OpenTime = 1_000_000;
        ServerTime.me.serverTime = Player.OpenTime + 100;
        // A count is planted on the first day; the check on that day must keep it, and the one on
        // the seventh must clear it.
        Player.Event.LimitItemCount[1] = new() { [0] = 1 };
        Events.CheckXianShiData();
        Assert.Equal(1, Events.xianShiDay);
        Assert.NotEmpty(Player.Event.LimitItemCount);

        ServerTime.me.serverTime = Player.OpenTime + 6 * 86400;
        Events.CheckXianShiData();
        Assert.Equal(7, Events.xianShiDay);
        Assert.Empty(Player.Event.LimitItemCount);

        // After the first week the sale-day test says no, and leaves the day as it was.
        ServerTime.me.serverTime = Player.OpenTime + 7 * 86400;
        // Seven days after the opening is the eighth day, when the sale is over; the stored day
        // stays 7 because this test of the day does not write it.
        Assert.False(Events.IsCanBuy());
        Assert.Equal(7, Events.xianShiDay);
    }

    [Fact]
    public void A_days_packs_are_kept_when_the_same_day_is_asked_again()
    {
        // The sale's event has to be named in the player's record before the update that looks it
        // up.
        Player.Event.EventIds[(int)ActivityType.DiscountGift] = LimitSaleRules.EventRow;
        Events.UpdateItemsData(2);
        var series = Rows<LimitData>().Where(row => row.RewardParam == Events.rewardLunCount).ToList();
        Assert.Equal(series, Events.rechageDataList);
        // Days count from 1 and the series from 0, so day 2 sells the packs of series[1].
        var packs = LimitSaleRules.Packs(series[1]).ToList();
        Assert.Equal(packs.Count, Events.items.Count);
        var (first, pack) = (Events.items[0], packs[0]);
        // A pack holds the item's id, its count, the full and the sale price of one piece, and the
        // purchase limit. Both prices are multiplied by the count.
        Assert.Equal(
            (2, pack[0], pack[1], pack[3] * pack[1], pack[2] * pack[1], pack[4], true),
            (
                first.Id,
                first.item.item.Id,
                first.item.count,
                first.nowSell,
                first.shouldSell,
                first.maxTimes,
                first.item.ShowName
            )
        );

        // Asking for the same day again empties rechageDataList but leaves the items alone, as the
        // same object shows.
        Events.UpdateItemsData(2);
        Assert.Empty(Events.rechageDataList);
        Assert.Same(first, Events.items[0]);

        // Day 0 has no packs, so the items are cleared.
        Events.UpdateItemsData(0);
        Assert.Empty(Events.items);
    }

    /// <summary>
    /// Both the done flag and at least one recorded product are needed; either alone gives false.
    /// </summary>
    [Fact]
    public void The_first_pay_reward_counts_as_taken_only_after_a_purchase()
    {
        Player.OneTime.FirstChargeDone = true;
        Assert.False(Events.IsGetFirstPayReward());
        Player.Product[1] = 1;
        Assert.True(Events.IsGetFirstPayReward());
        Player.OneTime.FirstChargeDone = false;
        Assert.False(Events.IsGetFirstPayReward());
    }

    [Fact]
    public void A_ranking_push_without_its_list_keeps_the_last_one_but_moves_the_place()
    {
        Events.UpdateZhanLiData(new() { FPPos = 3, FPList = [new() { FP = 9 }, new() { FP = 4 }] });
        var kept = Events.zhanLiData;
        // Without FPList the stored list must stay the very same object, while the place still
        // moves from 3 to 5.
        Events.UpdateZhanLiData(new() { FPPos = 5 });
        Assert.Equal(5, Events.mPos);
        Assert.Equal([9L, 4L], kept.Select(row => row.FP));
        Assert.Same(kept, Events.zhanLiData);
    }
}

using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

// The limited sale's day and the packs that the day sells.
public sealed partial class UiNewActivityData
{
    /// <summary>The sale's day, 1 to 7 and then 0; 0 before it is first asked.</summary>
    public int xianShiDay { get; private set; }

    /// <summary>The packs of <see cref="noshowDay"/>.</summary>
    public List<LimitItemData> items { get; } = [];

    /// <summary>The day whose packs <see cref="items"/> holds.</summary>
    private int noshowDay;

    /// <summary>The rows of the sale's series, gathered on the way to a day's packs.</summary>
    public List<LimitData> rechageDataList { get; } = [];

    /// <summary>The pack that the buy dialog shows.</summary>
    public LimitItemData? buyData { get; set; }

    /// <summary>Finds the sale's day; the counts of another day are forgotten when the day changes.</summary>
    public void CheckXianShiData()
    {
        var day = LimitSaleRules.DayOf(UserData.Player.OpenTime, ServerTime.Now);
        if (xianShiDay != 0 && xianShiDay != day)
            UserData.Player.Event.LimitItemCount.Clear();
        xianShiDay = day;
    }

    /// <summary>Whether today is the sale's day already noted; a new day within the first week is noted instead.</summary>
    /// <remarks>Nothing asks it: the sale's page goes by <see cref="CheckXianShiData"/>.</remarks>
    public bool IsCanBuy()
    {
        const int LastSaleDay = 6;
        long c = (ServerTime.Now - UserData.Player.OpenTime) / 86400;
        if (c > LastSaleDay)
            return false;
        if (c + 1 == xianShiDay)
            return true;
        xianShiDay = (int)c + 1;
        return false;
    }

    /// <summary>The packs of a day of the sale's series; the list is kept while the same day is asked for again.</summary>
    public void UpdateItemsData(int day)
    {
        rechageDataList.Clear();
        if (day == noshowDay)
            return;
        eventId = UserData.Player.Event.EventIds.GetValueOrDefault((int)ActivityType.DiscountGift);
        rewardLunCount = Table<EventData>.me.GetById(eventId)?.RewardParam ?? 0;
        rechageDataList.AddRange(Table<LimitData>.me.GetAllDataList().Where(row => row.RewardParam == rewardLunCount));
        noshowDay = day;
        items.Clear();
        if (day < 1 || day > rechageDataList.Count)
            return;
        foreach (var pack in LimitSaleRules.Packs(rechageDataList[day - 1]))
            if (Item.Of(pack[LimitSaleRules.ItemAt], pack[LimitSaleRules.CountAt], showName: true) is { } item)
                items.Add(
                    new LimitItemData
                    {
                        Id = day,
                        item = item,
                        nowSell = pack[LimitSaleRules.SalePriceAt] * item.count,
                        shouldSell = pack[LimitSaleRules.FullPriceAt] * item.count,
                        maxTimes = pack[LimitSaleRules.LimitAt],
                    }
                );
    }
}

/// <summary>A pack of a sale day: the item and count, the price now and before, and how often it may be bought.</summary>
public sealed class LimitItemData
{
    public int Id { get; init; }
    public int nowSell { get; init; }
    public int shouldSell { get; init; }
    public required Item item { get; init; }
    public int maxTimes { get; init; }
}

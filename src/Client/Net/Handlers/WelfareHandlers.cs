namespace Lanternfall.Client;

/// <summary>Sign-in, online rewards, the growth fund, the month card and purchases.</summary>
internal sealed class WelfareHandlers : DataTrigger
{
    private static Net.Event Events => Player.Event;

    protected override void Register()
    {
        On<Net.Event>(MsgId.ACK_EVENT_SEVEN, OnSevenDays);
        On<SevenDayData>(MsgId.ACK_LOGIN_DAYS, m => Player.Other.LoginDays = (int)m.Id);
        On<Net.Event>(MsgId.ACK_EVENT_CHECKIN, OnSignedIn);
        On<SignBese>(MsgId.ACK_EVENT_BEST_CHECKIN, OnGrandSignIn);
        On<TotalDic>(MsgId.ACK_EVENT_TOTAL_CHECKIN, m => OnSignInTotal(m.TotalCheckIn));
        On<OnlineRewardMsg>(MsgId.ACK_ONLINE_REWARD, OnOnlineReward);
        On<NetOnLineReward>(MsgId.ACK_ONLINE_ROLLITEM, wheel => DataManager.getNewOnlineData().InitData(wheel));
        On<GrowthData>(MsgId.ACK_EVENT_GROWTHFUND, m => Events.GrowthFund = m.Value);
        On<GrowthData>(MsgId.ACK_EVENT_VIPPKG, OnVipGifts);
        On<NetMonthCard>(MsgId.ACK_MONTH_CARD, OnMonthCard);
        On<Product>(MsgId.ACK_PRODUCTS, OnProducts);
    }

    // The two pages open over the city, which no show then refreshes: its dots for them follow the claim at once.
    private static void OnSevenDays(Net.Event message)
    {
        Events.SevenLogin = message.SevenLogin;
        PanelManage.Get<UiMain>().Update7DayIcon();
        PanelManage.Existing<UiMain>()?.UpdateRed();
    }

    private static void OnSignedIn(Net.Event message)
    {
        Events.MonthCheckIn = message.MonthCheckIn;
        PanelManage.Existing<UiMain>()?.UpdateRed();
    }

    private static void OnGrandSignIn(SignBese message)
    {
        Events.BestCheckIn = Present(message.BestCheckIn);
        PanelManage.Get<UISign>().UpdateHighSignList();
    }

    private static void OnSignInTotal(SignTotal total)
    {
        var held = Events.TotalCheckIn;
        (held.TotalId, held.TotalCount, held.DrawCount) = (total.TotalId, total.TotalCount, total.DrawCount);
        PanelManage.Get<UISign>().UpdateTopListData();
    }

    private static void OnOnlineReward(OnlineRewardMsg message)
    {
        Events.OnlineReward = Present(message.OnlineReward);
        DataManager.getNewOnlineData().InitOnlineInfo();
    }

    private static void OnVipGifts(GrowthData bought)
    {
        Events.VipGift = bought.Value;
        Debuger.LogWarning($"{bought.Value}");
    }

    // A pass bought in the store arrives with a later reply: the open page shows its days at once, not a second Buy.
    private static void OnMonthCard(NetMonthCard message)
    {
        Player.Privilege.MonthCard = Present(message.Month);
        PanelManage.Visible<UiMouthCardPanel>()?.UpdateShow(null);
    }

    private static void OnProducts(Product message)
    {
        Player.Product = Present(message.Products);
        if (DataManager.getVipData().isHadShow)
            UiVipData.RefreshShownProducts();
    }
}

/*
 * Sells the growth fund and lists its payments, all driven by the bits in the player's GrowthFund.
 * A buy or claim reply is stored there by StoreFund, and UpdateShow then copies the bits, sorts
 * claimed payments to the end and rebuilds the rows. Statuses are given by position in that sorted
 * list, so the sort must come before UpdateListData. Rows report a press to OnClickHandle, which
 * sends the claim.
 */
namespace Lanternfall.Client;

/// <summary>The growth fund's page: the purchase, and its ten payments by team level.</summary>
[Panel(PanelID.GrowthPanel, "UiOperate/UiGrowthFund", "UiOperate/UiGrowthFundItem")]
public sealed class UiGrowth : PanelBase
{
    private const int VipTooLow = 1391;
    private const int NotBought = 917;
    private const float TipSeconds = 2;
    private const int VipToBuy = 2;
    /// <summary>
    /// Bit 0 marks the purchase and bit n the payment with ID n: a value of 11 means bought, with
    /// payments 1 and 3 claimed.
    /// </summary>
    private const uint Bought = 1;

    /// <summary>
    /// The count of levels reached is used as a count of payments, so entry n has to be the level
    /// of payment n, in rising order.
    /// </summary>
    private static readonly int[] needLevelArray = [10, 20, 30, 40, 45, 50, 55, 60, 70, 80];

    private readonly List<SceneObject> mItems = [];
    private readonly List<GrowthItem> mGrowthItems = [];
    private List<UiGrowthData> GrowthDataList = [];
    private bool hasBuy;
    private uint growthFund;

    private SceneObject RowTemplate => field ??= Template("UiGrowthFundItem");
    private SceneObject Grid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView scrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");
    private SceneObject BuyButton => field ??= Child("Offer/BuyButton");
    private SceneObject HasBuyButton => field ??= Child("Offer/HasBuy");

    private static Net.Event Events => UserData.Player.Event;

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        // A list of its own, so that sorting it leaves the table's list alone.
        GrowthDataList = [.. Table<UiGrowthData>.me.GetAllDataList()];
        BuyButton.OnClick(OnBuyButtonClick);
        Child("Offer/ChongZhiButton").OnClick(OnChongZhiClick);
        GrowthItemsInit();
    }

    protected override void onShow()
    {
        base.onShow();
        Raise(scrollView.Owner);
        (BuyButton.Active, HasBuyButton.Active) = (true, false);
        // UpdateShow only switches to the bought buttons, so the unbought pair is set just before
        // it.
        UpdateShow();
        UpdateScrollViewFoces();
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Get<UiActionPanel>().Close();
    }

    private void OnBuyButtonClick()
    {
        if (UserData.Player.Vip < VipToBuy)
        {
            GameData.ShowTips(StringManager.GetById(VipTooLow), TipSeconds);
            return;
        }
        HttpMgr.SendMsg(ReqURL.EVENT_GROWTH_BUYFUND, OnBuyButtonHandler);
    }

    private void OnBuyButtonHandler(List<MsgData> reply)
    {
        DataManager.getMailData().mItemList.Clear();
        DataManager.getCallRewardData().mCardList.Clear();
        StoreFund(reply);
        UpdateShow();
        PanelManage.Get<UiActionPanel>().UpdateSingleRedPoint((int)ActivityType.GrowthPlan);
    }

    private void OnClickHandle(UiGrowthData data)
    {
        // Reached rows show their claim button before the purchase too, so an unbought fund is
        // turned down here.
        if ((Events.GrowthFund & Bought) == 0)
        {
            GameData.ShowTips(StringManager.GetById(NotBought), TipSeconds);
            return;
        }
        HttpMgr.SendMsg(ReqURL.EVENT_GROWTHFUND, [("level", data.NeedLevel)], OnBuyButtonHandler1);
        UpdateShow();
    }

    private void OnBuyButtonHandler1(List<MsgData> reply)
    {
        // FundGains stores the new bits, so it has to run before the redraw.
        var gains = FundGains(reply);
        UpdateShow();
        PanelManage.Get<UiActionPanel>().UpdateSingleRedPoint((int)ActivityType.GrowthPlan);
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }

    /// <summary>
    /// A claim's gains: the pending lists emptied, the fund's bits stored and every diamond message appended as it
    /// comes. A fund pays diamonds alone, so any other message is passed over.
    /// </summary>
    public static List<Item> FundGains(IEnumerable<MsgData> reply)
    {
        var pending = DataManager.getMailData().mItemList;
        pending.Clear();
        DataManager.getCallRewardData().mCardList.Clear();
        StoreFund(reply);
        foreach (var message in reply)
            if (message.MsgId == MsgId.ACK_DIAMOND)
                pending.Add(ClaimReply.CurrencyItem(MsgId.ACK_DIAMOND, message.Read<Coin>().Changed, showName: true));
        // A copy, so clearing the pending list later does not empty the pop-up's gains.
        return [.. pending];
    }

    private static void StoreFund(IEnumerable<MsgData> reply)
    {
        foreach (var message in reply)
            if (message.MsgId == MsgId.ACK_EVENT_GROWTHFUND)
                Events.GrowthFund = message.Read<GrowthData>().Value;
    }

    /// <summary>Leaves the hub for the recharge list, with the city to come back to.</summary>
    private void OnChongZhiClick()
    {
        Game.Ins.RestPanel();
        PanelManage.Get<UiVip>().SetisInDetails(true);
        LeaveFor(PanelID.VipPanel);
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    private void UpdateShow()
    {
        growthFund = Events.GrowthFund;
        hasBuy = (growthFund & Bought) != 0;
        GrowthDataList.StableSort(CompareByList);
        if (hasBuy)
            (BuyButton.Active, HasBuyButton.Active) = (false, true);
        UpdateListData();
    }

    private int CompareByList(UiGrowthData x, UiGrowthData y)
    {
        bool xClaimed = IsClaimed(x.ID),
            yClaimed = IsClaimed(y.ID);
        // False sorts before true: with 1 and 3 of ten claimed the order is 2, 4 to 10, then 1, 3.
        return xClaimed != yClaimed ? xClaimed.CompareTo(yClaimed) : x.ID.CompareTo(y.ID);
    }

    /// <summary>
    /// The shift uses the low five bits of its count, so IDs must stay from 1 to 31, bit 0 being
    /// the purchase.
    /// </summary>
    private bool IsClaimed(int bit) => (growthFund & (1u << bit)) != 0;

    private void UpdateListData()
    {
        int reached = needLevelArray.Count(level => level <= UserData.Player.TeamLevel);
        ClearItems();
        AddRows();
        int claimed = Enumerable.Range(1, reached).Count(IsClaimed);
        int count = mGrowthItems.Count;
        // With ten rows, five levels reached and two claimed, positions 0 to 2 can be claimed, 3
        // to 7 cannot yet, and 8 and 9 are done.
        for (int position = 0; position < count; position++)
            mGrowthItems[position].status =
                position >= count - claimed ? GrowthItemStatus.Receiveed
                : position >= reached - claimed ? GrowthItemStatus.CannotReceive
                : GrowthItemStatus.CanReceive;
        // Each row drew itself when made, with the default status Receiveed, so it is drawn again
        // now.
        mGrowthItems.ForEach(row => row.UpdataShow());
        UpdateScrollViewFoces();
    }

    private void AddRows()
    {
        foreach (var (row, k) in GrowthDataList.Select((row, k) => (row, k)))
            mGrowthItems.Add(new(Grid, RowTemplate, row, -195 + 130 * k, 21, 0, OnClickHandle, mItems, 0));
    }

    /// <summary>Makes the rows when the page is made; showing it rebuilds them with their statuses.</summary>
    private void GrowthItemsInit()
    {
        mGrowthItems.Clear();
        AddRows();
        UpdateShow();
        UpdateScrollViewFoces();
    }

    /// <summary>Scrolls to the first claimable row; with none the list stays where it is.</summary>
    private void UpdateScrollViewFoces()
    {
        int i = mGrowthItems.FindIndex(row => row.status == GrowthItemStatus.CanReceive);
        if (i < 0)
            return;
        // A float, so that the divisions below keep their fraction.
        float n = mGrowthItems.Count;
        scrollView.SetDragAmount(0, i > 1 ? (i + 1) / n : i / n);
    }

    private void ClearItems()
    {
        // Both lists refer to the rows under Grid, so the three are emptied together.
        mGrowthItems.Clear();
        Grid.Clear();
        mItems.Clear();
    }
}

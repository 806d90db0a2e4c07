/*
 * Lists the login VIP rewards in LoginVipRewardItem rows, with the claimed ones at the end. Two
 * lists work side by side: itemList holds the row objects by place, and _conData holds the reward
 * ids in display order, so _conData[i] is drawn in itemList[i]. The first showing fills _conData
 * and builds the rows; later showings just sort and redraw. UpdateList is the one redraw path: a
 * showing, a row's click and the callback for a reward reply lead to it.
 */
using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

/// <summary>The login VIP rewards: eight rows of VIP experience for the account's login days, unclaimed rows first.</summary>
[Panel(PanelID.LoginVipActivity, "UiOperate/UiLoginVip", "UiOperate/UiUiVipZengSongItem")]
public sealed class UILoginVip : PanelBase
{
    private const int VipExpName = 581;
    private const int VipExpItem = 100005;
    private const int VipExpQuality = 4;

    private new readonly PanelID id;

    /// <summary>
    /// Indexed by reward id, like rewardExp and sptStrings, and not by place on the page.
    /// </summary>
    public readonly int[] loginDays = LoginVipRows.LoginDays;
    public readonly int[] rewardExp = LoginVipRows.RewardExp;

    private static readonly string[] sptStrings = LoginVipRows.Pictures;
    /// <summary>
    /// Indexed by place, so the two bases alternate down the page however the rewards are sorted.
    /// There are eight entries, so LoginVipRows.Count must not exceed eight.
    /// </summary>
    private static readonly string[] diBanStrings =
    [
        .. Enumerable.Range(0, 8).Select(n => n % 2 == 0 ? "VipDiBan" : "VipDiBan02"),
    ];

    private readonly List<LoginVipRewardItem> itemList = [];
    private readonly List<int> _conData = [];

    private SceneObject rewardItem => field ??= Template("UiUiVipZengSongItem");
    private SceneObject mGrid => field ??= Child("ScrollViewBody/ScrollView/Grid");
    private ScrollView mScrollView => field ??= Child<ScrollView>("ScrollViewBody/ScrollView");

    public UILoginVip() => id = PanelID.LoginVipActivity;

    public override PanelID GetPanelID() => id;

    /// <summary>
    /// Read from the player's data at each use, so a sort sees the current bits.
    /// </summary>
    private static uint Claimed => UserData.Player.Event.DailyLoginRewardBit;

    /// <summary>
    /// Without a running activity entry or its data, the description label keeps the text it has.
    /// </summary>
    protected override void Initimp()
    {
        if (
            DataManager.getNewActivityData().activityIds.GetValueOrDefault((int)ActivityType.LoginVip)?.mData is
            { } running
        )
            Child<Label>("Info/Desc").Text = running.Desc;
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(mScrollView.Owner);
        // The ids must be in place before either branch below, as UpdateList walks _conData and
        // would draw nothing from an empty list.
        if (_conData.Count == 0)
            AddToDictionary();
        if (itemList.Count > 0)
            UpdateList();
        else
            CreatList();
    }

    protected override void onHide()
    {
        mScrollView.ResetPosition();
        base.onHide();
        // Hides a tip that is still open because a cell was being held when the page went away.
        HoldTips.Hide();
    }

    /// <summary>Gives up this page and the hub, for another screen, with the city to come back to.</summary>
    public void ClosePanel()
    {
        Game.Ins.RestPanel();
        Hide();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>The rows' first order: by their ids.</summary>
    private void AddToDictionary() => _conData.AddRange(Enumerable.Range(0, LoginVipRows.Count));

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        PanelManage.Visible<UiActionPanel>()?.Close();
    }

    /// <summary>Has the next reward reply redraw the rows.</summary>
    public void SetCallBack() => DataManager.getNewActivityData().SetCallBack(UpdateList);

    /// <summary>Sorts the rows, claimed ones last, and redraws them: the base follows the place, the picture the row.</summary>
    public void UpdateList()
    {
        // The sort works on the previous order, but ties fall back to the id, so the result does
        // not depend on that order.
        _conData.StableSort(CompareByLoginVip);
        foreach (var (row, i) in _conData.Select((row, i) => (row, i)))
            itemList[i].UpdateRewardData(row, loginDays[row], rewardExp[row], sptStrings[row], diBanStrings[i]);
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.LoginVip);
    }

    /// <summary>
    /// False compares below true, which puts unclaimed rewards first; equal marks go by id. With
    /// ids 0 and 2 of eight claimed, the order is 1, 3, 4, 5, 6, 7, 0, 2.
    /// </summary>
    public static int CompareByLoginVip(int x, int y)
    {
        bool xClaimed = LoginVipRows.IsClaimed(x, Claimed),
            yClaimed = LoginVipRows.IsClaimed(y, Claimed);
        return xClaimed != yClaimed ? xClaimed.CompareTo(yClaimed) : x.CompareTo(y);
    }

    /// <summary>
    /// Runs while itemList is empty. The rows must all be added before UpdateList, which indexes
    /// itemList by each place in _conData; the grid is laid out once they are drawn.
    /// </summary>
    private void CreatList()
    {
        for (int n = 0; n < LoginVipRows.Count; n++)
        {
            var copy = rewardItem.Copy(mGrid);
            copy.Active = true;
            var row = copy.Require<LoginVipRewardItem>();
            row.Init(this, OnItemPress);
            itemList.Add(row);
        }
        UpdateList();
        mScrollView.ResetPosition();
        mGrid.Require<Grid>().Reposition();
    }

    /// <summary>The reward cell's tip: the first row's VIP experience, as an item.</summary>
    private void OnItemPress(SceneObject cell, bool isPressed) =>
        HoldTips.OfItem(
            Utils.CreateClientItem(
                rewardExp[0],
                VipExpItem,
                StringManager.GetById(VipExpName),
                "100001",
                Utils.CurrencyItemType,
                showName: true,
                quality: VipExpQuality
            ),
            cell,
            isPressed
        );
}

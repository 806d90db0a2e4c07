namespace Lanternfall.Client;

/// <summary>
/// The zone list of a login screen, as its overlay "List" shows it: a column of pages of ten, the zones of the open
/// page, and the line of the zone last used. Choosing a zone closes it.
/// </summary>
public sealed class ZoneListView(
    SceneObject listPanel,
    ServerList zones,
    SceneObject mItem,
    SceneObject mSubItem,
    Func<ChannelInfo, string> zoneText,
    Action<ChannelInfo> choose,
    bool opensOnItsOwnRow = false,
    Vector3? zonesAt = null
)
{
    /// <summary>Where the recent list goes while a page is open: out of sight.</summary>
    private static readonly Vector3 OutOfSight = new(10000, 0, 0);

    /// <summary>The page row marked as open.</summary>
    private SceneObject? lastSelectObj;

    /// <summary>The recent-zone line.</summary>
    public SceneObject mLastLogin => listPanel.Require("ZuiJinDengLu");

    public SceneObject mScrollview => listPanel.Require("SeverList");
    public ScrollView mRealScrollview => mScrollview.Require<ScrollView>();
    public ScrollView mRecommendScrollview => listPanel.Require<ScrollView>("SeverContentList");
    public ScrollView mLoginedScrollview => listPanel.Require<ScrollView>("SeverLoginedList");
    public SceneObject mScrollviewGrid => mScrollview.Require("Grid");
    public SceneObject mRecommendScrollviewGrid => mRecommendScrollview.Owner.Require("Grid");
    public SceneObject mLoginedScrollviewGrid => mLoginedScrollview.Owner.Require("Grid");
    public OptimizeScroll mOptimizeScroll => mScrollviewGrid.Require<OptimizeScroll>();
    public OptimizeScroll mSubOptimizeScroll => mRecommendScrollviewGrid.Require<OptimizeScroll>();

    /// <summary>The recent list's own, found and never filled.</summary>
    public OptimizeScroll mLoginedOptimizeScroll => mLoginedScrollviewGrid.Require<OptimizeScroll>();

    /// <summary>The three lists, for their panel to raise.</summary>
    public IEnumerable<SceneObject> Lists => [mScrollview, mRecommendScrollview.Owner, mLoginedScrollview.Owner];

    /// <param name="canDismiss">The backdrop and the close button close it; otherwise only a choice does.</param>
    public void Bind(bool canDismiss = true)
    {
        listPanel.Require("Frame/Close").Active = canDismiss;
        if (!canDismiss)
            return;
        // The dialog's own shade lies over the backdrop, and closes it alike.
        listPanel.Require("HeiDi").OnClick(OnCloseListHandle);
        listPanel.Require("Frame/Shade").OnClick(OnCloseListHandle);
        listPanel.Require("Frame/Close").OnClick(OnCloseListHandle);
    }

    public void OnCloseListHandle() => listPanel.Active = false;

    /// <param name="scrollToPage">Scrolls the pages so that the one of the zone last used shows.</param>
    public void Open(string recentLine, bool scrollToPage)
    {
        listPanel.Active = true;
        mLastLogin.Active = zones.lastLogin is not null;
        mLastLogin.Require<Label>("Qu").Text = recentLine;
        lastSelectObj = null;
        mOptimizeScroll.SetData(ItemSetHero, zones.serverdatas, mItem);
        mRealScrollview.ResetPosition();
        var hidden = mRealScrollview.ContentBounds.Size.Y - mRealScrollview.Panel.Bounds.Size.Y;
        if (scrollToPage && hidden > 0)
            mRealScrollview.MoveBy(new(0, zones.InitialScroll * hidden));
    }

    /// <summary>
    /// Sets one page row. The row of the remembered page opens it; or, in the lists that open it from their first row,
    /// that row opens the remembered page whenever the pages are filled.
    /// </summary>
    private void ItemSetHero(SceneObject item, int index, List<ChannelInfo> page)
    {
        item.Require<Label>("Qu").Text = ServerList.PageText(page);
        _ = new ItemClickCls(item, page, OnClickHandle, index);
        if (opensOnItsOwnRow)
        {
            Debuger.Log("page.Count===" + page.Count);
            item.Require("XuanZhong").Active = false;
            if (index == zones.LastLoginIndex)
                OnClickHandle(zones.serverdatas[index], index, item);
            return;
        }
        var mark = item.Require("XuanZhong");
        mark.Active = index == zones.LastLoginIndex && lastSelectObj is null;
        if (mark.Active)
            lastSelectObj = item;
        if (index == 0 && zones.LastLoginIndex < zones.serverdatas.Count)
            OpenZones(zones.serverdatas[zones.LastLoginIndex], zones.LastLoginIndex);
    }

    /// <summary>Opens a page: its row alone carries the mark, and the zone list shows its zones in place of the recent list.</summary>
    private void OnClickHandle(List<ChannelInfo> page, int index, SceneObject item)
    {
        lastSelectObj?.Require("XuanZhong").Active = false;
        item.Require("XuanZhong").Active = true;
        lastSelectObj = item;
        OpenZones(page, index);
    }

    private void OpenZones(List<ChannelInfo> page, int index)
    {
        zones.LastLoginIndex = index;
        // A list that names its place moves the recent list away and puts the zone list there, unscrolled.
        if (zonesAt is { } place)
        {
            mLoginedScrollview.Owner.LocalPosition = OutOfSight;
            mRecommendScrollview.Owner.LocalPosition = place;
            mRecommendScrollview.Panel.ClipOffset = Vector2.Zero;
        }
        else
            mLoginedScrollview.Owner.Active = false;
        mRecommendScrollview.Owner.Active = true;
        mSubOptimizeScroll.SetData(OnItemSetting, page, mSubItem);
        mRecommendScrollview.ResetPosition();
        mRecommendScrollview.Enabled = false;
    }

    private void OnItemSetting(SceneObject item, int index, ChannelInfo zone)
    {
        item.Require<Label>("Qu").Text = zoneText(zone);
        item.Require("XuanZhong").Active = zone.ID == zones.mChannelInfoData?.ID;
        _ = new ItemSubClickCls<ChannelInfo>(
            item,
            zone,
            chosen =>
            {
                OnCloseListHandle();
                choose(chosen);
            }
        );
    }
}

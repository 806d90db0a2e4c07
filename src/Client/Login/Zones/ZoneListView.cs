namespace Lanternfall.Client;

/// <summary>
/// The zone list of a login screen, as its overlay "List" shows it: a column of pages of ten, the zones of the open
/// page, and the line of the zone last used. Choosing a zone closes it.
/// </summary>
public sealed class ZoneListView(
    SceneObject list,
    ServerList zones,
    SceneObject pageRow,
    SceneObject zoneRow,
    Func<ChannelInfo, string> zoneText,
    Action<ChannelInfo> choose
)
{
    private SceneObject? lastSelectObj;

    private ScrollView PageView => list.Require<ScrollView>("SeverList");
    private ScrollView ZoneView => list.Require<ScrollView>("SeverContentList");
    private ScrollView RecentView => list.Require<ScrollView>("SeverLoginedList");
    private OptimizeScroll Pages => list.Require<OptimizeScroll>("SeverList/Grid");
    private OptimizeScroll Zones => list.Require<OptimizeScroll>("SeverContentList/Grid");

    /// <summary>The three lists, for their panel to raise.</summary>
    public IEnumerable<SceneObject> Lists => [PageView.Owner, ZoneView.Owner, RecentView.Owner];

    /// <param name="canDismiss">The backdrop and the close button close it; otherwise only a choice does.</param>
    public void Bind(bool canDismiss = true)
    {
        list.Require("Frame/Close").Active = canDismiss;
        if (!canDismiss)
            return;
        // The dialog's own shade lies over the backdrop, and closes it alike.
        list.Require("HeiDi").OnClick(Close);
        list.Require("Frame/Shade").OnClick(Close);
        list.Require("Frame/Close").OnClick(Close);
    }

    public void Close() => list.Active = false;

    /// <param name="scrollToPage">Scrolls the pages so that the one of the zone last used shows.</param>
    public void Open(string recentLine, bool scrollToPage)
    {
        list.Active = true;
        var recent = list.Require("ZuiJinDengLu");
        recent.Active = zones.lastLogin is not null;
        recent.Require<Label>("Qu").Text = recentLine;
        lastSelectObj = null;
        Pages.SetData(SetPageRow, zones.serverdatas, pageRow);
        PageView.ResetPosition();
        var hidden = PageView.ContentBounds.Size.Y - PageView.Panel.Bounds.Size.Y;
        if (scrollToPage && hidden > 0)
            PageView.MoveBy(new(0, zones.InitialScroll * hidden));
    }

    private void SetPageRow(SceneObject row, int index, List<ChannelInfo> page)
    {
        row.Require<Label>("Qu").Text = ServerList.PageText(page);
        var mark = row.Require("XuanZhong");
        mark.Active = index == zones.LastLoginIndex && lastSelectObj is null;
        if (mark.Active)
            lastSelectObj = mark;
        row.OnClick(() => OpenPage(index, mark));
        if (index == 0 && zones.LastLoginIndex < zones.serverdatas.Count)
            OpenPage(zones.LastLoginIndex, null);
    }

    private void OpenPage(int index, SceneObject? mark)
    {
        zones.LastLoginIndex = index;
        if (mark is not null)
        {
            lastSelectObj?.Active = false;
            (mark.Active, lastSelectObj) = (true, mark);
        }
        RecentView.Owner.Active = false;
        ZoneView.Owner.Active = true;
        Zones.SetData(SetZoneRow, zones.serverdatas[index], zoneRow);
        ZoneView.ResetPosition();
        ZoneView.Enabled = false;
    }

    private void SetZoneRow(SceneObject row, int index, ChannelInfo zone)
    {
        row.Require<Label>("Qu").Text = zoneText(zone);
        row.Require("XuanZhong").Active = zone.ID == zones.mChannelInfoData?.ID;
        row.OnClick(() =>
        {
            Close();
            choose(zone);
        });
    }
}

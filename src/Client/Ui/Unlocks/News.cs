namespace Lanternfall.Client;

/// <summary>
/// The notices that are read on their own: a new team level, a newly open system, a new VIP level, the patron's
/// invitation, rewards and a hero's growth. While one shows, the guide's overlay and the chat give way to it.
/// </summary>
public static class News
{
    /// <summary>The notice showing now, if any.</summary>
    public static PanelBase? Shown() =>
        PanelManage.Visible<UiTeamUpdate>() as PanelBase
        ?? PanelManage.Visible<UIUnlockFunPanel>() as PanelBase
        ?? PanelManage.Visible<UIVipUp>() as PanelBase
        ?? PanelManage.Visible<UIHighShopTips>() as PanelBase
        ?? PanelManage.Visible<UIMailReward>() as PanelBase
        ?? PanelManage.Visible<UIUpSuccessPanel>();

    /// <summary>For a notice's show and hide: what lies beneath it steps aside, or comes back once the last has gone.</summary>
    public static void MakeWay()
    {
        PanelManage.Get<UIGuidePanel>().MakeWayForNotices();
        PanelManage.Visible<UIChat>()?.MakeWayForNotices();
    }
}

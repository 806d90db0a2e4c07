namespace Lanternfall.Client;

// Where the buttons of the standing features lead. A dialog opens over the hub, and a page takes its place.
public sealed partial class UiMain
{
    private const int CampaignHintBelowLevel = 20;
    private const int NowhereToShare = 5002;

    private SceneObject SeaButton => field ??= Child(BottomLeft + "SeaButton");
    private SceneObject CampaignHint => field ??= m_instanceBtn.Require("Label");
    private WidgetTween CampaignPulse => field ??= m_instanceBtn.Require<WidgetTween>("Background");

    /// <summary>The buttons that are grey until their feature unlocks.</summary>
    private (SceneObject Button, SystemUnlockType Feature)[] GatedButtons =>
        [
            (GuildButton, SystemUnlockType.LabourOpen),
            (m_ActivityBtn, SystemUnlockType.ActivityOpen),
            (ShopButton, SystemUnlockType.ShopOpen),
            (BagButton, SystemUnlockType.BagOpen),
            (m_GodBtn, SystemUnlockType.GodSystemOpen),
        ];

    public void UpdateIconRefresh()
    {
        foreach (var (button, feature) in GatedButtons)
            button.Require<Sprite>("Background").Grey = !Unlocks.IsOpen(feature);
    }

    public void UpdateSeawayBtn() => SeaButton.Active = SeawayData.IsBoatAttried();

    /// <summary>Acts as a click on one of the menu's buttons. Any other object opens the heroes.</summary>
    public void OnMenuClickHandle(SceneObject button)
    {
        if (button == BagButton)
            EnterNewFeature(SystemUnlockType.BagOpen, PanelID.BagPanel);
        else if (button == GuildButton)
            EnterNewFeature(
                SystemUnlockType.LabourOpen,
                Player.Labour.Id == 0 ? PanelID.LabourCreatPanel : PanelID.LabourMainNew
            );
        else if (button == m_TaskBtn)
            LeaveFor(PanelID.TaskPanel);
        else if (button != ShopButton)
            LeaveFor(PanelID.HeroListPanel);
        else if (Unlocks.Admits(SystemUnlockType.ShopOpen))
            LeaveFor(PanelID.ShopMain2);
    }

    public void OnShowInstance()
    {
        PanelManage.Get<UIInstance>().ForgetChapter();
        LeaveFor(PanelID.InstancePanel);
    }

    public void OnActivityShow() =>
        EnterNewFeature(SystemUnlockType.ActivityOpen, PanelID.ActivityMainScenePanel, GameData.DefSceneName);

    public void OnShowGodAnimation()
    {
        if (Unlocks.IsOpen(SystemUnlockType.GodSystemOpen))
        {
            DataManager.getGodData().setGodList();
            DataManager.getGodData().ResData();
        }
        EnterNewFeature(SystemUnlockType.GodSystemOpen, PanelID.GodPanel);
    }

    public void OnShowCall()
    {
        Hide();
        UiCallHero.Enter();
    }

    /// <summary>Opens the counters' screen without its tabs. No button of the city calls it.</summary>
    public void shopVipClick() => Game.Open(PanelID.VipShopPanel);

    public void GotoSeaway() =>
        LeaveFor(PanelID.SeaRoute, GameData.SeaWaySceneName, SwitchPanelType.SwitchSceneAndPanel);

    private static void ShowShareHandler()
    {
        Debuger.Log("share");
        if (!SdkPluginUser.TryCall("getShare"))
            GameData.ShowTips(StringManager.GetById(NowhereToShare));
    }

    private void BindFeatureButtons()
    {
        foreach (var button in new[] { m_heroBtn, BagButton, m_TaskBtn, ShopButton, GuildButton })
            button.OnClick(OnMenuClickHandle);
        m_instanceBtn.OnClick(OnShowInstance);
        m_GodBtn.OnClick(OnShowGodAnimation);
        m_callBtn.OnClick(OnShowCall);
        m_ActivityBtn.OnClick(OnActivityShow);
        ShareButton.OnClick(ShowShareHandler);
        SeaButton.OnClick(GotoSeaway);
        Child(TopRight + "ButtonRank").OnClick(OpenRankingPanel);
        BindDialog(TopRight + "ButtonEmail", PanelID.EmailPanel);
        BindDialog(TopRight + "ButtonGrowth", PanelID.GrowthPanel);
        BindDialog(ChatStrip + "ButtonChat", PanelID.ChatPanel);
        BindDialog(ChatStrip + "ButtonArea", PanelID.ChatPanel);
        BindDialog(ChatStrip + "ButtonSet", PanelID.ChatSelect);
    }

    private void BindDialog(string path, PanelID dialog) => Child(path).OnClick(() => Game.TryOpen(dialog));

    private static void OpenRankingPanel()
    {
        if (Unlocks.Admits(SystemUnlockType.Ranking))
            Game.TryOpen(PanelID.RankingPanel);
    }

    private void EnterNewFeature(SystemUnlockType feature, PanelID page, string? scene = null)
    {
        if (Unlocks.Admits(feature))
            LeaveFor(page, scene);
        ClearNewFeatureTip(feature);
    }

    private void ShowInstanceBtnTip() =>
        CampaignHint.Active = CampaignPulse.Enabled = Player.TeamLevel < CampaignHintBelowLevel;
}

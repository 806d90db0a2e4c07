namespace Lanternfall.Client;

// Where the buttons of the standing features lead. A dialog opens over the hub, and a page takes its place.
public sealed partial class UiMain
{
    private const int CampaignHintBelowLevel = 20;

    /// <summary>The menu's row. It keeps beside the campaign however wide the screen, so it hangs from the right.</summary>
    private const string MenuAnchor = BottomRight;

    /// <summary>The menu's buttons; a button's place here is its index in the menu.</summary>
    private readonly string[] MenuNameArr = ["ButtonCard", "ButtonBag", "Buttonrenwu", "ButtonShop", "ButtonGongHui"];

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

    /// <remarks>
    /// A button's picture is its icon in a ringed socket, so a locked one is grey ring and all: a ring left in colour
    /// reads as open. Its name and red dot keep their colours.
    /// </remarks>
    public void UpdateIconRefresh()
    {
        foreach (var (button, feature) in GatedButtons)
        {
            bool locked = !Unlocks.IsOpen(feature);
            button.Require<Sprite>("Background").Grey = locked;
            if (button.Find<Sprite>("Socket") is { } socket)
                socket.Grey = locked;
        }
    }

    public void UpdateSeawayBtn() => SeaButton.Active = SeawayData.IsBoatAttried();

    /// <summary>Acts as a click on the menu's button of that name. Any other object opens the heroes.</summary>
    public void OnMenuClickHandle(SceneObject button)
    {
        var index = 0;
        for (var place = 0; place < MenuNameArr.Length; place++)
            if (MenuNameArr[place] == button.Name)
                index = place;

        switch (index)
        {
            case 0:
                LeaveFor(PanelID.HeroListPanel);
                break;
            case 1:
                EnterNewFeature(SystemUnlockType.BagOpen, PanelID.BagPanel);
                break;
            case 2:
                LeaveFor(PanelID.TaskPanel);
                break;
            case 3:
                if (Unlocks.Admits(SystemUnlockType.ShopOpen))
                    LeaveFor(PanelID.ShopMain2);
                break;
            default:
                EnterNewFeature(
                    SystemUnlockType.LabourOpen,
                    Player.Labour.Id == 0 ? PanelID.LabourCreatPanel : PanelID.LabourMainNew
                );
                break;
        }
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
        ClearNewFeatureTip(SystemUnlockType.GodSystemOpen);
        if (!Unlocks.Admits(SystemUnlockType.GodSystemOpen))
            return;
        DataManager.getGodData().setGodList();
        DataManager.getGodData().ResData();
        LeaveFor(PanelID.GodPanel);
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
        SdkPluginUser.TryCall("getShare");
    }

    private void BindFeatureButtons()
    {
        m_instanceBtn.OnClick(OnShowInstance);
        m_GodBtn.OnClick(OnShowGodAnimation);
        m_callBtn.OnClick(OnShowCall);
        m_ActivityBtn.OnClick(OnActivityShow);
        ShareButton.OnClick(ShowShareHandler);
        SeaButton.OnClick(GotoSeaway);
        Child(TopRight + "ButtonRank").OnClick(OpenRankingPanel);
        MailButton.OnClick(OnMailShow);
        Child(TopRight + "ButtonGrowth").OnClick(OnGrowthShow);
        Child(TopRight + "ButtonKeFu").OnClick(OnChatServiceClickHandle);
        Child(TopLeft + "FanKuiButton").OnClick(OnBoardMsgClickHandle);
    }

    private static void OnMailShow() => Game.TryOpen(PanelID.EmailPanel);

    private static void OnGrowthShow() => Game.TryOpen(PanelID.GrowthPanel);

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

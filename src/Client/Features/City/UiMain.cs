namespace Lanternfall.Client;

/// <summary>The hub: the buttons round the city, from which nearly every feature opens.</summary>
[Panel(PanelID.MainPanel, "UiMain2", "UiTips/UiMainAirTip", "NewSystem1", "NewSystem1", "TuiSongItem")]
public sealed partial class UiMain : PanelBase
{
    private const string TopLeft = "AnchorTopLeft/";
    private const string TopRight = "AnchorTopRight/";
    private const string BottomLeft = "AnchorBottomLeft/";
    private const string BottomRight = "AnchorBottomRight/";
    private const string Profile = TopLeft + "HeadCover/";
    private const string Purse = "AnchorTop/TopArea/";

    /// <summary>The level from which the western editions show the market.</summary>
    private const int WesternShopLevel = 30;

    // The tutorial points at these.
    public SceneObject m_heroBtn => field ??= Child(BottomRight + "ButtonCard");
    public SceneObject m_TaskBtn => field ??= Child(BottomRight + "Buttonrenwu");
    public SceneObject m_GodBtn => field ??= Child(BottomRight + "ButtonZhaoHuanShou");
    public SceneObject m_callBtn => field ??= Child(BottomRight + "ButtonZhaoHuan");
    public SceneObject m_instanceBtn => field ??= Child(BottomRight + "ButtonJuQing");
    public SceneObject m_ActivityBtn => field ??= Child(BottomRight + "ButtonActive");

    private SceneObject BagButton => field ??= Child(BottomRight + "ButtonBag");
    private SceneObject ShopButton => field ??= Child(BottomRight + "ButtonShop");
    private SceneObject GuildButton => field ??= Child(BottomRight + "ButtonGongHui");
    private SceneObject ShareButton => field ??= Child(TopLeft + "Share");

    /// <summary>Takes all clicks until the tutorial has had its say.</summary>
    private SceneObject Cover => field ??= Child("Bg");

    /// <summary>Shown once already. A new login builds the hub afresh for its account.</summary>
    private bool _hasShown;

    private static Player Player => UserData.Player;
    private static UiNewActivityData Events => DataManager.getNewActivityData();
    private static bool IsInReview => GameData.Ins.IsInStoreReview;

    public override void update()
    {
        RefreshClock();
        if (IsInReview)
            return;

        SetHighShopXianShi();
        PollChat();
        RefreshTimedEvents();
        RefreshTopBar();
    }

    /// <summary>Redraws what depends on the running events.</summary>
    public void PublicUpdate()
    {
        UpdateActivityBtnShow();
        XiMeiBtnState();
        UpdateSeawayBtn();
        ShowInstanceBtnTip();
        UpdatePowerLabel();
    }

    protected override void Initimp()
    {
        BindFeatureButtons();
        BindEventButtons();
        BindTopBar();
        VipNotice.Require("UiVipNoticeMain/SureBtn").OnClick(OnKonw);
        SetBgMaskShow(IsVipNoticeDue);
        if (!IsInReview)
            return;
        Debuger.Log($"GameData.m_appleSubmitOpen = [ {GameData.m_appleSubmitOpen} ]");
        Array.ForEach(btns, button => button.Active = false);
    }

    protected override void onShow()
    {
        base.onShow();
        CheckSceneWidth();
        PrepareFeatures();
        Cover.Active = true;
        ShareButton.Active = !GameData.Ins.IsSwitchedOn(GameData.m_frameId);
        if (Game.Ins.eReleaseVersion is EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX)
            ShopButton.Active = Player.TeamLevel >= WesternShopLevel;

        RefreshRedPoint();
        UpdateHead();
        UpdateHeadKuang();
        UpdateIconRefresh();
        Update7DayIcon();
        UpdateCardExchangeButton();
        ShowTuiSong();
        HideAirBubble();
        FetchChat();
        Game.Ins.SetMainSceneShow(true);
        PublicUpdate();
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.SetMainSceneShow(false);
    }

    /// <summary>Brings up to date the data that the badges and the screens behind the buttons rely on.</summary>
    private void PrepareFeatures()
    {
        PanelManage.Get<UIInstance>().InitInstanceData();
        PanelManage.Get<UISign>().OnSlecetSignHandle(null);
        DataManager.getHeroTuJianData().getData();
        Events.UpdateList();
        if (_hasShown)
            return;

        _hasShown = true;
        Events.SendNetMsg();
        DataManager.getChestManager().SetData();
    }
}

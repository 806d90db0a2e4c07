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

    /// <summary>Every show puts the sign-in page's luxury list back at its start.</summary>
    private readonly bool isSignData = true;

    /// <summary>Until the first show: it alone asks for the server's events and sets up the chests.</summary>
    private bool cfAcData = true;

    /// <summary>The chat button, for other screens to reach.</summary>
    public static SceneObject? chatBtn { get; private set; }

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
        RefreshWorldBossTime();
    }

    /// <summary>Redraws what depends on the running events.</summary>
    public void PublicUpdate()
    {
        XiMeiBtnState();
        UpdateActivityPos();
        UpdateSeawayBtn();
        ShowInstanceBtnTip();
        // A button that this shows or hides takes its place in the row at the next layout.
        UpdateActivityBtnShow();
        UpdatePowerLabel();
    }

    protected override void Initimp()
    {
        ShareButton.Active = true;
        PeakLevelButton.Active = false;
        BadgeOf(BagButton).Active = false;
        VipNotice.Require("UiVipNoticeMain/SureBtn").OnClick(OnKonw);
        SetBgMaskShow(IsVipNoticeDue);
        BindTopBar();
        BindFeatureButtons();
        foreach (var name in MenuNameArr)
            Child(MenuAnchor + name).OnClick(OnMenuClickHandle);
        Hide();
        BindChatStrip();
        BindEventButtons();
        if (IsInReview)
        {
            Debuger.Log($"GameData.m_appleSubmitOpen = [ {GameData.m_appleSubmitOpen} ]");
            EventButtons.ForEach(button => button.Active = false);
            return;
        }
        btns.AddRange(EventButtons);
    }

    protected override void onShow()
    {
        CheckSceneWidth();
        base.onShow();
        PanelManage.Get<UIInstance>().InitInstanceData();
        if (GameData.Ins.IsSwitchedOn(GameData.m_frameId))
            ShareButton.Active = false;
        if (isSignData)
            PanelManage.Get<UISign>().OnSlecetSignHandle(null);
        UpdateActivityBtnShow();
        Events.UpdateList();
        GameUIManager.me.SetUIPanelDepth(ChatScroll);
        if (cfAcData)
        {
            Events.SendNetMsg();
            DataManager.getChestManager().SetData();
        }
        cfAcData = false;
        Cover.Active = true;
        RefreshRedPoint();
        UpdateHead();
        UpdateHeadKuang();
        UpdateIconRefresh();
        Update7DayIcon();
        ShowTuiSong();
        HideAirBubble();
        FetchChat();
        DataManager.getHeroTuJianData().getData();
        Game.Ins.SetMainSceneShow(true);
        m_prevStartTime = Clock.Time;
        ShowRebirthButton();
        PublicUpdate();
        CardExchangeButton.Active = false;
        if (Game.Ins.eReleaseVersion is EReleaseVersion.ENGLISH or EReleaseVersion.French or EReleaseVersion.ENGLISHX)
            ShopButton.Active = Player.TeamLevel >= WesternShopLevel;
    }

    protected override void onHide()
    {
        base.onHide();
        Game.Ins.SetMainSceneShow(false);
    }
}

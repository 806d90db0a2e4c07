/*
 * Decides which event and offer buttons the hub shows, where they stand, what their timers read
 * and where a click leads. Visibility comes from the event model, the player's data and the
 * server's clock, and is written to each button's Active. UpdateActivityPos then packs the active
 * buttons of btns into rows, so it has to run after a change of visibility. CheckSceneWidth sets
 * the row length that this layout uses. The refresh methods keep the countdowns current and take
 * away buttons whose offer is over.
 */
namespace Lanternfall.Client;

// The buttons that come and go with events and offers.
public sealed partial class UiMain
{
    /// <summary>
    /// This and FightNow are text ids, looked up through StringManager.
    /// </summary>
    private const int OnlineRewardIsReady = 337;
    private const int FightNow = 1052;
    /// <summary>
    /// Compared with the step of the online reward; at this value the button leaves the row.
    /// </summary>
    private const int AllOnlineRewardsTaken = -1;
    private const int LastVipRewardLevel = 15;
    private const int SevenDays = 7;

    // The wandering merchant calls from this team level, on those below this VIP level.
    private const int HighShopLevel = 9;
    private const int HighShopStaysFromVip = 5;

    // The stages of the campaign, normal and elite.
    private const int FirstCampaignStage = 10000;
    private const int LastCampaignStage = 29999;

    private const int ButtonsPerRow = 8;
    private const int ButtonsPerNarrowRow = 6;
    private const float NarrowestWideScreen = 1.35f;
    /// <summary>
    /// The distance between neighbours, used both across a row and down to the next one.
    /// </summary>
    private const float EventButtonPitch = 100;
    private static readonly Vector3 FirstEventButton = new(318, -110, 0);

    /// <summary>How many event buttons make a row on this screen.</summary>
    private int maxBtnCount = ButtonsPerRow;

    /// <summary>
    /// Each of these lookups runs on first use and is then kept, so a path that no longer matches
    /// the layout goes unnoticed until its button is first touched.
    /// </summary>
    private SceneObject OnlineButton => field ??= Child(TopLeft + "OnlineButton");
    private SceneObject EventHubButton => field ??= Child(TopLeft + "HuoDongBUtton");
    private SceneObject PayButton => field ??= Child(TopLeft + "ChongZhi");
    private SceneObject SignInButton => field ??= Child(TopLeft + "MeiRiQianDao");
    private SceneObject RebirthButton => field ??= Child(TopLeft + "chongshengtianshi");
    private SceneObject FirstPayButton => field ??= Child(TopLeft + "FirstPayButton");
    private SceneObject VipRewardButton => field ??= Child(TopLeft + "VipReward");
    private SceneObject PowerContestButton => field ??= Child(TopLeft + "ZhanLiBiPin");
    private SceneObject SevenDaysButton => field ??= Child(TopLeft + "QiRiLiBao");
    private SceneObject CarnivalButton => field ??= Child(TopLeft + "JNHButton");
    private SceneObject DialButton => field ??= Child(TopLeft + "DialButton");
    private SceneObject SpecialEventButton => field ??= Child(TopLeft + "XiMeiFuLiButton");
    private SceneObject WorldBossButton => field ??= Child(TopLeft + "WorldBoss");
    private SceneObject LoginGiftButton => field ??= Child(TopLeft + "GiftButton");
    private SceneObject SignPageButton => field ??= Child(TopLeft + "SignButton");
    private SceneObject FirstRechargeButton => field ??= Child(TopLeft + "FirstRerchargeButton");
    private SceneObject CardExchangeButton => field ??= Child(TopLeft + "DuiHuanBUtton");
    private SceneObject HighShopButton => field ??= Child(BottomLeft + "GaoJiShangDian");
    private Label OnlineTime => field ??= OnlineButton.Require<Label>("TimeLabel");
    private Label WorldBossTime => field ??= WorldBossButton.Require<Label>("TimeLabel");
    private Label HighShopTime => field ??= HighShopButton.Require<Label>("TimeLabel");
    private SceneObject TrialsDropMark => field ??= Child("DuoBeiJiangLi1");
    private SceneObject CampaignDropMark => field ??= Child("DuoBeiJiangLi2");

    /// <summary>The event buttons, in the order of the row.</summary>
    // csharpier-ignore
    private List<SceneObject> EventButtons =>
    [
        OnlineButton, EventHubButton, PayButton, SignInButton, RebirthButton, FirstPayButton, VipRewardButton,
        PowerContestButton, SevenDaysButton, CarnivalButton, DialButton, CardExchangeButton, SpecialEventButton,
        WorldBossButton,
    ];

    /// <summary>The event buttons that the row lays out; none in a store's review.</summary>
    private readonly List<SceneObject> btns = [];

    /// <summary>The lowest VIP level whose reward is unclaimed, or one past the last.</summary>
    public static int IsOpenVipLevel() =>
        Enumerable
            .Range(1, LastVipRewardLevel)
            .FirstOrDefault(
                level => !Utils.getGuideCommonValue(level, Player.Event.VipGift) && CheckVipData(level),
                LastVipRewardLevel + 1
            );

    /// <summary>
    /// Sets visibility only. The row keeps its old places until UpdateActivityPos runs.
    /// </summary>
    public void UpdateActivityBtnShow()
    {
        // During a review every button keeps the state it had.
        if (IsInReview)
        {
            Debuger.Log($"GameData.m_frameId = [ {GameData.m_appleSubmitOpen} ]");
            return;
        }
        CarnivalButton.Active = Events.CheckActivityAlive(ActivityType.OpenDressCarnival);
        PowerContestButton.Active = Events.CheckActivityAlive(ActivityType.ForcsRewards);
        DialButton.Active = Events.CheckActivityAlive(ActivityType.Dial);
        // This button and the VIP reward's are never on together: the second needs the first pay
        // reward to be taken, the first needs it not to be.
        FirstPayButton.Active = !Events.IsGetFirstPayReward();
        // IsOpenVipLevel gives 16 once no level from 1 to 15 has a reward left to claim, and that
        // hides the button.
        VipRewardButton.Active = Events.IsGetFirstPayReward() && IsOpenVipLevel() <= LastVipRewardLevel;
        WorldBossButton.Active = Events.IsWorldBossOpen();
        SevenDaysButton.Active = !Events.CheckMainBtnShow();
    }

    /// <summary>The rebirth master's button shows from the level at which the master unlocks.</summary>
    private void ShowRebirthButton()
    {
        if (IsInReview)
        {
            Debuger.Log($"GameData.m_frameId = [ {GameData.m_appleSubmitOpen} ]");
            return;
        }
        RebirthButton.Active =
            Player.TeamLevel >= Table<SystemUnlockData>.me.Require((int)SystemUnlockType.RelifeM).NeedLevel;
    }

    /// <summary>The buttons of the two events that the server configures.</summary>
    public void XiMeiBtnState()
    {
        DialButton.Active = Events.CheckActivityAlive(ActivityType.Dial);
        SpecialEventButton.Active = Events.CheckActivityAlive(ActivityType.CfXiMei);
        if (SpecialEventButton.Active)
            SetBadge(SpecialEventButton, Events.CheckRedPointCfXiMei());
        // Either button may have come or gone, so the row is closed up again.
        UpdateActivityPos();
    }

    /// <summary>
    /// Places are counted over the active buttons alone, so a hidden one leaves no gap. With eight
    /// to a row, the tenth active button has index 9, which gives column 1 and row 1, and so stands
    /// at (418, -210).
    /// </summary>
    public void UpdateActivityPos()
    {
        foreach (var (index, button) in btns.Where(button => button.Active).Index())
            button.LocalPosition =
                FirstEventButton + new Vector3(index % maxBtnCount, -(index / maxBtnCount), 0) * EventButtonPitch;
    }

    /// <summary>A screen wider than 1.35 to 1 takes eight event buttons to a row, a narrower one six.</summary>
    public void CheckSceneWidth() =>
        maxBtnCount = Game.Ins.fScreenPx > NarrowestWideScreen ? ButtonsPerRow : ButtonsPerNarrowRow;

    public void Update7DayIcon()
    {
        // The button goes only when the bits of days 1 to 7 are all set. Otherwise it is left as
        // it is; nothing here shows it again.
        if (Enumerable.Range(1, SevenDays).All(day => Utils.getBitValue(day, Player.Event.SevenLogin)))
            LoginGiftButton.Active = false;
    }

    public void OnGiftHandle() => Game.TryOpen(PanelID.Login7Day);

    public void UpdateDropRate()
    {
        foreach (var (stage, boost) in Events.dropRateConf)
        {
            // Both ends belong to the campaign: stage 29999 marks the campaign, while 9999 and
            // 30000 mark the trials.
            var mark = stage is >= FirstCampaignStage and <= LastCampaignStage ? CampaignDropMark : TrialsDropMark;
            // Both comparisons are strict, so the mark is off in the very moment of the start and
            // of the end.
            mark.Active = boost.StartTime < ServerTime.Now && ServerTime.Now < boost.EndTime;
        }
    }

    /// <summary>
    /// True if the level has a row with at least one real reward. A reward counts when it has three
    /// or more entries, the first is not -1 and the third is not 0: [7, 1, 5] counts, [-1, 1, 5]
    /// and [7, 1, 0] do not. IsOpenVipLevel passes over a level without any, so an empty level
    /// cannot hold up the ones above it.
    /// </summary>
    private static bool CheckVipData(int level) =>
        Table<VipLevelData>.me.GetById(level) is { } row
        && new[] { row.Reward1, row.Reward2, row.Reward3, row.Reward4, row.Reward5 }.Any(reward =>
            reward is [not -1, _, not 0, ..]
        );

    private static void OpenEvent(ActivityType type) => Events.OpenSingleActivityPanel(type);

    /// <summary>Opens the event hub on the tab of one of the sign-in rewards.</summary>
    private static void OpenSignIn(ActivityType type)
    {
        OpenEvent(type);
        // The tab can be chosen only on a visible panel, so this follows the opening and does
        // nothing if the panel did not appear.
        PanelManage.Visible<UiActionPanel>()?.SetTag((int)type);
    }

    private void ShowActionPanel()
    {
        OpenEvent(ActivityType.Null);
        // The hub gives way only if the action panel is there after the call; otherwise the player
        // would be left without either.
        if (PanelManage.me.Has(PanelID.ActionPanel))
            Hide();
    }

    private static void ShowFirstPayRewardPanel() => OpenEvent(ActivityType.FirstGiftBag);

    private static void ShowZhanLiBiPinPanel() => OpenEvent(ActivityType.ForcsRewards);

    private static void OnXiMeiBtnClick() => OpenEvent(ActivityType.CfXiMei);

    private static void OnDailyQianDaoShow() => OpenSignIn(ActivityType.DailyCheck);

    private static void OnQiRiLiBaoShow() => OpenSignIn(ActivityType.SevenBags);

    private void ShowCarnivalPanel() => LeaveFor(PanelID.CarnivalPanel);

    private void ShowDialPanel() => LeaveFor(PanelID.DialMain);

    private void OnPay() => OpenVip(showsOffers: true);

    private static void OnSignHandle() => Game.TryOpen(PanelID.SignPanel);

    private static void OnDuiHuanClick() => Game.TryOpen(PanelID.DuiHuan);

    private static void OnShowFirstRecharge() => Game.TryOpen(PanelID.FirstRerchargePanel);

    private void BindEventButtons()
    {
        EventHubButton.OnClick(ShowActionPanel);
        FirstPayButton.OnClick(ShowFirstPayRewardPanel);
        PowerContestButton.OnClick(ShowZhanLiBiPinPanel);
        SpecialEventButton.OnClick(OnXiMeiBtnClick);
        SignInButton.OnClick(OnDailyQianDaoShow);
        SevenDaysButton.OnClick(OnQiRiLiBaoShow);
        CarnivalButton.OnClick(ShowCarnivalPanel);
        DialButton.OnClick(ShowDialPanel);
        PayButton.OnClick(OnPay);
        LoginGiftButton.OnClick(OnGiftHandle);
        SignPageButton.OnClick(OnSignHandle);
        CardExchangeButton.OnClick(OnDuiHuanClick);
        FirstRechargeButton.OnClick(OnShowFirstRecharge);
        VipRewardButton.OnClick(OnVipRewardClick);
        RebirthButton.OnClick(OnReLifeShow);
        OnlineButton.OnClick(OnShowOnlineReward);
        WorldBossButton.OnClick(OnWorldBossClick);
        HighShopButton.OnClick(GoHighShop);
    }

    private void SetHighShopXianShi()
    {
        // Seconds until the merchant leaves. Below zero, or from VIP 5 on, the button goes. With
        // 90 seconds left, VIP 4 and team level 9 it shows with its countdown. At exactly zero, or
        // below level 9 with time left, it stays as it was.
        var secondsLeft = Player.DailyCDS.VIPShopTriggerCD - ServerTime.Now;
        if (secondsLeft < 0 || Player.Vip >= HighShopStaysFromVip)
            HighShopButton.Active = false;
        else if (secondsLeft > 0 && Player.TeamLevel >= HighShopLevel)
            (HighShopButton.Active, HighShopTime.Text) = (true, Utils.GetTimeDiffFormatString((int)secondsLeft));
    }

    private void RefreshTimedEvents()
    {
        var isOnOffer = Player.Event.OnlineReward.Step != AllOnlineRewardsTaken;
        if (OnlineButton.Active != isOnOffer)
        {
            // Written only on a change, so that the row is laid out again just when the button
            // comes or goes, not at each refresh.
            OnlineButton.Active = isOnOffer;
            UpdateActivityPos();
        }

        // Without its steps yet (−1) the wait reads as run out, and the badge waits for the real figure.
        if (isOnOffer && DataManager.getNewOnlineData().getCDTime() is var wait)
        {
            // The "is var" pattern matches any number and merely names the wait, so isOnOffer
            // alone decides whether this block runs.
            SetBadge(OnlineButton, wait == 0);
            OnlineTime.Text =
                wait == 0 ? StringManager.GetById(OnlineRewardIsReady) : Utils.GetTimeDiffFormatStringChina(wait);
        }
        if (Player.OneTime.FirstChargeDone)
            FirstRechargeButton.Active = false;
    }

    /// <summary>
    /// Only ever hides the button; UpdateActivityBtnShow is what brings it back when the boss is
    /// open.
    /// </summary>
    private void RefreshWorldBossTime()
    {
        if (!Events.IsWorldBossOpen())
        {
            // The window has shut while the city was shown: the button goes with it, and calls nobody to a gone boss.
            if (WorldBossButton.Active)
            {
                WorldBossButton.Active = false;
                UpdateActivityPos();
            }
            return;
        }
        var boss = DataManager.getWordBossData();
        // The same check lights the button's badge in RefreshEventBadges, so the call to fight and
        // the red dot follow one condition.
        WorldBossTime.Text = boss.CheckRedPointForMain() ? StringManager.GetById(FightNow) : boss.GetOpenTimeD();
    }

    private void OnVipRewardClick()
    {
        // Checked again at the click, as the last reward may have been claimed since the button
        // was shown.
        VipRewardButton.Active = IsOpenVipLevel() <= LastVipRewardLevel;
        // The level is handed over through the VIP data, before the screen opens.
        DataManager.getVipData().vipReward = IsOpenVipLevel();
        OpenVip(showsOffers: false);
    }

    private static void OnReLifeShow()
    {
        // Records that the visit starts from cards, before the panel opens.
        DataManager.getEquipResolveData()._from = ResolveFrom.card;
        Game.TryOpen(PanelID.UIRelifeMaster);
    }

    private static void OnShowOnlineReward()
    {
        // CanOpen is asked first, so that no request goes out for a panel that may not open. The
        // panel itself waits for the reply.
        if (Game.CanOpen(PanelID.NewOnLine))
            HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD_ITEM, _ => Game.Open(PanelID.NewOnLine));
    }

    private void OnWorldBossClick()
    {
        if (Unlocks.Admits(SystemUnlockType.WorldBoss))
            LeaveFor(PanelID.WorldBossMain);
    }

    private static void GoHighShop()
    {
        // Guards against a button still on screen after the time has run out: with zero seconds
        // left a click does nothing.
        if (Player.DailyCDS.VIPShopTriggerCD <= ServerTime.Now)
            return;
        // A shop page that is already visible is hidden before the merchant's shop opens.
        PanelManage.Visible<UiShopMain2Panel>()?.Hide();
        DataManager.getShopDataManager().OpenShop(NewShopType.GAOJISHOP);
    }
}

using static Lanternfall.Client.SystemUnlockType;

namespace Lanternfall.Client;

/// <summary>
/// The trials hall: ten challenge modes on a strip that the player drags, with one button that enters the entry in the
/// middle. Each entry is locked until its system opens, and glows until it is first entered.
/// </summary>
[Panel(
    PanelID.ActivityMainScenePanel,
    "UiActivity/UiActivityMain4",
    BagItem.TemplateName,
    "UI_Effect_HuoDongKaiQi",
    JingJiChangEffect,
    JingJiChangEffect
)]
public sealed class UiActivityMainScene : PanelBase
{
    public const string ExpeditionSceneName = "expedition";

    /// <summary>The arena's opening glow, registered twice as the hall's template list has it.</summary>
    private const string JingJiChangEffect = "guide/OpenSystemEffectJingJiChang";
    public const string TowerSceneName = "qiancengta";
    public const string OnlineArenaSceneName = "ArenaOnlineScreen";

    private const int EnterText = 711;
    private const int WorldBossOpensIn = 1070;
    private const float GuideDelay = 0.1f;
    private const float ExpeditionLock = 2;
    private const float GuideSpring = 15;
    private const int Entries = 10;
    private const int SecondsPerDay = 86400;

    /// <summary>A drop-rate key's ten-thousands, less this, name the mark it feeds.</summary>
    private const int FirstMarkedKind = 5;

    /// <summary>The systems of the entries, in strip order.</summary>
    public static readonly SystemUnlockType[] SystemUnlockNums =
    [
        SeawayInstanceOpen,
        ExpedOpen,
        TrialOpen,
        ArenaOpen,
        TrainOpen,
        GodInstanceOpen,
        TourneyOpen,
        QianCengT,
        ArenaOnlie,
        SystemUnlockType.WorldBoss,
    ];

    /// <summary>The names of the entries' views; the strip's buttons add "Btn".</summary>
    public static readonly string[] ViewNames =
    [
        GameData.SeaWaySceneName,
        ExpeditionSceneName,
        "YongZheShiLian",
        "JingJiChang",
        "XiuXingZhiDi",
        "ShenYuanLaoLong",
        "Tourney",
        "QianCengTa",
        "RongYaoZhiDian",
        "WorldBoss",
    ];

    /// <summary>Where the strip stands when entry i is in the middle.</summary>
    private static readonly int[] MovePositions = [.. Enumerable.Range(0, Entries).Select(i => 600 - 200 * i)];

    /// <summary>The entries that carry a double-reward mark, in the order of the drop-rate kinds 5 to 8.</summary>
    private static readonly int[] MarkedEntries = [1, 2, 4, 5];

    private Picture m_tex => field ??= Child<Picture>("Bg/Bg");
    private SceneObject m_ScrollViewPanel => field ??= Child("scrollView");
    public ActivityScrollView m_SrollView => field ??= Child<ActivityScrollView>("scrollView/Select");
    private SceneObject m_GotoPanel => field ??= Child("gotoArea");
    public SceneObject m_GotoBtn => field ??= Child("gotoArea/JinRuButton");
    private Label GotoLabel => field ??= Child<Label>("gotoArea/JinRuButton/Label");
    private ClickArea m_colliderGotoBtn => field ??= Child<ClickArea>("gotoArea/JinRuButton");
    private SceneObject m_EffectPrefab => field ??= Template("UI_Effect_HuoDongKaiQi");
    private SceneObject[] m_WelcomViews => field ??= [.. ViewNames.Select(name => Child(name))];
    private UiDoubleReward[] doubleRewards =>
        field ??= [.. MarkedEntries.Select(entry => new UiDoubleReward(Root, ViewNames[entry] + "Btn"))];

    private readonly SceneObject?[] m_ActivityTips = new SceneObject?[Entries];

    /// <summary>The state that the lock covers and glows were last drawn for.</summary>
    private (int Level, bool IsBossOpen) locksShownAt;

    /// <summary>What the locks depend on: the team level, and the world boss's gate, which opens with the clock.</summary>
    private static (int Level, bool IsBossOpen) LockState =>
        (UserData.Player.TeamLevel, DataManager.getNewActivityData().IsWorldBossOpenForAll());

    /// <summary>The entry in the middle of the strip.</summary>
    public int m_curActivityId { get; private set; }

    private static GuideData Guide => UserData.Player.Guide;

    protected override void Initimp()
    {
        PanelTools.SetTexture(m_tex, "UiTexUseCode/Trial2/BgTrial");
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        m_SrollView.m_callBack = onMoveFinish;
        m_GotoBtn.OnClick(OnGotoHandle);
        _ = m_WelcomViews;
        _ = doubleRewards;
    }

    protected override void onShow()
    {
        base.onShow();
        showGuide();
        GameUIManager.me.SetUIPanelDepth(m_ScrollViewPanel);
        GameUIManager.me.SetUIPanelDepth(m_GotoPanel);
        AudioManager.me.StopAll();
        AudioManager.me.PlayRegistPanel(Game.CityMusic, GetPanelID(), AudioManager.ChannelName.BgMusic, true);
        ShowSelected();
        UpdateDropRateDisplay();
    }

    public override void update()
    {
        // A level gained while the hall stands open lifts its locks at once, and so does the world boss's opening.
        if (LockState != locksShownAt)
        {
            ShowLocks();
            if (m_GotoBtn.Active)
                SetBtnText();
        }
        if (!m_SrollView.m_isEasing)
            return;
        m_GotoBtn.Active = false;
        HideAllDropRateDisplay();
    }

    public void showGuide() => Game.Ins.InvokeFun(onDelayFun, GuideDelay);

    /// <summary>The world boss opens for everyone the day after the server opened.</summary>
    public static bool IsCanOpenOut(SystemUnlockType id, bool isShowTip)
    {
        if (id != SystemUnlockType.WorldBoss)
            return true;
        var isOpen = DataManager.getNewActivityData().IsWorldBossOpenForAll();
        if (isOpen || !isShowTip)
            return isOpen;
        GameData.ShowTips(
            StringManager.Format(WorldBossOpensIn, Utils.GetTimeActivity(WorldBossOpening() - ServerTime.Now)),
            2
        );
        return false;
    }

    /// <summary>The start of the day after the server's open day, on the clock of the game's time zone.</summary>
    public static long WorldBossOpening() => UiNewActivityData.WorldBossOpenForAllTime();

    public void onMoveFinish(int id)
    {
        Debuger.Log("id = " + id);
        m_curActivityId = id;
        ShowSelected();
        UpdateDropRateDisplay();
    }

    public void SetBtnText()
    {
        var type = m_curActivityId is >= 0 and < Entries ? SystemUnlockNums[m_curActivityId] : 0;
        var shop = SystemUnlockShowData.me;
        GotoLabel.Text = type != 0 && shop.CanOpen(type) ? StringManager.GetById(EnterText) : shop.m_openCondition;
    }

    /// <summary>Centres the entry that the guide points at.</summary>
    public void MoveTarget()
    {
        m_curActivityId = GuideManager.me.m_curCanOpenId;
        ShowSelected();
        m_ScrollViewPanel.Require<ScrollView>().SpringTo(new(MovePositions[m_curActivityId], 0), GuideSpring);
    }

    public void OnGotoHandle()
    {
        var type = SystemUnlockNums[m_curActivityId];
        if (!Utils.getGuideCommonValue((int)type, Guide.ClickFunc))
        {
            if (m_ActivityTips[m_curActivityId] is { Active: true } glow)
                glow.Active = false;
            Guide.ClickFunc = Utils.setGuideCommonValue((int)type, Guide.ClickFunc);
            GuideManager.me.SendToSeverSave(false);
        }
        if (type == SystemUnlockType.WorldBoss && !IsCanOpenOut(type, true))
            return;
        if (!Unlocks.Admits(type))
            return;
        Go(m_curActivityId);
    }

    public void DelayEnableButton() => m_colliderGotoBtn.Enabled = true;

    private void Go(int entry)
    {
        switch (entry)
        {
            case 0 when Game.CanOpen(PanelID.SeaRoute):
                Hide();
                Game.Ins.SwitchPanel(SwitchPanelType.SwitchSceneAndPanel, PanelID.SeaRoute, GameData.SeaWaySceneName);
                break;
            case 1 when m_GotoBtn.Active:
                ExpedBeforeBattle.me.StartExpedMain(true);
                m_colliderGotoBtn.Enabled = false;
                Game.Ins.InvokeFun(DelayEnableButton, ExpeditionLock);
                break;
            case 2:
                Enter(PanelID.ActivityTrialPanel);
                break;
            case 3 when Game.CanOpen(PanelID.ArenaPanel):
                GameData.Ins.m_isRefreshArenaTimes = true;
                Enter(PanelID.ArenaPanel);
                break;
            case 4:
                Enter(PanelID.ActivityTrainPanel);
                break;
            case 5:
                Enter(PanelID.ActivityGodAnimalPanel);
                break;
            case 6 when Game.CanOpen(PanelID.TourneyMainPanel):
                Enter(PanelID.TourneyMainPanel);
                break;
            case 7:
                EnterTower();
                break;
            case 8:
                UiArenaOnlinePanel.Enter();
                break;
            case 9 when Game.CanOpen(PanelID.WorldBossMain):
                Enter(PanelID.WorldBossMain);
                break;
        }
    }

    private void Enter(PanelID mode)
    {
        Hide();
        Game.Open(mode);
    }

    private void EnterTower()
    {
        if (!Game.CanOpen(PanelID.QianCengTaPanel))
            return;
        Debuger.Log("进入千层塔");
        Hide();
        var isThere = Game.Ins.m_sceneName == TowerSceneName;
        if (!isThere)
            DataManager.getQCTdata().UpdatePanelState(true);
        Game.Ins.SwitchPanel(
            isThere ? SwitchPanelType.SwitchOnlyPanel : SwitchPanelType.SwitchSceneAndPanel,
            PanelID.QianCengTaPanel,
            TowerSceneName
        );
    }

    private void ShowSelected()
    {
        foreach (var (i, view) in m_WelcomViews.Index())
            view.Active = i == m_curActivityId;
        m_GotoBtn.Active = true;
        SetBtnText();
    }

    private void onDelayFun()
    {
        if (GuideManager.me.ActivityIntoGuide())
            MoveTarget();
        ShowLocks();
    }

    /// <summary>Covers each entry whose system is closed, and makes each open one that was never entered glow.</summary>
    private void ShowLocks()
    {
        locksShownAt = LockState;
        foreach (var row in Table<SystemUnlockData>.me.GetAllDataList())
        {
            var entry = Array.IndexOf(SystemUnlockNums, (SystemUnlockType)row.Id);
            if (entry < 0)
                continue;
            var item = m_SrollView.Items[entry];
            var type = SystemUnlockNums[entry];
            var isOpen = SystemUnlockShowData.me.CanOpen(type) && IsCanOpenOut(type, false);
            item.Require("Mask").Active = !isOpen;
            if (!isOpen || Utils.getGuideCommonValue(row.Id, Guide.ClickFunc))
                continue;
            if (m_ActivityTips[entry] is null)
            {
                m_ActivityTips[entry] = m_EffectPrefab.Copy(item);
                m_ActivityTips[entry]!.Add<ScaleByParent>();
            }
            m_ActivityTips[entry]!.Active = true;
        }
    }

    private void UpdateDropRateDisplay()
    {
        foreach (var (key, rate) in DataManager.getNewActivityData().dropRateConf)
        {
            var mark = key / StageId.KindSpan - FirstMarkedKind;
            if (mark is < 0 or >= 4)
                continue;
            if (rate.StartTime < ServerTime.Now && ServerTime.Now < rate.EndTime)
            {
                doubleRewards[mark].Update(rate.GetItemTypeName(), rate.Rate);
                doubleRewards[mark].Show();
            }
            else
                doubleRewards[mark].Hide();
        }
    }

    private void HideAllDropRateDisplay() => Array.ForEach(doubleRewards, mark => mark.Hide());

    /// <summary>The mark of a mode whose drops an event multiplies.</summary>
    private sealed class UiDoubleReward(SceneObject root, string button)
    {
        private const int Times = 1009;

        public SceneObject main { get; } = root.Require($"scrollView/Select/{button}/DuoBeiJiangLi");
        private Label dropTypeLbl { get; } =
            root.Require<Label>($"scrollView/Select/{button}/DuoBeiJiangLi/WuPinMingCheng");
        private Label dropRateLbl { get; } = root.Require<Label>($"scrollView/Select/{button}/DuoBeiJiangLi/BeiShu");

        public void Update(string dropType, float dropRate) =>
            (dropTypeLbl.Text, dropRateLbl.Text) = (dropType, StringManager.Format(Times, dropRate));

        public void Show() => main.Active = true;

        public void Hide() => main.Active = false;
    }
}

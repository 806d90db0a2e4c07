/*
 * Runs the campaign map panel from show to hide, and switches it between the normal and elite
 * campaigns. Each show picks a chapter, either the remembered one or one that is sought, and
 * LoadChapter then builds its nodes, title card and chests. The guide gets its turn afterwards,
 * and only then do stages take clicks. The tab is held both here and in GameData, and
 * UpdateInstanceView sets the two together because loading a chapter reads the GameData copy. What
 * the map remembers between shows is the tab and, after a cleared stage is entered, that stage's
 * chapter.
 */
namespace Lanternfall.Client;

/// <summary>The campaign map: one chapter at a time, with its stages and its star chests.</summary>
[Panel(PanelID.InstancePanel, "UIInstance", "UiTips/UiHandTip")]
public sealed partial class UIInstance : PanelBase
{
    public const int NormalTab = 0;
    public const int EliteTab = 1;

    private const float EliteCheckDelay = 0.1f;
    private const float IntroductionSeconds = 2;

    /// <summary>The guide's bit for a chapter's introduction is this plus the chapter's number.</summary>
    private const int IntroductionBits = 40;

    /// <summary>
    /// A button's place here is its tab number, so the order must match NormalTab and EliteTab.
    /// Clicks are matched by these names too.
    /// </summary>
    private static readonly string[] buttons = ["Button_Normal", "Button_jingYing"];

    private SceneObject pHandTipObj => field ??= Template("UiHandTip");
    public SceneObject m_backBtn => field ??= Child("AnchorTopLeft/Button_Back");
    public SceneObject JingYingBtn => Tabs[EliteTab];
    private SceneObject[] Tabs => field ??= [.. buttons.Select(name => Child("BtnGroup/" + name))];
    private SceneObject XuZhangObj => field ??= Child("XuZhangTeXiao");
    private Picture xuzhangMeshRenderer =>
        field ??= XuZhangObj.Require<Picture>("TexTureXuZhang/UI_Effect_XuZhangTeXiao/UI_Effect_XuZhang_WenZi");

    private UiStarRewards starRewards => field ??= new(Root);
    /// <summary>
    /// In order of campaign kind: kind 1 uses the first banner and kind 2 the second.
    /// </summary>
    private UiDoubleReward[] doubleRewards => field ??= [new(Root, "DuoBeiJiangLi1"), new(Root, "DuoBeiJiangLi2")];

    /// <summary>The next show reopens chapter <see cref="m_stillStopIndex"/>, and not the furthest one.</summary>
    public bool m_isStillStop;

    /// <summary>
    /// Counted from zero, and read only while m_isStillStop is set; LoadChapter clamps it to the
    /// chapters there are.
    /// </summary>
    public int m_stillStopIndex;

    /// <summary>Stages take clicks: false from the show until the guide has had its turn.</summary>
    public bool m_bIsCanClick;

    private int mInstanceIndex;

    /// <summary>
    /// Stars won, by stage id. Having an entry at all is what makes a stage count as cleared when
    /// the nodes are unlocked.
    /// </summary>
    private static Dictionary<int, int> Stars => UserData.Player.Instance.Instances;
    private static UiInstanceDescData Stage => DataManager.getInstaceDescData();

    public void ForgetChapter() => (m_isStillStop, m_stillStopIndex) = (false, 0);

    /// <summary>
    /// A button whose name is not in the list gives -1, which is raised to 0 and so opens the
    /// normal tab.
    /// </summary>
    public void TriggerInstaceClick(SceneObject button) => TabTrigger(Math.Max(Array.IndexOf(buttons, button.Name), 0));

    public void BackButtonClick()
    {
        ForgetChapter();
        OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }

    protected override void Initimp()
    {
        m_backBtn.OnClick(BackButtonClick);
        LeftArrow.OnClick(ZuoBtnClick);
        RightArrow.OnClick(YouBtnClick);
        Array.ForEach(Tabs, tab => tab.OnClick(TriggerInstaceClick));
        XuZhangObj.Require<AlphaTween>().Finished = () => XuZhangObj.Active = false;
    }

    protected override void onShow()
    {
        base.onShow();
        m_bIsCanClick = false;
        PanelManage.Get<UIQuickMenu>().m_parentID = GetPanelID();
        Game.Open(PanelID.QuickMenu);
        After(EliteCheckDelay, () => Unlocks.IsOpen(SystemUnlockType.HighInstanceOpen));
        SetBunState(mInstanceIndex);

        // Must be read before a chapter loads: loading chapter 1 plays its title card and sets the
        // very bit tested here.
        var isFirstVisit = GameData.Ins.currentInsanceId <= StageId.FirstNormal && !WasIntroduced(chapter: 1);
        if (m_isStillStop)
            LoadChapter(m_stillStopIndex);
        else
            SeekFinialCanChapter();
        // On a first visit the guide waits two seconds while the title card plays, and stages
        // ignore clicks until then.
        if (isFirstVisit)
            After(IntroductionSeconds, delayShowGuide);
        else
            delayShowGuide();

        AudioManager.me.PlayRegistPanel(Game.CityMusic, GetPanelID(), AudioManager.ChannelName.BgMusic, true);
        Stage.ShowHighShopTipIfDue();
        UpdateDropRateDisplay();
        UiInstanceDesc.UpdateExtDrop();
        GameUIManager.me.SetTopPanelDepth(XuZhangObj, 1);
    }

    protected override void onHide()
    {
        base.onHide();
        StopRoutines();
        if (isInit)
            Game.Close(PanelID.QuickMenu);
        // Emptying the cache as well makes the next show load its pictures again.
        UnloadBackGroundTextures();
    }

    /// <summary>
    /// Chapters count from 1 here, so chapter 1 is bit 41.
    /// </summary>
    private static bool WasIntroduced(int chapter) =>
        Utils.getGuideCommonValue(IntroductionBits + chapter, UserData.Player.Guide.ClickFunc);

    private void TabTrigger(int tab)
    {
        // A refused elite tab returns before anything changes, so the shown chapter and the
        // highlighted button stay as they were.
        if (tab == EliteTab && !Unlocks.Admits(SystemUnlockType.HighInstanceOpen))
            return;
        UpdateInstanceView(tab);
        SeekFinialCanChapter();
    }

    private void UpdateInstanceView(int tab)
    {
        GameData.Ins.mCurrentInstanceType = mInstanceIndex = tab;
        mChapterIndex = 0;
        SetBunState(tab);
    }

    private void SetBunState(int tab)
    {
        foreach (var (index, button) in Tabs.Index())
        {
            button.Require("xuanzhong").Active = index == tab;
            button.Require("huitai").Active = index != tab;
        }
    }

    /// <summary>Plays a normal chapter's title card, once for each account.</summary>
    private void CheckXuZhangShow()
    {
        var chapter = StageId.Chapter(mItemData.Start);
        // Assigned on every load, so a card still playing for the chapter just left is hidden too.
        XuZhangObj.Active = mItemData.Id <= LastNormalChapter && !WasIntroduced(chapter);
        if (!XuZhangObj.Active)
            return;

        PanelTools.SetTexture(xuzhangMeshRenderer, $"UiTexUseCode/XuZhang/UI_Effect_XuZhang_WenZi_PT_{chapter:00}");
        XuZhangObj.RestartWidgetTweens();
        var guide = UserData.Player.Guide;
        // The bit is set as the card starts, not when it ends, so leaving midway does not replay
        // it. Chapter 3, for example, sets bit 43 and shows the picture ending in "_03".
        guide.ClickFunc = Utils.setGuideCommonValue(IntroductionBits + chapter, guide.ClickFunc);
        GuideManager.me.SendToSeverSave(isRepeat: true);
    }

    private void UpdateDropRateDisplay()
    {
        foreach (var (key, rate) in DataManager.getNewActivityData().dropRateConf)
        {
            // Kinds without a banner, such as 0 or 3, fall outside the array, give null and are
            // skipped.
            if (doubleRewards.ElementAtOrDefault(StageId.Kind(key) - 1) is not { } banner)
                continue;
            // Both ends are exclusive: at the exact start or end time the banner is hidden.
            banner.main.Active = rate.StartTime < ServerTime.Now && ServerTime.Now < rate.EndTime;
            if (banner.main.Active)
                banner.Update(rate.GetItemTypeName(), rate.Rate);
        }
    }

    private void delayShowGuide()
    {
        GuideManager.me.ReGuideInstance();
        var isGuided = GuideManager.me.StartGuide(
            GuideType.InstanceIntoPass,
            GuideType.InstanceBack1,
            GuideType.GuideStep34,
            GuideType.GuideStep39,
            GuideType.InstanceBack2,
            GuideType.GuideStepInstance4,
            GuideType.InstanceBack4,
            GuideType.GridGuide64,
            GuideType.Instance5Back,
            GuideType.GuideStep81,
            GuideType.Instance6_74,
            GuideType.InstanceBack5,
            GuideType.InstanceBack6,
            GuideType.InstanceElite
        );
        // The chapter's own introduction comes last, only when no guide started and no optional
        // lesson was offered.
        if (!isGuided && !GuideManager.me.OfferLessons(GuideNotForced.Guide16, GuideNotForced.GuideUpSkill))
            GuideManager.me.FirstChapterInto(mChapterIndex);
        // Set whatever the guide did, since IntoInstance ignores every node until this is true.
        m_bIsCanClick = true;
    }

    /// <summary>The banner of an event that multiplies a campaign's drops.</summary>
    private sealed class UiDoubleReward(SceneObject root, string name)
    {
        private const int Times = 1009;

        public SceneObject main { get; } = root.Require(name);
        private Label dropTypeLbl { get; } = root.Require<Label>($"{name}/WuPinMingCheng");
        private Label dropRateLbl { get; } = root.Require<Label>($"{name}/BeiShu");

        public void Update(string dropType, float dropRate) =>
            (dropTypeLbl.Text, dropRateLbl.Text) = (dropType, StringManager.Format(Times, dropRate));
    }
}

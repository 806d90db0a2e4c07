using Lanternfall.Client.SLG;

namespace Lanternfall.Client;

/// <summary>
/// The screen on which the player picks who fights. It edits <see cref="GameData.m_gridTempArr"/>, one group at a time.
/// Each mode derives a panel from it, which says who may be picked and where the lineup comes from.
/// </summary>
public abstract partial class UIGridBase : PanelBase
{
    public const string RootTemplate = "grid/UIGrid";
    public const string CellTemplate = "grid/UiGrid1Item";

    private const int HeroTab = 0;
    protected const int GodTab = 1;
    private const int FirstAidTab = 2;
    private const int SecondAidTab = 3;
    private const float TipSeconds = 2;
    private const int DefenceHint = 28316;

    private static readonly string[] TabNames = ["YingXiong", "ShenShou", "YuanZhu1", "YuanZhu2"];

    private const string Background = "UiTexUseCode/Mission/BgMission";

    private SceneObject HeroCellTemplate => field ??= Template(CellTemplate);
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    public SceneObject m_BtnNext => field ??= Child("StartBattle");
    protected Label btnLabel => field ??= Child<Label>("StartBattle/Label");
    private GridTabBtn[] mBtnList => field ??= [.. TabNames.Select(name => Child<GridTabBtn>($"Tab/{name}"))];
    private SceneObject[] Hints => field ??= [.. TabNames.Select(name => Child($"Hints/{name}"))];
    private SceneObject pSuoObj => field ??= Child("Tab/ShenShou/Suo");

    /// <summary>What a place of the lineup shows below its figure.</summary>
    private static readonly string[] SeatParts = ["Pedestal", "Slot", "Suo", "TiaoJian", "Socket"];

    /// <summary>
    /// What the guide's words of the aid places name: the group tabs that lead to them, each place of the group shown
    /// with its pedestal, its card, its lock and the level that opens it, and the power that the lineup and its aids
    /// bring, which her talk leaves in sight.
    /// </summary>
    public IReadOnlyList<SceneObject> AidLessonSubjects =>
        field ??= [
            .. mBtnList.Select(tab => tab.Owner),
            .. m_cardHeads.Children.SelectMany(seat => SeatParts.Select(part => seat.Require(part))),
            Child("PowerPill"),
            PowerLb.Owner,
            BestTeam.Owner,
        ];

    /// <summary>Whether a group of heroes or the gods are shown.</summary>
    public enum Tabtype
    {
        hero = 0,
        godAnimal = 1,
    }

    protected Tabtype m_tabType { get; private set; }

    // Reset at each show; no screen of this kind reads them.
    private int m_currentBigTabIndex;
    private int m_currentLittleTabIndex;

    /// <summary>The tab and the filter clicked last.</summary>
    private GridTabBtn? _taskBtn;

    private GridLeftBtn? _taskLeftBtn;

    /// <summary>The first slot of a tab type's group: 6, 11 and 16 for the gods and the two aid groups, else 0.</summary>
    public static int getStartIndex(int tabType) => tabType is 2 or 3 or 4 ? 5 * tabType - 4 : 0;

    public static void SetObjShow(SceneObject? go, bool isShow) => go?.Active = isShow;

    /// <summary>The group that is shown; none while the panel is hidden.</summary>
    protected LineupGroup m_currentTabType { get; private set; }

    protected static UiGridData Model => DataManager.getGridData();
    protected static int[] Lineup => GameData.Ins.m_gridTempArr;
    protected static int Stage => DataManager.getInstaceDescData().curretInstanceId;
    protected static bool HasMetAGod => UserData.Player.HasCleared(GuideManager.instanceId2_10);

    private bool ShowsGods => m_currentTabType == LineupGroup.Gods;

    public SceneObject getAidTag(int index) => mBtnList[index].Owner;

    /// <summary>Shows the group of a tab.</summary>
    public void updateBtnState(int id)
    {
        foreach (var tab in mBtnList)
        {
            tab.SetSate(tab.id == id);
            Hints[tab.id].Active = tab.id == id;
        }
        if (id is FirstAidTab or SecondAidTab)
            NoteFirstVisit(id == FirstAidTab ? GuideNotForced.AidHeroOne : GuideNotForced.AidHeroTwo);

        var keepsList = m_currentTabType != LineupGroup.None && ShowsGods == (id == GodTab);
        m_currentTabType = LineupGroups.All[id];
        UpGridGodPos.Active = id == HeroTab;
        UpdateGridLock();
        if (keepsList)
        {
            UpdateInstanceUpGridHero();
            return;
        }
        IsHideOtherBtn(ShowsGods);
        m_tabType = ShowsGods ? Tabtype.godAnimal : Tabtype.hero;
        updateLeftBtnState(AnyProfession);
    }

    /// <summary>The gods are not sorted by profession: only the filter for all shows with them.</summary>
    private void IsHideOtherBtn(bool isHide)
    {
        foreach (var filter in mLeftBtnList)
            SetObjShow(filter.Owner, filter.id == AnyProfession || !isHide);
    }

    /// <summary>Does what a click on a tab's button does.</summary>
    public void OnTabClick(SceneObject go)
    {
        _taskBtn = go.Require<GridTabBtn>();
        OnTabClick(_taskBtn.id);
    }

    public void OnBattleHandle()
    {
        StageMilestones.Report(StageMoment.LinedUp, Stage);
        if (Model.CheckIsCanToNext(ToNextPanel, CanelBackDo))
            ToNextPanel();
    }

    protected override void Initimp()
    {
        ResourceManager.SetTexture(m_tex, Background, "BgMission");
        m_clostBtn = Child("AnchorTopLeft/Button_Back");
        m_BtnNext.OnClick(OnBattleHandle);
        objYiJian.OnClick(OnOneNumClickHandle);
        foreach (var (id, tab) in mBtnList.Index())
        {
            tab.id = id;
            tab.Owner.OnClick(go => OnTabClick(go));
        }
        BindFilters();
        BindGods();
        BindAttackUp();
        BindLockTexts();
        BindGodLockTexts();
        GlobalEventSet.SubscribeEvent(eEventType.GridDragDrop, OnGridDrogLaterUpdate);
        if (DefenceTitle != 0)
            NameDefence();
    }

    /// <summary>The title of a lineup that others fight while the player is away; 0 for a lineup that attacks.</summary>
    protected virtual int DefenceTitle => 0;

    /// <summary>A defence says so in its title and in the hint over its heroes, where an attack's say "Lineup".</summary>
    private void NameDefence()
    {
        Child<Label>("Title").Text = StringManager.GetById(DefenceTitle);
        Child<Label>("Hints/YingXiong").Text = StringManager.GetById(DefenceHint);
    }

    protected override void onShow()
    {
        base.onShow();
        (m_currentBigTabIndex, m_currentLittleTabIndex) = (0, 0);
        Model.UpdateGridLock();
        Model.unlockGodAnimalGrid();
        Model.UpdateGridAidHeroLock();
        Model.UpdateGridAidHeroTwoLock();
        InitTabsShow();
        initCardList();
        updateBtnState(HeroTab);
        UpdateAidTag();
        updateGuide();
    }

    protected override void onHide()
    {
        base.onHide();
        m_currentTabType = LineupGroup.None;
    }

    /// <summary>Offers the lessons that belong to this screen.</summary>
    public virtual void updateGuide()
    {
        var guide = GuideManager.me;
        foreach (var key in (GuideNotForced[])[GuideNotForced.AidHeroOne, GuideNotForced.AidHeroTwo])
        {
            switch (guide.GetGuideNotForced(key))
            {
                case GuideAidCardOne first:
                    first.setGridBase(this);
                    break;
                case GuideAidCardTwo second:
                    second.setGridBase(this);
                    break;
            }
            if (guide.OfferLessons(key))
                return;
        }
    }

    /// <summary>Sets the cards on offer, the lineup and the chosen god.</summary>
    protected abstract void initCardList();

    /// <summary>Begins with these ids in the first slots, and with no god chosen.</summary>
    protected static void Begin(params int[] cardIds)
    {
        (GameData.Ins.m_gridTempArr, ChosenGod) = (new int[UtilsGrid.mGridsNum], 0);
        cardIds.CopyTo(Lineup, 0);
    }

    /// <summary>Begins with the lineup that last fought in a mode.</summary>
    protected static void Recall(GridType mode, int page = 0) => LineupKeys.Of(mode, page)?.Recall();

    protected virtual void ToNextPanel()
    {
        Hide();
        Game.Open(PanelID.GridEnemyCheck);
    }

    protected virtual void OnTabClick(int id)
    {
        if (id != GodTab || Unlocks.Admits(SystemUnlockType.GodSystemOpen))
            updateBtnState(id);
    }

    private void InitTabsShow()
    {
        pSuoObj.Active = pGodBigSuoObj.Active = !HasMetAGod;
        m_godEffectGo.Active = false;
        InitGridItems(isShowLock: true);
        InitGridGodItems(isShowLock: true);
        ResetAttackUp();
        InitAttackUpShow();
        SetYiJianShow();
    }

    private void UpdateAidTag()
    {
        getAidTag(FirstAidTab).Active = Model.unlockAidOneNums > 0;
        getAidTag(SecondAidTab).Active = Model.unlockAidTwoNums > 0;
    }

    /// <summary>The player prefers to fill the aid group that has room.</summary>
    private void CanelBackDo() => updateBtnState(Model.IsToAid1Tab ? FirstAidTab : SecondAidTab);

    private static void NoteFirstVisit(GuideNotForced lesson)
    {
        if (Utils.getGuideValue((int)lesson))
            return;
        Utils.setGuideValue((int)lesson);
        GuideManager.me.SendToSeverSave();
    }

    private static void Refuse(int text, params object[] values) =>
        GameData.ShowTips(StringManager.Format(text, values), TipSeconds);
}

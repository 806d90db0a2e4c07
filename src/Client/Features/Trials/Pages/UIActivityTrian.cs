/*
 * Shows each practice page as a card that gives way to a list of six stage rows in the same panel.
 * OnClickHandle swaps the two through SetState and moves m_Index; UpdateRefTimes recounts a page's
 * attempts and has InitPass redraw its rows, so counts and rows are renewed together. A click on
 * an open row leads to OnSelectPassHandle, which hides the panel and opens the stage, and its
 * sweep button to OnSweepInstanceHandle, whose callback recounts the current page. Both act on
 * m_Index and check the number kept in m_refreshTimes.
 */
using Lanternfall.Client.SLG;
using EventArgs = Lanternfall.Client.SLG.EventArgs;

namespace Lanternfall.Client;

/// <summary>
/// The practice grounds: two pages of six bouts of ten rounds against one boss, each page with its own attempts a
/// day. A bout won with three stars can be swept.
/// </summary>
[Panel(PanelID.ActivityTrainPanel, "UiActivity/UiXiuXingZhiDi")]
public sealed class UIActivityTrian : PanelBase
{
    public const int Pages = 2;
    public const int StagesPerPage = 6;
    private const int Group = 70100;
    private const int PageStep = 100;
    private const int Kind = 7;

    private const int AtLevel = 62;
    private const int BossLevel = 20;
    private const int AttemptsLeft = 71;
    private const int OpensAtLevel = 82;
    private const int NeedsStars = 712;
    private const int LockedAtLevel = 717;
    private const float TipSeconds = 2;

    /// <summary>A row's name is "NanDu" and its stage's number.</summary>
    private const int DigitAt = 5;

    private static readonly string[] PageNames = ["XiuXing1", "XiuXing2"];

    private Picture m_tex => field ??= Child<Picture>("Bg");
    private SceneObject[] m_MainViews => field ??= [.. PageNames.Select(page => Child(page + "/YiJi"))];
    private SceneObject[] m_Details => field ??= [.. PageNames.Select(page => Child(page + "/ErJi"))];
    private Label[] m_refreshTimesLbl => field ??= [.. PageNames.Select(page => Child<Label>(page + "/XinXi/CiShu"))];
    private ScrollView[] mScroviews =>
        field ??= [.. PageNames.Select(page => Child<ScrollView>(page + "/ErJi/ScrollViewBody/ScrollView"))];

    /// <summary>
    /// Attempts left, indexed by page from 0, so that each page is checked against its own number;
    /// nRefTimes holds just the count of the page refreshed last.
    /// </summary>
    public int[] m_refreshTimes { get; } = new int[3];
    public int m_Index { get; private set; }
    public int nRefTimes { get; private set; }

    private static Player Player => UserData.Player;
    private static UiActivityData Selection => DataManager.getActivityData();

    /// <summary>
    /// The page counts from 0 and the stage from 1: page 1, stage 6 gives 70100 + 100 + 6 = 70206.
    /// </summary>
    public static int StageOf(int page, int stage) => Group + PageStep * page + stage;

    public static int GetOpenLevelById(int page) => Table<InstanceData>.me.Require(StageOf(page, 1)).NeedLevel;

    public static bool isOpen(int page) => Player.TeamLevel >= GetOpenLevelById(page);

    /// <summary>
    /// The allowance comes from the page's first stage and the used attempts are keyed by page,
    /// 70100 or 70200, while the extra attempts are asked for by Kind alone and so count on both
    /// pages.
    /// </summary>
    public static int AttemptsToday(int page) =>
        Table<InstanceData>.me.Require(StageOf(page, 1)).DailyTimes
        + UserData.me.GetRelationExtTimes(Kind)
        - UserData.me.GetRelationRefTimes(Group + PageStep * page);

    protected override void Initimp()
    {
        m_clostBtn = Child("AnchorTopLeft/ButtonBack");
        PanelTools.SetTexture(m_tex, "UiTexUseCode/Trial2/BgTrial");
        foreach (var page in Enumerable.Range(0, Pages))
        {
            m_Details[page].Active = false;
            m_MainViews[page].Active = true;
            _ = new TrianBtn(m_MainViews[page].Require("Tu"), page, OnClickHandle);
            _ = m_refreshTimesLbl[page];
            _ = mScroviews[page];
        }
    }

    protected override void onShow()
    {
        base.onShow();
        GuideManager.me.ActivityTextTips();
        UiInstanceDesc.UpdateExtDrop();
        foreach (var page in Enumerable.Range(0, Pages))
        {
            // This also redraws the page's rows through InitPass, so stars and locks that changed
            // since the last showing appear.
            UpdateRefTimes(page);
            UpdateIsOpenUi(page);
        }
        Selection.mFirstIndex = m_Index + 1;
        foreach (var view in mScroviews)
        {
            GameUIManager.me.SetUIPanelDepth(view.Owner);
            view.ResetPosition();
        }
    }

    public override void OnCloseBtnClick()
    {
        base.OnCloseBtnClick();
        DataManager.getGainData().ReopenIfWaiting();
    }

    public void OnClickHandle(int p, int b)
    {
        if (!isOpen(p))
        {
            PanelManage.me.ShowCommonTips(StringManager.Format(LockedAtLevel, GetOpenLevelById(p)));
            return;
        }
        // The old page goes back to its card before m_Index moves, or its index would be lost.
        // Opening the same page again passes through both calls and still ends with the list
        // shown.
        SetState(true, m_Index);
        m_Index = p;
        SetState(false, p);
        UpdateRefTimes(p);
        Selection.mFirstIndex = p + 1;
    }

    /// <summary>
    /// True shows the card and hides the list, false does the reverse, so one of the two is visible
    /// at a time.
    /// </summary>
    public void SetState(bool show, int p)
    {
        m_MainViews[p].Active = show;
        m_Details[p].Active = !show;
    }

    public void UpdateRefTimes(int p)
    {
        nRefTimes = m_refreshTimes[p] = AttemptsToday(p);
        m_refreshTimesLbl[p].Text = StringManager.GetById(AttemptsLeft) + nRefTimes;
        InitPass(p);
    }

    /// <summary>Sweeps the stage of a row's sweep button once; the stage panel repeats the last one.</summary>
    public void OnSweepInstanceHandle(SceneObject? button)
    {
        GameData.xiuxingBtnGo = button;
        // The row is the button's parent, and its name gives the stage's number; a button that is
        // null or has no parent ends the call.
        if (button?.Parent is not { } row)
            return;
        var id = StageOf(m_Index, RowStage(row));
        if (Player.Instance.Instances.TryGetValue(id, out var stars) && stars < StageRules.AllStars)
        {
            GameData.ShowTips(StringManager.Format(NeedsStars, StageRules.AllStars), TipSeconds);
            return;
        }
        if (TrialStages.Admits(id, m_refreshTimes[m_Index]))
            TrialStages.Sweep(id, OnUpdateReftimesHandle);
    }

    public bool OnUpdateReftimesHandle(EventArgs? _)
    {
        GlobalEventSet.me.removeEvent((int)eEventType.UpdateXiuXingZhiDiEvent);
        UpdateRefTimes(m_Index);
        return true;
    }

    /// <summary>The page keeps no frames to step back through: nothing happens.</summary>
    public void OnBackPrevFrameHandle(SceneObject? go) { }

    /// <summary>The page plays no opening of its own: nothing happens.</summary>
    public void OnPlayForward() { }

    /// <summary>
    /// Reads a single digit: "NanDu3" has '3' at index 5, and taking '0' from it gives 3. A row
    /// numbered 10 would be read as 1.
    /// </summary>
    private static int RowStage(SceneObject row) => row.Name[DigitAt] - '0';

    private void UpdateIsOpenUi(int p)
    {
        var isOpen = UIActivityTrian.isOpen(p);
        m_MainViews[p].Require("mask").Active = !isOpen;
        m_MainViews[p].Require<Picture>("Tu").Grey = !isOpen;
    }

    private void InitPass(int p)
    {
        var grid = m_Details[p].Require("ScrollViewBody/ScrollView/Grid");
        foreach (var number in Enumerable.Range(1, StagesPerPage))
        {
            var row = grid.Require("NanDu" + number);
            var id = StageOf(p, number);
            var stage = Table<InstanceData>.me.Require(id);
            var lockGroup = row.Require("openLevel");
            var isLocked = Player.TeamLevel < stage.NeedLevel;
            row.Require<Label>("Name").Text = stage.Name;
            ShowBoss(row, stage);
            lockGroup.Active = isLocked;
            row.Require<Sprite>("Tu").Grey = isLocked;
            // A locked row leaves the loop early, before ShowRecord, so its star and button have
            // to be hidden here; its click shows the needed level rather than starting a fight.
            if (isLocked)
            {
                var label = lockGroup.Require<Label>("KaiQiDengJi");
                (label.Color, label.Text) = (Utils.getRedColor(), StringManager.Format(AtLevel, stage.NeedLevel));
                row.OnClick(() => OnShowTip(id));
                row.Require("Star").Active = row.Require("Button").Active = false;
                continue;
            }

            // The loop variable is a fresh one on each pass, so every row's handler keeps its own
            // number.
            row.OnClick(() => OnSelectPassHandle(number));
            TrialStages.ShowRecord(row, id, stars => stars == StageRules.AllStars).OnClick(OnSweepInstanceHandle);
        }
    }

    /// <summary>A bout's row shows its boss and the level the boss fights at, which is what sets the bouts apart.</summary>
    private static void ShowBoss(SceneObject row, InstanceData stage)
    {
        // The two-part pattern fits only a result that is not null, so a stage for which BossOf
        // gives null gets an empty text.
        row.Require<Label>("Level").Text = TrialStages.BossOf(stage) is var (_, level)
            ? StringManager.Format(BossLevel, level)
            : "";
        TrialStages.ShowBossHead(row.Require<Sprite>("Tu"), stage);
    }

    private void OnSelectPassHandle(int number)
    {
        var id = StageOf(m_Index, number);
        // Refusal comes before anything is hidden, so the page stays in view. The scene type and
        // the selection are then set ahead of OpenStage.
        if (!TrialStages.Admits(id, m_refreshTimes[m_Index]))
            return;
        Hide();
        Game.Close(PanelID.ActivityMainScenePanel);
        GameData.Ins.SceneTypeEnum = SceneTypeEnum.Battle_Result_To_Trian;
        Selection.mSecondIndex = number;
        TrialStages.OpenStage(id, GridType.TrainGrid);
    }

    private static void OnShowTip(int id) =>
        GameData.ShowTips(StringManager.Format(OpensAtLevel, Table<InstanceData>.me.Require(id).NeedLevel), TipSeconds);
}

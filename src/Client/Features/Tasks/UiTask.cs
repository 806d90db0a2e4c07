/*
 * Shows the daily or the main-line tasks as rows, with a red point for either tab and a button
 * that claims all. Showing the panel picks a tab through CheckMQuestType, and updateTaskList then
 * rebuilds the rows; a tab click and the reply to a claim lead to the same rebuild. The listing
 * lives in the shared UiQuestData, whose one listArea is replaced by SetFilter and by the
 * red-point checks alike. Rows and claimable tasks must therefore be taken after SetFilter and
 * before RefreshRedPoint.
 */
namespace Lanternfall.Client;

/// <summary>The daily and the main-line tasks, a tab for each.</summary>
[Panel(PanelID.TaskPanel, "UiTask", "UITaskItem")]
public sealed class UiTask : PanelBase
{
    private const int ClaimAllVip = 3;
    private const int ClaimAllLocked = 977;
    private const int DailyLocked = 1143;
    private const float RowPitch = 150;
    private const int RowsThatFit = 3;
    private const float SpringStrength = 8;

    private SceneObject RowTemplate => field ??= Template("UITaskItem");
    private ScrollView scrollView => field ??= Child<ScrollView>("ScrollView_zhangjieSelect/ScrollView");
    private SceneObject grid => field ??= Child("ScrollView_zhangjieSelect/ScrollView/Grid");
    private TaskTabBtn DailyTab => field ??= Child<TaskTabBtn>("RiChangButton");
    private TaskTabBtn MainLineTab => field ??= Child<TaskTabBtn>("ZhuXianButton");
    private SceneObject RiChangRedP => field ??= Child("RiChangButton/RedPoint");
    private SceneObject ZhuXianRedP => field ??= Child("ZhuXianButton/RedPoint");
    private SceneObject suo => field ??= Child("RiChangButton/Suo");
    private SceneObject m_AllGetBtn => field ??= Child("YiJianLingQu");
    private Sprite m_allGetBtnspt => field ??= m_AllGetBtn.Require<Sprite>("Background1");
    private SceneObject NothingLeft => field ??= Child("NothingLeft");
    public SceneObject m_closeBtnGuide => field ??= Child("AnchorTopLeft/ButtonBack");
    private Picture m_tex => field ??= Child<Picture>("BgPic");
    /// <summary>
    /// The position here becomes the tab's id in Initimp: 0 for daily, 1 for the main line.
    /// </summary>
    private TaskTabBtn[] mBtnList => field ??= [DailyTab, MainLineTab];

    private readonly List<TaskItemdata> ItemArr = [];
    private UiQuestData.ListArea.Filter m_questType;

    /// <summary>The tab whose tasks are listed.</summary>
    public UiQuestData.ListArea.Filter ShownTab => m_questType;

    /// <summary>The row made last.</summary>
    private TaskItemdata? taskItemdata;

    private static UiQuestData Tasks => DataManager.getQuestData();
    private static bool IsDailyLocked => UserData.Player.TeamLevel < TaskJudge.DailyLevel;
    private static bool MayClaimAll => UserData.Player.Vip >= ClaimAllVip;

    public TaskItemdata? getFixTaskItem(int taskId) => ItemArr.Find(row => row.TaskId == taskId);

    /// <summary>
    /// The first finished row in list order, or null when none is finished.
    /// </summary>
    public TaskItemdata? GetFixTaskItemByFinish() => ItemArr.Find(row => row.IsFinished == (int)TaskState.Finished);

    public void CloseViewByGuide() => OnCloseBtnClick();

    protected override void Initimp()
    {
        m_clostBtn = m_closeBtnGuide;
        ResourceManager.SetTexture(m_tex, "UiTexUseCode/Mission/BgMission", "BgMission");
        foreach (var (index, tab) in mBtnList.Index())
            tab.id = index;
        DailyTab.Owner.OnClick(() => OnTabClick(UiQuestData.ListArea.Filter.DailyQuest));
        MainLineTab.Owner.OnClick(() => OnTabClick(UiQuestData.ListArea.Filter.CommonQuest));
        m_AllGetBtn.OnClick(OnAllGetBtnHandle);
    }

    /// <summary>
    /// The tab is chosen before the list is built, because updateTaskList lists whatever
    /// m_questType holds.
    /// </summary>
    protected override void onShow()
    {
        base.onShow();
        Raise(scrollView.Owner);
        OnCheckQuesetType(CheckMQuestType());
        updateTaskList();
    }

    /// <summary>Selects a tab, without listing its tasks.</summary>
    public void OnCheckQuesetType(UiQuestData.ListArea.Filter tab)
    {
        DailyTab.SetSate(tab == UiQuestData.ListArea.Filter.DailyQuest);
        MainLineTab.SetSate(tab == UiQuestData.ListArea.Filter.CommonQuest);
        m_questType = tab;
    }

    public void updateTaskList()
    {
        // Only the look changes below VIP 3; the button still takes clicks, and its handler then
        // explains the refusal.
        m_allGetBtnspt.SpriteName = MayClaimAll ? "Button14" : "ButtonHui";
        Tasks.SetFilter(m_questType);
        // Keeps the claimable tasks of this tab in a list of their own, which is what GetAllReward
        // sends. It reads the listing just made, so it can't move above SetFilter or below
        // RefreshRedPoint.
        Tasks.CheckTaskState();
        ClearItems();
        foreach (var (index, task) in Tasks.listArea.quests.Index())
        {
            var row = PanelTools.AddChild(grid, RowTemplate);
            // Rows hang downwards from the grid's origin: index 0 at y 0, index 2 at y -300.
            row.LocalPosition = new(0, -RowPitch * index, 0);
            row.Active = true;
            row.Name = $"item{index}";
            taskItemdata = row.Require<TaskItemdata>();
            ItemArr.Add(taskItemdata);
            (taskItemdata.TaskId, taskItemdata.mTaskData) = (task.data.Id, task.data);
            taskItemdata.init(task);
        }
        // Three rows fit without scrolling; a fourth turns it on.
        scrollView.Enabled = ItemArr.Count > RowsThatFit;
        NothingLeft.Active = ItemArr.Count == 0;
        RefreshRedPoint();
        UpdateTaskListPos();
        GuideManager.me.OfferLessons(GuideNotForced.Guide17);
    }

    /// <summary>
    /// Both checks relist the model by kind, the main line last, so listArea holds main-line tasks
    /// afterwards whichever tab is shown.
    /// </summary>
    public void RefreshRedPoint()
    {
        RiChangRedP.Active = Tasks.CheckRiChangRedP();
        ZhuXianRedP.Active = Tasks.CheckZhuXianRedP();
    }

    public void ClearItems()
    {
        foreach (var row in ItemArr)
            row.Owner.Destroy();
        ItemArr.Clear();
    }

    /// <summary>Springs the list back to its start.</summary>
    public void UpdateTaskListPos() => scrollView.SpringTo(Vector2.Zero, SpringStrength, OnGuideHandle);

    private static void OnGuideHandle() { }

    /// <summary>The daily tab, unless only the main line has something to show or to claim.</summary>
    private UiQuestData.ListArea.Filter CheckMQuestType()
    {
        suo.Active = IsDailyLocked;
        // The lock is tested first, which spares a locked player the daily listing. With
        // unfinished daily tasks and a claimable main-line one the main line wins; if both kinds
        // have something to claim, the daily tab does.
        return IsDailyLocked || Tasks.isDaliyNull() || (Tasks.CheckZhuXianRedP() && !Tasks.CheckRiChangRedP())
            ? UiQuestData.ListArea.Filter.CommonQuest
            : UiQuestData.ListArea.Filter.DailyQuest;
    }

    private void OnTabClick(UiQuestData.ListArea.Filter tab)
    {
        // Refused before the tab is selected, so the current tab and its rows stay as they are.
        if (tab == UiQuestData.ListArea.Filter.DailyQuest && IsDailyLocked)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(DailyLocked));
            return;
        }
        OnCheckQuesetType(tab);
        updateTaskList();
    }

    /// <summary>
    /// With enough VIP the model sends the claimable ids, or shows a tip when there are none, and
    /// its reply handler rebuilds this list. Otherwise isFromTask is raised before the error is
    /// shown, so that the VIP panel can open at the level needed.
    /// </summary>
    private static void OnAllGetBtnHandle()
    {
        if (MayClaimAll)
        {
            Tasks.GetAllReward();
            return;
        }
        Tasks.isFromTask = true;
        PanelManage.me.ShowCommonError(StringManager.GetById(ClaimAllLocked));
    }
}

/// <summary>A tab that only its panel switches, so that a locked one can refuse.</summary>
public sealed class TaskTabBtn() : TwoLookButton("WeiXuanZhong", "XuanZhong");

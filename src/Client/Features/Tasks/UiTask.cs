namespace Lanternfall.Client;

/// <summary>The daily and the main-line tasks, a tab for each.</summary>
[Panel(PanelID.TaskPanel, "UiTask", "UITaskItem")]
public sealed class UiTask : PanelBase
{
    private const int ClaimAllVip = 3;
    private const int ClaimAllLocked = 977;
    private const int DailyLocked = 1143;

    private SceneObject RowTemplate => field ??= Template("UITaskItem");
    private ScrollView scrollView => field ??= Child<ScrollView>("ScrollView_zhangjieSelect/ScrollView");
    private SceneObject grid => field ??= Child("ScrollView_zhangjieSelect/ScrollView/Grid");
    private TaskTabBtn DailyTab => field ??= Child<TaskTabBtn>("RiChangButton");
    private TaskTabBtn MainLineTab => field ??= Child<TaskTabBtn>("ZhuXianButton");
    private SceneObject RiChangRedP => field ??= Child("RiChangButton/RedPoint");
    private SceneObject ZhuXianRedP => field ??= Child("ZhuXianButton/RedPoint");
    private SceneObject suo => field ??= Child("RiChangButton/Suo");
    private Sprite m_allGetBtnspt => field ??= Child<Sprite>("YiJianLingQu/Background1");
    private SceneObject NothingLeft => field ??= Child("NothingLeft");
    public SceneObject m_closeBtnGuide => field ??= Child("AnchorTopLeft/ButtonBack");

    private List<TaskItemdata> ItemArr = [];
    private TaskKind m_questType;

    private static UiQuestData Tasks => DataManager.getQuestData();
    private static bool IsDailyLocked => UserData.Player.TeamLevel < TaskJudge.DailyLevel;
    private static bool MayClaimAll => UserData.Player.Vip >= ClaimAllVip;

    public TaskItemdata? getFixTaskItem(int taskId) => ItemArr.Find(row => row.TaskId == taskId);

    public TaskItemdata? GetFixTaskItemByFinish() => ItemArr.Find(row => row.IsFinished);

    public void CloseViewByGuide() => OnCloseBtnClick();

    protected override void Initimp()
    {
        m_clostBtn = m_closeBtnGuide;
        DailyTab.Owner.OnClick(() => OnTabClick(TaskKind.DailyQuest));
        MainLineTab.Owner.OnClick(() => OnTabClick(TaskKind.CommonQuest));
        Child("YiJianLingQu").OnClick(OnAllGetBtnHandle);
    }

    protected override void onShow()
    {
        base.onShow();
        m_questType = CheckMQuestType();
        updateTaskList();
    }

    public void updateTaskList()
    {
        DailyTab.SetSate(m_questType == TaskKind.DailyQuest);
        MainLineTab.SetSate(m_questType == TaskKind.CommonQuest);
        suo.Active = IsDailyLocked;
        RiChangRedP.Active = Tasks.CheckRiChangRedP();
        ZhuXianRedP.Active = Tasks.CheckZhuXianRedP();
        m_allGetBtnspt.SpriteName = MayClaimAll ? "Button14" : "ButtonHui";

        Tasks.SetFilter(m_questType);
        Tasks.CheckTaskState();
        ItemArr = grid.Fill(RowTemplate, Tasks.quests, (TaskItemdata row, Quest task) => row.init(task));
        NothingLeft.Active = ItemArr.Count == 0;
        scrollView.ResetPosition();
        GuideManager.me.OfferLessons(GuideNotForced.Guide17);
    }

    /// <summary>The daily tab, unless only the main line has something to show or to claim.</summary>
    private static TaskKind CheckMQuestType() =>
        IsDailyLocked || Tasks.isDaliyNull() || (Tasks.CheckZhuXianRedP() && !Tasks.CheckRiChangRedP())
            ? TaskKind.CommonQuest
            : TaskKind.DailyQuest;

    private void OnTabClick(TaskKind tab)
    {
        if (tab == TaskKind.DailyQuest && IsDailyLocked)
        {
            GameData.ShowTips(StringManager.GetById(DailyLocked));
            return;
        }
        m_questType = tab;
        updateTaskList();
    }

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

using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

/// <summary>The state of a carnival task, in the order in which a tab lists them.</summary>
public enum CarnivalFinishType
{
    CanFinish = 0,
    NotFinish = 1,
    HadFinish = 2,
}

/// <summary>A task of the carnival and its state when last worked out.</summary>
public sealed class CarnivalTaskItem(CarnivalData data)
{
    public CarnivalData data { get; } = data;
    public CarnivalFinishType finishType { get; set; } = CarnivalFinishType.NotFinish;
}

/// <summary>How far a task has come, and how far it asks.</summary>
public sealed class CarnivalFinishProgress
{
    public int FirstIndex { get; set; }
    public int SecondIndex { get; set; }
}

/// <summary>
/// The first week's carnival: the table's tasks by day and kind, today's carnival day, each task's state and progress,
/// the claim and its reply, the points towards the great prize, and the red points of the city, the days and the tabs.
/// </summary>
public sealed class UiCarnivalData : IFeatureModel
{
    public const int Days = 5;
    public const int TabsADay = 3;
    private const int FirstKind = 1;

    private const int LastKind = 12;
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>The day chosen on the page, 1 to 5.</summary>
    public int m_CurrentFirstIndex { get; set; } = 1;

    /// <summary>The tab chosen on the page: a kind of task of the chosen day.</summary>
    public int m_CurrentSecondIndex { get; set; } = 1;

    private bool hadFillTable;

    /// <summary>Each day's tasks by kind, the kinds in the order in which the table first names them.</summary>
    public Dictionary<int, List<CarnivalTaskItem>>[] mTaskData { get; } =
    [.. Enumerable.Range(0, Days).Select(_ => new Dictionary<int, List<CarnivalTaskItem>>())];

    public List<CarnivalTaskItem> mTaskTableData { get; } = [];

    /// <summary>Today's carnival day: 1 on the day the account was made, not capped at the last day.</summary>
    public int m_CurrentDayIndex { get; private set; }

    private static Dictionary<int, int> Claims => UserData.Player.Event.Carnivals;

    /// <summary>The first day and tab are chosen, and the table is filed afresh at the next look.</summary>
    public void Init()
    {
        m_CurrentFirstIndex = m_CurrentSecondIndex = 1;
        hadFillTable = false;
        for (var day = 0; day < Days; day++)
            mTaskData[day] = [];
    }

    public void InitCanivalData()
    {
        if (!hadFillTable)
            FillTableData();
        SetCarnivalCurrentDay();
    }

    public void FillTableData()
    {
        hadFillTable = true;
        mTaskTableData.Clear();
        foreach (var row in Table<CarnivalData>.me.GetAllDataList())
        {
            var task = new CarnivalTaskItem(row);
            var day = mTaskData[row.Day - 1];
            if (!day.TryGetValue(row.Type, out var list))
                day[row.Type] = list = [];
            list.Add(task);
            mTaskTableData.Add(task);
        }
    }

    public void SetCarnivalCurrentDay() =>
        m_CurrentDayIndex = CarnivalRules.DayOf(UserData.Player.User.CreateTime, ServerTime.Now);

    public CarnivalFinishType GetFinishType(CarnivalTaskItem task) =>
        Claims.GetValueOrDefault(task.data.Id) == CarnivalRules.Claimed ? CarnivalFinishType.HadFinish
        : CheckCanFinish(task.data.Type, task.data.FinishId, task.data.FinishValue) ? CarnivalFinishType.CanFinish
        : CarnivalFinishType.NotFinish;

    /// <summary>Claimable now: not in the record at all, and its condition met.</summary>
    public bool CheckCanShowFinish(CarnivalTaskItem task) =>
        !Claims.ContainsKey(task.data.Id) && CheckCanFinish(task.data.Type, task.data.FinishId, task.data.FinishValue);

    /// <summary>Whether the player has done what a task of this kind asks, by the rule the stand-in pays by.</summary>
    public bool CheckCanFinish(int type, int finishId, int finishValue) =>
        CarnivalRules.IsMet(UserData.Player, Task(type, finishId, finishValue));

    private static CarnivalData Task(int type, int finishId, int finishValue) =>
        new()
        {
            Type = type,
            FinishId = finishId,
            FinishValue = finishValue,
        };

    public CarnivalFinishProgress GetFinishProgress(int type, int finishId, int finishValue)
    {
        var (reached, needed) = CarnivalRules.Progress(UserData.Player, Task(type, finishId, finishValue));
        return new() { FirstIndex = reached, SecondIndex = needed };
    }

    public void RefreshFinishTypeByTaskList(List<CarnivalTaskItem> list)
    {
        foreach (var task in list)
            task.finishType = GetFinishType(task);
        SortCarnivalTask(list);
    }

    /// <summary>Works out again the state of one task within its day's list of its kind, and sorts that list.</summary>
    public void RefreshFinishTypeById(int id)
    {
        if (mTaskTableData.FirstOrDefault(task => task.data.Id == id) is not { } found)
            return;
        if (mTaskData[found.data.Day - 1].GetValueOrDefault(found.data.Type) is not { } list)
            return;
        found.finishType = GetFinishType(found);
        SortCarnivalTask(list);
    }

    /// <summary>Claimable tasks first, then those not done, then those claimed; within each, by id.</summary>
    public static readonly Comparison<CarnivalTaskItem> CompareCarnivalItem = Utils.By(
        (CarnivalTaskItem task) => ((int)task.finishType, task.data.Id)
    );

    public static void SortCarnivalTask(List<CarnivalTaskItem> list) => list.StableSort(CompareCarnivalItem);

    public void SendToServer(int id) => HttpMgr.SendMsg(ReqURL.CARNIVAL_GET, [("id", id)], OnGetRewardHandler);

    /// <summary>What the claim gained pops up, and the page's tab follows.</summary>
    public void OnGetRewardHandler(List<MsgData> messages)
    {
        var gains = messages.TaskGains();
        PanelManage.me.GetPanel<UICarnival>(PanelID.CarnivalPanel)?.UpdateRightTask();
        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }

    /// <summary>The tab's title of a kind of task; none past the known kinds.</summary>
    public static string GetTagName(int key) =>
        key is < FirstKind or > LastKind
            ? ""
            : StringManager.GetById(
                key switch
                {
                    1 => 928,
                    2 => 929,
                    3 => 930,
                    4 => 931,
                    5 => 932,
                    6 => 933,
                    7 => 934,
                    8 => 935,
                    9 => 936,
                    10 => 937,
                    11 => 938,
                    _ => 939,
                }
            );

    /// <summary>The points claimed, the points of all tasks, and the first as a whole percent of the second.</summary>
    public int[] GetFinalProgressAndNum()
    {
        var rows = Table<CarnivalData>.me.GetAllDataList();
        var claimed = rows.Where(row => Claims.GetValueOrDefault(row.Id) == CarnivalRules.Claimed)
            .Sum(row => row.Point);
        var all = rows.Sum(row => row.Point);
        return [claimed, all, all == 0 ? 0 : (int)((float)claimed / all * 100)];
    }

    public bool CheckRedPointForMain()
    {
        InitCanivalData();
        return mTaskTableData.Any(task => task.data.Day <= m_CurrentDayIndex && CheckCanShowFinish(task));
    }

    public bool[] CheckRedPointForUICarnival() =>
        [
            .. Enumerable
                .Range(1, Days)
                .Select(day =>
                    day <= m_CurrentDayIndex && mTaskData[day - 1].Values.Any(list => list.Any(CheckCanShowFinish))
                ),
        ];

    public bool[] CheckRedPointByDay(int day)
    {
        var marks = new bool[TabsADay];
        foreach (var (i, list) in mTaskData[day - 1].Values.Take(TabsADay).Index())
            marks[i] = list.Any(CheckCanShowFinish);
        return marks;
    }
}

public static partial class DataManager
{
    public static UiCarnivalData getCarnivalData() => Model<UiCarnivalData>();
}

namespace Lanternfall.Client;

/// <summary>The player's main-line and daily tasks: which are finished, and claiming their rewards.</summary>
public sealed partial class UiQuestData : IFeatureModel
{
    public const int NotFinished = 355;

    /// <summary>What the panel last showed as claimable.</summary>
    private List<Quest> stateCompleteQueseList = [];

    /// <summary>The list of the last <see cref="SetFilter"/>, claimable tasks first.</summary>
    public List<Quest> quests { get; private set; } = [];

    /// <summary>The kind of the tasks listed.</summary>
    public TaskKind filter { get; private set; } = TaskKind.CommonQuest;

    /// <summary>The ids of the last claim of all, joined.</summary>
    public string questIds { get; private set; } = "";

    /// <summary>Claiming all was refused, so the VIP panel opens at the level that allows it.</summary>
    public bool isFromTask { get; set; }

    private static Player Player => UserData.Player;

    public void Init() => (filter, quests) = (TaskKind.CommonQuest, []);

    public void SetFilter(TaskKind kind) => (filter, quests) = (kind, List(kind));

    public void ClearList() => quests.Clear();

    public void CheckTaskState() => stateCompleteQueseList = quests.FindAll(task => task.IsClaimable);

    // Each check lists the tasks of its kind, so that the list afterwards is of the kind last asked about.
    public bool isDaliyNull()
    {
        SetFilter(TaskKind.DailyQuest);
        return quests.Count == 0;
    }

    public bool CheckZhuXianRedP()
    {
        SetFilter(TaskKind.CommonQuest);
        return quests.Exists(task => task.IsClaimable);
    }

    public bool CheckRiChangRedP()
    {
        SetFilter(TaskKind.DailyQuest);
        return quests.Exists(task => task.IsClaimable);
    }

    public bool CheckRedPoint() => CheckZhuXianRedP() || CheckRiChangRedP();

    public void QuestFinish(int taskId) => HttpMgr.SendMsg(ReqURL.QUEST_FINISH, [("id", taskId)], OnTaskFinish);

    public void GetAllReward()
    {
        if (stateCompleteQueseList.Count == 0)
        {
            GameData.ShowTips(StringManager.GetById(NotFinished));
            return;
        }
        HttpMgr.SendMsg(ReqURL.TASK_ALLREWARDGET, [("ids", IdIntToString(stateCompleteQueseList))], OnTaskFinish);
        stateCompleteQueseList.Clear();
    }

    /// <summary>The tasks' ids joined by "|": 1001|1002|1005.</summary>
    public string IdIntToString(List<Quest> list) => questIds = string.Join('|', list.Select(task => task.data.Id));

    private static List<Quest> List(TaskKind kind)
    {
        Net.Card[] heroes = [.. CardList.me.cards.Select(hero => hero.card)];
        TaskJudge judge = new(Player, heroes, UserData.me.GetPower, ServerTime.Now);
        List<Quest> tasks = [];
        foreach (var (id, counter) in Player.Quest.Quests)
        {
            if (Table<TaskData>.me.GetById(id) is not { } row)
                Debuger.LogError(
                    "quest.data == nul____new quest csv is not same with old account___please use new account"
                );
            else if ((TaskKind)row.Type == kind && row.NeedLevel <= Player.TeamLevel)
                tasks.Add(new(row, counter, judge.Judge(row, counter)));
        }
        if (kind == TaskKind.DailyQuest)
            tasks.RemoveAll(task => task.state == TaskState.Unavailable);
        tasks.StableSort(Utils.CompareByFinish);
        return tasks;
    }

    private void OnTaskFinish(List<MsgData> reply)
    {
        UiStarRewardsData.NoteOpenedChests(reply);

        // The level-up pop-up tells of the stamina itself.
        var hasLevelled = reply.Has(MsgId.ACK_TEAM_LEVEL_UP);
        if (hasLevelled)
            AudioManager.PlaySound(UiTeamUpdate.Fanfare);
        UIMailReward.Open(reply.Where(message => !hasLevelled || message.MsgId != MsgId.ACK_VIGOUR).Gains());
        stateCompleteQueseList.Clear();
        PanelManage.Get<UiTask>().updateTaskList();
    }
}

public static partial class DataManager
{
    public static UiQuestData getQuestData() => Model<UiQuestData>();
}

namespace Lanternfall.Client;

/// <summary>The player's main-line and daily tasks: which are finished, and claiming their rewards.</summary>
public sealed partial class UiQuestData
{
    public const int NotFinished = 355;

    /// <summary>What the panel last showed as claimable.</summary>
    private List<Quest> stateCompleteQueseList = [];

    /// <summary>The list of the last <see cref="SetFilter"/>, claimable tasks first.</summary>
    public List<Quest> quests { get; private set; } = [];

    /// <summary>Claiming all was refused, so the VIP panel opens at the level that allows it.</summary>
    public bool isFromTask { get; set; }

    private static Player Player => UserData.Player;

    public void SetFilter(TaskKind filter) => quests = List(filter);

    public void CheckTaskState() => stateCompleteQueseList = quests.FindAll(task => task.IsClaimable);

    public bool isDaliyNull() => List(TaskKind.DailyQuest).Count == 0;

    public bool CheckZhuXianRedP() => List(TaskKind.CommonQuest).Exists(task => task.IsClaimable);

    public bool CheckRiChangRedP() => List(TaskKind.DailyQuest).Exists(task => task.IsClaimable);

    public bool CheckRedPoint() => CheckZhuXianRedP() || CheckRiChangRedP();

    public void QuestFinish(int taskId) => HttpMgr.SendMsg(ReqURL.QUEST_FINISH, [("id", taskId)], OnTaskFinish);

    public void GetAllReward()
    {
        if (stateCompleteQueseList.Count == 0)
        {
            GameData.ShowTips(StringManager.GetById(NotFinished));
            return;
        }
        var ids = string.Join('|', stateCompleteQueseList.Select(task => task.data.Id));
        HttpMgr.SendMsg(ReqURL.TASK_ALLREWARDGET, [("ids", ids)], OnTaskFinish);
        stateCompleteQueseList.Clear();
    }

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
                tasks.Add(new(row, judge.Judge(row, counter)));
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
        PanelManage.Get<UiTask>().updateTaskList();
    }
}

public static partial class DataManager
{
    public static UiQuestData getQuestData() => Model<UiQuestData>();
}

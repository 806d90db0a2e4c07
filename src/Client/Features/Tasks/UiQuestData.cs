namespace Lanternfall.Client;

/// <summary>The player's main-line and daily tasks: which are finished, and claiming their rewards.</summary>
public sealed partial class UiQuestData : IFeatureModel
{
    public const int NotFinished = 355;

    /// <summary>What the panel last showed as claimable.</summary>
    private List<Quest> stateCompleteQueseList = [];

    /// <summary>The kind of the tasks listed and the list of the last <see cref="SetFilter"/>.</summary>
    public readonly ListArea listArea = new();

    /// <summary>The ids of the last claim of all, joined.</summary>
    public string questIds { get; private set; } = "";

    /// <summary>Claiming all was refused, so the VIP panel opens at the level that allows it.</summary>
    public bool isFromTask { get; set; }

    private static Player Player => UserData.Player;

    /// <summary>A tip that repeats within this many seconds only sounds.</summary>
    private const float TipCooldown = 2;

    public void Init() => (listArea.filter, listArea.quests) = (ListArea.Filter.CommonQuest, []);

    public void SetFilter(ListArea.Filter kind) => (listArea.filter, listArea.quests) = (kind, List(kind));

    public void ClearList() => listArea.quests.Clear();

    public void CheckTaskState() => stateCompleteQueseList = listArea.quests.FindAll(task => task.IsClaimable);

    // Each check lists the tasks of its kind, so that the list afterwards is of the kind last asked about.
    public bool isDaliyNull()
    {
        SetFilter(ListArea.Filter.DailyQuest);
        return listArea.quests.Count == 0;
    }

    public bool CheckZhuXianRedP()
    {
        SetFilter(ListArea.Filter.CommonQuest);
        return listArea.quests.Exists(task => task.IsClaimable);
    }

    public bool CheckRiChangRedP()
    {
        SetFilter(ListArea.Filter.DailyQuest);
        return listArea.quests.Exists(task => task.IsClaimable);
    }

    public bool CheckRedPoint() => CheckZhuXianRedP() || CheckRiChangRedP();

    public void QuestFinish(int taskId) => HttpMgr.SendMsg(ReqURL.QUEST_FINISH, [("id", taskId)], OnTaskFinish);

    public void GetAllReward()
    {
        if (stateCompleteQueseList.Count == 0)
        {
            GameData.ShowTips(StringManager.GetById(NotFinished), TipCooldown);
            return;
        }
        HttpMgr.SendMsg(ReqURL.TASK_ALLREWARDGET, [("ids", IdIntToString(stateCompleteQueseList))], OnTaskFinish);
        stateCompleteQueseList.Clear();
    }

    /// <summary>The tasks' ids joined by "|": 1001|1002|1005.</summary>
    public string IdIntToString(List<Quest> list) => questIds = string.Join('|', list.Select(task => task.data.Id));

    private static List<Quest> List(ListArea.Filter kind)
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
            else if (row.Type == (int)kind && row.NeedLevel <= Player.TeamLevel)
                tasks.Add(new(row, counter, judge.Judge(row, counter)));
        }
        if (kind == ListArea.Filter.DailyQuest)
            tasks.RemoveAll(task => task.state == TaskState.Unavailable);
        tasks.StableSort(Utils.CompareByFinish);
        return tasks;
    }

    public void OnTaskFinish(List<MsgData> reply)
    {
        UiStarRewardsData.NoteOpenedChests(reply);

        // A fanfare for every level risen; the level-up pop-up tells of the stamina itself.
        var levelUps = reply.Count(message => message.MsgId == MsgId.ACK_TEAM_LEVEL_UP);
        for (var i = 0; i < levelUps; i++)
            AudioManager.PlaySound(UiTeamUpdate.Fanfare);
        var gains = reply
            .Where(message => levelUps == 0 || message.MsgId != MsgId.ACK_VIGOUR)
            .TaskGains(keepsStarPrize: true, keepsGrowthCoins: true);
        // A claim always answers with the pop-up and its sound, even when the reply granted nothing.
        UIMailReward.Open(gains, evenEmpty: true);
        stateCompleteQueseList.Clear();
        PanelManage.Get<UiTask>().updateTaskList();
    }

    /// <summary>The tasks listed, and of which kind.</summary>
    public sealed class ListArea
    {
        public Filter filter = Filter.CommonQuest;
        public List<Quest> quests = [];

        /// <summary>The values of a task's <c>Type</c>.</summary>
        public enum Filter
        {
            /// <summary>The main line.</summary>
            CommonQuest = 1,
            DailyQuest = 2,
        }
    }
}

public static partial class DataManager
{
    public static UiQuestData getQuestData() => Model<UiQuestData>();
}

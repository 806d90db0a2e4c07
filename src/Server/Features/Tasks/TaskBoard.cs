/*
 * Keeps each player's open tasks with their counters and pays out the finished ones. HandOut opens
 * tasks, and it runs after a login, a new day and a claim, the moments when new ones may be due. A
 * claim goes through PrizeOf, whose Retire moves the task from the open ones to the claimed
 * record. That record is DailyQuests for dailies, emptied each day, and FinishedQuests for the
 * rest.
 */
namespace Lanternfall.Server;

/// <summary>Hands out tasks and pays for them. A main-line task follows the one before it; the others return daily.</summary>
internal static class TaskBoard
{
    /// <summary>Power is judged as if every lineup slot were open, so it is never less than the client shows.</summary>
    private const int MostGods = 5;

    /// <summary>
    /// The handing out must come after the claim, since a follower opens only once its predecessor
    /// is recorded as claimed.
    /// </summary>
    [Route(ReqURL.QUEST_FINISH)]
    private static void ClaimOne(PlayerCall call, int id)
    {
        call.Claim(PrizeOf(call, id));
        HandOut(call);
    }

    /// <summary>
    /// Followers are handed out once, after the whole batch, so a follower that is not yet open
    /// does not count as finished within it.
    /// </summary>
    [Route(ReqURL.TASK_ALLREWARDGET)]
    private static void ClaimMany(PlayerCall call, int[] ids)
    {
        call.ClaimAll(ids, id => PrizeOf(call, id));
        HandOut(call);
    }

    /// <summary>The table may have gained tasks since the game was saved.</summary>
    [Listener]
    private static void CatchUp(PlayerCall call, LoggedIn _) => HandOut(call);

    /// <summary>
    /// Old counters are removed as well as the claims, because HandOut leaves an existing counter
    /// alone and yesterday's progress would carry over.
    /// </summary>
    [Listener]
    private static void RenewDailies(PlayerCall call, DayBegan _)
    {
        call.Player.Quest.DailyQuests.Clear();
        foreach (var task in Table<TaskData>.me.GetAllDataList().Where(IsDaily))
            call.Player.Quest.Quests.Remove(task.Id);
        HandOut(call);
    }

    private static void HandOut(PlayerCall call)
    {
        var tasks = call.Player.Quest;
        List<int> idsAndCounters = [];
        foreach (var task in Table<TaskData>.me.GetAllDataList())
        {
            // A PreId of 0 means that nothing must come first. In a chain 1, 2, 3 with only 1
            // claimed, task 2 opens and 3 waits.
            if (IsClaimed(tasks, task.Id) || (task.PreId != 0 && !IsClaimed(tasks, task.PreId)))
                continue;

            // A stage counts even if it was cleared before its task came up.
            bool isDone = (TaskGoal)task.QuestType == TaskGoal.ClearStage && call.Player.HasCleared(task.FinishId);
            // TryAdd keeps a running counter and reports only new tasks, as flat pairs: task 12 at
            // 0 adds 12, 0.
            if (tasks.Quests.TryAdd(task.Id, isDone ? task.FinishValue : 0))
                idsAndCounters.AddRange(task.Id, tasks.Quests[task.Id]);
        }
        if (idsAndCounters.Count > 0)
            call.Send(MsgId.ACK_QUEST_VALUE_NEW, new TaskNew { Value = [.. idsAndCounters] });
    }

    /// <summary>
    /// Only describes the prize; nothing is retired until MarkTaken is run.
    /// </summary>
    private static Prize PrizeOf(PlayerCall call, int id)
    {
        var task = Table<TaskData>.me.GetOrRefuse(id, "There is no such task.");
        return new Prize
        {
            IsEarned = IsFinished(call, task),
            IsTaken = IsClaimed(call.Player.Quest, id),
            MarkTaken = () => Retire(call, task),
            Rewards =
            [
                new(RewardType.TeamExp, 0, task.Exp),
                new(RewardType.Coin, 0, task.Coin),
                new(RewardType.Diamond, 0, task.Diamond),
                new(RewardType.Item, task.ItemId1, task.ItemCount1),
                new(RewardType.Item, task.ItemId2, task.ItemCount2),
            ],
            Extras = [(Currency.Stamina, task.Vigour), (Currency.Soul, task.SoulCoin)],
        };
    }

    /// <summary>
    /// A task without a counter has not been handed out, or is already retired, and so is not
    /// finished.
    /// </summary>
    private static bool IsFinished(PlayerCall call, TaskData task)
    {
        var player = call.Player;
        if (player.TeamLevel < task.NeedLevel || !player.Quest.Quests.TryGetValue(task.Id, out int counter))
            return false;
        Card[] heroes = [.. player.OwnedHeroes()];
        // Power is passed as a function, so it is worked out only if the judge asks for it.
        TaskJudge judge = new(player, heroes, () => Power.Highest(player, MostGods), call.Now);
        return judge.Judge(task, counter).State == TaskState.Finished;
    }

    /// <summary>
    /// Without the claimed record, the next HandOut would open the task again from a fresh counter.
    /// </summary>
    private static void Retire(PlayerCall call, TaskData task)
    {
        var tasks = call.Player.Quest;
        tasks.Quests.Remove(task.Id);
        if (IsDaily(task))
            tasks.DailyQuests[task.Id] = 1;
        else
            tasks.FinishedQuests = [.. tasks.FinishedQuests, task.Id];
        call.Send(MsgId.ACK_FINISH_QUEST, new QuestFinish { Value = task.Id });
    }

    private static bool IsClaimed(Quest tasks, int id) =>
        tasks.DailyQuests.ContainsKey(id) || tasks.FinishedQuests.Contains(id);

    private static bool IsDaily(TaskData task) => (TaskKind)task.Type == TaskKind.DailyQuest;
}

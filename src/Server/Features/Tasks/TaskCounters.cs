namespace Lanternfall.Server;

/// <summary>Turns what happens in other features into progress. A new kind of goal is one more listener here.</summary>
internal static class TaskCounters
{
    [Listener]
    private static void CountStage(PlayerCall call, StageWon won)
    {
        Count(call, TaskGoal.ClearStage, won.Stage.Id);
        Count(call, won.IsElite ? TaskGoal.WinEliteStages : TaskGoal.WinStages);
    }

    /// <summary>A task to clear a stage is done however the stage came to be cleared.</summary>
    [Listener]
    private static void CountMarkedStages(PlayerCall call, StagesMarked _) => CountClearedStages(call);

    /// <summary>A game saved while a marked stage left its task behind catches up.</summary>
    [Listener]
    private static void CatchUpClearedStages(PlayerCall call, LoggedIn _) => CountClearedStages(call);

    private static void CountClearedStages(PlayerCall call)
    {
        foreach (var (id, counter) in call.Player.Quest.Quests.ToList())
            if (
                Table<TaskData>.me.GetById(id) is { } task
                && (TaskGoal)task.QuestType == TaskGoal.ClearStage
                && counter < task.FinishValue
                && call.Player.HasCleared(task.FinishId)
            )
                Set(call, id, task.FinishValue);
    }

    [Listener]
    private static void CountExchange(PlayerCall call, DiamondsExchanged exchange)
    {
        if (exchange.For == ExchangeType.Coins)
            Count(call, TaskGoal.ExchangeCoins);
        else if (exchange.For == ExchangeType.Stamina)
            Count(call, TaskGoal.BuyStamina);
    }

    [Listener]
    private static void CountVoyage(PlayerCall call, BoatSetOut _) => Count(call, TaskGoal.SendBoats);

    [Listener]
    private static void CountDuel(PlayerCall call, ArenaDuelFought _) => Count(call, TaskGoal.ArenaDuels);

    [Listener]
    private static void CountSummons(PlayerCall call, Summoned summoned) =>
        Count(call, TaskGoal.Summons, by: summoned.Times);

    [Listener]
    private static void CountSkills(PlayerCall call, SkillsRaised raised) =>
        Count(call, TaskGoal.RaiseSkills, by: raised.Levels);

    [Listener]
    private static void CountEnhancing(PlayerCall call, LanternEnhanced enhanced) =>
        Count(call, TaskGoal.Enhance, by: enhanced.Levels);

    [Listener]
    private static void CountPurchase(PlayerCall call, GoodBought _) => Count(call, TaskGoal.ShopPurchases);

    [GmCommand("quest")]
    private static void Set(PlayerCall call, int id, int value)
    {
        Refuse.Unless(call.Player.Quest.Quests.ContainsKey(id), "You do not have that task.");
        call.Player.Quest.Quests[id] = value;
        call.Send(MsgId.ACK_QUEST_STATE, new QuestState { Id = id, Value = value });
    }

    /// <param name="subject">What it happened to, for the tasks that name a <see cref="TaskData.FinishId"/>.</param>
    /// <param name="by">How many times it happened at once.</param>
    private static void Count(PlayerCall call, TaskGoal goal, int subject = 0, int by = 1)
    {
        foreach (var (id, counter) in call.Player.Quest.Quests.ToList())
        {
            if (Table<TaskData>.me.GetById(id) is not { } task || (TaskGoal)task.QuestType != goal)
                continue;
            if (counter < task.FinishValue && (task.FinishId == 0 || task.FinishId == subject))
                Set(call, id, Math.Min(counter + by, task.FinishValue));
        }
    }
}

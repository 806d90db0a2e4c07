namespace Lanternfall.Server;

/// <summary>A campaign stage was won, in battle or by a sweep.</summary>
internal sealed record StageWon(InstanceData Stage)
{
    public bool IsElite => Stage.MapType == (int)BattlePveType.InstanceHighType;
}

/// <summary>Stages were marked as cleared without a battle, as a game master's command does.</summary>
internal sealed record StagesMarked;

/// <summary>The campaign's rules: which stages are open, what an attempt costs, and what a win pays.</summary>
public static class Stages
{
    /// <summary>The stage that a request names. Refuses the request if the campaign has no such stage.</summary>
    public static InstanceData Named(int type, int cid, int index)
    {
        bool fits = cid < StageId.KindSpan / StageId.ChapterSpan && index < StageId.ChapterSpan;
        Refuse.Unless(IsCampaign(type) && fits, "There is no such stage.");
        return Table<InstanceData>.me.GetOrRefuse(StageId.Of(type, cid, index), "There is no such stage.");
    }

    public static InstanceData Named(int id) => Named(StageId.Kind(id), StageId.Chapter(id), StageId.Number(id));

    public static bool IsCampaign(int mapType) =>
        (BattlePveType)mapType is BattlePveType.InstanceType or BattlePveType.InstanceHighType;

    /// <summary>Refuses the request unless the player could play the stage this many times now.</summary>
    public static void CheckEntry(PlayerCall call, InstanceData stage, int times = 1)
    {
        var player = call.Player;
        var chapter = Table<InstanceChapterData>.me.Require(stage.Id / StageId.ChapterSpan);
        Refuse.If(stage.PreId != 0 && !player.HasCleared(stage.PreId), "Clear the stage before this one first.");
        if (Table<InstanceChapterData>.me.GetById(chapter.PreId) is { } before)
            Refuse.Unless(player.HasCleared(before.End), $"Finish {before.Name} first.");
        Refuse.If(player.TeamLevel < stage.NeedLevel, $"This stage opens at team level {stage.NeedLevel}.");
        Refuse.If(
            AttemptsToday(player, stage) + times > stage.DailyTimes,
            "No attempts are left for this stage today."
        );
        Refuse.If(call.Wallet.Balance(Currency.Stamina) < stage.ConsumeVigour * times, "Not enough stamina.");
    }

    /// <summary>Takes the stamina and the attempts that so many wins cost, and pays the team's experience and coins.</summary>
    public static void Pay(PlayerCall call, InstanceData stage, int wins = 1)
    {
        call.Wallet.Spend(Currency.Stamina, stage.ConsumeVigour * wins);
        byte attempts = (byte)(AttemptsToday(call.Player, stage) + wins);
        call.Player.Instance.DailyInstanceTimes[stage.Id] = attempts;
        call.Send(MsgId.ACK_REFTIME_CHANGE, new RefTimesChange { RefId = stage.Id, Value = attempts });

        call.Team.GainExp(stage.Exp * wins);
        call.Wallet.Gain(Currency.Coin, stage.Coin * wins);
        for (int win = 0; win < wins; win++)
            call.Raise(new StageWon(stage));
    }

    /// <summary>Keeps the best stars of a stage, and moves the campaign on if it lies beyond all that were cleared.</summary>
    public static void Record(Player player, int stageId, int stars)
    {
        var progress = player.Instance;
        progress.Instances[stageId] = Math.Max(stars, progress.Instances.GetValueOrDefault(stageId));

        int furthest = progress.Instances.Keys.Where(id => StageId.Kind(id) == StageId.Kind(stageId)).Max();
        int[] place = [StageId.Chapter(furthest), StageId.Number(furthest)];
        if (StageId.Kind(stageId) == (int)BattlePveType.InstanceType)
            progress.Chapter = place;
        else
            progress.HighChapter = place;
    }

    /// <summary>Marks a stage and all before it on its map as cleared with every star, and pays nothing.</summary>
    public static void ClearUpTo(Player player, int stageId)
    {
        for (int id = stageId; id != 0; id = Table<InstanceData>.me.Require(id).PreId)
            Record(player, id, StageRules.AllStars);
    }

    /// <summary>Attempts and their resets are counted per day, as the client counts them.</summary>
    [Listener]
    private static void ZeroAttempts(PlayerCall call, DayBegan _)
    {
        call.Player.Instance.DailyInstanceTimes.Clear();
        call.Player.Instance.HighInstanceResetTimes.Clear();
    }

    private static int AttemptsToday(Player player, InstanceData stage) =>
        player.Instance.DailyInstanceTimes.GetValueOrDefault(stage.Id);
}

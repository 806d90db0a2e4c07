namespace Lanternfall.ContentBuilder;

/// <summary>
/// The stages of the activity instances, 61000 + 1000 × group + level: three groups of four levels, each one wave of
/// the group's boss. The first stage's row holds the attempts of a day, which all twelve share.
/// </summary>
internal sealed class ActivityInstanceTables(World world, TableSet tables)
{
    public const int First = 61000;
    public const int GroupStep = 1000;
    public const int Levels = 4;

    public void Expand()
    {
        foreach (var activity in world.Activities)
        foreach (var level in World.Span(1, Levels))
            tables.Add([Stage(activity, level)]);
    }

    private InstanceData Stage(ActivityInstanceDesign activity, int level)
    {
        var id = First + GroupStep * activity.Group + level;
        var teamLevel = activity.Level + activity.Step * (level - 1);
        var stage = TrialTables.BossStage(
            world,
            tables,
            id,
            teamLevel,
            activity.Boss,
            activity.Theme,
            activity.Stages[level - 1]
        );
        stage.DailyTimes = activity.Attempts;
        stage.FirstDrop = [activity.Gift];
        stage.FirstDropCount = [level];
        stage.Drop1 = TrialTables.Drop(tables, id, 1, activity.Gift, percent: 60, count: level);
        return stage;
    }
}

using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <param name="Target">0 for a task that has nothing to count.</param>
public readonly record struct TaskProgress(TaskState State, int Value = 0, int Target = 0);

/// <summary>Says how far a task has come. The client offers a reward, and the server pays it, by this one rule.</summary>
/// <param name="now">Unix seconds.</param>
public sealed class TaskJudge(Player player, IReadOnlyList<Card> heroes, Func<int> power, long now)
{
    /// <summary>The team level that opens the daily tasks, and the timed ones.</summary>
    public const int DailyLevel = 10;

    private const TaskGoal LastGoal = (TaskGoal)36;
    private static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    public TaskProgress Judge(TaskData task, int counter)
    {
        TaskProgress stuck = new(TaskState.InProgress, counter, task.FinishValue);
        return (TaskGoal)task.QuestType switch
        {
            TaskGoal.BeOnTime => new(StateByClock(task)),
            TaskGoal.Free => new(TaskState.Finished),
            TaskGoal.Heroes => Towards(heroes.Count),
            TaskGoal.TeamLevel => Towards(player.TeamLevel),
            TaskGoal.HeroLevel => OfHero(hero => hero.Level),
            TaskGoal.HeroStars => OfHero(hero => hero.Star),
            TaskGoal.HeroQuality => OfHero(hero => hero.Quality),
            TaskGoal.Combos => Towards(player.Battle.BattleBytes.Cardinality()),
            TaskGoal.Power => Compare(power(), task.FinishId),
            TaskGoal.HeroesWithStars => Towards(heroes.Count(hero => hero.Star >= task.FinishId)),
            TaskGoal.HeroesOfLevel => Towards(heroes.Count(hero => hero.Level >= task.FinishId)),
            TaskGoal.HeroesOfQuality => Towards(heroes.Count(hero => hero.Quality >= task.FinishId)),
            TaskGoal.Never or < TaskGoal.BeOnTime or > LastGoal => stuck,
            _ => Towards(counter),
        };

        TaskProgress Towards(int value) => Compare(value, task.FinishValue);

        // The hero that the task names, or else the best one.
        TaskProgress OfHero(Func<Card, int> measure) =>
            heroes.Where(hero => task.FinishId == 0 || hero.Id == task.FinishId).MaxBy(measure) is { } best
                ? Towards(measure(best))
                : stuck;
    }

    /// <summary>
    /// A timed task is announced before it starts, and its last minute still counts. The hour and the minute are each
    /// held to their bounds by themselves, not as one time of day: a window from 12:00 to 14:30 leaves out 13:45.
    /// </summary>
    public static TaskState StateAt(ActivityData hours, long time)
    {
        var clock = DateTimeOffset.FromUnixTimeSeconds(time).ToOffset(Zone);
        var (hour, minute) = (clock.Hour, clock.Minute);
        if (
            hour < hours.PreStartTime[0]
            || minute < hours.PreStartTime[1]
            || hour > hours.PreEndTime[0]
            || minute > hours.PreEndTime[1]
        )
            return TaskState.Unavailable;
        return hour < hours.StartTime[0] || minute < hours.StartTime[1] ? TaskState.InProgress : TaskState.Finished;
    }

    private static TaskProgress Compare(int value, int target) =>
        new(value >= target ? TaskState.Finished : TaskState.InProgress, value, target);

    private TaskState StateByClock(TaskData task) =>
        player.TeamLevel >= DailyLevel && Table<ActivityData>.me.GetById(task.Id) is { } hours
            ? StateAt(hours, now)
            : TaskState.Unavailable;
}

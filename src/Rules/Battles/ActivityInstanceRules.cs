namespace Lanternfall.Rules;

/// <summary>
/// The activity instances' calendar: on the weekday of UTC+8 (Sunday 0 to Saturday 6), all three are open on Sunday,
/// and activity i on the days d where d − 1 − i is a multiple of 3.
/// </summary>
public static class ActivityInstanceRules
{
    public const int Groups = 3;
    public const int Levels = 4;
    public const int Base = 61000;
    public const int GroupStep = 1000;

    /// <summary>The first stage, whose row gives the attempts of a day and under whose id they are counted.</summary>
    public const int First = Base + 1;

    /// <summary>A level's stage: 61000 + 1000 × activity + level, with the activity from 0 and the level from 1.</summary>
    public static int StageOf(int group, int level) => Base + GroupStep * group + level;

    public static bool IsOpen(int group, DayOfWeek day) =>
        day == DayOfWeek.Sunday || ((int)day - 1 - group) % Groups == 0;
}

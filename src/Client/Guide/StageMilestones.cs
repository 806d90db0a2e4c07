using static Lanternfall.Client.GuideTypeData;

namespace Lanternfall.Client;

/// <summary>The screens on the way through a stage, by what the player has just done on them.</summary>
public enum StageMoment
{
    Chosen,
    Accepted,
    LinedUp,
    Started,
    Won,
}

/// <summary>Tells the analytics how far a new player gets through the stages of the first chapter.</summary>
public static class StageMilestones
{
    // csharpier-ignore
    private static readonly Dictionary<StageMoment, (int Stage, GuideTypeData Step)[]> Steps = new()
    {
        [StageMoment.Chosen] =
            [(10104, V41), (10105, V51), (10106, V60), (10107, V69), (10108, V74), (10109, V82), (10110, V88)],
        [StageMoment.Accepted] =
            [(10104, V42), (10106, V61), (10107, V70), (10108, V75), (10109, V85), (10110, V91)],
        [StageMoment.LinedUp] =
            [(10104, V43), (10106, V62), (10107, V71), (10108, V76), (10109, V84), (10110, V90)],
        [StageMoment.Started] =
            [(10104, V44), (10106, V63), (10107, V72), (10108, V77), (10109, V83), (10110, V89)],
        [StageMoment.Won] =
            [(10104, V46), (10105, V58), (10106, V64), (10107, V73), (10108, V78), (10109, V86), (10110, V92)],
    };

    public static void Report(StageMoment moment, int stage)
    {
        foreach (var milestone in Steps[moment].Where(milestone => milestone.Stage == stage))
            GuideManager.me.DataeyeStep(milestone.Step);
    }
}

using static Lanternfall.Client.GuideType;

namespace Lanternfall.Client;

/// <summary>Where the first heroes must stand for the lessons of the tutorial to make sense.</summary>
public static class TutorialLineup
{
    public const int Witch = 1001;
    public const int Companion = 1031;
    private const int Recruit = 1010;

    private const int HeroSlots = 6;

    private static readonly (GuideType[] Steps, int Stage, int[] Heroes)[] Lessons =
    [
        ([GridRealStartBattle], 10101, [Witch, Companion]),
        ([GridGuide2], 10102, [Witch, Companion]),
        ([GridRealStartBattle5], 10105, [Recruit, Companion, Witch]),
        ([Instance6_75, Instance6_76, Instance6_76_77], 10106, [Recruit, Companion, Witch]),
    ];

    /// <summary>The stages whose lineup a lesson decides, with its heroes: the only ones whom those stages' stories let speak.</summary>
    public static IEnumerable<(int Stage, int[] Heroes)> LessonLineups =>
        Lessons.Select(lesson => (lesson.Stage, lesson.Heroes));

    /// <summary>The heroes with whom the lineup screen opens, if a lesson decides that.</summary>
    public static int[]? Preset() =>
        IsDue([Instance6_76], GuideManager.instanceId6) ? [Recruit, Witch, Companion] : null;

    /// <summary>Moves the heroes of the lesson that is due to their positions.</summary>
    public static void GuideInstanceUpGridHero(int[] lineup)
    {
        foreach (var lesson in Lessons.Where(lesson => IsDue(lesson.Steps, lesson.Stage)))
        foreach (var (position, cardId) in lesson.Heroes.Index())
            FroceInstanceUpGridHeroPos(lineup, cardId, position);
    }

    /// <summary>Puts a hero at a position. Whoever stood there moves aside, and at most five heroes remain.</summary>
    public static void FroceInstanceUpGridHeroPos(int[] lineup, int cardId, int position)
    {
        Debuger.Log($"FroceInstanceUpGridHeroPos:iCardIndex({cardId}),iGuidePos({position})");
        if (Array.IndexOf(lineup, cardId) is >= 0 and var held)
        {
            (lineup[held], lineup[position]) = (lineup[position], cardId);
            return;
        }

        var aside = lineup[position] < 1 ? position : Array.FindIndex(lineup, 0, HeroSlots, id => id < 1);
        if (aside >= 0)
            (lineup[aside], lineup[position]) = (lineup[position], cardId);
        if (lineup[UtilsGrid.Heroes].All(id => id > 0))
            lineup[position == 0 ? 1 : 0] = 0;
    }

    private static bool IsDue(GuideType[] steps, int stage) =>
        steps.Contains((GuideType)GuideManager.me.stepCount)
        && GameData.Ins.currentInsanceId == stage
        && !UserData.Player.HasCleared(stage);
}

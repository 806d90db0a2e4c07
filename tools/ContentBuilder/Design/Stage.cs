namespace Lanternfall.ContentBuilder;

/// <summary>One stage of the campaign, and the team that it expects.</summary>
internal sealed class Stage(World world, ChapterDesign chapter, int number, bool elite)
{
    public const int NormalCount = 10;
    public const int EliteCount = 6;

    /// <summary>The normal chapter whose end opens the elite campaign.</summary>
    public const int ElitesOpenAfter = 3;

    /// <summary>The heroes that every player is given, in the order in which they join.</summary>
    public static readonly int[] FirstHeroes = [1031, 1001, 1010, 1040];

    public ChapterDesign Chapter => chapter;
    public int Number => number;
    public bool IsElite => elite;
    public int MapType => elite ? 2 : 1;
    public int ChapterId => MapType * 100 + chapter.Number;
    public int Id => ChapterId * 100 + number;
    public int Count => elite ? EliteCount : NormalCount;
    public bool IsLast => number == Count;

    /// <summary>Its place among all stages of its campaign, from 0.</summary>
    public int Index => (chapter.Number - 1) * Count + number - 1;

    /// <summary>The elite stages revisit the places of these normal ones.</summary>
    public string Name => chapter.Stages[(elite ? EliteSites[number - 1] : number) - 1];

    /// <summary>The boss or captain who leads the last wave, if any.</summary>
    public MonsterDesign? Leader =>
        IsLast ? world.Monster(chapter.Boss)
        : number == Count / 2 ? world.Monster(chapter.Captain)
        : null;

    public int Level => (int)Math.Round(TeamLevel);
    public int Star => world.Curve("ParStar").Whole(Level);
    public int Quality => QualityAt(world, Level);
    public int Heroes => world.Curve("ParHeroes").Whole(Level);
    public double Demand => world.Curve("Demand").At(TeamLevel);

    private static ReadOnlySpan<int> EliteSites => [2, 3, 5, 7, 9, 10];

    private double TeamLevel
    {
        get
        {
            var progress = (double)Index / Count;
            if (elite)
                progress = double.Lerp(ElitesOpenAfter, world.Chapters.Count + 0.5, progress / world.Chapters.Count);
            var whole = (int)progress;
            return double.Lerp(LevelOf(whole), LevelOf(whole + 1), progress - whole);

            int LevelOf(int index) => world.Chapters.ElementAtOrDefault(index)?.Level ?? World.TopLevel;
        }
    }

    public static IEnumerable<Stage> All(World world) =>
        from elite in (bool[])[false, true]
        from chapter in world.Chapters
        from number in World.Span(1, elite ? EliteCount : NormalCount)
        select new Stage(world, chapter, number, elite);

    /// <summary>The best quality that a team of this level has reached.</summary>
    public static int QualityAt(World world, int level) =>
        World.Span(1, World.TopQuality).Last(quality => OpensAt(world, quality) <= level);

    /// <summary>A hero reaches a quality by taking the steps of the one below, and needs a little time for them.</summary>
    private static int OpensAt(World world, int quality) =>
        quality == 1 ? 1 : world.Curve("QualityLevel").Whole(quality - 1) + 3;
}

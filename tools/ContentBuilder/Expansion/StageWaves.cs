namespace Lanternfall.ContentBuilder;

/// <summary>Lines up the monsters of a stage from those of its land.</summary>
internal sealed class StageWaves(World world, Stage stage)
{
    private const int RowLength = 3;
    private const int FrontMiddle = 1;
    private const int BackMiddle = 4;

    /// <summary>The battle HUD gives this stage's boss the great HP bar, and looks for it in the second wave.</summary>
    private const int FirstBossStage = 10110;

    /// <summary>A scripted boss carries its script as its first passive skill, which needs this quality.</summary>
    private const int ScriptQuality = 4;

    /// <summary>The places taken by a wave of each size, so that it stands evenly.</summary>
    private static readonly int[][] Formations =
    [
        [],
        [1],
        [0, 2],
        [0, 2, 4],
        [0, 2, 3, 5],
        [0, 1, 2, 3, 5],
        [0, 1, 2, 3, 4, 5],
    ];

    /// <summary>
    /// On this stage's team check the lane lesson moves the top hero down to the lowest lane, to meet the foe who
    /// stands there alone. Its foes keep to the middle and lowest lanes, so that after the move every lane is met.
    /// </summary>
    private const int LaneLessonStage = 10102;

    private static readonly int[] LaneLessonFormation = [1, 2];

    /// <summary>
    /// The stages that the guide leads step by step. Their stage card and team check show the last wave, while the lessons
    /// and the stories speak of the foes that come first, so every wave of them stands as the first one does; only a
    /// leader comes later.
    /// </summary>
    private const int LastLedStage = 10106;

    /// <summary>The monster that stands for the stage on the map.</summary>
    public MonsterDesign Face => stage.Leader ?? world.Monster(Lineup(Count).Last(id => id != 0));

    private int Count => stage.Leader is null || stage.Id == FirstBossStage ? 2 : 3;

    public List<MonsterGroupData> Groups(float threshold) =>
        [.. World.Span(1, Count).Select(wave => Group(wave, threshold))];

    private static int PlaceOf(MonsterDesign leader) =>
        leader.Rank == Rank.Special || !leader.Weapon.IsMelee ? BackMiddle : FrontMiddle;

    private MonsterGroupData Group(int wave, float threshold)
    {
        var leader = wave == Count ? stage.Leader : null;
        var lineup = Lineup(wave);
        if (leader is not null)
        {
            // A scripted boss brings its own company. Any other keeps the wave's flanks.
            if (leader.Rank == Rank.Special)
                Array.Clear(lineup);
            lineup[FrontMiddle] = lineup[BackMiddle] = 0;
            lineup[PlaceOf(leader)] = leader.Id;
        }
        return new MonsterGroupData
        {
            Id = stage.Id * 10 + wave,
            Level = stage.Level,
            Star = stage.Star,
            Quality = leader is { Rank: Rank.Special } ? Math.Max(stage.Quality, ScriptQuality) : stage.Quality,
            Threshold = threshold,
            Boss1 = leader is null ? 0 : PlaceOf(leader) + 1,
            BossShow = leader is not null && stage is { IsLast: true, IsElite: false } ? leader.Id : 0,
            M1 = lineup[0],
            M2 = lineup[1],
            M3 = lineup[2],
            M4 = lineup[3],
            M5 = lineup[4],
            M6 = lineup[5],
        };
    }

    /// <summary>The flanks of a row are alike and its middle differs, and the kinds move on with every wave.</summary>
    private int[] Lineup(int wave)
    {
        if (stage is { IsElite: false, Id: <= LastLedStage })
            wave = 1;
        var kinds = world.Theme(stage.Chapter.Theme).Monsters;
        var lineup = new int[2 * RowLength];
        var formation = Formations[world.Curve("Monsters").Whole(stage.Level)];
        if (stage.Id == LaneLessonStage && formation.Length == LaneLessonFormation.Length)
            formation = LaneLessonFormation;
        foreach (var place in formation)
        {
            var (row, column) = Math.DivRem(place, RowLength);
            var turn = stage.Index + (wave - 1) + row * (stage.Index / RowLength) + (column == 1 ? 1 : 0);
            lineup[place] = kinds[row * RowLength + turn % RowLength];
        }
        return lineup;
    }
}

using System.Runtime.CompilerServices;
using Lanternfall.Rules;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The two lessons of the team check that have a hero dragged: what the guide says, the drag does.</summary>
public sealed class FormationLessonScenarios
{
    /// <summary>The rows as the guide names them, with their places.</summary>
    private static readonly (string Words, int[] Places)[] Rows = [("front row", [0, 1, 2]), ("back row", [3, 4, 5])];

    /// <summary>Words by which the guide sends a kind of hero to a row.</summary>
    private static readonly (string Words, CardOccupation Kind)[] Kinds = [("cast", CardOccupation.Magician)];

    /// <summary>Words by which the guide asks a row for heroes of another sort than this kind.</summary>
    private static readonly (string Words, CardOccupation Kind)[] NotOfKind = [("sturdiest", CardOccupation.Magician)];

    /// <summary>
    /// A stage with a drag lesson: the guide's counter on the road before it, and the heroes that the road has brought
    /// by then, fielded as the stage before left them.
    /// </summary>
    private sealed record LessonStage(GuideType From, int Id, int[] Heroes);

    private static readonly LessonStage OneTwo = new(GuideType.InstanceBack1, 10102, [Isaude, Brannock]);
    private static readonly LessonStage OneSix = new(GuideType.Instance6_74, 10106, [Olwen, Brannock, Isaude]);

    /// <summary>Stage 1-2: the guide speaks of the rows, then a hero is dragged down the front row.</summary>
    [Fact]
    public Task In_stage_one_two_the_guide_names_no_row_for_the_hero_it_drags_elsewhere() =>
        WordsAgreeWithTheDrag(OneTwo, GuideType.GridGuide6);

    /// <summary>Stage 1-6: a hero is dragged into the back row.</summary>
    [Fact]
    public Task In_stage_one_six_the_guide_names_no_row_for_the_hero_it_drags_elsewhere() =>
        WordsAgreeWithTheDrag(OneSix, GuideType.WinBack16);

    /// <summary>Stages 1-2 and 1-6: the hint of the drag lies clear of both sides' banners, at every shape.</summary>
    [Fact]
    public Task In_stage_one_two_the_drag_hint_leaves_both_banners_readable() => HintClearOfTheBanners(OneTwo);

    [Fact]
    public Task In_stage_one_six_the_drag_hint_leaves_both_banners_readable() => HintClearOfTheBanners(OneSix);

    /// <summary>
    /// Logs in on the road before the stage, with its heroes fielded as the stage before left them: in the account's
    /// lineup and in this device's campaign lineup, which the lineup screen opens with.
    /// </summary>
    private static void LogInBeforeTheStage(Playthrough game, LessonStage stage)
    {
        var heroes = stage.Heroes;
        TutorialScenarios.LogInOnTheRoad(
            game,
            stage.From,
            stage.Id,
            5,
            heroes,
            call => call.Player.Embattle.Heros = [.. heroes, .. new int[6 - heroes.Length]]
        );
        var lineup = new int[UtilsGrid.mGridsNum];
        heroes.CopyTo(lineup, 0);
        PlayerPrefabManager.me.SetToLocalIntArray(PlayerPreName.GridInstancePutongLast, lineup);
    }

    /// <summary>Plays a scenario logged in on the road before the stage.</summary>
    private static Task BeforeTheStage(LessonStage stage, string test, Action<Playthrough> play) =>
        Scenario.Play(
            game =>
            {
                LogInBeforeTheStage(game, stage);
                play(game);
            },
            test: test
        );

    private static Task HintClearOfTheBanners(LessonStage lesson, [CallerMemberName] string test = "") =>
        BeforeTheStage(
            lesson,
            test,
            game =>
            {
                var stage = lesson.Id;
                Newcomer.FollowTheGuide(
                    game,
                    () => Overlay.IsVisible() && Overlay.buZhenTips.IsActiveInScene,
                    $"the drag hint of stage {stage}"
                );
                var check = game.Panel<UiCheckTeam>();
                foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) })
                {
                    Screen.Resize(width, height);
                    game.Wait(0.5f);
                    game.Shot($"GridEnemyCheck-drag-hint-{stage}-{width}x{height}");
                    var hint = Overlay.buZhenTips.Require("Sprite").ScreenBounds();
                    foreach (var side in new[] { "Own", "Enemy" })
                    {
                        var band = check.Root.Require($"{side}/Band").ScreenBounds();
                        Assert.True(
                            hint.Intersect(band).IsEmpty,
                            $"{width}x{height}: the hint {hint} over {side}'s banner {band}"
                        );
                        var board = check.Root.Require(side).ScreenBounds();
                        Assert.True(
                            hint.Intersect(board).IsEmpty,
                            $"{width}x{height}: the hint {hint} over {side}'s side {board}"
                        );
                    }
                }
            }
        );

    /// <summary>
    /// Follows the guide from the road before the stage through its drag: no line of it sends the dragged hero's kind
    /// to one row while the drag puts the hero into the other.
    /// </summary>
    /// <param name="pastTheDrag">The counter once the step after the drag shows.</param>
    private static Task WordsAgreeWithTheDrag(
        LessonStage lesson,
        GuideType pastTheDrag,
        [CallerMemberName] string test = ""
    ) =>
        BeforeTheStage(
            lesson,
            test,
            game =>
            {
                var stage = lesson.Id;
                List<string> said = [];
                int[]? before = null;
                Newcomer.FollowTheGuide(
                    game,
                    () => GuideManager.me.stepCount >= (ulong)pastTheDrag,
                    $"the drag of stage {stage}",
                    watch: () =>
                    {
                        if (Overlay.IsVisible() && Overlay.TipsGo.Active && !said.Contains(Overlay.TipsLabel.Text))
                            said.Add(Overlay.TipsLabel.Text);
                        if (before is null && Overlay.IsVisible() && Overlay.Go is not null)
                            before = [.. GameData.Ins.m_gridTempArr];
                    }
                );
                Assert.NotNull(before);
                // The drag takes a hero to an empty place.
                var after = GameData.Ins.m_gridTempArr;
                var place = Assert.Single(Enumerable.Range(0, 6), i => before[i] < 1 && after[i] > 0);
                var hero = after[place];
                var kind = (CardOccupation)Table<CardTableData>.me.Require(hero).CardProf;
                game.Shot($"GridEnemyCheck-dragged-{stage}");
                foreach (var line in said)
                foreach (var (row, places) in Rows.Where(row => line.Contains(row.Words, StringComparison.Ordinal)))
                foreach (var (words, _) in Kinds.Where(named => named.Kind == kind && line.Contains(named.Words)))
                    Assert.True(
                        places.Contains(place),
                        $"The guide said \"{line}\", and then had {Table<CardTableData>.me.Require(hero).CardName} "
                            + $"(\"{words}\") dragged to place {place}."
                    );
                foreach (var line in said)
                foreach (var (row, places) in Rows.Where(row => line.Contains(row.Words, StringComparison.Ordinal)))
                foreach (var (words, _) in NotOfKind.Where(named => named.Kind == kind && line.Contains(named.Words)))
                    Assert.False(
                        places.Contains(place),
                        $"The guide said \"{line}\", and then had {Table<CardTableData>.me.Require(hero).CardName}, "
                            + $"who is not of its \"{words}\", dragged to place {place}."
                    );
            }
        );
}

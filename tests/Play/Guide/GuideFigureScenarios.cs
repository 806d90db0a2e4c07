using Lanternfall.Rules;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The guide's figure beside her words: whatever gesture she makes, she stands on her shadow.</summary>
public sealed class GuideFigureScenarios
{
    private const int StarTip = 428;

    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>How far the lower of her feet may rise over its place in the stance, in the figure's own units.</summary>
    private const float FootRise = 0.05f;

    /// <summary>
    /// The team check before stage 1-2, as a new player meets it: through every line the guide speaks, and every frame
    /// of every gesture she makes beside them, the lower of her feet stays by her shadow.
    /// </summary>
    [Fact]
    public Task Through_the_team_check_the_guide_keeps_her_feet_on_her_shadow() =>
        Scenario.Play(game =>
        {
            TutorialScenarios.LogInOnTheRoad(
                game,
                GuideType.InstanceBack1,
                10102,
                5,
                [Isaude, Brannock],
                call => call.Player.Embattle.Heros = [Isaude, Brannock, 0, 0, 0, 0]
            );
            var lineup = new int[UtilsGrid.mGridsNum];
            new[] { Isaude, Brannock }.CopyTo(lineup, 0);
            PlayerPrefabManager.me.SetToLocalIntArray(PlayerPreName.GridInstancePutongLast, lineup);

            List<(string Line, string Clip, float Foot)> seen = [];
            Newcomer.FollowTheGuide(
                game,
                () => GuideManager.me.stepCount >= (ulong)GuideType.GridGuide6,
                "the drag of stage 10102",
                watch: () =>
                {
                    if (!Overlay.IsVisible() || !Overlay.TipsGo.Active || Overlay.cardModel.model is not { } figure)
                        return;
                    seen.Add((Overlay.TipsLabel.Text, PlayingClip(figure), LowerFoot(figure)));
                }
            );

            Assert.NotEmpty(seen);
            // Where her feet stand when she stands lowest: on the ground, in the stance or a crouch.
            var stance = seen.Min(sample => sample.Foot);
            var highest = seen.MaxBy(sample => sample.Foot);
            Assert.True(
                highest.Foot - stance <= FootRise,
                $"Beside \"{highest.Line}\" the guide's \"{highest.Clip}\" lifts her feet {highest.Foot - stance:0.00} "
                    + $"over her shadow (the figure stands about 1.5 high); gestures seen: "
                    + string.Join(", ", seen.Select(sample => sample.Clip).Distinct())
            );

            // The gestures that this road happened not to draw: each of her clips, through its whole length.
            var guide = Overlay.cardModel.model!;
            foreach (var clip in guide.Require<ClipPlayer>().Clips)
            {
                var rise = Enumerable
                    .Range(0, 61)
                    .Max(i =>
                    {
                        clip.Pose(guide, clip.Length * i / 60);
                        return LowerFoot(guide) - stance;
                    });
                Assert.True(
                    rise <= FootRise,
                    $"The guide's \"{clip.Name}\" lifts her feet {rise:0.00} over her shadow."
                );
            }
        });

    /// <summary>
    /// The star-up lesson after stage 1-8, at every shape: the guide's figure beside "Add a star" stands clear of the
    /// hero's own figure on the hero screen.
    /// </summary>
    [Fact]
    public Task In_the_star_up_lesson_the_guide_stands_clear_of_the_heros_figure_at_every_shape() =>
        Scenario.Play(game =>
        {
            TutorialScenarios.LogInOnTheRoad(
                game,
                GuideType.InstanceBack5,
                10109,
                8,
                [Brannock, Isaude, Olwen],
                call =>
                {
                    call.Player.Cards[Isaude].Star = 1;
                    call.Bag.Gain(Isaude, 100);
                }
            );
            Screen.Resize(1024, 768);
            var tip = StringManager.GetById(StarTip);
            Newcomer.FollowTheGuide(
                game,
                () => Overlay.IsVisible() && Overlay.TipsGo.Active && Overlay.TipsLabel.Text == tip,
                "the star-up lesson"
            );
            var hero = PanelManage.Get<UiCard>().uiCardModel.Owner.Require<Widget>();
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"star-lesson-{width}");
                var figure = UIGuidePanel.StandingIn(OnCanvas(Overlay.cardModel.Owner.Require<Widget>()));
                var standing = UIGuidePanel.StandingIn(OnCanvas(hero));
                Assert.True(
                    figure.Intersect(standing).IsEmpty,
                    $"At {width} x {height} the guide's figure at {figure} stands over the hero's at {standing}."
                );
            }
            // Her talk is found once, when the overlay is built, not again each time it is placed.
            Assert.DoesNotContain(
                game.LogLines,
                line => line.Contains("UIGuidePanel.cs") && line.Contains("looked up after the build")
            );
        });

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    /// <summary>The lower of the figure's two feet, over the ground it stands on, in the figure's own units.</summary>
    private static float LowerFoot(SceneObject figure) =>
        new[] { "RightFoot", "LeftFoot" }.Min(foot =>
            figure.ToLocal(figure.FindByName(foot)!.Position).Y - figure.Require("Shadow").LocalPosition.Y
        );

    private static string PlayingClip(SceneObject figure) => figure.Get<ClipPlayer>()?.Playing ?? "none";
}

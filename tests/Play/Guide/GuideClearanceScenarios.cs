namespace Lanternfall.Play;

/// <summary>Where the guide stands while she speaks, at the narrowest and the widest shapes of the window.</summary>
public sealed class GuideClearanceScenarios
{
    private static UIGuidePanel Overlay => PanelManage.Get<UIGuidePanel>();

    /// <summary>
    /// A new player follows the guide at 4:3 from the first summoning to the star-up lesson: while she speaks her
    /// figure, her name and her words never cover what her step asks for, and on the lineup they leave its five places
    /// in sight, where the heroes she names will stand.
    /// </summary>
    [Fact]
    public Task At_4_3_the_guide_speaks_clear_of_what_she_asks_for_and_of_the_lineups_places() =>
        Scenario.Play(game => FollowAt(game, 1024, 768, lineupToo: true));

    /// <summary>
    /// The same at 21:9, where the campaign's map scrolls the stage she asks for into view after her words have shown:
    /// they move clear of it.
    /// </summary>
    [Fact]
    public Task At_21_9_the_guide_speaks_clear_of_what_she_asks_for() =>
        Scenario.Play(game => FollowAt(game, 2560, 1080, lineupToo: false));

    private static void FollowAt(Playthrough game, int width, int height, bool lineupToo)
    {
        Screen.Resize(width, height);
        Newcomer.Arrive(game);
        // The bandit's question in 1-5 is answered by the story's skip.
        game.SkipsStories = true;
        var (asked, onLineup) = (0, 0);
        Newcomer.FollowTheGuide(
            game,
            () => GuideManager.me.stepCount >= (ulong)GuideType.InstanceBack5,
            "the star-up lesson",
            watch: () =>
            {
                if (!Overlay.IsVisible() || !Overlay.TipsGo.Active)
                    return;
                var talk = TalkCover();
                asked += AssertClear(talk, AskedFor(), "what her step asks for");
                if (lineupToo && PanelManage.Visible<UIGrid1Instance>() is { } lineup && !BattleClient.me.IsRunning)
                {
                    var places = Enumerable
                        .Range(1, 5)
                        .Select(place => lineup.Root.Require($"Bg/BuZhenTu/{place}"))
                        .Select(place =>
                            (
                                place.Path,
                                Area: place
                                    .Require("Pedestal")
                                    .CanvasBounds()
                                    .Union(place.Require("Slot").CanvasBounds())
                            )
                        )
                        .ToList();
                    if (onLineup == 0)
                        game.Shot($"GuidePanel-lineup-{width}x{height}");
                    onLineup += AssertClear(talk, places, "the lineup's places");
                }
            }
        );
        Assert.True(asked > 0, "the guide never spoke beside what she asked for");
        Assert.True(onLineup > 0 || !lineupToo, "the guide never spoke over the lineup");
    }

    /// <summary>Her figure where it stands, her name and the box of her words, on the canvas.</summary>
    private static List<(string Part, Rect Area)> TalkCover() =>
        [
            ("her figure", UIGuidePanel.StandingIn(Overlay.Root.Require("iconTalk/cardModel").CanvasBounds())),
            ("her words", Overlay.Root.Require("iconTalk/Box").CanvasBounds()),
            ("her name", Overlay.Root.Require("iconTalk/NamePlate").CanvasBounds()),
        ];

    /// <summary>The widget that the step points at or speaks beside, or the two cards that its drag joins.</summary>
    private static List<(string Path, Rect Area)> AskedFor()
    {
        IEnumerable<SceneObject?> asked = Overlay.Go is { } from
            ? [from, Overlay.Go1]
            : [Overlay.m_objDest ?? Overlay.ClickSpot];
        return
        [
            .. asked
                .OfType<SceneObject>()
                .Select(target =>
                    (
                        target.Path,
                        target.Get<ClickArea>() is { } area
                            ? area.Bounds.Transformed(target.ToCanvas())
                            : target.CanvasBounds()
                    )
                ),
        ];
    }

    private static int AssertClear(
        List<(string Part, Rect Area)> talk,
        List<(string Path, Rect Area)> shown,
        string what
    )
    {
        foreach (var (part, cover) in talk)
        foreach (var (path, area) in shown)
            Assert.True(
                cover.Intersect(area).IsEmpty,
                $"At {Screen.Width} x {Screen.Height}, saying \"{Overlay.TipsLabel.Text}\", {part} at {cover} covers {what}: {path} at {area}"
            );
        return shown.Count > 0 ? 1 : 0;
    }
}

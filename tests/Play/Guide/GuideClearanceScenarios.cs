using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>Where the guide stands while she speaks, at the narrowest and the widest shapes of the window.</summary>
public sealed class GuideClearanceScenarios
{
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

    /// <summary>
    /// At 16:9 the team check fills the window from edge to edge: while she speaks of its lanes she leaves its power
    /// and its Fight! in sight, and on the hero screen its Add a star and Break through. Before a drag, whose two
    /// cells, arrow and hint take the middle of the board, she may stand over the Fight! that the drag comes before.
    /// </summary>
    [Fact]
    public Task At_16_9_the_guide_speaks_clear_of_the_team_checks_power_and_fight() =>
        Scenario.Play(game => FollowAt(game, 1920, 1080, lineupToo: false, bannerToo: false, dragsToo: false));

    /// <summary>
    /// What a page shows that a player reads while she speaks over it: the team check's power and its Fight!, the hero
    /// screen's Add a star and Break through, and the campaign's chapter title.
    /// </summary>
    private static readonly (string Panel, string[] Named)[] KeptInSight =
    [
        (nameof(UiCheckTeam), ["JiFangZhanLi", "StartBattle"]),
        (nameof(UiCard), ["ButtonUpgradeStar", "ButtonUpgradeUp"]),
        (nameof(UIInstance), ["PanelTitle"]),
        (nameof(UIGrid1Instance), ["StartBattle", "OneNum", "QuanBu", "JianShi", "MoFaShi", "GeDouJia", "YiShi"]),
    ];

    private static void FollowAt(
        Playthrough game,
        int width,
        int height,
        bool lineupToo,
        bool bannerToo = true,
        bool dragsToo = true
    )
    {
        Screen.Resize(width, height);
        Newcomer.Arrive(game);
        // The bandit's question in 1-5 is answered by the story's skip.
        game.SkipsStories = true;
        var (asked, onLineup, greeted) = (0, 0, 0);
        HashSet<string> greetAt = [];
        HashSet<string> pagesSeen = [];
        Newcomer.FollowTheGuide(
            game,
            () => GuideManager.me.stepCount >= (ulong)GuideType.InstanceBack5,
            "the star-up lesson",
            watch: () =>
            {
                if (!Overlay.IsVisible() || !Overlay.TipsGo.Active)
                    return;
                var talk = TalkCover();
                // Her name and her words stand whole inside the window.
                foreach (var (part, area) in talk.Skip(1))
                    Assert.True(
                        UiRoot.Canvas.Grown(Vector2.One).Contains(area),
                        $"At {Screen.Width} x {Screen.Height}, saying \"{Overlay.TipsLabel.Text}\", {part} at {area} leaves the window {UiRoot.Canvas}"
                    );
                asked += AssertClear(talk, AskedFor(), "what her step asks for");
                var isOverPage = !BattleClient.me.IsRunning && Overlay.Root.Require<DrawPanel>().Alpha > 0;
                if (isOverPage && (dragsToo || Overlay.Go is null))
                    foreach (var (panel, named) in KeptInSight)
                    {
                        if (panel == nameof(UIInstance) && !bannerToo)
                            continue;
                        var page = game.VisiblePanels.FirstOrDefault(shown => shown.GetType().Name == panel);
                        if (page is null)
                            continue;
                        var kept = named
                            .Select(name =>
                                page.Root.FindByName(name)
                                ?? throw new InvalidOperationException($"{panel} has no {name}")
                            )
                            .Where(widget => widget.IsActiveInScene)
                            .Select(widget => (widget.Path, widget.CanvasBounds()))
                            .ToList();
                        if (AssertClear(talk, kept, $"what the {panel} shows") > 0 && pagesSeen.Add(panel))
                            game.Shot($"GuidePanel-{panel}-{width}x{height}");
                    }
                // The greeting over the campaign's next stage blinks: her words leave it in sight in both phases.
                if (isOverPage && PanelManage.Visible<UIInstance>() is { } map)
                {
                    var greetings = map
                        .Root.GetAllInChildren<UiInstanceItem>()
                        .Where(node => node.IsRunning)
                        .Select(node => node.BlinkingGreeting)
                        .OfType<Label>()
                        .Select(greeting =>
                            (greeting.Owner.Path, greeting.TextBounds.Transformed(greeting.Owner.ToCanvas()))
                        )
                        .ToList();
                    if (greetings.Count > 0 && greetAt.Add(greetings[0].Item2.Center.X > 0 ? "right" : "left"))
                        game.Shot($"GuidePanel-greeting-{width}x{height}");
                    greeted += AssertClear(talk, greetings, "the next stage's greeting");
                }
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
        Assert.True(greeted > 0, "the guide never spoke over the campaign's greeting");
        Assert.True(pagesSeen.Count == (bannerToo ? 4 : 3), $"the guide spoke over {string.Join(", ", pagesSeen)}");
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

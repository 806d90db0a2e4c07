using Lanternfall.Engine.Ui;
using Lanternfall.Platform;

namespace Lanternfall.Play;

public sealed class NoticeBarScenarios
{
    [Fact]
    public Task Notices_run_where_they_cover_no_text_and_no_button() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            bar.showCommonNotice("Fresh herring at the market.", null);
            AssertCoversNothing(bar, game.Panel<UiMain>());
            game.Shot("TvPanel-over-city");

            Game.Open(PanelID.ChatPanel);
            AssertCoversNothing(bar, game.Panel<UIChat>());
            game.ClickText("System");
            game.Shot("TvPanel-over-chat");
            AssertCoversNothing(bar, game.Panel<UIChat>());

            Game.Open(PanelID.BagPanel);
            bar.showCommonNotice("Fresh herring at the market.", null);
            AssertCoversNothing(bar, game.Panel<UIBag>());
            game.Shot("TvPanel-over-bag");

            // Over a victory the strips run above the winged title and its stars.
            game.StartStage(10101);
            game.FinishBattle();
            var title = game.Panel<UiWin>().Root.Require("Sprite_title");
            game.Wait(7);
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            bar.showCommonNotice("Fresh herring at the market.", null);
            game.Step();
            game.Shot("TvPanel-over-victory");
            var parts = title.GetAllInChildren<Sprite>().Where(part => part.IsRunning).Select(OnCanvas).ToList();
            Assert.NotEmpty(parts);
            foreach (var strip in Strips(bar))
                Assert.All(parts, part => Assert.True(strip.Intersect(part).Grown(-Vector2.One).IsEmpty, $"{part}"));
            AssertCoversNothing(bar, game.Panel<UiWin>());
        });

    [Fact]
    public Task Notices_cross_neither_the_chapter_banner_nor_a_pop_up_title() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
            var campaign = game.Panel<UIInstance>();
            bar.showCommonNotice("Fresh herring at the market.", null);
            game.Step();
            game.Shot("TvPanel-over-campaign");
            AssertCoversNothing(bar, campaign);
            // The chapter's winged plate hangs under the bar with a gap of its own, its rim touching no strip.
            var plate = campaign.Root.Require<Sprite>("PanelTitle");
            Assert.Equal("plate", plate.SpriteName);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                bar.showCommonNotice("Fresh herring at the market.", null);
                game.Step();
                game.Shot($"TvPanel-over-campaign-{width}x{height}");
                var rim = OnCanvas(plate);
                foreach (var strip in Strips(bar))
                    Assert.True(
                        strip.Min.Y - rim.Max.Y >= 3,
                        $"at {width}x{height} the bar at {strip} rests on the chapter's plate at {rim}"
                    );
                AssertCoversNothing(bar, campaign);
            }
            Reshape(game, 1280, 720);

            game.Click(campaign.m_backBtn);
            game.UntilHidden<UIInstance>();
            game.ClickText("Mail");
            var mail = game.Panel<UIEmail>();
            bar.showSystemNotice("The harbour gates close for repairs at midnight.");
            game.Step();
            game.Shot("TvPanel-over-mail");
            AssertCoversNothing(bar, mail);
        });

    /// <summary>
    /// On the Team Check before the first stage, reached by the guide's road with its hand on Fight!, a rolling notice
    /// keeps clear of the screen's hint line in its top bar at every shape, and covers no word or button of the screen.
    /// </summary>
    [Fact]
    public Task On_the_team_check_a_notice_keeps_clear_of_the_hint_line() =>
        Scenario.Play(game =>
        {
            // A new keeper on the guide's road, with the hand on Fight!.
            game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
            Screen.Resize(1280, 720);
            game.Launch();
            game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
            Newcomer.FollowTheGuide(game, () => game.IsShowing<UiCheckTeam>(), "the Team Check");
            var bar = PanelManage.Get<UiTvPanel>();
            var check = game.Panel<UiCheckTeam>();
            game.Wait(1);
            var hint = check.Root.Require<Label>("Hint");
            Assert.StartsWith("Drag a hero to another place.", hint.PlainText);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                bar.showCommonNotice(
                    "Welcome to Lanternfall, keeper. The great lamps will not relight themselves!",
                    null
                );
                game.Step();
                game.Shot($"TvPanel-over-team-check-{width}x{height}");
                var words = hint.TextBounds.Transformed(hint.Owner.ToCanvas());
                foreach (var strip in Strips(bar))
                    Assert.True(
                        strip.Intersect(words).IsEmpty,
                        $"at {width}x{height} the bar at {strip} crosses the hint line at {words}"
                    );
                AssertCoversNothing(bar, check);
            }
            Reshape(game, 1280, 720);
        });

    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>
    /// A keeper whose best team reads six figures waits in the city for the harbour's rolling notice, then opens the
    /// chat over the city and over the Tasks page and sends a notice from it: at every shape the bar runs whole inside
    /// the window, clear of the keeper card's figure, of the chat's title and of the page's header.
    /// </summary>
    [Fact]
    public Task Notices_run_clear_of_the_keepers_figure_and_of_the_chat_over_the_city_and_a_page() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn(prepare: Playthrough.PrepareLate);
            var city = game.Panel<UiMain>();
            var bar = PanelManage.Get<UiTvPanel>();
            var figure = city.Root.Require<Label>("AnchorTopLeft/HeadCover/JinYan/ZhanLi");
            Assert.True(figure.PlainText.Length >= 6, $"the best team reads {figure.PlainText}");
            var common = bar.Root.Require<AnimaTextSystem>("Window/SystemPromopt1");
            game.Until(() => common.IsMove, "the harbour's rolling notice", patience: 400);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Wait(0.5f);
                game.Shot($"TvPanel-over-late-city-{width}x{height}");
                AssertWholeAndClear(bar, $"the city at {width}x{height}");
            }

            game.Press(Key.Return);
            game.Panel<UIChat>();
            Announce(game, bar, "over the city");
            game.Press(Key.Escape);
            game.UntilHidden<UIChat>();

            game.Click(city.m_TaskBtn);
            game.Panel<UiTask>();
            game.Press(Key.Return);
            game.Panel<UIChat>();
            Announce(game, bar, "over the Tasks page");
        });

    /// <summary>
    /// A notice sent from the chat in the middle of a battle runs, once the chat is closed, clear of the tab that hangs
    /// from the top of the battle with its wave and round, and of the battle's words and buttons, at every shape; in a
    /// wide window it runs beside the tab, above the stage.
    /// </summary>
    [Fact]
    public Task A_notice_in_a_battle_runs_clear_of_the_wave_and_round_tab() =>
        Scenario.Play(game =>
        {
            game.Gm = true;
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            game.StartStage(10101);
            var hud = game.Panel<UIBattleXClient>();
            var tab = hud.Root.Require<Sprite>("Content/Counters");
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Press(Key.Return);
                game.Panel<UIChat>();
                game.Type("# msg Herring");
                game.Press(Key.Return);
                game.UntilAnswered();
                game.Press(Key.Escape);
                game.UntilHidden<UIChat>();
                game.Wait(0.3f);
                game.Shot($"TvPanel-over-battle-{width}x{height}");
                foreach (var strip in Strips(bar))
                    Assert.True(
                        strip.Intersect(OnCanvas(tab)).Grown(-Vector2.One).IsEmpty,
                        $"the bar at {strip} crosses the wave and round tab at {OnCanvas(tab)} at {width}x{height}"
                    );
                // The wide window has room beside the tab, in the battle's top band, where no number rises from a foe.
                if (width * 9 > height * 16)
                    foreach (var strip in Strips(bar))
                        Assert.True(
                            strip.Min.Y >= UiRoot.Canvas.Max.Y - BattleTopBand - ReachInto,
                            $"the bar at {strip} hangs below the battle's top band at {width}x{height}"
                        );
                AssertWholeAndClear(bar, $"the battle at {width}x{height}");
            }
        });

    /// <summary>How far down from the window's top edge a battle keeps its counters and buttons.</summary>
    private const float BattleTopBand = 70;

    /// <summary>How far the bar may reach into what it passes, by the clear edges of both pictures.</summary>
    private const float ReachInto = 2;

    /// <summary>
    /// Over the Bag and the Campaign, each opened from the city by its button, a rolling notice runs under the page's
    /// top bar at every shape, clear of its gold lower edge, and covers no word or button of the page.
    /// </summary>
    [Fact]
    public Task Over_a_page_a_notice_runs_under_the_top_bars_gold_edge() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            var city = game.Panel<UiMain>();
            game.ClickText("Bag");
            UnderTheHeader(game, bar, game.Panel<UIBag>(), "Bag");
            game.Press(Key.Escape);
            game.UntilHidden<UIBag>();
            game.Click(city.m_instanceBtn);
            UnderTheHeader(game, bar, game.Panel<UIInstance>(), "Campaign");
        });

    /// <summary>Where a page's top bar shows its gold edge, up from its picture's foot; below it a shadow fades out.</summary>
    private const float GoldEdgeOverFoot = 14.5f;

    private static void UnderTheHeader(Playthrough game, UiTvPanel bar, PanelBase page, string what)
    {
        var header = OnCanvas(page.Root.GetAllInChildren<Sprite>().First(sprite => sprite.Owner.Name == "HeaderBar"));
        foreach (var (width, height) in Shapes)
        {
            Reshape(game, width, height);
            header = OnCanvas(page.Root.GetAllInChildren<Sprite>().First(sprite => sprite.Owner.Name == "HeaderBar"));
            bar.showCommonNotice("Fresh herring at the market.", null);
            game.Step();
            game.Shot($"TvPanel-under-header-{what}-{width}x{height}");
            foreach (var strip in Strips(bar))
                Assert.True(
                    strip.Max.Y <= header.Min.Y + GoldEdgeOverFoot,
                    $"{what} at {width}x{height}: the bar at {strip} lies across the top bar at {header}"
                );
            AssertWholeAndClear(bar, $"{what} at {width}x{height}");
        }
    }

    /// <summary>Sends a notice from the open chat, and checks the bar at every shape.</summary>
    private static void Announce(Playthrough game, UiTvPanel bar, string where)
    {
        foreach (var (width, height) in Shapes)
        {
            Reshape(game, width, height);
            game.Type("# msg Herring");
            game.Press(Key.Return);
            game.UntilAnswered();
            game.Wait(0.5f);
            game.Shot($"TvPanel-chat-{where.Replace(' ', '-')}-{width}x{height}");
            AssertWholeAndClear(bar, $"the chat {where} at {width}x{height}");
        }
    }

    /// <summary>The bar's strips lie whole inside the window and touch no text, button or title plate of any panel shown.</summary>
    private static void AssertWholeAndClear(UiTvPanel bar, string where)
    {
        var strips = Strips(bar);
        Assert.NotEmpty(strips);
        foreach (var strip in strips)
            Assert.True(
                UiRoot.Canvas.Contains(strip.Grown(-Vector2.One)),
                $"{where}: the bar at {strip} leaves the window"
            );
        foreach (var panel in PanelManage.me.BuiltPanels.Where(panel => panel != bar && panel.IsVisible()))
        {
            AssertCoversNothing(bar, panel);
            var plates = panel
                .Root.GetAllInChildren<Sprite>()
                .Where(plate => plate.IsRunning && plate.Owner.Name == "Plate")
                .Select(plate => (plate.Owner.Path, Area: OnCanvas(plate)))
                .Where(plate => strips.Any(strip => !strip.Intersect(plate.Area).Grown(-Vector2.One).IsEmpty))
                .Select(plate => $"{plate.Path} {plate.Area}");
            Assert.True(!plates.Any(), $"{where}: " + string.Join("\n", plates));
        }
    }

    [Fact]
    public Task Notices_cross_neither_a_new_heros_winged_title_nor_the_lineups_figures() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            var bar = PanelManage.Get<UiTvPanel>();
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("DiamondDraw/ZuanShiZhaoHuan");
            game.UntilAnswered();
            game.RevealAll(atShowcase: () =>
            {
                var show = game.Panel<UiAccquireTalk>();
                game.Read("New Hero");
                var wings = show.Root.Require("Arrival");
                foreach (var (width, height) in Shapes)
                {
                    Reshape(game, width, height);
                    bar.showSystemNotice("The harbour gates close for repairs at midnight.");
                    game.Step();
                    game.Shot($"TvPanel-over-new-hero-{width}x{height}");
                    AssertClear(bar, wings, $"the winged title at {width}x{height}");
                    AssertCoversNothing(bar, show);
                }
                Reshape(game, 1280, 720);
            });
            game.Panel<UiCallReward>();
            game.Press(Key.Escape);
            game.UntilHidden<UiCallReward>();
            game.Click<UiCallHero>("AnchorTopLeft/ButtonBack");
            game.UntilHidden<UiCallHero>();

            var lineup = game.OpenLineup(10101);
            game.Click<UIGrid1Instance>("OneNum");
            game.Step();
            var figures = lineup
                .Root.GetAllInChildren<ModelView>()
                .Where(view => view.IsRunning && view.Owner.Name == "Figure")
                .ToList();
            Assert.NotEmpty(figures);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                bar.showCommonNotice("Fresh herring at the market.", null);
                game.Step();
                game.Shot($"TvPanel-over-lineup-{width}x{height}");
                foreach (var figure in figures)
                {
                    var (top, picture) = (FigureTop(figure), OnCanvas(figure.txModelTexture));
                    foreach (var strip in Strips(bar))
                        Assert.True(
                            top.Y < strip.Min.Y || picture.Max.X < strip.Min.X || picture.Min.X > strip.Max.X,
                            $"{figure.Owner.Path}'s head at {top} under {strip} at {width}x{height}"
                        );
                }
                AssertCoversNothing(bar, lineup);
            }
        });

    private static void Reshape(Playthrough game, int width, int height)
    {
        Screen.Resize(width, height);
        UiLayout.Apply(UiRoot.Root);
        game.Step();
    }

    /// <summary>The bar's strips touch nothing drawn under <paramref name="under"/>.</summary>
    private static void AssertClear(UiTvPanel bar, SceneObject under, string what)
    {
        var parts = under.GetAllInChildren<Sprite>().Where(part => part.IsRunning).Select(OnCanvas).ToList();
        Assert.NotEmpty(parts);
        foreach (var strip in Strips(bar))
            Assert.All(
                parts,
                part => Assert.True(strip.Intersect(part).Grown(-Vector2.One).IsEmpty, $"{what}: {part}")
            );
    }

    /// <summary>The highest painted point of a figure, as its picture shows it on the canvas.</summary>
    private static Vector2 FigureTop(ModelView figure)
    {
        var camera = figure.model!.Root.GetAllInChildren<Camera>().Single();
        using var painted = Offscreen.Capture(camera);
        var picture = OnCanvas(figure.txModelTexture);
        for (int row = 0; row < painted.Height; row++)
        {
            for (int column = 0; column < painted.Width; column++)
            {
                if (painted.GetPixel(column, row).Alpha > 40)
                    return picture.At(new Vector2((column + 0.5f) / painted.Width, 1 - (row + 0.5f) / painted.Height));
            }
        }
        throw new InvalidOperationException($"{figure.Owner.Path} paints nothing");
    }

    private static Rect[] Strips(UiTvPanel bar) =>
        [
            .. bar
                .Root.GetAllInChildren<Sprite>()
                .Where(strip => strip.IsRunning && strip.Owner.Name.StartsWith("HeiDi"))
                .Select(OnCanvas),
        ];

    /// <summary>The bar's strips touch no text and no button of the screen under them.</summary>
    private static void AssertCoversNothing(UiTvPanel bar, PanelBase under)
    {
        var strips = Strips(bar);
        Assert.NotEmpty(strips);
        var covered = under
            .Root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.PlainText != "")
            .Select(label => (label.Owner.Path, Area: label.TextBounds.Transformed(label.Owner.ToCanvas())))
            .Concat(
                under
                    .Root.GetAllInChildren<ClickArea>()
                    .Where(area => area.IsRunning && area.IsInteractive)
                    .Select(area => (area.Owner.Path, Area: area.Bounds.Transformed(area.Owner.ToCanvas())))
            )
            .Where(thing => strips.Any(strip => !strip.Intersect(thing.Area).Grown(-Vector2.One).IsEmpty))
            .Select(thing => $"{thing.Path} {thing.Area}");
        Assert.True(!covered.Any(), string.Join("\n", covered));
    }

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());
}

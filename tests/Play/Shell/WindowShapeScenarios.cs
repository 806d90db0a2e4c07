using Lanternfall.Art;
using Lanternfall.Platform;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The 3D scenes at every window shape from 4:3 to 21:9: their pictures fill the screen.</summary>
public sealed class WindowShapeScenarios
{
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    /// <summary>At each shape in turn, the scene's ground and backdrop leave no part of the screen bare.</summary>
    private static void AssertFramed(Playthrough game, string moment, Func<SceneObject[]> pictures)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (shapeWidth, shapeHeight) in Shapes)
        {
            Screen.Resize(shapeWidth, shapeHeight);
            game.Step(0);
            var bare = SceneFraming.BareSpots(Camera.Main!, pictures());
            Assert.True(
                bare.Count == 0,
                $"{moment} at {shapeWidth} x {shapeHeight}: the scene's edge shows at {string.Join(' ', bare.Take(6))}."
            );
        }
        Screen.Resize(width, height);
        game.Step(0);
    }

    /// <summary>At each shape in turn, every fighter stands on the screen from feet to head.</summary>
    private static void AssertFightersInSight(Playthrough game) =>
        AssertInSight(game, () => BattleClient.me.Heroes.Concat(BattleClient.me.Enemies));

    /// <summary>At each shape in turn, each of these roles stands on the screen from feet to head.</summary>
    private static void AssertInSight(Playthrough game, Func<IEnumerable<ClientRole>> roles)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (shapeWidth, shapeHeight) in Shapes)
        {
            Screen.Resize(shapeWidth, shapeHeight);
            game.Step(0);
            var camera = Camera.Main!;
            foreach (var role in roles())
            foreach (var point in new[] { role.model.Position, role.model.Position + 1.7f * Vector3.UnitY })
            {
                var seen = camera.WorldToScreen(point);
                Assert.True(
                    seen is { X: > 0, Y: > 0 } && seen.X < shapeWidth && seen.Y < shapeHeight,
                    $"At {shapeWidth} x {shapeHeight} {role.model.Path} stands at {seen}, off the screen."
                );
            }
        }
        Screen.Resize(width, height);
        game.Step(0);
    }

    private static SceneObject[] Scenery() => [.. Scenes.FindAllByTag("BattleScene")];

    /// <summary>
    /// At each shape in turn, in the opening's first talk: the meadow below the road shows its grass, and nothing of
    /// the scenery stands before the five keepers.
    /// </summary>
    private static void AssertKeepersInView(Playthrough game)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var keepers = BattleClient.me.Heroes.Select(role => role.model).ToList();
        var props = Scenes
            .FindAllByTag("BattleScene")
            .Select(scene => scene.Find("Props"))
            .OfType<SceneObject>()
            .ToList();
        Assert.NotEmpty(keepers);
        foreach (var (shapeWidth, shapeHeight) in Shapes)
        {
            Screen.Resize(shapeWidth, shapeHeight);
            game.Step(0);
            var camera = Camera.Main!;

            // Below the road's near edge lies the meadow, with its tufts and stones, and not a flat plane.
            var edge = shapeHeight - (int)camera.WorldToScreen(camera.Owner.Position with { Y = 0, Z = -7 }).Y;
            using (var scene = Offscreen.Capture(camera))
            {
                var shades = new HashSet<int>();
                for (var y = Math.Max(edge, 0); y < scene.Height; y += 3)
                for (var x = 0; x < scene.Width; x += 3)
                {
                    var color = scene.GetPixel(x, y);
                    shades.Add(color.Red / 8 << 10 | color.Green / 8 << 5 | color.Blue / 8);
                }
                Assert.True(
                    shades.Count > 250,
                    $"At {shapeWidth} x {shapeHeight} the ground below the road is a flat band of {shades.Count} shades."
                );
            }

            // What the keepers cover on the screen, with the scenery and without it.
            int Covered()
            {
                using var with = Offscreen.CaptureFrame();
                keepers.ForEach(keeper => keeper.Active = false);
                using var without = Offscreen.CaptureFrame();
                keepers.ForEach(keeper => keeper.Active = true);
                var count = 0;
                for (var y = 0; y < with.Height; y += 2)
                for (var x = 0; x < with.Width; x += 2)
                    count += with.GetPixel(x, y) != without.GetPixel(x, y) ? 1 : 0;
                return count;
            }
            var seen = Covered();
            props.ForEach(node => node.Active = false);
            var whole = Covered();
            props.ForEach(node => node.Active = true);
            Assert.True(
                seen > whole * 0.9f,
                $"At {shapeWidth} x {shapeHeight} the scenery hides the keepers: {seen} of their {whole} points show."
            );
        }
        Screen.Resize(width, height);
        game.Step(0);
    }

    [Fact]
    public Task The_expeditions_road_shows_no_edge_of_its_sky_from_the_walk_in_to_the_fight() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(28);
                foreach (var card in new[] { 1031, 1001, 1010, 1002, 1003 })
                    call.Player.Cards[card] = NewCards.Raised(card, 90, 6, 14);
            });
            Playthrough.OpenHeroPlaces();
            Screen.Resize(2560, 1080);
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.Expedition);
            game.Click(hall.m_GotoBtn);
            game.Until(() => game.IsShowing<UiCrusadeSkip>(), "the walk-in to begin", patience: 20);

            // The camera sets out from beside the gate and comes to rest before the road's middle.
            game.Shot("expedition-walk-in-wide");
            AssertFramed(game, "The walk-in's start", Scenery);
            game.Wait(1.5f);
            AssertFramed(game, "The walk-in", Scenery);
            game.Panel<UIExpedMain>(patience: 20);
            game.Wait(0.5f);
            AssertFramed(game, "The road", Scenery);

            game.Click<UICrusadeList>("XiaYiBu");
            game.Panel<UIGrid1Crusade>();
            game.Click<UIGrid1Crusade>("OneNum");
            game.Click<UIGrid1Crusade>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            game.Wait(1);
            AssertFightersInSight(game);
            // On a screen of another shape than the road was framed for, the fighters stand low, over a strip of
            // the meadow rather than half the screen of it.
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Step(0);
                game.Shot($"expedition-fight-{width}");
                var feet = BattleClient
                    .me.Heroes.Concat(BattleClient.me.Enemies)
                    .Average(role => Camera.Main!.WorldToScreen(role.model.Position).Y / height);
                Assert.True(
                    width * 9 == height * 16 || feet < 0.4f,
                    $"At {width} x {height} the fighters' feet stand at {feet:P0} of the height, over the empty meadow."
                );
            }
            Screen.Resize(2560, 1080);
            game.Step(0);
            AssertFramed(game, "The fight", Scenery);

            // The camera stands far back on this road, so a window wider than the road was framed for sees as far
            // across as that, and the fighters fill its height rather than a strip of it.
            var camera = Camera.Main!;
            Screen.Resize(1280, 720);
            game.Step(0);
            var designed = SceneFraming.Breadth(camera);
            foreach (var (width, height) in new[] { (2560, 1080), (3440, 1440) })
            {
                Screen.Resize(width, height);
                game.Step(0);
                Assert.True(
                    MathF.Abs(SceneFraming.Breadth(camera) / designed - 1) < 0.01f,
                    $"At {width} x {height} the fight sees {SceneFraming.Breadth(camera)} across, at 1280 x 720 {designed}."
                );
            }
        });

    /// <summary>A new account logs in to the opening and reads its talks rather than skipping its story.</summary>
    private static void BeginTheOpening(Playthrough game)
    {
        game.SkipsStories = false;
        game.Server.CreateAccount(Playthrough.DefaultName, Playthrough.DefaultKey, takesTutorial: true);
        game.Launch(EReleaseVersion.CHINA);
        game.EnterLogin(Playthrough.DefaultName, Playthrough.DefaultKey);
    }

    [Fact]
    public Task The_opening_on_the_beacon_hill_shows_no_edge_of_its_sky_in_its_talk_or_its_fight() =>
        Scenario.Play(game =>
        {
            BeginTheOpening(game);

            // The first talk is held on the road before the gate, the camera beside the gate and looking up at it.
            game.Until(
                () => Scenes.Current == ExpedBeforeBattle.SCENE_NAME && game.IsShowing<UiDialogCommon>(),
                "the first talk on the hill",
                patience: 60
            );
            game.Shot("opening-talk-wide");
            AssertFramed(game, "The opening's first talk", Scenery);
            AssertKeepersInView(game);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle");
            game.Wait(4);
            game.Shot("opening-battle-wide");
            AssertFramed(game, "The opening battle", Scenery);

            // The second wave is fought further up the road, the camera standing back on the hillside below it.
            var anchor = BattleClientScene.GetInstance().GetCameraAnchorObject();
            var looked = false;
            game.FightByHand(() =>
            {
                if (
                    looked
                    || BattleClient.me is not { banch: 2, IsRunning: true }
                    || Vector3.Distance(anchor.LocalPosition, ExpedBeforeBattle.me.pCameraPos[2]) > 0.01f
                )
                    return;
                looked = true;
                game.Shot("opening-second-wave-wide");
                AssertFramed(game, "The opening battle's second wave", Scenery);
            });
            Assert.True(looked, "The opening battle's second wave was never looked at.");
        });

    /// <summary>The least share of the window's height that a fighter stands, on the road and on the hillside.</summary>
    private static readonly Dictionary<int, float> Tallest = new() { [1] = 0.16f, [2] = 0.11f };

    [Fact]
    public Task The_opening_battles_fighters_stand_tall_enough_to_read_on_both_of_its_fields() =>
        Scenario.Play(game =>
        {
            // A new player's first fight: at every window shape from 4:3 to 21:9 the keepers and their foes are drawn tall
            // enough to read, on the road and on the hillside, not as a strip of small figures over the meadow.
            BeginTheOpening(game);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle", 60);
            var battle = BattleClient.me;
            var anchor = BattleClientScene.GetInstance().GetCameraAnchorObject();
            var fields = new HashSet<int>();
            var heights = new List<(int Field, int Width, float Tall)>();
            game.FightByHand(() =>
            {
                if (battle is not { IsRunning: true } || SwitchCamera.IsCloseUp)
                    return;
                var field = battle.banch == 1 ? 1 : 2;
                if (
                    battle.banch is not (1 or 2)
                    || fields.Contains(field)
                    || BattleClientScene.GetInstance().bIsSwitchGodAnimalCameraStart
                    || Vector3.Distance(anchor.LocalPosition, ExpedBeforeBattle.me.pCameraPos[field]) > 0.01f
                )
                    return;
                fields.Add(field);
                var (width, height) = (Screen.Width, Screen.Height);
                foreach (
                    var (shapeWidth, shapeHeight) in new[] { (1024, 768), (1280, 720), (1920, 1080), (2560, 1080) }
                )
                {
                    Screen.Resize(shapeWidth, shapeHeight);
                    game.Step(0);
                    game.Shot($"opening-field{field}-{shapeWidth}");
                    var camera = Camera.Main!;
                    var tall = battle
                        .Heroes.Concat(battle.Enemies)
                        .Where(role => role is { isInBattle: true, isAlive: true })
                        .Average(role =>
                            Vector2.Distance(
                                camera.WorldToScreen(role.model.Position).AsVector2(),
                                camera.WorldToScreen(role.model.Position + 1.7f * Vector3.UnitY).AsVector2()
                            ) / shapeHeight
                        );
                    heights.Add((field, shapeWidth, tall));
                }
                Screen.Resize(width, height);
                game.Step(0);
            });
            Assert.Equal([1, 2], fields.Order());
            Assert.All(
                heights,
                seen =>
                    Assert.True(
                        seen.Tall >= Tallest[seen.Field],
                        $"On field {seen.Field} at {seen.Width} wide the fighters are {seen.Tall:P1} of the height tall: "
                            + string.Join(", ", heights.Select(h => $"{h.Field}@{h.Width} {h.Tall:P1}"))
                    )
            );
        });

    [Fact]
    public Task The_keepers_god_called_in_the_opening_battle_fights_in_sight_of_the_window_at_every_shape() =>
        Scenario.Play(game =>
        {
            // The player reads the opening's talks on rather than skipping its story, which ends the battle.
            BeginTheOpening(game);
            game.Until(() => BattleClient.me.IsFakeBattle() && BattleClient.me.IsRunning, "the opening battle", 60);
            var battle = BattleClient.me;
            var scene = BattleClientScene.GetInstance();
            var (looks, nextLook, wave) = (0, 0f, 0);

            // The recording calls the god on the first wave's field; from its entry to its leaving, the camera
            // that has swung to its side keeps it and the enemies it fights in the window, between the close-ups of
            // their skills.
            game.FightByHand(() =>
            {
                if (
                    !scene.bIsSwitchGodAnimalCameraStart
                    || battle.OwnGod is not { isInBattle: true, isAlive: true }
                    || SwitchCamera.IsCloseUp
                    || Clock.RealTime < nextLook
                )
                    return;
                nextLook = Clock.RealTime + 0.5f;
                if (looks++ == 0)
                {
                    wave = battle.banch;
                    game.Shot("opening-god-wide");
                }
                AssertInSight(game, OnStage);
            });
            Assert.True(looks > 1, $"The keeper's god was looked at {looks} times.");
            Assert.Equal(1, wave);

            IEnumerable<ClientRole> OnStage() =>
                battle
                    .Heroes.Concat(battle.Enemies)
                    .Append(battle.OwnGod!)
                    .Where(role => role is { isInBattle: true, isAlive: true });
        });

    [Fact]
    public Task The_light_that_bursts_from_the_summoning_lens_fills_the_screen_down_to_its_bottom_edge() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Wallet.Gain(Currency.Diamond, 2700));
            Screen.Resize(1920, 1080);
            game.Click(PanelManage.Get<UiMain>().m_callBtn);
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("DiamondDraw/ZuanShiZhaoHuan");
            game.UntilAnswered();
            game.RevealAll();
            game.Click<UiCallReward>("Acbuttons/QueDing");
            game.Panel<UiCallHero>();
            game.Click<UiCallHero>("DiamondDraw/ZuanShiShiLianZhao");
            game.UntilAnswered();
            var reveal = game.Panel<UiCallReward>();
            game.Until(() => !reveal.IsVisible(), "a new hero to stop the cells", patience: 20);

            // The camera has come close to the lens when the light bursts, and the burst is all that it sees.
            var show = Scenes.Find("changjing_chouka")!.Get<CallCardAnimationEvent>()!;
            game.Until(() => show.m_effect!.Active, "the burst of light");
            game.Wait(0.5f);
            game.Shot("summon-burst-wide");
            AssertFramed(game, "The burst", () => [show.m_effect!]);
        });

    [Fact]
    public Task The_guide_and_her_words_leave_the_summoning_button_that_she_asks_for_clear_at_every_shape() =>
        Scenario.Play(game =>
        {
            TutorialScenarios.LogInAt(game, GuideType.MainCallCard);
            var overlay = PanelManage.Get<UIGuidePanel>();
            Screen.Resize(1920, 1080);
            game.Until(() => overlay.IsVisible(), "the guide to speak");
            game.Click(overlay.Bg);
            game.Until(() => overlay.ClickSpot is not null && overlay.IsPointing, "the hand on the summon button");
            game.Wait(0.7f);
            game.Click(overlay.ClickSpot!);
            var hall = game.Panel<UiCallHero>();

            // She tells the keeper to tap the common summoning's button, before the hand shows on it.
            var tip = StringManager.GetById(372);
            game.Until(() => overlay.TipsGo.Active && overlay.TipsLabel.Text == tip, "the guide's words in the hall");
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                game.Wait(0.3f);
                game.Shot($"summon-lesson-{width}");
                var button = OnCanvas(hall.m_callCoinBtn.Require<ClickArea>());
                foreach (var part in new[] { "iconTalk/cardModel", "iconTalk/Box", "iconTalk/NamePlate" })
                {
                    var covers = OnCanvas(overlay.Root.Require<Widget>(part));
                    Assert.True(
                        covers.Intersect(button).IsEmpty,
                        $"At {width} x {height} the guide's {part} at {covers} covers the summon button at {button}."
                    );
                }
            }
            game.Click(overlay.Bg);
            game.Until(() => overlay.ClickSpot is not null && overlay.IsPointing, "the hand on the common summoning");
            game.Click(overlay.ClickSpot!);
            game.Panel<UiCallReward>();
        });

    [Fact]
    public Task No_boat_on_a_chapters_map_sails_under_its_tabs_or_its_stars_chests_at_any_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                call.Team.RaiseTo(80);
                call.Player.Guide.ClickFunc = ulong.MaxValue;
                Stages.ClearUpTo(call.Player, StageId.LastNormal);
            });
            game.ClickText("Campaign");
            var map = game.Map();
            var chapters = Table<InstanceChapterData>.me.GetAllDataList().Count(chapter => chapter.Type == 1);
            for (var turned = 0; turned < chapters; turned++)
            {
                var chapter = map.mItemData.Id;
                var afloat = ChapterMaps.Afloat(chapter);
                foreach (var (width, height) in Shapes)
                {
                    Screen.Resize(width, height);
                    game.Step(0);
                    if (turned == chapters - 1)
                        game.Shot($"campaign-map-{width}");
                    var picture = OnCanvas(
                        map.Root.Require<Widget>("Items").Owner.FindByName("BackGround1")!.Require<Widget>()
                    );
                    var scale = picture.Size / new Vector2(1760, 960);
                    foreach (var control in new[] { "BtnGroup", "AnchorBottomRight/StarReward" })
                    {
                        var covers = OnCanvas(map.Root.Require<Widget>(control));
                        foreach (var body in afloat)
                        {
                            Rect seen = new(
                                new(picture.Min.X + body.Min.X * scale.X, picture.Max.Y - body.Max.Y * scale.Y),
                                new(picture.Min.X + body.Max.X * scale.X, picture.Max.Y - body.Min.Y * scale.Y)
                            );
                            Assert.True(
                                covers.Intersect(seen).IsEmpty,
                                $"Chapter {chapter} at {width} x {height}: {control} at {covers} covers a boat at {seen}."
                            );
                        }
                    }
                }
                if (turned < chapters - 1)
                    game.Click<UIInstance>("AnchorLeft/ButtonZuo");
            }
        });

    private static Rect OnCanvas(Widget widget) => widget.Bounds.Transformed(widget.Owner.ToCanvas());

    private static Rect OnCanvas(ClickArea area) => area.Bounds.Transformed(area.Owner.ToCanvas());
}

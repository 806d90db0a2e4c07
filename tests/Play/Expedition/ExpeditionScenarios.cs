/*
 * Plays the Expedition through its whole course: the walk-in, the list of enemies, the lineup, the
 * check before battle, the fight, the chest or the defeat, and the way back to the road. Each
 * scenario starts its own game, usually with a raised team, and reaches the Expedition through the
 * trials hall by Enter or WalkToTheGate, or by calling StartExpedMain. The player's run, read
 * through Run, holds the progress, the enemy teams and the wounds that pass from one fight to the
 * next, so the fights within a scenario depend on their order.
 */
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The Expedition, entered from the trials hall as a new player would.</summary>
public sealed class ExpeditionScenarios
{
    /// <summary>
    /// Looked up at each use, so a check made after a fight, a command or a reset sees the player's
    /// run as it is then.
    /// </summary>
    private static Expd Run => UserData.Player.Expd;

    /// <summary>
    /// Goes from the city through the trials hall and waits out the walk-in until the main panel is
    /// up. The player must be logged in, with the hero places open. The wait has two stages, so a
    /// walk that never starts is told apart from one that never ends.
    /// </summary>
    private static UIExpedMain Enter(Playthrough game)
    {
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        // Tells the hall that it has come to rest on the Expedition, in place of a drag across the
        // hall; the button clicked next then leads there.
        hall.onMoveFinish(HallEntry.Expedition);
        game.Click(hall.m_GotoBtn);
        game.Until(
            () => game.IsShowing<UiCrusadeSkip>() || game.IsShowing<UIExpedMain>(),
            "the walk-in to begin",
            patience: 20
        );
        return game.Panel<UIExpedMain>(patience: 20);
    }

    /// <summary>
    /// Drawn as a window draws it, the frame that ends the walk-in opens the main panel and the list of enemies with
    /// their faces, and paints none of their pictures itself: they are painted on other threads.
    /// </summary>
    [Fact]
    public Task The_main_panel_and_the_enemies_come_without_painting_their_pictures_in_the_frame_that_shows_them() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            // Drawing is switched on only for the part under test, and the half second lets the
            // city be drawn before the walk begins.
            game.Drawing = new();
            game.Wait(0.5f);
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.Expedition);
            game.Click(hall.m_GotoBtn);
            game.Panel<UiCrusadeSkip>(patience: 20);
            // The count is taken while the intro is up, so whatever was painted for the city or
            // the hall is left out. Only the frames from here until half a second after the list
            // has come are measured.
            var before = UiRoot.ArtPaintedWhereDrawn;

            game.Panel<UIExpedMain>(patience: 20);
            var list = game.Panel<UICrusadeList>();
            game.Wait(0.5f);

            // Without any enemy faces there would be nothing to paint, and the count below would
            // prove nothing.
            Assert.NotEmpty(list.mGoArr);
            Assert.Equal(0, UiRoot.ArtPaintedWhereDrawn - before);
        });

    [Fact]
    public Task The_enemy_on_the_road_stands_clear_of_its_list_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            Enter(game);
            var list = game.Panel<UICrusadeList>();
            // The enemy walks in from the end of the road.
            game.Wait(3);
            // From 4:3, the narrowest, to 64:27, the widest. The list and the camera's view shift
            // against each other as the shape changes.
            ReadOnlySpan<(int, int)> shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                game.Wait(0.5f);
                game.Shot($"CrusadeListPanel-{width}x{height}");
                var camera = Camera.Main!;
                var board = list.Root.Require("Board").ScreenBounds();
                var enemies = ExpedBeforeBattle.me.targetModels;
                Assert.NotEmpty(enemies);
                foreach (var (index, enemy) in enemies.Index())
                {
                    // The middle of the figure, from its feet to its chest.
                    foreach (var rise in (ReadOnlySpan<float>)[0.2f, 1f, 1.8f])
                    {
                        // The enemy stands in the world and the list on the screen, so each point
                        // of the figure is projected through the camera before the two are
                        // compared.
                        var at = camera.WorldToScreen(enemy.Position + new Vector3(0, rise, 0));
                        Assert.False(
                            board.Contains(new Vector2(at.X, at.Y)),
                            $"the list {board} covers enemy {index} at {at} at {width}x{height}"
                        );
                        // A figure pushed off the side of the screen would also be clear of the
                        // list, so the point must lie within the width too.
                        Assert.InRange(at.X, 0, width);
                    }
                }
            }
        });

    /// <summary>A strong keeper goes from the Trials Hall into the Expedition, up to its intro.</summary>
    private static void WalkToTheGate(Playthrough game)
    {
        game.LogIn(prepare: Strong);
        Playthrough.OpenHeroPlaces();
        game.ClickText("Trials Hall");
        var hall = game.Panel<UiActivityMainScene>();
        hall.onMoveFinish(HallEntry.Expedition);
        game.Click(hall.m_GotoBtn);
        // Stops as soon as the intro shows, neither skipping it nor waiting for its end, so that
        // the caller can watch the walk or cut it short.
        game.Panel<UiCrusadeSkip>(patience: 20);
    }

    /// <summary>
    /// Steps through the walk-in frame by frame and keeps the smallest angle between the camera's
    /// line to the gate and the gate's width. One bad frame is enough to fail, which a look at the
    /// last frame alone would miss.
    /// </summary>
    [Fact]
    public Task The_first_walk_in_passes_the_city_gate_with_its_face_in_sight_never_its_end() =>
        Scenario.Play(game =>
        {
            WalkToTheGate(game);
            // The gate spans the road across its width: a camera that looks along that width sees only its end, a
            // slab with the heroes walking in its wall. Through the whole walk-in the camera looks at it from aside.
            var gate = ExpedBeforeBattle.me.pMen!;
            // Starts at the largest angle that the measure below can give, so the first frame
            // always replaces or equals it.
            float nearest = 90;
            // The limit of 2000 frames keeps a walk-in that never ends from hanging the scenario;
            // the panel asked for after the loop then fails it.
            for (int frame = 0; frame < 2000 && !game.IsShowing<UIExpedMain>(); frame++)
            {
                var camera = Camera.Main!.Owner.Position;
                // Height is dropped and only the directions on the ground are compared, so a
                // camera that looks down from above does not seem further aside than it is.
                var view = Vector2.Normalize(new(gate.Position.X - camera.X, gate.Position.Z - camera.Z));
                var across = Vector3.Transform(Vector3.UnitZ, gate.Rotation);
                var width = Vector2.Normalize(new(across.X, across.Z));
                // The sign of the product is dropped, since the gate's two ends count alike: 0
                // degrees is a look straight at an end, 90 a look straight at the face. A product
                // of 0.5 gives 60 degrees, and one of about 0.978 gives the 12 that is still
                // allowed. The cap at 1 matters because rounding can push the product just above
                // it, where Acos returns NaN.
                float degrees = MathF.Acos(MathF.Min(1, MathF.Abs(Vector2.Dot(view, width)))) * 180 / MathF.PI;
                nearest = MathF.Min(nearest, degrees);
                game.Step();
            }
            game.Panel<UIExpedMain>();
            Assert.True(nearest >= 12, $"the camera looked within {nearest:0.#} degrees of the gate's end");
            game.Shot("Expedition-gate");
        });

    /// <summary>
    /// Calls StartExpedMain straight from the city, past the hall. The scene is compared before and
    /// after, because the main panel could come up over the wrong scene and look right to a check
    /// of the panel alone.
    /// </summary>
    [Fact]
    public Task Asked_from_another_scene_without_a_load_the_expedition_still_loads_its_own() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            game.Panel<UiMain>();
            Assert.NotEqual(ExpedBeforeBattle.SCENE_NAME, Scenes.Current);
            ExpedBeforeBattle.me.StartExpedMain(false);
            game.Panel<UIExpedMain>(patience: 20);
            Assert.Equal(ExpedBeforeBattle.SCENE_NAME, Scenes.Current);
        });

    /// <summary>
    /// Fills the lineup's list with more than one row and measures the named parts of the first
    /// twelve cells against the visible part of the scroll view, at three screen shapes. A part
    /// that is cut off or faded at the edge fails.
    /// </summary>
    [Fact]
    public Task A_runs_list_shows_two_rows_whole_with_their_health_energy_and_names_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Strong(call);
                // Adds the cards from 1001 to 1014 at level 30. The five that Strong has just
                // raised are left out, or they would be overwritten with weaker ones.
                foreach (var card in Enumerable.Range(1001, 14).Except(TrialTeam.Five))
                    call.Player.Cards[card] = NewCards.Raised(card, 30, 3, 4);
            });
            Playthrough.OpenHeroPlaces();
            Enter(game);
            game.Click<UICrusadeList>("XiaYiBu");
            var lineup = game.Panel<UIGrid1Crusade>();
            var view = lineup.Root.Require("ContentList/ScrollViewList/Scroll View");
            var cells = view.Require("grid").Children.Where(cell => cell.Active).ToList();
            Assert.True(cells.Count > 6, "a second row");
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1280, 720), (2560, 1080)])
            {
                Screen.Resize(width, height);
                // The layout is applied by hand after the resize, so one step is enough before the
                // cells are measured.
                UiLayout.Apply(UiRoot.Root);
                game.Step();
                game.Shot($"GridCrusade-list-{width}x{height}");
                var seen = view.ScreenBounds();
                // The view fades its content at the top and bottom, so the area that counts as
                // clear is smaller by that softness, turned into pixels. A softness of 8 at a
                // density of 1.5 gives 0.5 - 12, a growth of -11.5 in height. The half pixel only
                // allows for rounding.
                var clear = seen.Grown(
                    new Vector2(0.5f, 0.5f - view.Require<DrawPanel>().Softness.Y * UiRoot.PixelDensity)
                );
                foreach (var cell in cells.Take(12))
                foreach (
                    var part in (ReadOnlySpan<string>)["Face/Name", "Face/Vitals/Hp", "Face/Vitals/Mp", "Face/Icon"]
                )
                {
                    var bounds = cell.Require(part).ScreenBounds();
                    Assert.True(clear.Contains(bounds), $"{width}x{height}: {cell.Name}'s {part} {bounds} in {clear}");
                }
            }
        });

    /// <summary>
    /// Wins two fights in a row and follows the whole path between them: lineup, check, battle,
    /// chest, rewards and back to the road. The first round goes by clicks and the second leaves by
    /// Escape, so both ways out are covered.
    /// </summary>
    [Fact]
    public Task The_heroes_walk_in_a_win_opens_the_chest_and_the_next_fight_carries_the_wounds() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            var main = Enter(game);
            game.Read("Fight 1/10");
            var list = game.Panel<UICrusadeList>();
            game.Read("1/10");
            game.Audit(main);
            game.Audit(list);
            game.Shot("ExpedPanel");
            // The list shows the six places; a keeper's beast is not one of them.
            Assert.Equal(Run.EnemyCards[0].Cards.Take(6).Count(card => card is not null), list.mGoArr.Count);

            game.Click<UICrusadeList>("XiaYiBu");
            game.Panel<UIGrid1Crusade>();
            game.Click<UIGrid1Crusade>("OneNum");
            game.Shot("GridCrusadePanel");
            game.Click<UIGrid1Crusade>("StartBattle");
            // The banners over both sides stay clear of the header at every shape.
            var check = game.Panel<UiCheckTeam>();
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1280, 720), (2560, 1080), (1024, 768)])
            {
                Screen.Resize(width, height);
                game.Wait(0.2f);
                var header = check.Root.Require("HeaderBar").ScreenBounds();
                foreach (var side in (string[])["Own", "Enemy"])
                {
                    var band = check.Root.Require($"{side}/Band").ScreenBounds();
                    Assert.True(band.Max.Y < header.Min.Y, $"the {side} banner {band} meets the header {header}");
                }
            }
            // The last shape tried was 1024x768, so the screen is put back before the fight and
            // the pictures that follow.
            Screen.Resize(1280, 720);
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            var result = game.FinishBattle();
            Assert.True(result.winlose);
            var win = game.Panel<UiWinCrusade>(patience: 10);
            Assert.Equal(PanelID.CrusadeWinPanel, win.id);
            Assert.True(win.Root.Require<DrawPanel>("Rewards").Depth > win.Root.Require<DrawPanel>().Depth);
            game.Read("Click the chest");
            // One fight of ten is won, not the road.
            game.Read("THE FIGHT IS WON");
            game.Shot("CrusadeWinPanel");
            game.Click<UiWinCrusade>("BaoXiang/BaoXiangWuPin");
            var chest = game.Panel<UIRewardBase>();
            game.Audit(chest);
            game.Shot("RewardBase-expedition");
            // The opened chest stands wholly behind the frame of its rewards: no edge of it peeks out under the frame.
            var opened = win.Root.Require("BaoXiang/Kai").ScreenBounds();
            var frame = chest.Root.Require("Bg").ScreenBounds();
            Assert.True(frame.Contains(opened), $"the opened chest {opened} peeks out of the rewards' frame {frame}");
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UIRewardBase>();
            game.Click<UiWinCrusade>("ButtonNext");
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 2/10");
            // Progress counts the fights behind the player and the panel names the one ahead, so a
            // progress of 1 reads "Fight 2/10".
            Assert.Equal((1, 1), (Run.Progress, Run.WinCount));
            // The heroes' state after the fight is kept here, and the next fight starts from it.
            Assert.NotEmpty(Run.CardsInfo);

            // The second fight goes with the lineup of the first, and the road goes on to the third.
            game.Click<UICrusadeList>("XiaYiBu");
            game.Panel<UIGrid1Crusade>();
            game.Click<UIGrid1Crusade>("StartBattle");
            // The question about open places comes only when the lineup has some, so either panel
            // may be next and the prompt is answered only if it shows.
            game.Until(() => game.IsShowing<UiPrompt3>() || game.IsShowing<UiCheckTeam>(), "the lineup to go on");
            if (game.IsShowing<UiPrompt3>())
                game.Click<UiPrompt3>("Button1");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            Assert.True(game.FinishBattle().winlose);
            game.Panel<UiWinCrusade>(patience: 10);
            // Escape leaves nothing before the chest is open, then closes its rewards, then goes on as Continue.
            game.Press(Key.Escape);
            game.Wait(0.2f);
            // Still there after Escape, because the chest is closed; the same key works twice
            // further on.
            game.Panel<UiWinCrusade>();
            game.Click<UiWinCrusade>("BaoXiang/BaoXiangWuPin");
            game.Panel<UIRewardBase>();
            game.Press(Key.Escape);
            game.UntilHidden<UIRewardBase>();
            game.Read("Statistics");
            game.Press(Key.Escape);
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 3/10");
            Assert.Equal((2, 2), (Run.Progress, Run.WinCount));
        });

    /// <summary>The station of the enemy's spirit beast, after the six places and before those of the aids.</summary>
    private const int EnemyBeastStation = 15;

    /// <summary>
    /// Follows one number and one name through the panels: the power read from the list must return
    /// in the keeper's details and on the check, and the beast named on the check must then enter
    /// the battle.
    /// </summary>
    [Fact]
    public Task A_keepers_spirit_beast_is_named_on_the_check_counted_in_its_power_and_takes_the_field() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            // The ninth keeper, the strongest, stands long enough for its beast to charge.
            GM.me.Run("# expd 8");
            game.UntilAnswered();
            Enter(game);
            if (game.IsShowing<UiCrusadeSkip>())
                game.Click<UiCrusadeSkip>("AnchorTopRight/ButtonSkip");
            var list = game.Panel<UICrusadeList>();
            // The six places are 0 to 5, so the beast is the seventh card. Reading past the end of
            // a shorter team gives null, which the next line reports as a missing beast.
            var beast = Run.EnemyCards[8].Cards.ElementAtOrDefault(6);
            Assert.NotNull(beast);
            string name = Table<CardTableData>.me.Require(beast.Id).CardName;
            string listed = list.Root.Require<Label>("ZhanDuiXinXi/ZhanDouLi").Text;

            // The keeper's details list the beast once, and its card counts the beast's power.
            game.Click<UICrusadeList>("ZhanDuiXinXi/TouXiangXinXi");
            game.Panel<UiZhanLiTips>();
            game.Read(listed);
            game.Shot("ZhanLiBiPinTips-expedition-keeper");
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UiZhanLiTips>();

            game.Click<UICrusadeList>("XiaYiBu");
            game.Click<UIGrid1Crusade>("OneNum");
            game.Click<UIGrid1Crusade>("StartBattle");
            var check = game.Panel<UiCheckTeam>();
            Assert.Equal(name, check.Root.Require<Label>("DiFangShenShou").Text);
            Assert.Equal($"Power: {listed}", check.Root.Require<Label>("DiFangZhanLi").Text);
            game.Shot("GridEnemyCheck-expedition-beast");

            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            // The beast may be out for only part of the battle, so its entry is noted on whichever
            // step it is seen and then kept. Its station tells it from a beast of the player's
            // own.
            bool entered = false;
            game.FightUntil(
                () =>
                {
                    entered |= BattleClient.me.GetAnimalToBattle() is { roleIndex: EnemyBeastStation };
                    return !BattleClient.me.IsRunning;
                },
                "the battle to end"
            );
            game.UntilAnswered();
            Assert.True(entered, "The keeper's beast never took the field.");
        });

    /// <summary>
    /// Starts a second walk-in while steps of the first are still due, with one hero whose model
    /// cannot be found. Both troubles meet in the same list of models, which must keep a gap for
    /// the missing hero and still turn the others.
    /// </summary>
    [Fact]
    public Task A_walk_in_left_at_once_and_opened_again_turns_the_heroes_once_and_names_one_without_a_model() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            var shown = UserData.Player.Embattle.Heros;
            // The last place is left out because it is not shown on the road, and an id of 0 is an
            // empty place. What is found is thus the first hero to be shown.
            int slot = Array.FindIndex(shown[..^1], id => id != 0);
            // The table entry is changed before the walk-in begins, since the models are loaded
            // from it then.
            Table<CardTableData>.me.Require(shown[slot]).ModelName[0] = "nobody";
            game.Tolerate("Missing asset");
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.Expedition);
            game.Click(hall.m_GotoBtn);
            game.Panel<UiCrusadeSkip>(patience: 20);
            // Left before the heroes turn round, and opened again at once, as a reset does: the steps still due from
            // the first walk-in do nothing in the second.
            game.Click<UiCrusadeSkip>("AnchorTopLeft/ButtonBack");
            ExpedBeforeBattle.me.StartExpedMain(false);
            game.Panel<UIExpedMain>(patience: 20);
            var scene = ExpedBeforeBattle.me;
            // The first hero shown has no holder and the others turned round once; a team with a model has no stone.
            Assert.Null(scene.selfModels[0]);
            Assert.All(scene.selfModels.Skip(1), holder => Assert.True(holder!.LocalScale.Z > 0));
            Assert.Null(scene.mubeiBox);
            var ids = string.Concat(shown[..^1].Select(id => $"{id},"));
            // The warning lists each id followed by a comma, the last one too: 1001 and 1002 would
            // read "1001,1002,". Its num(0) is the place of the missing model among those shown.
            var warning = $"Error MirrorSelfModels:num(0),strSelfCards({ids}),selfModels({scene.selfModels.Count})";
            // Exactly one such line is expected from two walk-ins, since the first was left before
            // it turned its heroes.
            Assert.Single(game.LogLines, line => line.EndsWith(warning, StringComparison.Ordinal));
        });

    /// <summary>
    /// The team for scenarios that must win or go far. To lose with it, a single hero is sent
    /// through FightAlone.
    /// </summary>
    private static void Strong(PlayerCall call) => RaiseFive(call, level: 90, star: 6, quality: 14);

    /// <summary>A team of level 28 with the five heroes raised alike.</summary>
    private static void RaiseFive(PlayerCall call, int level, int star, int quality)
    {
        // The team's level decides what is open to it and stays at 28 however high the heroes are
        // raised. A scenario that needs a later feature has to raise it further after this call.
        call.Team.RaiseTo(28);
        foreach (var card in TrialTeam.Five)
            call.Player.Cards[card] = NewCards.Raised(card, level, star, quality);
    }

    /// <summary>Into the fight ahead with one hero alone.</summary>
    private static void FightAlone(Playthrough game, int hero)
    {
        game.Click<UICrusadeList>("XiaYiBu");
        // A click on a hero switches it in or out of the lineup, so it is made only when the hero
        // is not in it yet.
        var lineup = game.Panel<UIGrid1Crusade>();
        // The run's lineup holds the hero from its last fight already.
        if (lineup.getCreateObj(hero).Get<UIGrid1Item>() is { IsBattle: false })
            game.Click(lineup.getCreateObj(hero));
        game.Click<UIGrid1Crusade>("StartBattle");
        // The lineup asks whether to go with places left open.
        game.Until(() => game.IsShowing<UiPrompt3>() || game.IsShowing<UiCheckTeam>(), "the lineup to go on");
        if (game.IsShowing<UiPrompt3>())
            game.Click<UiPrompt3>("Button1");
        game.Click<UiCheckTeam>("StartBattle");
        game.UntilBattleBegins();
    }

    /// <summary>
    /// Takes one run through a fight that is left and a fight that is lost, then looks at what
    /// remains of it: in the server's player, in the lineup and in a hero cell built on its own.
    /// The order counts, since the run must still be untouched when the first fight has been left.
    /// </summary>
    [Fact]
    public Task A_fight_left_early_changes_nothing_a_loss_keeps_the_enemies_wounds_and_a_fallen_hero_is_refused() =>
        Scenario.Play(game =>
        {
            WalkToTheGate(game);
            game.Shot("CrusadeSkip");
            game.Click<UiCrusadeSkip>("AnchorTopRight/ButtonSkip");
            game.Panel<UIExpedMain>();
            game.Panel<UICrusadeList>();
            Assert.True(ExpedBeforeBattle.me.hadMirrorSelf);
            // The first fight shows the main lineup as it stands: its last place is never shown.
            var before = ExpedBeforeBattle.me;
            Assert.Equal(UserData.Player.Embattle.Heros, before.m_SelfCards);
            Assert.Equal(before.m_SelfCards[..^1].Count(id => id != 0), before.selfModels.Count);
            // The scene's preloader was told of the team ahead and of the run's last team.
            var preload = before.m_currentBattleData!;
            Assert.Equal((1, ExpedBeforeBattle.SCENE_NAME), (preload.waveCount, preload.battleSceneForOnlyOneWave));
            // Empty places are read as 0 on both sides, so the teams are compared place by place
            // and not only by the heroes in them. The preloader's list is cut to the length of the
            // team.
            Assert.Equal(
                Run.EnemyCards[0].Cards.Select(card => card?.Id ?? 0),
                preload.oppositeRoles.Take(Run.EnemyCards[0].Cards.Length).Select(role => role?.Id ?? 0)
            );
            Assert.Equal(
                Run.EnemyCards[^1].Cards.Select(card => card?.Id ?? 0),
                Assert
                    .Single(preload.monsterDatas)
                    .mosnterCardsData.Take(Run.EnemyCards[^1].Cards.Length)
                    .Select(role => role?.Id ?? 0)
            );
            int hero = TrialTeam.Five[0];

            // Left from the pause menu: back on the road, with the run as it was.
            FightAlone(game, hero);
            game.Click<UIBattleXClient>("Content/ZhanTing");
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 1/10");
            // No finished fight was sent to the server either, so the run is unchanged there and
            // not just on the screen.
            Assert.Equal((0, 0), (Run.Progress, game.Network.CountOf(ReqURL.EXPD_FINISH)));

            // One hero alone against six falls, and leaves the enemies wounded.
            game.Panel<UICrusadeList>();
            FightAlone(game, hero);
            Assert.False(game.FinishBattle().winlose);
            game.Panel<UIBattleFail>(patience: 10);
            game.Click<UIBattleFail>("ButtonNext");
            game.Panel<UIExpedMain>(patience: 20);
            // The server's player is read, to show that the loss was saved: the road has not
            // moved, the hero's health is 0 and at least one enemy is below its full health.
            var saved = game.Server.Read(Playthrough.DefaultName).Expd;
            Assert.Equal(0, saved.Progress);
            Assert.Equal(0, saved.CardsInfo[hero].Hp);
            Assert.Contains(saved.EnemyCardsInfo[0].Values, enemy => enemy.Hp < enemy.MaxHp);
            var list = game.Panel<UICrusadeList>();
            game.Audit(list);
            game.Shot("CrusadeListPanel-wounded");

            game.Click<UICrusadeList>("XiaYiBu");
            var lineup = game.Panel<UIGrid1Crusade>();
            // The run's list leaves the guide no cell, and its formation's cells stay where they are.
            Assert.Null(lineup.m_itemGo);
            Assert.All(
                lineup.UpGridCard,
                cell =>
                    Assert.False(
                        cell.Owner.Require<UiGridDragDropItem>() is { DragsCopy: true } or { IsDragDrop: true }
                    )
            );
            game.Click(lineup.getCreateObj(hero));
            game.Read("That hero has fallen in this run.");

            // The run's own hero cell: the fallen hero carries its mark, a hero not yet sent is whole and keeps it.
            var cell = PanelTools.Template("grid/CrusadeGridItem").Copy(lineup.Root).Get<CrusadeGridItem>()!;
            cell.Owner.LocalPosition = new(0, 200, 0);
            // Each callback leaves an entry here, so the list tells both what a click reported and
            // how many clicks got through.
            var clicks = new List<(int, bool, bool)>();
            cell.InitData(
                CardList.me.GetSingleCard(hero),
                (_, id, isDead, isBattle) => clicks.Add((id, isDead, isBattle))
            );
            var (hp, mp) = (cell.Owner.Require<ProgressBar>("Hp"), cell.Owner.Require<ProgressBar>("Mp"));
            Assert.True(cell.Isdead);
            Assert.True(cell.Owner.Require("ZhenWang").Active);
            Assert.False(hp.Owner.Active || mp.Owner.Active);
            cell.InitData(
                CardList.me.GetSingleCard(TrialTeam.Five[4]),
                (_, id, isDead, isBattle) => clicks.Add((id, isDead, isBattle))
            );
            // A hero not yet sent has no entry in the run, and its cell then shows full health and
            // no energy.
            Assert.False(Run.CardsInfo.ContainsKey(TrialTeam.Five[4]));
            Assert.Equal(
                (1f, 0f, false, true),
                (hp.Value, mp.Value, cell.Owner.Require("ZhenWang").Active, hp.Owner.Active)
            );
            Assert.True(cell.Isdead);
            cell.SetFlag(true);
            Assert.True(cell.Owner.Require("tipsIcon/MaskHead").Active);
            game.Click(cell.Owner);
            // One entry from one click: the id is 0, and the two flags are the mark that the cell
            // kept and the battle flag set just before.
            Assert.Equal([(0, true, true)], clicks);
            // Without a card the cell hides its bars and level and drops its battle flag. A click
            // on it then reports nothing, so the list still holds the one entry.
            cell.InitData(null, (_, _, _, _) => clicks.Add((-1, false, false)));
            Assert.False(hp.Owner.Active || cell.Owner.Require("Level").Active || cell.IsBattle);
            cell.OnClickCard();
            Assert.Single(clicks);
        });

    [Fact]
    public Task The_hero_screen_opened_from_a_defeat_closes_back_onto_the_expedition() =>
        Scenario.Play(game =>
        {
            // A weak team, level 28 with one star, so that the lone hero is sure to have something
            // to improve after the defeat.
            game.LogIn(prepare: call => RaiseFive(call, level: 28, star: 1, quality: 1));
            Playthrough.OpenHeroPlaces();
            Enter(game);
            game.Panel<UICrusadeList>();
            FightAlone(game, TrialTeam.Five[0]);
            Assert.False(game.FinishBattle().winlose);
            game.Panel<UIBattleFail>(patience: 10);
            game.Click<UIBattleFail>("TuJing/ShengXing");
            var heroes = game.Panel<UiCard>(patience: 20);
            // The mark is set while the hero screen is open from a defeat and must be cleared once
            // the Expedition is back, as checked at the end.
            Assert.True(UiCardData.me.isFromExpedFail);

            // The screen only hides: the trials hall under the expedition is not brought back on the way.
            game.Click(heroes.PanelCloseButton!);
            Assert.False(game.IsShowing<UiActivityMainScene>());
            game.Panel<UIExpedMain>(patience: 20);
            // Two seconds are let pass so that a panel brought back late, such as the city or the
            // hero screen, would be caught by the checks below.
            game.Wait(2);
            Assert.True(game.IsShowing<UIExpedMain>());
            Assert.False(game.IsShowing<UiCard>() || game.IsShowing<UiMain>());
            Assert.False(UiCardData.me.isFromExpedFail);
        });

    /// <summary>
    /// Begins with nine fights already behind the player, beats the dragon in the tenth and then
    /// starts the run afresh. The finished run is needed for what follows: the main panel without
    /// its list, and the restart that leads through the choice of road.
    /// </summary>
    [Fact]
    public Task The_tenth_fight_walks_to_umbrage_and_a_finished_run_restarts_through_the_choice_of_road() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            GM.me.Run("# expd 9");
            game.UntilAnswered();
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            hall.onMoveFinish(HallEntry.Expedition);
            game.Click(hall.m_GotoBtn);
            // The walk towards Umbrage is skipped: the heroes stand before it at once.
            game.Panel<UiCrusadeSkip>(patience: 20);
            game.Click<UiCrusadeSkip>("AnchorTopRight/ButtonSkip");
            game.Panel<UIExpedMain>();
            var scene = ExpedBeforeBattle.me;
            // Skipping puts the heroes' marker exactly on the monster's spot, without the rest of
            // the walk.
            Assert.Equal(scene.trsMonsterPos!.Position, scene.objRoleDefinePos!.Position);
            game.Read("Fight 10/10");
            var dragon = Assert.Single(Run.EnemyCards[9].Cards.OfType<Lanternfall.Rules.Messages.Card>());
            Assert.Equal(39801, dragon.Id);
            game.Shot("ExpedPanel-umbrage");

            game.Click<UICrusadeList>("XiaYiBu");
            game.Panel<UIGrid1Crusade>();
            game.Click<UIGrid1Crusade>("OneNum");
            game.Click<UIGrid1Crusade>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilBattleBegins();
            // Umbrage's fall is its flight: the dragon rises along the stage's flight points.
            var flight = (IReadOnlyList<SceneObject>)[];
            // Plays one fight to its end, noting the flight points on the way, and returns whether
            // it was won. They have to be caught during the battle, while the dragon is among the
            // enemies and its model carries the path.
            bool FinishWatchingTheDragon()
            {
                game.FightUntil(
                    () =>
                    {
                        if (BattleClient.me.Enemies.FirstOrDefault(role => role.IsExpeditionBoss) is { } umbrage)
                            if (umbrage.model.Get<Flypath>() is { } path)
                                flight = path.paths;
                        return !BattleClient.me.IsRunning;
                    },
                    "the battle to end"
                );
                game.UntilAnswered();
                return BattleClient.me.m_BattleResult.winlose;
            }
            // The dragon may take more than one fight. A loss leads back through the defeat panel
            // to the list, and the next try keeps the lineup already set and meets the dragon with
            // the wounds it has.
            while (!FinishWatchingTheDragon())
            {
                game.Panel<UIBattleFail>(patience: 10);
                game.Click<UIBattleFail>("ButtonNext");
                game.Panel<UICrusadeList>(patience: 20);
                game.Click<UICrusadeList>("XiaYiBu");
                game.Panel<UIGrid1Crusade>();
                game.Click<UIGrid1Crusade>("StartBattle");
                game.Click<UiCheckTeam>("StartBattle");
                game.UntilBattleBegins();
            }
            Assert.Equal(["P1", "P2", "P3", "P4"], flight.Select(point => point.Name));
            game.Panel<UiWinCrusade>(patience: 20);
            game.Click<UiWinCrusade>("BaoXiang/BaoXiangWuPin");
            game.Panel<UIRewardBase>();
            game.ClickText("Click anywhere to continue");
            game.UntilHidden<UIRewardBase>();
            game.Click<UiWinCrusade>("ButtonNext");
            var main = game.Panel<UIExpedMain>(patience: 20);
            game.Read("The road is done");
            // The win over the dragon is also remembered outside the run, among the player's
            // one-time marks.
            Assert.True(UserData.Player.OneTime.DefeatExpdBoss);
            Assert.False(game.IsShowing<UICrusadeList>());

            game.Click<UIExpedMain>("AnNiuQu/ChongXinKaiShi");
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");
            var modes = game.Panel<UICrusadeSelectMode>();
            game.Read("Opens at team level 50 or VIP8");
            game.Audit(modes);
            game.Shot("CrusadeModeSelectPanel");
            game.Click<UICrusadeSelectMode>("Mode2/Bg/Tu");
            game.Wait(1);
            // The team stands at level 28, below the 50 that the second road asks for, so the
            // click must send no reset. The second's wait gives a wrong request time to be
            // counted.
            Assert.Equal(0, game.Network.CountOf(ReqURL.EXPD_RESET));
            game.Click<UICrusadeSelectMode>("Mode1/Bg/Tu");
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 1/10");
            Assert.Equal((0, false), (Run.Progress, Run.HardMode));
        });

    /// <summary>
    /// Compares the enemy teams by their Pid before and after a reset, and checks that the name
    /// shown on the road is that of the new first team.
    /// </summary>
    [Fact]
    public Task A_reset_road_meets_new_teams_as_its_prompt_promises() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: Strong);
            Playthrough.OpenHeroPlaces();
            Enter(game);
            game.Read("Fight 1/10");
            var before = Run.EnemyCards.Select(team => team.Pid).ToList();
            game.Read(Run.EnemyCards[0].Nick);

            game.Click<UIExpedMain>("AnNiuQu/ChongXinKaiShi");
            game.Read("the teams new");
            game.Click<UiPrompt2>("Sprite/ButtonConfirm");
            // The main panel was up before the reset as well, so the request is awaited first; the
            // panel alone would not show that anything had happened.
            game.Until(() => game.Network.CountOf(ReqURL.EXPD_RESET) == 1, "the reset");
            game.Panel<UIExpedMain>(patience: 20);
            game.Read("Fight 1/10");
            game.UntilAnswered();
            Assert.DoesNotContain(Run.EnemyCards[0].Pid, before);
            // The last team is left out on the new side, since the road ends at the dragon and
            // that team need not change. The others must share no Pid with any team of the old
            // run.
            Assert.Empty(Run.EnemyCards.SkipLast(1).Select(team => team.Pid).Intersect(before));
            game.Read(Run.EnemyCards[0].Nick);
            game.Shot("ExpedPanel-reset");
        });

    /// <summary>
    /// Leaves the main panel for the exchange twice: once to come straight back, when the list must
    /// return, and once to go on to the sea route, when it must stay away.
    /// </summary>
    [Fact]
    public Task The_exchange_takes_the_fights_list_away_and_the_expedition_brings_it_back() =>
        Scenario.Play(game =>
        {
            // The sea route opens later than the Expedition.
            game.LogIn(prepare: call =>
            {
                Strong(call);
                // Comes after Strong, which itself sets the team to 28.
                call.Team.RaiseTo(60);
            });
            Playthrough.OpenHeroPlaces();
            Enter(game);
            game.Panel<UICrusadeList>();
            game.Click<UIExpedMain>("AnNiuQu/DuiHuanJiangLi");
            var shop = game.Panel<UiShopClassPanel>(patience: 10);
            Assert.False(game.IsShowing<UICrusadeList>());
            game.Click(shop.PanelCloseButton!);
            game.Panel<UIExpedMain>(patience: 20);
            game.Panel<UICrusadeList>();
            game.Read("Fight 1/10");

            // The exchange leads on to the sea route, and the Expedition's fight does not come along: left up, its
            // list would start the fight on the sea route's stage.
            game.Click<UIExpedMain>("AnNiuQu/DuiHuanJiangLi");
            game.Panel<UiShopClassPanel>(patience: 10);
            var shops = DataManager.getShopDataManager();
            // Turns the shop's pages until the one paid in sea route coins shows, with a second
            // for each turn. Ten turns at most keep a missing page from looping forever; the sea
            // route would then fail to open below.
            for (var tab = 0; tab < 10 && shops.GetNowShowShopDataBase().currencyType != CurrencyType.SeawayCoin; tab++)
            {
                game.Click<UiShopClassPanel>("HuaDong/You");
                game.Wait(1);
            }
            game.Click<UiShopClassPanel>("TopJiFen/DuiYingSprite/BgSprite/JiaSprite");
            game.Panel<UISeaRoutePanel>(patience: 20);
            // The scene is checked along with the panel, because the list left up here would
            // belong to a stage that is no longer loaded.
            Assert.Equal(GameData.SeaWaySceneName, Scenes.Current);
            Assert.False(game.IsShowing<UICrusadeList>());
        });
}

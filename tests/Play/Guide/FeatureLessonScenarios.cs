using Lanternfall.Rules;
using Lanternfall.Server;
using static Lanternfall.Play.FirstRoad;

namespace Lanternfall.Play;

/// <summary>The lessons that are not forced on training, enchanting, the beasts and the aid places, each followed by hand.</summary>
public sealed class FeatureLessonScenarios
{
    private const int Cinderpaw = 100001;

    private static void LogInBefore(Playthrough game, GuideNotForced lesson, Action<PlayerCall> prepare) =>
        LessonAccounts.LogInBefore(game, prepare, lesson);

    /// <summary>Follows the hand until the lesson has recorded itself as done and the overlay has gone.</summary>
    private static void FollowToTheEnd(Playthrough game, GuideNotForced lesson)
    {
        Newcomer.FollowTheGuide(
            game,
            () => Utils.getGuideValue((int)lesson) && !Overlay.IsVisible(),
            $"the end of the lesson {lesson}"
        );
        game.UntilAnswered();
        var saved = game.Server.Read(Playthrough.DefaultName).Guide.Separate;
        Assert.NotEqual(0UL, saved & (1UL << (int)lesson));
        game.Wait(1);
        Assert.False(Overlay.IsVisible());
    }

    /// <summary>A keeper of the team level with a beast of the level is led through the beasts' lesson to its end.</summary>
    private static void BeastLesson(Playthrough game, GuideNotForced lesson, int teamLevel, int beastLevel)
    {
        LogInBefore(
            game,
            lesson,
            call =>
            {
                Playthrough.Prepare(call, 10301, teamLevel, 1031, 1001);
                Beast(call, beastLevel);
            }
        );
        FollowToTheEnd(game, lesson);
    }

    [Fact]
    public Task The_break_through_lessons_hand_rests_on_the_middle_of_its_button_once_the_panel_has_popped_in() =>
        Scenario.Play(game =>
        {
            const int width = 1920;
            const int height = 1080;
            LogInBefore(
                game,
                GuideNotForced.GodUpStar,
                call =>
                {
                    Playthrough.Prepare(call, 10301, 18, 1031, 1001);
                    Beast(call, 1);
                }
            );
            Screen.Resize(width, height);
            game.Step(0);
            UiGodTuPoPanel? panel = null;
            Newcomer.FollowTheGuide(
                game,
                () =>
                    (panel = PanelManage.Visible<UiGodTuPoPanel>()) is not null
                    && Overlay.IsPointing
                    && Overlay.m_objDest == panel.m_practicingOnceBtn,
                "the hand on the break-through"
            );

            // The panel pops in under the hand: from the frame its button stands still, the hand and the spot lie on
            // the button's middle.
            Vector2? before = null;
            for (var waited = 0f; waited < 1.5f; waited += Playthrough.FrameSeconds)
            {
                var button = Playthrough.CentreOf(panel!.m_practicingOnceBtn);
                if (before is { } last && Vector2.Distance(last, button) < 0.5f)
                {
                    var hand = Newcomer.HandPoint();
                    var spot = Playthrough.CentreOf(Overlay.m_alphaBtn);
                    Assert.True(
                        Vector2.Distance(hand, button) < 3 && Vector2.Distance(spot, button) < 3,
                        $"{waited:0.00} s after it pointed, the hand touches {hand} and the spot lies at {spot}, "
                            + $"while the button stands still with its middle at {button}."
                    );
                }
                before = button;
                game.Step();
            }
            game.Shot($"beast-break-through-lesson-{width}");

            // A press on the button's middle, where the player sees it, breaks through and ends the lesson.
            game.ClickAt(Playthrough.CentreOf(panel!.m_practicingOnceBtn));
            game.UntilAnswered();
            game.Until(
                () => Utils.getGuideValue((int)GuideNotForced.GodUpStar) && !Overlay.IsVisible(),
                "the lesson to end"
            );
        });

    /// <summary>The first beast at that level, with the charms of a break-through and the wisps of a talent.</summary>
    private static void Beast(PlayerCall call, int level)
    {
        call.Cards.Gain(Cinderpaw);
        call.Player.Cards[Cinderpaw].Level = level;
        call.Bag.Gain(CinderpawCharm, 5);
        call.Bag.Gain(CinderpawWisp, 5);
    }

    private const int CinderpawCharm = 5101;
    private const int CinderpawWisp = 5099;

    private const int DrillManual = 5031;

    [Fact]
    public Task After_a_jump_to_team_level_36_the_training_lesson_waits_while_there_is_nothing_to_train_with() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                GuideNotForced.GuidePeiYang,
                call =>
                {
                    Playthrough.Prepare(call, 10501, 36, 1031, 1001);
                    call.Player.Bag.Item.Remove(DrillManual);
                }
            );

            // No hand leads to Train on the way, and Back leaves the hero screen.
            game.Wait(2);
            Assert.False(Overlay.IsVisible());
            game.Click(PanelManage.Get<UiMain>().m_heroBtn);
            var list = game.Panel<UiListhero>();
            game.Wait(2);
            Assert.False(Overlay.IsVisible());
            game.Click(list.getHeroItemByIndex(0)!);
            var hero = game.Panel<UiCard>();
            game.Wait(2);
            Assert.False(Overlay.IsVisible());
            game.Click(hero.m_backBtn);
            game.UntilHidden<UiCard>();
            Assert.False(Utils.getGuideValue((int)GuideNotForced.GuidePeiYang));
        });

    [Fact]
    public Task At_team_level_36_the_training_lesson_trains_a_hero_and_points_at_the_keep_button_once_it_shows() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                GuideNotForced.GuidePeiYang,
                call =>
                {
                    Playthrough.Prepare(call, 10501, 36, 1031, 1001);
                    call.Bag.Gain(DrillManual, 50);
                }
            );
            Newcomer.FollowTheGuide(
                game,
                () => Utils.getGuideValue((int)GuideNotForced.GuidePeiYang) && !Overlay.IsVisible(),
                "the hand's click on Train"
            );
            var training = PanelManage.Get<UiCard>().uiCardPeiYangComm!;
            game.Until(() => Overlay.IsPointing, "the hand on the keep button");
            Assert.Same(training.exchangeBtn, Overlay.m_objDest);
            Assert.True(training.exchangeBtn.IsActiveInScene);
            game.Wait(0.7f);
            game.Click(Overlay.m_alphaBtn);
            game.UntilAnswered();
            Assert.False(Overlay.IsVisible());
            var kept = game.Server.Read(Playthrough.DefaultName).Cards.Values.SelectMany(card => card.Foster.Value);
            Assert.Contains(kept, value => value > 0);
            Assert.NotEqual(
                0UL,
                game.Server.Read(Playthrough.DefaultName).Guide.Separate & (1UL << (int)GuideNotForced.GuidePeiYang)
            );
            game.Click(PanelManage.Get<UiCard>().m_backBtn);
            game.UntilHidden<UiCard>();
        });

    [Fact]
    public Task At_team_level_30_the_enchanting_lesson_enchants_a_lantern_part() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                GuideNotForced.GuideEnchant,
                call =>
                {
                    Playthrough.Prepare(call, 10501, 30, 1031, 1001);
                    // The runes of the part that the lesson enchants.
                    foreach (var hero in call.Player.Cards.Keys)
                    {
                        var next = HeroGrowth.getEnchantData(hero, 2, 1)!;
                        foreach (var (item, count) in next.Item.Zip(next.ItemNum))
                            call.Bag.Gain(item, count);
                    }
                }
            );
            FollowToTheEnd(game, GuideNotForced.GuideEnchant);
        });

    [Fact]
    public Task The_enchanting_lesson_is_not_begun_while_every_part_has_every_enchantment() =>
        Scenario.Play(game =>
        {
            LogInBefore(
                game,
                GuideNotForced.GuideEnchant,
                call =>
                {
                    Playthrough.Prepare(call, 10501, 30, 1031, 1001);
                    foreach (var hero in call.Player.Cards.Values)
                        hero.StepEnchantLevel = [.. Enumerable.Repeat(HeroGrowth.TopEnchantLevel, 4)];
                }
            );
            // No enchanting is left to do: the hand would lead to a refusal, so the lesson waits, and the city is free.
            game.Wait(3);
            Assert.False(Overlay.IsVisible(), $"The lesson says \"{Overlay.TipsLabel.Text}\".");
            WayOut.Shows(game);
            Assert.False(Utils.getGuideValue((int)GuideNotForced.GuideEnchant));
        });

    [Fact]
    public Task A_beast_of_level_two_is_led_to_its_talents() =>
        Scenario.Play(game => BeastLesson(game, GuideNotForced.GodUpSkill, teamLevel: 16, beastLevel: 2));

    [Fact]
    public Task At_team_level_18_the_beast_is_led_to_its_star_practice() =>
        Scenario.Play(game => BeastLesson(game, GuideNotForced.GodUpStar, teamLevel: 18, beastLevel: 1));

    [Fact]
    public Task At_team_level_18_the_lineup_shows_its_first_aid_places() =>
        Scenario.Play(game => AidLesson(game, GuideNotForced.AidHeroOne, stage: 10301, teamLevel: 18));

    [Fact]
    public Task At_team_level_48_the_lineup_shows_its_second_aid_places() =>
        Scenario.Play(game => AidLesson(game, GuideNotForced.AidHeroTwo, stage: 10501, teamLevel: 48));

    /// <summary>
    /// An aid lesson for a team of that level, with the campaign open up to that stage: the first stage's lineup opens
    /// from the campaign map, and the lesson is followed to its end.
    /// </summary>
    private static void AidLesson(Playthrough game, GuideNotForced lesson, int stage, int teamLevel)
    {
        LogInBefore(game, lesson, call => Playthrough.Prepare(call, stage, teamLevel, 1031, 1001));
        game.Click(PanelManage.Get<UiMain>().m_instanceBtn);
        game.Panel<UIInstance>();
        game.OpenStage(1);
        game.Click<UiInstanceDesc>("StartBattle");
        game.Panel<UIGrid1Instance>();
        FollowToTheEnd(game, lesson);
    }

    [Fact]
    public Task At_team_level_40_a_battle_teaches_triple_speed_in_two_taps() =>
        Scenario.Play(game =>
        {
            const int TripleSpeed = 2;
            const int AutoUsedBit = 18;
            LogInBefore(
                game,
                GuideNotForced.BattleAccelerate6,
                call =>
                {
                    Playthrough.Prepare(call, 10501, 40, 1031, 1001, 1010);
                    // Auto has never been used, so that its tip would stand beside the speed button.
                    call.Player.Guide.ClickFunc &= ~(1UL << AutoUsedBit);
                }
            );
            game.StartStage(10401, [1031, 1001, 1010, 0, 0, 0]);
            game.Until(
                () =>
                    Overlay.IsPointing && Overlay.TipsLabel.Text == StringManager.GetById(700) || Overlay.TipsGo.Active,
                "the triple speed lesson"
            );
            Assert.Equal(StringManager.GetById(700), Overlay.TipsLabel.Text);
            var hud = PanelManage.Get<UIBattleXClient>();

            // At normal speed the tap only changes the speed: the battle waits, and the lesson stays.
            game.Click(Overlay.Bg);
            game.Until(() => Overlay.IsPointing, "the hand on the speed button");
            game.Wait(0.7f);
            // While the hand asks for speed, the auto tip waits: it would ask for a button that cannot be pressed.
            Assert.DoesNotContain("Try auto battle!", game.Texts);
            Newcomer.AssertHandLeavesWordsInSight();
            game.Shot("GuidePanel-triple-speed");
            game.Click(Overlay.ClickSpot!);
            Assert.True(Overlay.IsVisible());
            Assert.False(Utils.getGuideValue((int)GuideNotForced.BattleAccelerate6));
            game.Click(Overlay.ClickSpot!);
            Assert.False(Overlay.IsVisible());
            Assert.Equal(TripleSpeed, hud.IsOpenBattleAccelerateTriple());
            game.Read("Try auto battle!");
            game.UntilAnswered();
            var saved = game.Server.Read(Playthrough.DefaultName).Guide.Separate;
            Assert.NotEqual(0UL, saved & (1UL << (int)GuideNotForced.BattleAccelerate6));
        });

    [Fact]
    public Task A_player_whose_speed_is_still_locked_is_not_taught_triple_speed() =>
        Scenario.Play(game =>
        {
            // The double speed lesson was had in its stage, which was then left unbeaten: the speed is locked again.
            LogInBefore(
                game,
                GuideNotForced.BattleAccelerate6,
                call =>
                {
                    Playthrough.Prepare(call, 10103, 10, 1031, 1001, 1010);
                    call.Player.Vip = 5;
                }
            );
            Assert.True(Utils.getGuideValue((int)GuideNotForced.BattleAccelerate5));
            Assert.False(UserData.Player.HasCleared(GuideManager.instanceId4));
            game.StartStage(10103, [1031, 1001, 1010, 0, 0, 0]);
            game.Until(() => PanelManage.Visible<UIBattleXClient>() is not null, "the battle screen");
            game.Wait(1);
            Assert.False(Overlay.IsVisible());
            Assert.NotEqual(BattlePlayPause.Pause, BattleClient.me.playpause);

            // The speed button says that it is locked, and the battle plays on at normal speed.
            var hud = PanelManage.Get<UIBattleXClient>();
            game.Click<UIBattleXClient>("Content/ButtonAccelerate");
            game.Read(StringManager.GetById(347));
            Assert.Equal(0, hud.IsOpenBattleAccelerateTriple());
            Assert.False(Overlay.IsVisible());
            Assert.False(Utils.getGuideValue((int)GuideNotForced.BattleAccelerate6));
        });
}

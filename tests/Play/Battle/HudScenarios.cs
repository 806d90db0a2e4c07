/*
 * Plays battles through the screen and checks what the buttons, bars, banners and lessons show
 * against the state of the fight. A scenario logs in, in some cases shaping the player first in a
 * prepare callback, starts a stage, and then works through the shared Battle and Hud, so a stage
 * must be running before either is used. Clock.Scale is the common witness of a pause: zero while
 * the battle is held, the speed otherwise. Where a second battle has to show what was remembered
 * or forgotten, LeaveHalfway retreats from the first and checks that the clock is back at 1.
 */
using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>The controls of a battle, by real clicks.</summary>
public sealed class HudScenarios
{
    private const int FirstStage = 10101;
    private const int LessonStage = 10105;
    private const int BossStage = 10110;
    private const int GodStage = 10301;
    private const int God = 100001;
    /// <summary>
    /// The limit for waits that hang on the course of a fight, such as energy filling up.
    /// </summary>
    private const float Patience = 300;

    /// <summary>
    /// These paths start at the root of the battle screen and serve both clicks and Require, so
    /// they must follow its scene tree exactly.
    /// </summary>
    private const string Pause = "Content/ZhanTing";
    private const string Continue = "Content/UiBattlePause/JiXuButton";
    private const string Retreat = "Content/UiBattlePause/TuiChuButton";
    private const string Speed = "Content/ButtonAccelerate";
    private const string Auto = "AnchorBottom/ButtonAuto";
    private const string GodControls = "AnchorBottom/AnimalContent";

    /// <summary>
    /// Both are looked up afresh at each use, so after a retreat and a new start they mean the new
    /// battle.
    /// </summary>
    private static BattleClient Battle => BattleClient.me;
    private static UIBattleXClient Hud => BattleClient.Hud;

    [Fact]
    public Task A_new_keeper_fires_a_big_skill_and_pauses_while_speed_and_auto_are_locked() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(FirstStage);
            game.Panel<UIBattleXClient>();
            Assert.Equal(["RoleIcon2", "RoleIcon3", "RoleIcon4"], Battle.Heroes.Select(hero => IconOf(hero).Name));

            // Both controls are still locked: the click on Speed brings a notice, and afterwards
            // the battle must be at normal speed and not on auto.
            game.Click<UIBattleXClient>(Speed);
            game.Read("Double speed opens");
            game.Click<UIBattleXClient>(Auto);
            Assert.Equal(
                (BattleAccelerate.BattleAccelerate_Normal, false),
                (Battle.currentAccelerate, Battle.IsAutoBattle)
            );

            game.Click<UIBattleXClient>(Pause);
            // Taken after the click on Pause, so that any step the battle makes during the wait
            // shows as a difference.
            var step = Battle.step;
            game.Wait(4);
            game.Audit(Hud);
            game.Shot("hud-paused");
            Assert.Equal((step, 0f), (Battle.step, Clock.Scale));
            game.Click<UIBattleXClient>(Continue);
            Assert.False(Hud.IsPausedByPlayer);

            // Escape does what Continue does.
            game.Click<UIBattleXClient>(Pause);
            Assert.True(Hud.IsPausedByPlayer);
            game.Press(Engine.Key.Escape);
            game.Wait(0.5f);
            Assert.False(Hud.IsPausedByPlayer);
            Assert.NotEqual(0f, Clock.Scale);

            var hero = UntilBigSkillIsReady(game);
            game.Shot("hud-ready");
            game.Click(IconOf(hero));
            // The click queues the skill and need not fire it at once, so the mark is checked
            // first and the firing is awaited below.
            Assert.True(IconOf(hero).Require("InDeque").Active);
            game.Shot("hud-queued");
            game.Until(() => hero.skillProcessData?.skill?.index == (int)SkillType.Big, "the big skill", Patience);
            game.Until(() => !hero.TestMask(RoleMask.BigSkillInQueue), "the queued mark to go");
            // Checked last, because the energy is spent by the firing and not by the queueing.
            Assert.True(hero.data.Mp < hero.data.MaxMp);
        });

    [Fact]
    public Task The_auto_tip_stands_over_Auto_in_a_wide_window_and_goes_for_good_once_Auto_is_pressed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, BossStage, level: 3, TrialTeam.Five);
                // With nothing marked as pressed yet, the tip appears. The mark is no longer zero
                // on the server after a battle in which Speed and Auto were clicked, as the next
                // scenario checks.
                call.Player.Guide.ClickFunc = 0;
            });
            Screen.Resize(2560, 1080);
            game.StartStage(BossStage, TrialTeam.Five);
            game.Read("Try auto battle!");
            game.Wait(0.5f);
            game.Shot("hud-auto-tip-2560x1080");
            // Single also proves that one such tail is on show: it throws when there is none or
            // more than one. The grandparent's name tells this tail from others called Tail.
            var tail = Hud
                .Root.GetAllInChildren<Sprite>()
                .Single(sprite =>
                    sprite.Owner.Name == "Tail"
                    && sprite.Owner.IsActiveInScene
                    && sprite.Owner.Parent?.Parent?.Name == "Bob"
                )
                .Owner.ScreenBounds()
                .Center.X;
            var (auto, speed) = (
                Hud.Root.Require(Auto).ScreenBounds().Center.X,
                Hud.Root.Require(Speed).ScreenBounds().Center.X
            );
            // The nearer button by horizontal distance is the one pointed at, so the tip need not
            // stand exactly over its centre.
            Assert.True(
                Math.Abs(tail - auto) < Math.Abs(tail - speed),
                $"The tip points at {tail}: Auto is at {auto}, Speed at {speed}."
            );

            game.Click<UIBattleXClient>(Auto);
            Assert.DoesNotContain("Try auto battle!", game.Texts);
            // A second battle shows that the tip is gone for good and not just hidden for the rest
            // of this one; the wait gives it time to appear if it were to come back.
            LeaveHalfway(game);
            game.StartStage(BossStage, TrialTeam.Five);
            game.Wait(1);
            Assert.DoesNotContain("Try auto battle!", game.Texts);
        });

    [Fact]
    public Task Speed_and_auto_are_remembered_after_a_retreat() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, BossStage, level: 3, TrialTeam.Five);
                call.Player.Guide.ClickFunc = 0;
            });
            game.StartStage(BossStage, TrialTeam.Five);
            game.Read("Try auto battle!");
            game.Shot("hud-auto-tip");
            // The clicks run from left to right: up to 2.2, back to 1.5, up to 2.2 again. The odd
            // number leaves double speed set, which the second battle must then show.
            Assert.Equal([2.2f, 1.5f, 2.2f], [ClickSpeed(game), ClickSpeed(game), ClickSpeed(game)]);
            game.Click<UIBattleXClient>(Auto);
            Assert.DoesNotContain("Try auto battle!", game.Texts);
            // The test clicks no hero here, so a big skill that fires proves that auto is at work.
            game.Until(() => Battle.Heroes.Any(IsFiringBigSkill), "a big skill that nobody clicked", Patience);

            LeaveHalfway(game);
            // The presses are kept on the server although the battle was left, and no finish was
            // sent for the stage.
            Assert.NotEqual(0UL, game.Server.Read(Playthrough.DefaultName).Guide.ClickFunc);
            Assert.Equal(0, game.Network.CountOf(ReqURL.INSTANCE_FINISH));

            game.StartStage(BossStage, TrialTeam.Five);
            game.Read("Speed ×2");
            Assert.True(Battle.IsAutoBattle);
            // A value that is no speed level leaves the marks as they are; the test buttons stay hidden.
            Hud.InitBattleAccelerateAndAuto(7, isAuto: true);
            game.Read("Speed ×2");
            Hud.InitBattleAccelerateAndAuto((int)BattleAccelerate.BattleAccelerate_Double, isAuto: true);
            Assert.False(
                Hud.Root.Require("Content/UiBattlePause/Win").Active
                    || Hud.Root.Require("Content/UiBattlePause/Lose").Active
            );
            Assert.Equal("0", Hud.Root.Require<Label>("Content/Treasure/Content/BaoXiang/ShuZi").Text);

            // From double speed at 2.2 the next click now reaches 2.5, a level that the clicks
            // before did not offer, and the one after goes round to 1.5.
            UserData.Player.Vip = 5;
            Assert.Equal([2.5f, 1.5f], [ClickSpeed(game), ClickSpeed(game)]);

            var bar = Hud.Root.Require<ProgressBar>("AnchorTopRight/BossHp");
            // Waiting for less than 0.8 makes sure that the bar has moved with real damage; a full
            // bar would pass the comparison below without having followed anything.
            game.FightUntil(() => bar is { IsRunning: true, Value: < 0.8f }, "the boss to be hurt");
            var boss = Battle.Enemies.Single(enemy => enemy.data.IsBoss).data;
            // The cast comes before the division, since two whole numbers would give 0 for a boss
            // that is merely hurt.
            Assert.Equal((float)boss.Hp / boss.MaxHp, bar.Value, tolerance: 0.001f);
            game.Shot("hud-boss");

            // The ring at the boss's station follows the boss's own model switch, and nothing else.
            var bossRole = Battle.Enemies.Single(enemy => enemy.data.IsBoss);
            // The stations hang under this object by number, and each ring is found through its
            // role's station, not through the role itself.
            var rings = BattleClientScene.GetInstance().objMonsterDefinePos!;
            SceneObject RingOf(ClientRole role) =>
                rings
                    .Require($"{role.statioin}")
                    .Children.Single(child =>
                        child.Name.StartsWith("Effect_DiMianGuangQuan", StringComparison.Ordinal)
                    );
            var ring = RingOf(bossRole);
            Assert.True(ring.Active);
            // Cleared together, the two masks leave the ring lit; cleared alone, ModelVisible puts
            // it out. Both are set again in between, so that the second case starts from the full
            // state.
            bossRole.ClearMask(RoleMask.ShowBuffEffect | RoleMask.ModelVisible);
            Assert.True(ring.Active);
            bossRole.SetMask(RoleMask.ShowBuffEffect | RoleMask.ModelVisible);
            bossRole.ClearMask(RoleMask.ModelVisible);
            Assert.False(ring.Active);
            bossRole.SetMask(RoleMask.ModelVisible);
            Assert.True(ring.Active);
            var minion = Battle.Enemies.First(enemy => !enemy.data.IsBoss);
            var minionRing = RingOf(minion);
            // The ring is lit by force, because one that is already dark could not show that the
            // minion's switch leaves it alone. Its former state is put back afterwards.
            var minionRingWas = minionRing.Active;
            minionRing.Active = true;
            minion.ClearMask(RoleMask.ModelVisible);
            Assert.True(minionRing.Active);
            minion.SetMask(RoleMask.ModelVisible);
            minionRing.Active = minionRingWas;

            // The developer battle scene plays any stage: there the bar of this stage's second-wave boss follows no role.
            Battle.SetPlayPause(BattlePlayPause.Pause);
            Assert.Equal(0.25f, HurtBossTo(0.25f), tolerance: 0.001f);
            // Kept so that the finally block can put the flag back even when a check fails, and
            // nothing after the debug scene runs with a changed setting.
            var isForceLocal = ResourceLoadConfig.m_sbIsForceLocal;
            var debugScene = new SceneObject(BattleClientDebug.ObjectName).Add<BattleClientDebug>();
            try
            {
                Assert.Same(debugScene, BattleClientDebug.GetInstance());
                // The boss's health goes to a half while the bar stays at the 0.25 of the call
                // before: while the debug scene exists, the bar does not follow.
                Assert.Equal(0.25f, HurtBossTo(0.5f), tolerance: 0.001f);
            }
            finally
            {
                // Destroyed at once, since the check below needs the scene gone to see the bar
                // follow the boss again.
                debugScene.Owner.DestroyNow();
                ResourceLoadConfig.SetIsForceLocal(isForceLocal);
            }
            Assert.Equal(0.75f, HurtBossTo(0.75f), tolerance: 0.001f);

            // Sets the boss's health and hands the HUD the matching event itself, as the battle is
            // paused. It works both ways: with 1000 at most and 250 left, a share of 0.5 gives a
            // change of +250, sent as a gain. The result is the bar's value after the event.
            float HurtBossTo(float share)
            {
                var role = Battle.Enemies.Single(enemy => enemy.data.IsBoss);
                var change = (long)(role.data.MaxHp * share) - role.data.Hp;
                role.data.Hp += change;
                Hud.onEvent(
                    new BattleEvent_RolePropertyChanged(
                        role,
                        RoleProperty.Hp,
                        change < 0 ? GainLose.Lose : GainLose.Gain,
                        change,
                        ChangePropertyByWayType.None,
                        BuffStatusType.None
                    )
                );
                return bar.Value;
            }
        });

    [Fact]
    public Task The_beasts_ring_lights_by_quarters_and_its_ready_glow_starts_once_a_battle() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, GodStage, level: 14, [.. TrialTeam.Five, God]));
            game.StartStage(GodStage, TrialTeam.Five, God);
            game.Panel<UIBattleXClient>();
            var ring = Hud.animalBattleUI;
            var huan = Hud.Root.Require($"{GodControls}/BottomLeft/Content/ButtonCollectting/Huan").Children;
            var ready = Hud.Root.Require($"{GodControls}/BottomLeft/Content/ButtonCollectting/SkillCanRelease");

            // The HUD hands the god's energy on to the ring, which fills by its own quarters.
            Hud.SetTargetEnergySliderValue(4600, 6000, 1);
            // 4600 of 6000 is about 77%, past the third quarter and short of the fourth, so three
            // segments are lit.
            Assert.Equal([true, true, true, false], huan.Select(segment => segment.Active));
            ring.SetTargetEnergySliderValue(2000);
            // Less energy puts segments out again; the ring does not just add to what is lit.
            Assert.Equal([true, false, false, false], huan.Select(segment => segment.Active));
            Assert.False(ready.Active);

            ring.SetTargetEnergySliderValue(UICardAnimalBattleClient.FullEnergy);
            Assert.True(ready.Active);
            // Put out by hand so that a second start would be seen. The energy then dips to 5000
            // and fills again: the fourth segment lights, but the glow must stay dark.
            ready.Active = false;
            ring.SetTargetEnergySliderValue(5000);
            ring.SetTargetEnergySliderValue(UICardAnimalBattleClient.FullEnergy);
            Assert.True(huan[3].Active);
            Assert.False(ready.Active);
        });

    [Fact]
    public Task A_spirit_beast_is_called_by_hand_and_leaves_no_energy_behind() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, GodStage, level: 14, [.. TrialTeam.Five, God]));
            game.StartStage(GodStage, TrialTeam.Five, God);
            game.Panel<UIBattleXClient>();
            var call = Hud.animalBattleUI.btnCollecting;
            game.Click(call);

            game.Until(() => Battle.OwnGod!.data.Efb >= UICardAnimalBattleClient.FullEnergy, "full energy", Patience);
            game.Wait(0.6f);
            // Neither the click at the start nor full energy by itself calls the beast; the mode
            // must still be the normal one until the next click.
            Assert.Equal(BattleModeType.NormalBattle, Battle.battleModeType);
            game.Shot("hud-god-ready");
            game.Click(call);

            var small = Hud.Root.Require($"{GodControls}/BottomCenter/Content/ButtonSmall");
            game.Until(() => game.CanClick(small) && Battle.CanReceiveInput(), "the beast's skills", Patience);
            // While the beast has the field, its own skill buttons take the place of the heroes'
            // icons.
            Assert.False(IconOf(Battle.Heroes.First()).IsActiveInScene);
            // The condition itself sends the input, and it is tried again until the battle accepts
            // it. The order matters: the Pause button is looked at once the skill has gone in.
            game.Until(
                () =>
                    Battle.OnInput((int)Stations.PlayerAnimal0, (int)SkillType.Small)
                    && game.CanClick(Hud.Root.Require(Pause)),
                "its skill"
            );
            game.Click(small);
            Assert.True(small.Require("InDeque").Active);
            game.Audit(Hud);
            game.Shot("hud-god");

            // Left in the middle of the beast's turn, which is the hard case: the next battle must
            // open with the heroes' icons and the call button back in place.
            LeaveHalfway(game);
            game.StartStage(GodStage, TrialTeam.Five, God);
            game.Panel<UIBattleXClient>();
            Assert.True(IconOf(Battle.Heroes.First()).IsActiveInScene);
            Assert.True(call.IsActiveInScene);
            Assert.DoesNotContain("CALL", game.Texts);
        });

    [Fact]
    public Task A_new_combo_stops_the_battle_but_never_ends_the_players_own_pause() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(FirstStage);
            game.Panel<UIBattleXClient>();

            // Called directly, because waiting for a combo that is new to the player would leave
            // the moment to the course of the fight.
            Hud.ShowCombo(Battle.Enemies.First(), 1, 2, isHaveFirst: true);
            game.Read("New combo discovered!");
            var banner = Hud.Root.Require("ComboContent");
            Assert.NotNull(banner.Require("First/Effect").Get<pauseparticle>());
            game.Wait(0.8f);
            game.Shot("hud-combo");
            Assert.Equal(0, Clock.Scale);
            // The waits add up: at about 1.4 s the first picture has given way to the middle one,
            // and at about 2.3 s the banner is over and the battle runs again. The banner moves on
            // although the scale is 0.
            game.Wait(0.6f);
            Assert.Null(banner.Require("First/Effect").Get<pauseparticle>());
            Assert.False(banner.Require("First").Active);
            Assert.True(banner.Require("Mid1").Active);
            game.Wait(0.9f);
            Assert.NotEqual(0, Clock.Scale);
            Assert.False(banner.Require("Mid1").Active);

            // In small, on the victim's bar: the pair meets, then goes at 1 s; the combined picture stays to 3 s.
            var victim = Battle.Enemies.First(enemy => enemy.isAlive);
            UIHpBar.SetSkillCombo(victim, 1, 1);
            var small = UIHpBar.GetBar(victim)!.Owner.Require("Content/Combo1");
            game.Wait(0.5f);
            game.Shot("hud-combo-bar");
            // Half a second in, a tween must have moved, unless its own delay is longer than that
            // and it is still waiting.
            Assert.All(
                small.GetAllInChildren<WidgetTween>(),
                tween => Assert.True(tween.Progress > 0 || tween.Delay > 0.5f)
            );
            Assert.False(small.Require("Effect").Active);
            game.Wait(0.6f);
            // About 1.1 s after the start, just past the change at 1 s. The wait of 2 that follows
            // goes just past the end at 3 s.
            Assert.Equal(
                [false, false, true],
                new[] { "Left", "Right", "Mid" }.Select(name => small.Require(name).Active)
            );
            game.Wait(2);
            Assert.False(small.Active);

            foreach (var (isFirst, title) in new[] { (true, "New combo discovered!"), (false, "Combo!") })
            {
                Hud.ShowCombo(Battle.Heroes.First(), 0, 3, isFirst);
                game.Read(title);
                game.Click<UIBattleXClient>(Pause);
                // Longer than the banner lasts, so its end falls inside the player's pause. The
                // scale must still be 0 then, until Continue is clicked.
                game.Wait(3);
                Assert.Equal(0, Clock.Scale);
                game.Click<UIBattleXClient>(Continue);
            }

            Hud.ShowDanger("The lamps gutter: something vast draws near");
            game.Wait(1);
            game.Shot("hud-danger");
            game.Until(() => !Hud.Root.Require("Danger").Active, "the warning to go");
        });

    [Fact]
    public Task The_lessons_of_stage_five_hold_the_battle_until_the_hand_is_followed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, LessonStage, level: 4, 1031, 1001, 1010));
            game.StartStage(LessonStage);
            // Both moments pass while the fight goes on, so they are collected with |= at each
            // look and judged after the end.
            var (hadItsMoment, wasHeld) = (false, false);
            game.FightUntil(
                () =>
                {
                    hadItsMoment |= Battle.banch >= 2 && Battle.Heroes.First().CanUseBigSkill();
                    // The panel and the pause must be seen in the same look; a guide over a
                    // running battle does not count as holding it.
                    wasHeld |=
                        PanelManage.Visible<UIGuidePanel>() is not null && Battle.playpause == BattlePlayPause.Pause;
                    return !Battle.IsRunning;
                },
                "the battle to end once the lessons' hand is followed"
            );
            // Tells a fight in which no hero was ready from the second wave on apart from one in
            // which the lesson failed to hold the battle.
            Assert.True(hadItsMoment);
            Assert.True(wasHeld);
        });

    /// <summary>
    /// Stage five's combo lesson has a line for Brannock and one for Olwen, each given when its hero's energy is full,
    /// so either may come first. Whichever does, the line beside the hand names the hero under it, each talk says what
    /// a combo is, and no line promises an order the lesson may not keep.
    /// </summary>
    /// <remarks>The three as the road's recruits, Brannock in the first place: Olwen fills first.</remarks>
    [Fact]
    public Task The_combo_lessons_read_true_when_Olwen_fills_first() =>
        Scenario.Play(PlayComboLessons([1031, 1010, 1001], ["Olwen", "Brannock"], asRecruits: true));

    [Fact]
    public Task The_combo_lessons_read_true_when_Brannock_fills_first() =>
        Scenario.Play(PlayComboLessons([1031, 1001, 1010], ["Brannock", "Olwen"], asRecruits: false));

    /// <summary>
    /// Builds a scenario that plays the stage by hand with the given team and collects what the two
    /// lessons say and where they point. The order names the heroes as their lessons are expected
    /// to come.
    /// </summary>
    private static Action<Playthrough> PlayComboLessons(int[] team, string[] order, bool asRecruits) =>
        game =>
        {
            var names = new Dictionary<int, string> { [1031] = "Brannock", [1010] = "Olwen" };
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, LessonStage, level: 4, team);
                // The recruit's card replaces whatever stands in its place, so its level has to be
                // set again to the 4 given to Prepare.
                if (asRecruits)
                    foreach (var hero in team)
                    {
                        call.Player.Cards[hero] = Rules.NewCards.Recruit(hero);
                        call.Player.Cards[hero].Level = 4;
                    }
            });
            game.StartStage(LessonStage, team);
            // The player fights by hand and leaves each full hero for the lesson: reads each line, and taps where the
            // hand rests once it has come to rest.
            var (talk, lessons) = (new List<string>(), new List<(string Hero, string[] Talk)>());
            // NaN means that the hand has not been seen pointing since the last lesson; otherwise
            // it is the time at which it was first seen.
            var (pointedAt, tappedAt) = (float.NaN, 0f);
            game.Until(
                () =>
                {
                    // Real time is used because the lesson holds the battle and its clock with it.
                    // The gap of 0.4 s keeps one line from being tapped twice.
                    if (PanelManage.Visible<UIGuidePanel>() is { } guide && Clock.RealTime - tappedAt > 0.4f)
                    {
                        if (guide.TipsGo.Active)
                        {
                            // A line stays up for many looks and is noted when it differs from the
                            // last one. On an empty list the last one is null, so the opening line
                            // is noted too.
                            if (talk.LastOrDefault() != guide.TipsLabel.Text)
                            {
                                talk.Add(guide.TipsLabel.Text);
                                game.Shot($"combo-lesson-{order[0]}-first-{lessons.Count + 1}-talk-{talk.Count}");
                                if (lessons.Count == 0 && talk[^1].Contains(order[0], StringComparison.Ordinal))
                                    ShootAtEveryShape(game, $"combo-lesson-{order[0]}-first");
                            }
                            game.Click(guide.Bg);
                            tappedAt = Clock.RealTime;
                        }
                        else if (guide.IsPointing && float.IsNaN(pointedAt))
                            pointedAt = Clock.RealTime;
                        else if (guide.IsPointing && Clock.RealTime - pointedAt > 1)
                        {
                            var spot = Playthrough.CentreOf(guide.ClickSpot!);
                            // Found by where the hand is on the screen and not by what the guide
                            // says; Single fails if it rests on no hero's icon or on two.
                            var under = Battle.Heroes.Single(hero => IconOf(hero).ScreenBounds().Contains(spot));
                            Assert.Same(IconOf(under), guide.m_objDest);
                            Assert.False(IconOf(under).Require("InDeque").Active);
                            // A hero without an entry among the names is noted by number, so a
                            // wrong one shows up plainly when the order is compared.
                            lessons.Add((names.GetValueOrDefault(under.data.Id, under.data.Id.ToString()), [.. talk]));
                            game.Shot($"combo-lesson-{order[0]}-first-{lessons.Count}-hand");
                            game.Click(guide.ClickSpot!);
                            (talk, pointedAt, tappedAt) = ([], float.NaN, Clock.RealTime);
                        }
                    }
                    // The end of the battle also ends the wait. If a lesson is missing by then,
                    // the comparison of the order below fails and shows which.
                    return !Battle.IsRunning || lessons.Count == order.Length;
                },
                "both lessons of the stage",
                Patience
            );

            Assert.Equal(order, lessons.Select(lesson => lesson.Hero));
            Assert.All(
                lessons,
                lesson =>
                {
                    Assert.Contains(lesson.Hero, lesson.Talk[^1]);
                    Assert.Contains(lesson.Talk, line => line.Contains("combo", StringComparison.Ordinal));
                    // Whole words in any case are barred: "Now" fails, while "know" passes because
                    // of the word boundaries.
                    Assert.All(lesson.Talk, line => Assert.DoesNotMatch(@"(?i)\b(first|follow|now)\b", line));
                }
            );
        };

    [Fact]
    public Task The_bars_hold_huge_figures_and_the_world_boss_wears_through_layers() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(FirstStage);
            // Shown as 12%, so the figure counts hundredths of a percent and the half of 12.5 is
            // left off.
            GameData.Ins.mBuffDefeat = 1250;
            var root = game.Panel<UIBattleXClient>().Root;
            Battle.SetPlayPause(BattlePlayPause.Pause);
            game.Hold(root.Require("TeamBuff"), () => game.Panel<UiLabelTip>());
            game.Read("12%");

            var bar = root.Require<ProgressBar>("AnchorTopRight/BossHp");
            // The first pair is too large for 32 bits and must still give a half. One of two on an
            // expedition reads 0.55 instead of 0.5, and nothing of nothing gives 0, not NaN.
            Assert.Equal(
                [0.5f, 0.55f, 0],
                [BossBar(5L << 32, 10L << 32, false), BossBar(1, 2, true), BossBar(0, 0, false)]
            );
            // A round beyond the last is shown as the last: 25 reads 20/20.
            Hud.SetBattleRound(25);
            game.Read("20/20");

            Battle.WorldBossIndex = Battle.Enemies.First().roleIndex;
            Hud.ShowBossHpBarWorld(true);
            var fill = root.Require<Sprite>("AnchorTopRight/BossHpWorld/XueTiao");
            var (amount, beneath) = (fill.Amount, root.Require<Sprite>("AnchorTopRight/BossHpWorld/XueTiaoBg").Color);
            // After 1,000,000.5 of damage the fill is as long as before but has the colour that
            // lay beneath it: whole layers are gone, and the half left over is too small to see. A
            // float holds this figure exactly.
            Hud.SetBossHpForWorldBoss(200_000 * 5 + 0.5f);
            Assert.Equal(beneath, fill.Color);
            Assert.Equal(amount, fill.Amount, tolerance: 0.001f);
            root.Require("AnchorTopRight/DamageWorldLabel").Active = true;
            game.Read("Damage: 1000000.5");
            game.Audit(Hud);
            game.Shot("hud-world-boss");
            // Hiding the bar draws a fresh start as showing it does, and the damage reads nought again.
            Hud.ShowBossHpBarWorld(false);
            Assert.False(root.Require("AnchorTopRight/BossHpWorld").Active);
            game.Read("Damage: 0");

            // Rounded to three places so that the values can be compared as a plain list, without
            // a tolerance.
            float BossBar(long hp, long maxHp, bool isExpedition)
            {
                Hud.SetBossHp(hp, maxHp, isExpedition);
                return MathF.Round(bar.Value, 3);
            }
        });

    /// <summary>
    /// Takes the same picture in three window shapes. The step after each change of size lets the
    /// layout follow before the shot is taken.
    /// </summary>
    private static void ShootAtEveryShape(Playthrough game, string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        foreach (var (w, h) in (ReadOnlySpan<(int, int)>)[(1024, 768), (1920, 1080), (2560, 1080)])
        {
            Screen.Resize(w, h);
            game.Step();
            game.Shot($"{name}-{w}x{h}");
        }
        // The caller goes on to click in this window, so the old size and its layout must be back
        // before returning.
        Screen.Resize(width, height);
        game.Step();
    }

    [Fact]
    public Task In_a_fast_fight_the_texts_over_one_role_stand_apart_and_none_lies_over_another() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, BossStage, level: 30, TrialTeam.Five);
                // Opens the triple speed that FightFast clicks its way to; its loop would not end
                // if that level could not be reached.
                call.Player.Vip = 5;
            });
            foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1920, 1080), (1024, 768), (2560, 1080)])
                FightFast(game, width, height);
        });

    /// <summary>Fights the boss stage at triple speed, and measures how far the texts over one role cover each other.</summary>
    private static void FightFast(Playthrough game, int width, int height)
    {
        Screen.Resize(width, height);
        game.StartStage(BossStage, TrialTeam.Five);
        game.Panel<UIBattleXClient>();
        // Speed is remembered between battles, so a later fight may start at triple and need no
        // click.
        while (Battle.currentAccelerate != BattleAccelerate.BattleAccelerate_Triple)
            ClickSpeed(game);
        var (worst, pairs, what, isShot) = (0f, 0, "", false);
        game.FightUntil(
            () =>
            {
                // Texts count once they have been up for 0.2 on the battle's clock and are no
                // longer marked first; those with nothing visible to measure are dropped.
                var landed = UiRoot
                    .Root.GetAllInChildren<UiFloatEffect>()
                    .Where(text => text.Owner.IsActiveInScene && !text.first && Clock.Time - text.startTime >= 0.2f)
                    .Select(text => (text, bounds: InkOf(text)))
                    .Where(each => each.bounds is not null)
                    .ToList();
                if (!isShot && landed.Count >= 4)
                {
                    game.Shot($"hud-fast-fight-{Screen.Size.X}x{Screen.Size.Y}");
                    isShot = true;
                }
                // Skipping to i + 1 gives each pair once and no text paired with itself: three
                // texts make three pairs.
                foreach (var (a, b) in landed.SelectMany((a, i) => landed.Skip(i + 1).Select(b => (a, b))))
                {
                    if (a.text.role != b.text.role)
                        continue;
                    pairs++;
                    var (one, other) = (a.bounds!.Value, b.bounds!.Value);
                    var both = one.Intersect(other);
                    // The share is taken of the lower text's height: heights of 40 and 30 that
                    // overlap by 12 give 0.4, which is over the limit. Texts that stand side by
                    // side have an empty intersection and count as 0.
                    var covered = both.IsEmpty ? 0 : both.Height / Math.Min(one.Height, other.Height);
                    if (covered > worst)
                        (worst, what) = (covered, $"{a.text.type} {a.text.num} and {b.text.type} {b.text.num}");
                    if (covered > 0.35f)
                        game.Shot("float-heap");
                }
                return !Battle.IsRunning;
            },
            "the end of the fight"
        );
        game.UntilAnswered();
        // Without enough pairs the worst share would stay at 0 and the next check would pass
        // without having measured anything.
        Assert.True(pairs > 20, $"only {pairs} pairs of texts over one role were seen at {width}x{height}");
        Assert.True(worst <= 0.35f, $"At {width}x{height} {what} lie {worst:P0} over each other");

        // The number's digits and its word, as they stand on the screen.
        static Rect? InkOf(UiFloatEffect text)
        {
            var parts = text.Digits.Where(digit => digit.Owner.IsActiveInScene).Select(digit => digit.Owner);
            if (text.showSprite)
                parts = parts.Append(text.Owner.Require("Anchor/Word"));
            // Starts from null and not from an empty rectangle, which could stretch the union to a
            // place where no digit is. With no visible part the result stays null.
            return parts
                .Select(part => part.ScreenBounds())
                .Aggregate((Rect?)null, (all, one) => all is { } sum ? sum.Union(one) : one);
        }
    }

    /// <summary>
    /// Goes by the role's index, so the role must have an icon on the HUD; without one this throws.
    /// </summary>
    private static SceneObject IconOf(ClientRole hero) => Hud.IconAt(hero.roleIndex)!.Owner;

    private static bool IsFiringBigSkill(ClientRole hero) => hero.skillProcessData?.skill?.index == (int)SkillType.Big;

    private static ClientRole UntilBigSkillIsReady(Playthrough game)
    {
        game.Until(() => Ready() is not null, "a full hero", Patience);
        return Ready()!;

        // A full hero is not enough: the battle must also be taking input, or the click that
        // follows would be lost.
        static ClientRole? Ready() =>
            Battle.Heroes.FirstOrDefault(hero =>
                IconOf(hero).Require("MaxMp").IsActiveInScene && Battle.CanReceiveInput()
            );
    }

    /// <summary>
    /// Returns the scale straight after the click, so a list of calls reads as the order of the
    /// speed levels.
    /// </summary>
    private static float ClickSpeed(Playthrough game)
    {
        game.Click<UIBattleXClient>(Speed);
        return Clock.Scale;
    }

    /// <summary>
    /// Retreats through the pause menu, checking its warning about the loot on the way. The Pause
    /// button must be in reach when it is called; afterwards the main screen is up and the clock
    /// runs at 1, ready for another StartStage.
    /// </summary>
    private static void LeaveHalfway(Playthrough game)
    {
        game.Click<UIBattleXClient>(Pause);
        game.Read("its loot stays behind");
        Assert.Equal("Retreat", game.Panel<UIBattleXClient>().Root.Require<Label>(Retreat + "/Label").Text);
        game.Click<UIBattleXClient>(Retreat);
        game.Panel<UiMain>();
        Assert.Equal((false, 1f), (game.IsShowing<UIBattleXClient>(), Clock.Scale));
    }
}

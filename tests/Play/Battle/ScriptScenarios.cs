/*
 * Plays short battles and checks how skill scripts are read and timed, and then what they set
 * going: beams, colours, tweens, effects, missiles and loot. Each scenario runs inside
 * Scenario.Play, calls Begin first, and then works on the clock, scene and object pool that the
 * battle shares, so the order of steps within a scenario matters. Script text goes through Parse,
 * which builds a SkillExpParserGroup for one role, and Do starts that group against a list of
 * targets. Nothing moves until game.Step, Wait or Until lets frames pass, so checks made straight
 * after a call see the state before the first frame.
 */
using System.Globalization;
using Lanternfall.Battle;
using static Lanternfall.Play.Rehearsal;

namespace Lanternfall.Play;

/// <summary>The grammar of skill scripts, and the commands that the game's own scripts do not use.</summary>
public sealed class ScriptScenarios
{
    [Fact]
    public Task Scripts_are_timed_by_their_longest_line_and_bad_ones_are_refused() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(1002, Stations.PlayerIndex1);

            (string Text, float Seconds)[] lengths =
            [
                ("PlayAnimation, 0.2, attack, , 0\r\n// PlaySound, 9, swing", 1.1f),
                ("ChangeColor, 0.5, 3, 255|0|0", 0.5f),
                ("BulletEffect, 1, 0.2|0.5, bolt-fire, w_weapon, w_chest", 1.5f),
                ("FloatEffect, 4, 0\nReleaseBuff, 3\nFireBullet, 0.4, 0.25, , w_weapon, w_chest", 0.65f),
            ];
            foreach (var (text, seconds) in lengths)
                Assert.Equal(seconds, Parse(hero, text).GetTotalDuation(), precision: 3);
            // The line's own delay would give 0.1, so the usage makes the difference here; the
            // next scenario shows that spell02 also gains a PlayCutin parser.
            Assert.Equal(2, Parse(hero, "ReleaseSkill, 0.1, 0", SkillExpGroupUseage.spell02).GetTotalDuation());

            // These include an unknown command, a number where the command name belongs (which a
            // plain Enum.Parse would accept), an empty delay, a missing field and a word that is
            // no boolean. Each line is parsed alone, so one that slips through is not hidden by
            // the others.
            string[] badLines =
            [
                "Dance, 0, 0",
                "2, 0, 1, flinch, Anchor, f_blow",
                "PlaySound, , swing",
                "PlayAnimation, 0, attack, 0",
                "SwitchVisible, 0, BattleUi, maybe, true",
                "MoveRole, 0, Target, 1, 0|0",
            ];
            Assert.All(badLines, line => Assert.Throws<FormatException>(() => Parse(hero, line)));
            // The line is well formed, and it is the attack usage that gets it refused. The attack
            // scripts accepted in the next scenario each hold a ReleaseSkill or a FireBullet,
            // which this one lacks.
            Assert.Throws<FormatException>(() => Parse(hero, "PlaySound, 0, swing", SkillExpGroupUseage.attack));

            // The first file names a section twice, the second differs from attack only in case,
            // and in the third the // that closes a header turns up only on the line after it.
            string[] badFiles = ["#attack//\n#attack//", "#Attack//", "#attack\nReleaseSkill, 0, 0 // hit"];
            Assert.All(badFiles, file => Assert.Throws<FormatException>(() => ExpGroupSetMgr.Split(file)));
            // Neither the text before the first # nor the section with the empty name yields a
            // key, so death is the only one left.
            Assert.Equal([SkillExpGroupUseage.death], ExpGroupSetMgr.Split("header#// skipped\n#death//").Keys);

            // Fields lose spaces, tabs and line ends at both ends, as the simulation's do, and keep other white space.
            var line = ScriptLine.ReadAll("\tPlaySound , 0 ,\u00a0swing \r\n").Single();
            // A string.Trim without arguments would also strip the no-break space before swing, so
            // this check fails if the trimming is ever replaced by it.
            Assert.Equal(["PlaySound", "0", "\u00a0swing"], [line[0], line[1], line[2]]);
            Assert.Same(hero, hero.expGroupSet.role);
        });

    [Fact]
    public Task A_groups_hits_are_numbered_its_big_skill_gets_a_cut_in_and_its_preloads_are_listed() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(1002, Stations.PlayerIndex1);
            var god = Cast(100001, Stations.PlayerAnimal0);

            var three = Parse(
                hero,
                """
                ReleaseSkill, 0.1, 0
                FloatEffect, 0.2, 0
                ReleaseSkill, 0.3, 0
                PlaySound, 0.3, swing
                FireBullet, 0.4, 0.25, orb, w_weapon, w_chest
                PlayEffect, 0, 0.5, flinch|reversed, TargetAnchor, w_top
                PlaySound, 0.5, swing
                ReleaseSkill, 0.6, 0
                PlayEffect, 0.6, 0.5, flinch, TargetAnchor, w_top
                """
            );
            // The flags go by place among the ReleaseSkill lines alone: the FireBullet at 0.4 lies
            // between the second and third hit and takes neither flag.
            var hits = ReleasesOf(three).Select(hit => (hit.isFirstReleaseSkill, hit.isLastReleaseSkill));
            Assert.Equal([(true, false), (false, false), (false, true)], hits);
            // Four hits are three ReleaseSkill lines and one FireBullet. Eight parsers come from
            // nine lines, because FloatEffect only logs the warning checked next and makes no
            // parser.
            Assert.Equal((4, 8), (three.mMultiSkillCount, three.GetSkillParserCount()));
            Assert.Contains(
                game.LogLines,
                line => line.Contains("Warning CreateSkillExpParser:strTypeName(FloatEffect)")
            );
            // The two lists treat repeats differently: two PlaySound lines give one swing, while
            // flinch is listed once for each PlayEffect. The effect paths also lose the part after
            // the bar, and the missile's orb stands without the Effects folder.
            Assert.Equal(["swing"], three.GetSounds());
            Assert.Equal(["orb", "Effects/flinch", "Effects/flinch"], three.GetEffects());
            // Where several parsers share a type, the lookup yields the last: the hit at 0.6, not
            // the one at 0.1.
            var lastHit = (SkillExp_ReleaseSkill)three.GetSkillExpParser((int)SkillExpType.ReleaseSkill)!;
            Assert.Equal(0.6f, lastHit.delay, precision: 3);

            // A single hit is the first and the last; a shot alone is a hit too.
            var single = ReleasesOf(Parse(hero, "ReleaseSkill, 0, 0", SkillExpGroupUseage.attack)).Single();
            Assert.True(single.isFirstReleaseSkill && single.isLastReleaseSkill);
            Assert.Equal(
                1,
                Parse(hero, "FireBullet, 0, 0.25, orb, w_weapon, w_chest", SkillExpGroupUseage.attack).mMultiSkillCount
            );

            // A big skill ends on the cut-in, unless a god fires it.
            const string big = "ReleaseSkill, 0, 0";
            var cutIn = (int)SkillExpType.PlayCutin;
            Assert.NotNull(Parse(hero, big, SkillExpGroupUseage.spell02).GetSkillExpParser(cutIn));
            Assert.Null(Parse(god, big, SkillExpGroupUseage.spell02).GetSkillExpParser(cutIn));
            // Without script text the constructor gives an empty group even for attack, where a
            // text without a hit throws.
            Assert.Equal(0, new SkillExpParserGroup(hero, (int)SkillExpGroupUseage.attack).GetSkillParserCount());

            static IEnumerable<SkillExp_ReleaseSkill> ReleasesOf(SkillExpParserGroup group) =>
                group.parseGroup.OfType<SkillExp_ReleaseSkill>();
        });

    [Fact]
    public Task Beams_colours_turns_and_shakes_run_their_course() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(1002, Stations.PlayerIndex1);
            var foe = Cast(20011, Stations.MonsterIndex1);
            var camera = Scene.GetBattleCamera();
            // Read before any script runs, because the end of the scenario compares the camera
            // with these values.
            var (eye, sky) = (camera.Owner.Position, camera.Background);
            // The script says just beam, and the loader is asked for it with the Effects folder in
            // front, so the registered path must carry that prefix.
            Assets.Register(path => path == "Effects/beam" ? NewBeam() : null);

            // Runs from a group of its own beside the one below and has no targets. The check that
            // the model's local position is back at zero belongs to it.
            Parse(hero, "Jump, 0, 0.3, 1").Do(new(hero, null, []));
            // Red is due from 0 to 2 and blue from 1 to 1.5, so the sky is red at 0.5, blue at 1.2
            // and red again at 1.7. The second shake starts at 0.4, while the first is still
            // running. The last line names a mount that does not exist, and it must not keep the
            // others from running.
            Parse(
                    hero,
                    """
                    LinkCtrl, 0, 2|1|0.5, beam|0, w_top, w_top
                    ChangeColor, 0, 2, 255|0|0
                    ChangeColor, 1, 0.5, 0|0|255
                    RotateModel, 0, 1
                    CameraShake, 0, 1, 3, 0.2, 90
                    CameraShake, 0.4, 1, 4, 0.2, 0
                    PlayEffect, 0, 0.5, flinch, TargetAnchor, no_such_mount
                    """
                )
                .Do(new(hero, null, [foe]));
            var start = Clock.Time;

            RunTo(0.5f);
            var beam = ObjectsPoolMgr.me.GetPoolContainObject().Require<LineVisual>("beam");
            var (from, to) = (hero.GetBonePosition("w_top"), foe.GetBonePosition("w_top"));
            // At half a second this point of the beam has come halfway from the hero's mount to
            // the foe's. The 0.3 leaves room for a frame that runs a little past the mark.
            Assert.InRange(Vector3.Distance(beam.Points[1], (from + to) / 2), 0, 0.3f);
            Assert.Equal(180, hero.model.LocalEuler.Y, tolerance: 0.1f);
            Assert.Equal(Color.Red, camera.Background);
            RunTo(1.2f);
            Assert.Equal(Color.Blue, camera.Background);
            RunTo(1.7f);
            Assert.Equal(Color.Red, camera.Background);
            Assert.Equal(to, beam.Points[0]);

            // The beam and the red are the last to end, both at 2, so by 2.2 all that the scripts
            // changed must be back as it was.
            RunTo(2.2f);
            Assert.False(beam.IsRunning);
            Assert.Equal(sky, camera.Background);
            Assert.Equal(Vector3.Zero, hero.model.LocalPosition);
            Assert.InRange(Vector3.Distance(eye, camera.Owner.Position), 0, 0.001f);

            // Times count from the one start and not from the previous call, so frames that
            // overshoot do not add up.
            void RunTo(float seconds) => game.Until(() => Clock.Time >= start + seconds, "the script");
        });

    [Fact]
    public Task Moves_take_their_start_late_and_colours_give_way_to_the_newest() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var (mover, goal) = (new SceneObject("mover"), new SceneObject("goal"));
            var start = Clock.Time;
            mTweenPosition.TweenPosition(
                mover,
                0.5f,
                Vector3.Zero,
                new(0, 2, 0),
                0.2f,
                mTweenPosition.TweenType.ToDeitaPos,
                mTweenPosition.CoordinateType.Global,
                autoDestroy: true,
                slot: 0
            );
            // The tween already exists but is still in its 0.2 seconds of delay. It ends at (1, 2,
            // 0), so the delta of (0, 2, 0) is added to where the mover stands when the delay is
            // over, not to the Vector3.Zero passed above.
            mover.Position = new(1, 0, 0);
            var follower = new SceneObject("follower");
            var chase = mTweenPosition.TweenToTrans(
                follower,
                0.05f,
                goal,
                new(0, 1, 0),
                0,
                mTweenPosition.CoordinateType.Global,
                autoDestroy: false,
                slot: 0
            );
            // A duration of 0.05 was asked for and 0.1 is kept, so very short moves are
            // lengthened.
            Assert.Equal(0.1f, chase.duation);
            // The goal moves after the chase was set up, and the follower still ends at (3, 1, 0),
            // the new place plus the offset of (0, 1, 0).
            goal.Position = new(3, 0, 0);

            var painter = new SceneObject("painter");
            var timeline = painter.Add<ChangeColorSingle>();
            timeline.AddChangeColor(0, 2, Color.Red);
            timeline.AddChangeColor(1, 2, Color.Blue);
            var sky = Scene.GetCameraInitBKColor();
            // Red would last from 0 to 2 and blue from 1 to 3. Blue takes over at 1 and outlasts
            // red, so red gets no second trigger at 2, and the sky's first colour returns at 3.
            Assert.Equal(
                [(0f, Color.Red), (1f, Color.Blue), (3f, sky)],
                timeline.Triggers.Select(trigger =>
                    (MathF.Round(trigger.m_fStartTime - start, 3), trigger.m_StartColor)
                )
            );
            // Called before any frame passes, because the triggers listed above would keep the sky
            // blue until 3 and upset the check at 1.7 below.
            timeline.Init();

            var camera = Scene.GetBattleCamera();
            // Red runs from 0 to 1 and blue from 0.5 to 1.5 on the same camera. When red ends it
            // must leave the newer blue alone, which the check at 1.2 shows; only the end of blue
            // brings the sky back.
            painter.Add(new ChangeColor { duation = 1, color = Color.Red });
            painter.Add(
                new ChangeColor
                {
                    delay = 0.5f,
                    duation = 1,
                    color = Color.Blue,
                }
            );

            game.Until(() => Clock.Time > start + 1.2f, "the end of the red");
            Assert.Equal(new Vector3(1, 2, 0), mover.Position);
            // This tween was made with autoDestroy, so it has taken itself off the mover after
            // ending at 0.2 + 0.5 = 0.7 seconds.
            Assert.Null(mover.Get<mTweenPosition>());
            Assert.Equal(new Vector3(3, 1, 0), follower.Position);
            Assert.Equal(Color.Blue, camera.Background);
            game.Until(() => Clock.Time > start + 1.7f, "the end of the blue");
            Assert.Equal(sky, camera.Background);
            Assert.Empty(painter.Behaviours.OfType<ChangeColor>());
        });

    [Fact]
    public Task Free_effects_age_by_game_time_and_all_go_back_among_the_buff_effects() =>
        Scenario.Play(game =>
        {
            Begin(game);
            // The missing effect is asked for on purpose below, and naming it here keeps its
            // complaint from failing the scenario.
            game.Tolerate("Effects/no-such-glow");
            Assets.Register(path => path == "Effects/glow" ? SceneObject.NewTemplate("glow") : null);
            var pool = ObjectsPoolMgr.me.GetPoolContainObject();
            // Single throws when no active child or more than one bears the name, so each use also
            // checks that exactly one copy is showing.
            SceneObject Shown(string name) => pool.Children.Single(child => child.Name == name && child.Active);
            BattleXEffectManager manager = new();
            manager.PlayEffect("", Vector3.Zero, Quaternion.Identity, 1, ResourcePathDefine.BufferEffectPath);
            manager.PlayEffect("no-such-glow", Vector3.Zero, Quaternion.Identity, 1, ResourcePathDefine.EffectPath);
            // Neither an empty name nor an asset that cannot be loaded leaves an entry behind.
            Assert.Equal(0, manager.Running);

            // A time of 0 still shows the effect at once, and it lasts until the first OnUpdate.
            manager.PlayEffect("glow", new(1, 0, 2), Quaternion.Identity, 0, ResourcePathDefine.EffectPath);
            var glow = Shown("glow");
            Assert.Equal((new Vector3(1, 0, 2), Vector3.One), (glow.Position, glow.LocalScale));
            var birth = BattlePreloading.BirthEffect;
            manager.PlayEffect(birth, Vector3.Zero, Quaternion.Identity, 1, ResourcePathDefine.BufferEffectPath);
            var ring = Shown(birth);
            // The manager was created by the scenario, which therefore updates it by hand: one
            // OnUpdate after each Step, or its effects would not age in line with the clock.
            game.Step();
            manager.OnUpdate();
            Assert.Equal((false, true, 1), (glow.Active, ring.Active, manager.Running));

            // The one second ends in the update whose summed deltas first reach it.
            var aged = Clock.Delta;
            // The sum starts at one delta because the update above has already counted. With a
            // delta of 0.25 the loop would take it from 0.25 to 0.75 and stop, and the step after
            // the loop would bring it to 1.
            while (aged + Clock.Delta < 1)
            {
                game.Step();
                manager.OnUpdate();
                aged += Clock.Delta;
                Assert.True(ring.Active);
            }
            game.Step();
            manager.OnUpdate();
            Assert.Equal((false, 0), (ring.Active, manager.Running));

            // An effect from another folder is filed among the buff effects, where its own folder never finds it.
            game.Wait(0.3f);
            // The pool holds back an object that has just been returned, hence the wait before
            // this. Without it the glow could be passed over merely because it was resting, and
            // this check would prove nothing about folders.
            Assert.NotSame(glow, ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.EffectPath, "glow", true));
            Assert.Same(glow, ObjectsPoolMgr.me.CreateEffectObject(ResourcePathDefine.BufferEffectPath, "glow", true));
        });

    [Fact]
    public Task A_skill_effect_shows_only_strictly_inside_its_time_and_a_hit_effect_out_of_place_still_goes_back() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(1002, Stations.PlayerIndex1);
            Assets.Register(path => path == "Effects/glow" ? SceneObject.NewTemplate("glow") : null);
            var pool = ObjectsPoolMgr.me.GetPoolContainObject();
            int Shown() => pool.Children.Count(child => child.Name == "glow" && child.Active);
            RolePlayEffect Glow(float seconds) =>
                hero.model.Add(
                    new RolePlayEffect(
                        new(hero, null, []),
                        0,
                        seconds,
                        "Effects/glow",
                        EffectPlacementType.SceneCenter,
                        "",
                        false
                    )
                );

            // Without a delay it is placed in the first frame after the one that starts it.
            var effect = Glow(0.5f);
            game.Step();
            Assert.Equal((0, true), (effect.Placed.Count, effect.first));
            game.Step();
            Assert.Equal((1, false, 1), (effect.Placed.Count, effect.first, Shown()));
            game.Until(() => hero.model.Get<RolePlayEffect>() is null, "its end");
            Assert.Equal(0, Shown());

            // A frame that passes its whole stretch shows nothing.
            var missed = Glow(0.01f);
            game.Step();
            // This one frame goes from before the effect is placed to far beyond its end at 0.01,
            // so no frame falls inside its time: nothing is placed and first stays true.
            game.Step(0.5f);
            Assert.Equal((0, true), (missed.Placed.Count, missed.first));
            game.Step();
            Assert.Null(hero.model.Get<RolePlayEffect>());

            // RoleBehitEffect does not support this placement and logs so, but it still takes a
            // glow from the pool and shows it. The count of 0 at the end makes sure that the glow
            // is handed back all the same.
            game.Tolerate("No support for EffectPlacementType:SceneCenter in RoleBehitEffect.");
            hero.model.Add(new RoleBehitEffect(0, 0.5f, "Effects/glow", EffectPlacementType.SceneCenter, ""));
            game.Step();
            game.Step();
            Assert.Equal(1, Shown());
            game.Until(() => hero.model.Get<RoleBehitEffect>() is null, "the hit effect's end");
            Assert.Equal(0, Shown());
        });

    [Fact]
    public Task Missiles_fly_from_the_attacker_to_each_target_or_to_the_middle_of_all() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var hero = Cast(1002, Stations.PlayerIndex1);
            var foes = new[] { Cast(20011, Stations.MonsterIndex1), Cast(20011, Stations.MonsterIndex3) };
            Assets.Register(path => path == "Effects/orb" ? SceneObject.NewTemplate("orb") : null);
            var pool = ObjectsPoolMgr.me.GetPoolContainObject();
            SceneObject[] Orbs() => [.. pool.Children.Where(child => child.Name == "orb" && child.Active)];
            var from = hero.GetBonePosition("w_top");
            Vector3 Mount(ClientRole foe) => foe.GetBonePosition("w_chest");

            // The third part of the effect field decides how many missiles fly: Bomb sends one to
            // the point midway between the foes, while Bullet, used further down, sends one to
            // each.
            Parse(hero, "FireBullet, 0, 1, orb|BulletLine|Bomb, w_top, w_chest").Do(new(hero, null, foes));
            Assert.Empty(Orbs());
            game.Until(() => Orbs() is [_], "the bomb");
            var flight = Orbs()[0].Get<mTweenPosition>()!;
            // The foes breathe as they stand, so their mounts wander a little.
            Assert.InRange(Vector3.Distance(flight.fromPos, from), 0, 0.05f);
            Assert.InRange(Vector3.Distance(flight.toPos, (Mount(foes[0]) + Mount(foes[1])) / 2), 0, 0.05f);
            var bomb = Orbs()[0];
            game.Until(() => Orbs() is [], "its end");

            // A missile that has just landed rests a moment before the pool hands it out again.
            Parse(hero, "FireBullet, 0, 0.1, orb|BulletLine|Bomb, w_top, w_chest").Do(new(hero, null, foes));
            game.Until(() => Orbs() is [_], "the next bomb");
            Assert.NotSame(bomb, Orbs()[0]);
            game.Until(() => Orbs() is [], "the next bomb's end");
            game.Wait(0.3f);

            Parse(hero, "FireBullet, 0, 1, orb|BulletParabola|Bullet, w_top, w_chest").Do(new(hero, null, foes));
            game.Until(() => Orbs() is [_, _], "one for each target");
            // Both missiles are in the air from here, so half of their one second is counted from
            // this moment and not from the call to Do.
            var start = Clock.Time;
            game.Until(() => Clock.Time >= start + 0.5f, "half the flight");
            var middle = (from + Mount(foes[0])) / 2;
            // Two missiles are flying, and the one nearest the middle of the line to the first foe
            // is the one bound for it. The range below then puts its parabola about 2 above that
            // straight line at half time.
            var arc = Orbs().MinBy(orb => Vector3.Distance(orb.Position, middle))!;
            Assert.InRange(arc.Position.Y - middle.Y, 1.8f, 2.05f);
        });

    [Fact]
    public Task Loot_lands_lies_and_leaves_on_time_every_time_its_model_is_used() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var loot = new SceneObject("g001_jinbi");
            // The second round puts a new DropBox on the same model, so anything left over from
            // the first use would show up as wrong times or flags.
            foreach (var use in Enumerable.Range(0, 2))
            {
                loot.Active = true;
                var box = loot.Add(new DropBox { itemId = -100 });
                box.Init();
                var start = Clock.Time;
                Assert.Equal((start + 0.5f, start + 1.5f), (box.chuchangTime, box.fTriggerTime));
                // Just short of the 1.5 at which the loot leaves, so it must have landed but not
                // yet be on its way.
                game.Until(() => Clock.Time >= start + 1.45f, "the loot to lie");
                Assert.Equal((true, false), (box.hasTriggerchuchang, box.hasTriggermove));
                game.Until(() => box.hasTriggermove, "the loot to leave");
                Assert.InRange(Clock.Time - start, 1.5f, 1.6f);
                game.Until(() => loot.Get<DropBox>() is null, "the model to go back");
            }
        });

    [Fact]
    public Task A_practice_foe_sheds_a_burst_for_each_share_of_health_and_a_fallen_foe_drops_five_of_its_list() =>
        Scenario.Play(game =>
        {
            Begin(game);
            var drops = BattleDropManager.GetInstance()!;
            // The id given next decides what is shed: 40012 sheds g001_jinbi, and 40021 further
            // down sheds the g001_yilaguan models.
            var foe = Cast(1002, Stations.MonsterIndex1);
            (foe.data.Id, foe.data.MaxHp, foe.data.Hp, foe.bedamageExpCoinValue) = (40012, 10000, 10000, 50000);
            HashSet<DropBox> seen = [];

            // A share is 10000 × 5000 / 50000 = 1000 health: a hit of 2500 from full pays two shares.
            Assert.Equal((10000, "g001_jinbi"), Burst(2500));
            // This is the health down to which shares have been paid: 10000 less two shares of
            // 1000. The hit went down to 7500, and its last 500 make no full share.
            Assert.Equal(8000, foe.bedamageValue);
            // At full health the counting starts again from 10000. This hit reaches 9500 and
            // completes no share; the next reaches 9000, completes one and pays 5000, although
            // 9000 lies above the old mark of 8000.
            foe.data.Hp = 10000;
            Assert.Equal((0, ""), Burst(500));
            foe.data.Hp = 9500;
            Assert.Equal((5000, "g001_jinbi"), Burst(500));
            Assert.Equal(9000, foe.bedamageValue);

            // Other practice foes pay experience, 100 for each share of 10000 × 100 / 50000 = 20 health.
            (foe.data.Id, foe.data.Hp) = (40021, 10000);
            var (worth, model) = Burst(2500);
            // 2500 health at 20 a share makes 125 shares. The last character of the model's name
            // is left open and cut off before comparing.
            Assert.Equal((125 * 100, "g001_yilaguan0"), (worth, model[..^1]));

            var coins = BattleClient.Hud.Root.Require<Label>("Content/Treasure/Content/JinBi/ShuZi");
            var shed = Clock.Time;
            game.Until(() => Clock.Time > shed + 3, "the shed loot to fly in");
            // Read only after the bursts have flown in, so that their coins are not mistaken for
            // those of the fallen foe.
            var had = int.Parse(coins.Text, CultureInfo.InvariantCulture);

            foe.dropItems.AddRange([-300, 1001, 1002, 1003, 1004, 1005, 1006]);
            var before = Clock.Time;
            drops.onEvent(new BattleEvent_Role(BattleEventType.RoleDeath, foe));
            var fallen = NewBoxes();
            // The whole list is emptied, including the two items past the fifth that were not
            // dropped.
            Assert.Empty(foe.dropItems);
            // The first five, each at its own scatter offset in the list's order.
            Vector3[] offsets = [new(0, 0, 0), new(-0.9f, 0, 0), new(0.9f, 0, 0), new(0, 0, 0.9f), new(0, 0, -0.9f)];
            // Sorting by id restores the list's order, because the ids were added in ascending
            // order; each can then be paired with its offset.
            Assert.Equal(
                [.. new[] { -300, 1001, 1002, 1003, 1004 }.Zip(offsets)],
                fallen
                    .OrderBy(box => box.itemId)
                    .Select(box => (box.itemId, Rounded(box.Owner.Position - foe.model.Position)))
            );
            game.Until(() => Clock.Time > before + 3, "the loot to fly in");
            // A negative id stands for an amount of coins, so -300 adds 300 here while the four
            // items add none.
            Assert.Equal(had + 300, int.Parse(coins.Text, CultureInfo.InvariantCulture));

            (int Worth, string Model) Burst(float damage)
            {
                // The event is raised directly with the damage as a negative change. The scenario
                // sets the foe's health itself before a hit, since the payout depends on it.
                drops.onEvent(new BattleEvent_RoleBeDamage(foe, new(foe, null, -damage, false, FlyStatus.Normal)));
                var burst = NewBoxes();
                Assert.True(burst.Count is 0 or (>= 2 and <= 4), $"{burst.Count} piles");
                Assert.All(burst, box => Assert.Equal(DropBoxType.DropBoxType_GoldAndExp, box.dropBoxType));
                // Each pile carries its part of the payout as a negative id, so the negated sum is
                // the burst's whole worth. No piles give 0 and an empty name.
                return (-burst.Sum(box => box.itemId), burst.FirstOrDefault()?.Owner.Name.Replace("(Clone)", "") ?? "");
            }

            // Rounding a tiny negative number gives negative zero, and adding 0f turns that into
            // plain zero.
            static Vector3 Rounded(Vector3 v) =>
                new(MathF.Round(v.X, 2) + 0f, MathF.Round(v.Y, 2) + 0f, MathF.Round(v.Z, 2) + 0f);

            // HashSet.Add is true only for a box not met before, so each call returns what has
            // appeared since the last one. It has to be called after every event, or the boxes of
            // one would be counted with the next.
            List<DropBox> NewBoxes() =>
                [
                    .. Scenes
                        .Roots.SelectMany(root => root.Tree())
                        .Select(node => node.Get<DropBox>())
                        .OfType<DropBox>()
                        .Where(seen.Add),
                ];
        });

    [Fact]
    public Task A_boss_ring_answers_to_the_boss_switch_and_survivors_take_the_victory_points_chosen_first() =>
        Scenario.Play(game =>
        {
            Begin(game);
            // Adding to the enum value and printing it gives the name of the next station, which
            // works only while the six monster stations have consecutive values.
            var rings = Enumerable
                .Range(0, 6)
                .Select(ring =>
                    Scene
                        .objMonsterDefinePos!.Require($"{Stations.MonsterIndex0 + ring}")
                        .Children.Single(child =>
                            child.Name.StartsWith("Effect_DiMianGuangQuan", StringComparison.Ordinal)
                        )
                )
                .ToList();
            Scene.SetMonsterEffectVisable(Stations.MonsterIndex2, true);
            // Lit directly and not through the scene. The boss switch then puts out ring 2 and
            // leaves this one, so it does not sweep over all six.
            rings[4].Active = true;
            Assert.Equal([false, false, true, false, true, false], rings.Select(ring => ring.Active));
            Scene.SetBossEffectVisable(false);
            Assert.Equal([false, false, false, false, true, false], rings.Select(ring => ring.Active));

            // A god's place is the first one; the first query's count of survivors holds for the battle.
            var place = Scene.GetRoleWinBattleTransform((int)Stations.PlayerAnimal0, 7)!;
            Assert.Equal(("child0", "WinPosDefine6(Clone)"), (place.Name, place.Parent!.Name));
            Assert.Same(place.Parent, Scene.GetRoleWinBattleTransform(1, 2)!.Parent);
        });

    /// <summary>
    /// The default usage accepts lines without a hit and does not require one, unlike attack, so
    /// single commands can be tried alone. Malformed text throws from the constructor.
    /// </summary>
    private static SkillExpParserGroup Parse(
        ClientRole role,
        string text,
        SkillExpGroupUseage usage = SkillExpGroupUseage.reserver1
    ) => new(role, text, (int)usage);

    private static SceneObject NewBeam()
    {
        var beam = SceneObject.NewTemplate("beam");
        beam.Add<LineVisual>();
        return beam;
    }
}

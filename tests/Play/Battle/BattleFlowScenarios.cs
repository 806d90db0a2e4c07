/*
 * Drives whole battles through a simulated game client and checks what the player sees, what goes
 * over the network and what the server keeps. Each scenario logs in on its own playthrough, starts
 * a stage or hands a battle description to the battle controller, then lets the fight run until a
 * condition on the shared battle client holds. The checks therefore depend on when they run: many
 * read a passing state, such as the start of a step or a god's leaving, right after the wait that
 * reached it. Helpers at the end build a reusable battle description, start a stage from a menu
 * stack and check that nothing of a battle is left over.
 */
using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>Whole battles, from the start request to the way out.</summary>
public sealed class BattleFlowScenarios
{
    private const int First = 10101;
    private const int BossStage = 10110;
    private const int LongStage = 10210;
    private const int God = 100001;

    /// <summary>
    /// Read afresh from the static at each use, so waits and helpers ask the current client rather
    /// than a reference kept from before a battle.
    /// </summary>
    private static BattleClient Battle => BattleClient.me;

    [Fact]
    public Task The_first_stage_is_played_through_its_waves_to_victory() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(First);
            game.Wait(1);
            game.Shot("battle-run-in");
            // Single also proves that the start was requested exactly once; a repeated request
            // would throw here.
            var request = game.Network.Sent.Single(sent => sent.Path == ReqURL.INSTANCE_START).Form;
            // The lineup travels as ids joined by dashes, with 0 for an empty place: three heroes
            // in six hero places, and five god places with nobody in them.
            Assert.Equal(("1031-1001-1010-0-0-0", "0-0-0-0-0"), (request["heros"], request["animals"]));
            game.FightUntil(() => Battle.Enemies.Any(enemy => enemy.hasDeath), "a monster to fall");
            game.Wait(0.5f);
            game.Shot("battle-first-kill");

            // Waves count from 1. Waiting for the step state as well as the number means that the
            // second wave is already fighting when the display is read and the shot taken.
            game.FightUntil(() => Battle is { banch: 2, currentState: BattleState_StepStart }, "the second wave");
            game.Read("2/2");
            game.Shot("battle-second-wave");
            game.FightUntil(() => Battle.currentState is BattleState_BattleSucceed, "the victory");
            game.Wait(2.8f);
            game.Shot("battle-cheer");

            var result = game.FinishBattle();
            game.Panel<UiWin>();
            // The stars are compared in two places, the server's stored record and the client's
            // own copy, so a reply that is saved but not applied would still fail.
            Assert.Equal(result.star, game.Server.Read(Playthrough.DefaultName).Instance.Instances[First]);
            Assert.Equal(result.star, UserData.Player.Instance.Instances[First]);
            Assert.Equal(1, Clock.Scale);
        });

    [Fact]
    public Task A_missile_flies_from_its_hero_to_its_target() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(First);
            (SceneObject Missile, ClientRole Attacker, ClientRole Target)? flight = null;
            // The condition stores what it finds, so the checks below examine the very missile
            // that ended the wait.
            game.FightUntil(() => (flight = MidFlight()) is not null, "a missile in mid-flight");
            game.Shot("battle-missiles");

            // It is the effect that its hero's script fires, shown between the hero's weapon and the foe's chest.
            var (missile, attacker, target) = flight!.Value;
            Assert.True(missile.Active, "The missile is not shown.");
            Assert.Contains(attacker, Battle.Heroes);
            Assert.Contains(target, Battle.Enemies);
            // The scripts name effects by path while the scene node bears only the last part,
            // hence the file name. A skill without a parsed script contributes nothing instead of
            // failing.
            Assert.Contains(
                missile.Name,
                from skill in attacker.m_mapSkills.Values
                from effect in skill.expParserGroup?.GetEffects() ?? []
                select Path.GetFileName(effect)
            );
            var (from, to) = (attacker.GetBonePosition("w_weapon"), target.GetBonePosition("w_chest"));
            var along = Vector3.Dot(missile.Position - from, to - from) / (to - from).LengthSquared();
            // Wider than the 0.3 to 0.7 that MidFlight accepts, because this measures between the
            // bones themselves, which may lie up to 0.3 away from the ends stored in the flight.
            Assert.InRange(along, 0.2f, 0.8f);
            // The distance to the nearest point of the line shows that the missile has not strayed
            // sideways, which the fraction alone would not reveal.
            Assert.InRange(Vector3.Distance(missile.Position, Vector3.Lerp(from, to, along)), 0, 0.1f);

            // A straight flight near its middle, from a role's weapon to another's chest.
            static (SceneObject, ClientRole, ClientRole)? MidFlight()
            {
                // Inactive children of the pool are passed over, since only an effect on show can
                // be a missile in flight.
                var shown = ObjectsPoolMgr.me.GetPoolContainObject().Children.Where(effect => effect.Active);
                foreach (var effect in shown)
                {
                    if (effect.Get<mTweenPosition>() is not { } flying)
                        continue;
                    // The flight holds only positions, so its two roles are found by whose weapon
                    // or chest lies near its ends. The first match wins, on either side; the
                    // caller checks that a hero is firing at an enemy.
                    var attacker = Battle.AllRoles.FirstOrDefault(role => Near(role, "w_weapon", flying.fromPos));
                    var target = Battle.AllRoles.FirstOrDefault(role => Near(role, "w_chest", flying.toPos));
                    var path = flying.toPos - flying.fromPos;
                    // If both ends coincide this is 0 / 0, which is NaN and fails the range test
                    // below, so such an effect is skipped.
                    var along = Vector3.Dot(effect.Position - flying.fromPos, path) / path.LengthSquared();
                    if (attacker is not null && target is not null && along is > 0.3f and < 0.7f)
                        return (effect, attacker, target);
                }
                return null;
            }

            static bool Near(ClientRole role, string mount, Vector3 point) =>
                Vector3.Distance(role.GetBonePosition(mount), point) < 0.3f;
        });

    /// <summary>
    /// Plays one battle description at each speed and requires equal results with falling
    /// durations, while the health bars are checked as the fight goes on.
    /// </summary>
    [Fact]
    public Task What_is_shown_is_what_was_computed_at_every_speed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, LongStage, level: 6, [.. TrialTeam.Five, God]));
            // Fetched once and reused for each run, so that the speed is the only thing that
            // differs between them.
            var start = StartOf(game, LongStage);

            List<(string Result, float Seconds)> runs = [];
            // The values come in numeric order, and the normal speed has to be the first: on a
            // later turn the key stored for another speed would already exist and the check for
            // its absence would fail.
            foreach (var speed in Enum.GetValues<BattleAccelerate>())
            {
                // With nothing stored the normal speed is played, and stored.
                if (speed == BattleAccelerate.BattleAccelerate_Normal)
                    Assert.False(PlayerPrefabManager.me.HasKey(PlayerPreName.BattleSpeed));
                else
                    PlayerPrefabManager.me.SetToLocalInt(PlayerPreName.BattleSpeed, (int)speed);
                BattleManageController.Instance.StartBattle(start, _ => { });
                game.UntilBattleBegins();
                Assert.Equal(
                    (speed, (int)speed),
                    (Battle.currentAccelerate, PlayerPrefabManager.me.GetFromLocalInt(PlayerPreName.BattleSpeed, -1))
                );
                // The stage that gives a god is not yet cleared: the HUD hints at it, even beside a god brought along.
                Assert.True(BattleClient.Hud.Root.Require("AnchorBottom/AnimalContent/BottomLeftNo").Active);
                // Real time is measured, as the comparison after the loop is about how long a
                // viewer waits at each speed.
                var began = Clock.RealTime;
                HealthWatch watch = new();
                game.FightUntil(
                    () =>
                    {
                        // The end condition doubles as the observer: the bars are inspected each
                        // time it is evaluated, until the battle stops running.
                        watch.Look();
                        return !Battle.IsRunning;
                    },
                    "the battle to end"
                );

                // Guards against an empty pass, in which the watch finds no bars and so nothing to
                // object to.
                Assert.True(watch.BarsChecked > 50, $"Only {watch.BarsChecked} bars were checked.");
                Assert.True(Battle.OwnGod is { isHadInBattle: true }, "The god never entered.");
                // The result is kept as text, so that comparing runs compares all that is
                // serialized and a later battle cannot alter what was noted.
                runs.Add((MsgJson.JsonSerializeObject(Battle.m_BattleResult), Clock.RealTime - began));
                // Exactly one node of this name may exist in all scenes; a role left behind by the
                // previous run would make it two.
                Assert.Single(Scenes.Roots.SelectMany(root => root.Tree()), node => node.Name == "PlayerIndex0");
            }

            // One distinct text means that all runs agreed. The next line relies on the speeds
            // being listed from slowest to fastest.
            Assert.Single(runs.DistinctBy(run => run.Result));
            Assert.True(runs[0].Seconds > runs[1].Seconds && runs[1].Seconds > runs[2].Seconds);

            // The developers' shortcut fights the same input at once, through to its end.
            var input = Battle.m_curDataInput!;
            var atOnce = BattleClient.HostGetBattleResult(input);
            Assert.True(atOnce.totalSteps > 0, "The battle fought at once took no step.");
            // Each station below 9 in the input must appear in the result; the result may hold
            // further stations.
            Assert.Subset(atOnce.roles.Keys.ToHashSet(), input.roles.Keys.Where(key => key < 9).ToHashSet());
        });

    /// <summary>
    /// Follows a called god from its entrance to the step after it leaves, checking that scenery,
    /// heroes and camera are put away and then restored.
    /// </summary>
    [Fact]
    public Task A_god_that_is_called_takes_the_stage_and_gives_it_back() =>
        Scenario.Play(game =>
        {
            const int stage = 10810;
            game.LogIn(prepare: call => Playthrough.Prepare(call, stage, level: 40, [.. TrialTeam.Five, God]));
            game.StartStage(stage, TrialTeam.Five, God);
            game.FightUntil(() => Battle is { banch: 2, currentState: BattleState_StepStart }, "the second wave");
            var camera = BattleClientScene.GetInstance().GetMainCameraObject();
            // Noted before the god is called, since this is the position to which the camera must
            // return.
            var restingPlace = camera.Position;
            Battle.ManualCallAnimal();

            game.FightUntil(() => Battle.currentState is BattleState_AnimalQuit, "the god to leave");
            // While the god is leaving, the scenery and the heroes must still be gone; the same
            // things are checked for their return once the next step starts.
            Assert.Null(Scenes.Find("Scene"));
            Assert.DoesNotContain(Battle.Heroes, hero => hero.isInBattle);
            game.FightUntil(() => Battle.currentState is BattleState_StepStart, "the next step");
            game.Shot("battle-after-god");
            Assert.NotNull(Scenes.Find("Scene"));
            // Compares two flags instead of expecting everyone back: a living hero returns to the
            // field, a fallen one must stay off it.
            Assert.All(Battle.Heroes, hero => Assert.Equal(hero.isAlive, hero.isInBattle));
            Assert.False(Battle.OwnGod!.isInBattle);
            Assert.True(Vector3.Distance(restingPlace, camera.Position) < 0.01f);
        });

    [Fact]
    public Task A_god_whose_time_is_up_bows_out_with_its_farewell_and_a_god_without_one_borrows_the_last() =>
        Scenario.Play(game =>
        {
            const int godStage = 10810;
            const int plainGod = 100004;
            game.LogIn(prepare: call =>
            {
                Playthrough.Prepare(call, godStage, level: 40, [.. TrialTeam.Five]);
                // Gods weaker than the heroes, so that the foes outlast a god's first round.
                Playthrough.Prepare(call, godStage, level: 30, [God, plainGod]);
            });
            // One state object serves both turns of the loop, so its farewell fields can be read
            // after each god leaves.
            var quit = BattleState_AnimalQuit.GetInstance();
            const string effect = "burst-fire";
            // The order matters: the plain god goes second and must show the same effect, anchor
            // and moment as the god before it.
            foreach (var god in new[] { God, plainGod })
            {
                game.StartStage(godStage, TrialTeam.Five, god);
                game.FightUntil(() => Battle is { banch: 2, currentState: BattleState_StepStart }, "the second wave");
                Battle.ManualCallAnimal();
                game.FightUntil(() => Battle.currentState is BattleState_AnimalQuit, "the god to leave");
                var left = Clock.Time;
                // Alive after a single round proves that the god left because its time was up and
                // not because it was beaten.
                Assert.True(Battle.OwnGod is { isAlive: true } && Battle.nAnimalRound == 1, "The god left early.");
                Assert.Equal(
                    (effect, "Dummy01", 3.52f),
                    (quit.AnimalQuitEffectName, quit.AnimalQuitEffectAnchor, quit.AnimalQuitBeginTime)
                );

                // The farewell keeps its own moment even where the god's bow is over sooner.
                Assert.True(quit.AnimalPlayEffectTime < quit.AnimalQuitBeginTime);
                game.FightUntil(Shown, "the farewell");
                // The farewell is due 3.52 seconds after the leaving state is seen. The range
                // leaves a little room for the wait noticing either moment late.
                Assert.InRange(Clock.Time - left, 3.5f, 3.6f);
                game.FinishBattle();
            }

            static bool Shown() =>
                Scenes.Roots.SelectMany(root => root.Tree()).Any(node => node.Name == effect && node.IsActiveInScene);
        });

    /// <summary>
    /// Records a battle, saves it, loads it into a second holder and compares the two step by step.
    /// </summary>
    [Fact]
    public Task A_recorded_battle_reads_back_as_it_was_played() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, BossStage, level: 3, [.. TrialTeam.Five, God]));
            var recorder = Battle.m_BattleFakeManage;
            // Switched on before the stage starts, so that the recording includes the first step.
            recorder.IsRecording = true;
            game.StartStage(BossStage, TrialTeam.Five, God);
            game.Panel<UIBattleXClient>();
            game.Shot("battle-five");
            game.FightUntil(() => Battle.battleModeType == BattleModeType.GodAnimalBattle, "the god");
            game.FightUntil(() => Battle.currentState is BattleState_StepStart, "the god's entrance to end");
            game.Shot("battle-god");
            game.FinishBattle();

            using ScratchFolder folder = new();
            // A separate holder is filled from the file alone, so nothing can match merely because
            // it was still in the recorder's memory.
            BattleFakeManage player = new();
            player.Load(File.ReadAllText(recorder.SaveBattleData(folder.FullName)));

            Assert.IsType<OutBattleResult>(player.Steps.Last().outqueue[^1]);
            Assert.Equal(Transcript(recorder), Transcript(player));

            // Turns each step into a header line with its numbers and switch type, followed by one
            // line of JSON per record. Records that add a role are left out of the comparison.
            static IEnumerable<string> Transcript(BattleFakeManage holder) =>
                holder.Steps.SelectMany(step =>
                    step.outqueue.Where(record => record is not OutAddRole)
                        .Select(MsgJson.JsonSerializeObject)
                        .Prepend($"{step.step} {step.round} {step.banch} {step.flowSwitchType}")
                );
        });

    /// <summary>The heroes' anchor glides from marker to marker and follows the marker that it runs to.</summary>
    [Fact]
    public Task The_heroes_run_in_to_their_marker_even_when_it_moves_meanwhile() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.StartStage(First);
            var scene = BattleClientScene.GetInstance();
            // The gliding component exists only during the run, so its appearance marks the start
            // and its absence below the arrival.
            game.Until(() => scene.objRoleDefinePos.Get<LerpTransform>() is not null, "the heroes to run in");
            // Shifts the goal by 3 after the run has begun. A glide to the place noted at the
            // start would end 3 away and fail the tolerance of 0.001.
            scene.trsRolePos.Position += new Vector3(3, 0, 0);
            game.Until(() => scene.objRoleDefinePos.Get<LerpTransform>() is null, "the heroes to arrive");
            Assert.InRange(Vector3.Distance(scene.trsRolePos.Position, scene.objRoleDefinePos.Position), 0, 0.001f);
        });

    /// <summary>
    /// Records a live battle, puts its lineups and steps in place of the opening battle's tables
    /// and expects the same outcome, then repeats it with a recording cut short.
    /// </summary>
    [Fact]
    public Task A_recording_plays_as_the_opening_battle_without_the_simulation() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            Battle.m_BattleFakeManage.IsRecording = true;
            game.StartStage(First);
            game.FinishBattle();
            // Taken before the next battle starts, because the outcome is read from the shared
            // client, which that battle overwrites.
            var live = Outcome();

            using ScratchFolder folder = new();
            var (cast, lineups) = (Battle.currentBattleData, Path.Combine(folder.FullName, "lineups.tsv"));
            // Row 1 holds the heroes, rows 3 and 4 the monsters of the first and second wave, all
            // taken from the battle just played.
            File.WriteAllLines(
                lineups,
                [
                    "Id\tRole0\tRole1\tRole2\tRole3\tRole4\tRole5\tAnimal0",
                    Row(1, cast.roles),
                    Row(3, cast.monsterDatas[0].mosnterCardsData),
                    Row(4, cast.monsterDatas[1].mosnterCardsData),
                ]
            );
            Assets.Files.Overlay("data/Csv/FakeBattleConfig.tsv", lineups);
            var recording = Battle.m_BattleFakeManage.SaveBattleData(folder.FullName);
            Assets.Files.Overlay("data/Csv/FakeBattleData.tsv", recording);

            // The opening battle tells its stories at its steps; they are read, since a skip would end it.
            game.SkipsStories = false;
            // Null means that no result has been reported yet; the callback fills it in.
            BattleResultType? end = null;
            BattleManageController.Instance.StartBattle(
                new() { battleType = BattleType.BattleType_FakeBattle },
                result => end = result.battleResultType
            );
            game.UntilBattleBegins();
            game.FinishBattle();
            // The recording is of a won battle, yet the opening battle reports a break-off, so the
            // comparison with the live fight goes by steps and deaths instead.
            Assert.Equal(BattleResultType.BattleBreak, end);
            Assert.Equal(live, Outcome());

            // Asked to simulate it all the same, the player hands over its enemy as a lineup, not as its waves.
            Dictionary<int, bool> field = [];
            Battle.HostStartBattle(Battle.currentBattleData, ref field);
            // The client goes on counting both recorded waves, while the input made for the
            // simulation has only one.
            Assert.Equal(2, Battle.totalWaveCount);
            Assert.Equal(1, Battle.m_curDataInput!.banchs);
            Assert.All(Battle.m_curDataInput.roles.Keys, station => Assert.InRange(station, 0, 15));

            // A recording that stops at the first wave's end breaks the battle off there: no second wave is set up.
            var saved = MsgJson.JsonDeserializeObject<BattleSaveData>(File.ReadAllText(recording));
            // Finds the first step that closes a wave. If it is at index 9, the slice below keeps
            // steps 0 to 9, ten in all, so the closing step itself is still played.
            var waveEnd = saved.listAllStepData.FindIndex(step =>
                step.eFlowSwitchType == BattleFlowSwitchType.SwitchBanchOver
            );
            var shortened = Path.Combine(folder.FullName, "shortened.csv");
            File.WriteAllText(
                shortened,
                MsgJson.JsonSerializeObject(saved with { listAllStepData = saved.listAllStepData[..(waveEnd + 1)] })
            );
            Assets.Files.Overlay("data/Csv/FakeBattleData.tsv", shortened);
            // Cleared because the first showing left its result here, which would end the wait
            // below at once.
            end = null;
            BattleManageController.Instance.StartBattle(
                new() { battleType = BattleType.BattleType_FakeBattle },
                result => end = result.battleResultType
            );
            game.UntilBattleBegins();
            game.FightUntil(() => end is not null, "the battle to break off");
            Assert.Equal(BattleResultType.BattleBreak, end);
            Assert.Equal(1, Battle.banch);
            Assert.False(BattleClient.Hud.IsVisible());

            // Writes an empty place as 0: id 3 with role 5 and a gap becomes 3, 5 and 0, separated
            // by tabs.
            static string Row(int id, RoleData?[] lineup) =>
                $"{id}\t{string.Join('\t', lineup.Select(role => role?.Id ?? 0))}";
            // Condenses a battle to its last step number and who has fallen, in role order, so
            // that two showings compare as text.
            static string Outcome() =>
                $"{Battle.step}: {string.Join(' ', Battle.AllRoles.Select(role => role.hasDeath))}";
        });

    [Fact]
    public Task A_defeat_is_reported_and_costs_nothing() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, BossStage, level: 3));
            // Read before the stage starts, so that a cost taken at the start and not given back
            // would show up at the end.
            var stamina = UserData.Player.Vigour.Value;
            // A single hero is sent against the boss stage in order to lose.
            game.StartStage(BossStage, [1001]);

            Assert.False(game.FinishBattle().winlose);
            // The defeat is still reported to the server, once, and zero stars are what mark it.
            Assert.Equal("0", game.Network.Sent.Single(sent => sent.Path == ReqURL.INSTANCE_FINISH).Form["star"]);
            game.Panel<UIBattleFail>();
            Assert.DoesNotContain(BossStage, UserData.Player.Instance.Instances.Keys);
            Assert.Equal(stamina, UserData.Player.Vigour.Value);
        });

    /// <summary>
    /// Leaves battles in four ways, one after another in the same session, so anything that one
    /// exit fails to tidy up also disturbs the next.
    /// </summary>
    [Fact]
    public Task Every_way_out_of_an_unfinished_battle_leads_back() =>
        Scenario.Play(game =>
        {
            game.LogIn();

            // The player leaves from the pause menu.
            StartFromMenus(game);
            game.Panel<UIBattleXClient>();
            game.Click<UIBattleXClient>("Content/ZhanTing");
            // The step number is noted after the pause; staying the same for three seconds shows
            // that the fight really stands still.
            var step = Battle.step;
            game.Wait(3);
            Assert.Equal(step, Battle.step);
            game.Click<UIBattleXClient>("Content/UiBattlePause/TuiChuButton");
            AssertLedBack(game);
            // Quitting sends no finish request. This has to be checked before the later exits,
            // which do send one.
            Assert.Equal(0, game.Network.CountOf(ReqURL.INSTANCE_FINISH));

            // The steps run out before the result.
            game.Tolerate("dataOut == null");
            StartFromMenus(game);
            // Takes the remaining steps away from the host, so the client runs dry before it
            // reaches a result. The message this provokes is tolerated beforehand.
            while (GetHost.Get().GetNextOutStep() is not null) { }
            game.FinishBattle();
            AssertLedBack(game);

            // The server no longer knows the battle.
            StartFromMenus(game);
            // Finishes the battle behind the client's back, so that the client's own finish
            // request is the one to be refused.
            game.Ask(ReqURL.INSTANCE_FINISH, [("star", 0), .. BattleTargets.CampaignStage]);
            game.FinishBattle();
            game.Read("already over");
            AssertLedBack(game);

            // The start reply lacks its battle.
            game.Network.Rewrites = (_, _) => MsgJson.Frame(MsgId.ACK_DEF, ReqURL.INSTANCE_START, new BaseNetData());
            // Replaces replies whatever the request, and is not reset, which is why this exit
            // comes last.
            var hasFailed = false;
            BattleStartEndData.me.StartBattle(GridType.InstanceGrid, () => hasFailed = true);
            game.UntilAnswered();
            Assert.True(hasFailed);
            AssertLedBack(game);
        });

    /// <summary>
    /// Fights one duel three times: as a replay that yields the expected result, as a watched duel
    /// held to that result, and as one that is skipped.
    /// </summary>
    [Fact]
    public Task A_duel_ends_as_the_server_said_whether_watched_or_skipped() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => Playthrough.Prepare(call, BossStage, level: 3, [.. TrialTeam.Five, God]));
            var own = StartOf(game, BossStage).pveData!.Self;
            // The opponents are three of the player's own roles with empty places between them.
            // The fixed seed lets the repeated fights run alike, and the one object is changed
            // between starts.
            BattleStartData duel = new()
            {
                battleType = BattleType.BattleType_Arena,
                replay = true,
                pvpData = new()
                {
                    Self = own,
                    Target = [own[0], new(), own[1], new(), own[2]],
                    Seed = 7,
                },
                pvpResultData = new(),
            };
            List<BattleResultType> ends = [];

            // A replay stands in for the server's computation. A later difference would be logged as an error.
            Start();
            game.FinishBattle();
            // Copies the outcome of the replay into the duel. It must happen before the next
            // start, which is no longer a replay and is held to this result.
            Battle.FillPVPBattleResult(duel.pvpResultData);
            duel.replay = false;
            Start();
            Assert.False(Battle.ShouldDropItems());
            game.FinishBattle();
            // The duel's result was given in advance, so the client must not ask the server to
            // verify it.
            Assert.Equal(0, game.Network.CountOf(ReqURL.BATTLE_VERIFY));

            Start();
            game.Panel<UIBattleXClient>();
            game.Click<UIBattleXClient>("Content/TiaoGuo");
            game.Read("You can skip after round 5");
            // Raised only after the first click was turned down, so the same button is seen both
            // refusing and skipping.
            UserData.Player.Vip = 4;
            game.Click<UIBattleXClient>("Content/TiaoGuo");
            // The third reported end belongs to the skipped duel, the two before it to the fights
            // played out.
            game.Until(() => ends.Count == 3, "the cheer");
            // Skipping must still leave the field as the result says, with the losing side fallen.
            Assert.All(Battle.Enemies, enemy => Assert.True(enemy.hasDeath));
            Assert.Equal(
                [BattleResultType.BattleSucceed, BattleResultType.BattleSucceed, BattleResultType.BattleSkip],
                ends
            );

            void Start()
            {
                BattleManageController.Instance.StartBattle(duel, result => ends.Add(result.battleResultType));
                game.UntilBattleBegins();
            }
        });

    /// <summary>The server's description of a battle, to be played more than once.</summary>
    private static BattleStartData StartOf(Playthrough game, int stage)
    {
        Playthrough.OpenHeroPlaces();
        return game.StageStart(stage, TrialTeam.Five, God);
    }

    /// <summary>Leaves the back-stack as the menus do: the screen to return to, and the stage's description over it.</summary>
    private static void StartFromMenus(Playthrough game)
    {
        // Emptied first, so that screens from an earlier exit do not pile up. The main screen goes
        // in before the stage panel, which therefore lies on top.
        PanelManage.me.ClearOpenPanels();
        PanelManage.me.AddpanelToStack(SwitchPanelType.SwitchOnlyPanel, PanelID.MainPanel, null);
        PanelManage.me.AddpanelToStack(SwitchPanelType.SwitchOnlyPanel, PanelID.GridInstancePanel, null);
        game.StartStage(First);
    }

    private static void AssertLedBack(Playthrough game)
    {
        // Gives the return to the menus a second to complete before looking for leftovers.
        game.Wait(1);
        Assert.True(game.IsShowing<UiMain>());
        Assert.False(game.IsShowing<UIBattleXClient>());
        Assert.Empty(Scenes.FindAll<UIHpBar>());
        // Besides the screens, the battle system itself must be gone, and the clock must be back
        // at normal speed even after a pause or a faster battle.
        Assert.Null(BattleClientSystem.GetInstance);
        Assert.Equal(1, Clock.Scale);
    }
}

/*
 * Runs the battle debug scene from launch to the end of a fight and checks what its buttons start,
 * log, save and refuse. Each scenario goes through OpenScene, which writes the settings file and
 * launches into the scene's menu; clicking a menu caption then starts a battle, and Fight carries
 * it to its end and back to the menu. Battle and Debug reach the game's own singletons, so a
 * scenario can inspect or alter the running scene directly. One scenario spans two launches and
 * hands its recording from the first to the second through the game's data folder.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Lanternfall.Battle;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Play;

/// <summary>The developers' battle scene: its menu, its saved start, its widgets and the battle-check service.</summary>
public sealed class BattleDebugScenarios
{
    private static BattleClient Battle => BattleClient.me;

    private static BattleClientDebug Debug => BattleClientDebug.GetInstance()!;

    /// <summary>Starts "--dev battle" with one wave of six monsters, unless told otherwise.</summary>
    private static void OpenScene(
        Playthrough game,
        Action<BattleDebugSettings>? configure = null,
        bool floatPanel = false
    )
    {
        DevSettings settings = new() { m_bGUIShow = floatPanel };
        (settings.BattleDebug.waveCount, settings.BattleDebug.monsterGroups) = (1, [2]);
        // Runs after the defaults are set, so a caller may override only part of them. Raising
        // waveCount to 3 alone leaves the single group [2], which is how one scenario gets a
        // configuration that fails its check.
        configure?.Invoke(settings.BattleDebug);
        // The file has to be in the data folder before Launch below, since these settings are what
        // the scene starts from.
        File.WriteAllText(Path.Combine(game.DataFolder, DevSettings.FileName), JsonSerializer.Serialize(settings));
        game.Dev = DevMode.Battle;
        game.Launch(untilLogin: false);
        game.Read("RandomTest");
    }

    /// <summary>Plays the running battle on auto to its end, and waits for the menu.</summary>
    private static string Fight(Playthrough game, Action? meanwhile = null)
    {
        game.UntilBattleBegins();
        // The condition doubles as a hook: meanwhile runs at each evaluation, before the end of
        // the battle is tested, so it also sees the moment at which the battle stops.
        game.FightUntil(
            () =>
            {
                meanwhile?.Invoke();
                return !Battle.IsRunning;
            },
            "the battle to end"
        );
        // Taken as soon as the battle stops running and before the wait below, so the returned
        // text does not depend on what the way back to the menu does to the battle client.
        var result = HostResultText.Of(Battle.m_BattleResult);
        // Both halves are needed before the next click: the battle must be torn down and the menu
        // must be showing its buttons again.
        game.Until(() => !Battle.hasInit && game.Texts.Contains("Replay"), "the menu to come back");
        return result;
    }

    [Fact]
    public Task Init_plays_the_configured_battle_Replay_plays_it_again_and_the_other_starts_play() =>
        Scenario.Play(game =>
        {
            OpenScene(game);
            Assert.True(BattleClient.IsDebugScene);
            Assert.DoesNotContain(game.VisiblePanels, panel => panel.GetPanelID() is PanelID.LoadingRes);
            // The launch stops short of a login, and the empty list shows that opening the scene
            // sends no request either.
            Assert.Empty(game.Network.Sent);
            game.Shot("battle-debug-menu");

            game.ClickText("Init\nNormal PvE");
            game.UntilBattleBegins();
            Assert.Equal(6, Battle.Enemies.Count());
            Assert.Equal("Isaude", Battle.roles[0]!.data.Name);
            // The debug scene's heroes take their level from the scene's own table.
            Assert.Equal(30, Battle.roles[0]!.data.Level);
            game.Read("SaveBattleData");
            var sawFloatingText = false;
            // Floating texts may be gone by the time the battle ends, so they are looked for
            // throughout the fight; the |= keeps one sighting from being erased by a later look
            // that finds none.
            var first = Fight(
                game,
                () => sawFloatingText |= Scenes.FindAll<DebugUiFloatEffect>().Any(text => text.text.Length > 0)
            );
            Assert.True(sawFloatingText);
            var clientLog = Path.Combine(game.DataFolder, Logger.Folder, Logger.ClientLog);
            Assert.True(File.Exists(clientLog));
            Assert.StartsWith("winlose(", first);

            game.ClickText("Replay");
            // Compares the whole result text, not just its prefix, so the replay has to reach the
            // same outcome as the first fight.
            Assert.Equal(first, Fight(game));

            game.ClickText("RandomTest");
            game.UntilBattleBegins();
            // Three waves although the saved settings ask for one: this start does not take its
            // wave count from them.
            Assert.Equal(3, Battle.totalWaveCount);
            Fight(game);

            game.ClickText("StartTourney");
            game.UntilBattleBegins();
            Assert.True(Battle.IsTourney);
            Assert.Equal(3, Battle.Heroes.Count());
            Fight(game);
            // The start button's caption names the current battle type, so this shows that the
            // tourney start left the type changed in the menu.
            game.Read("Init\nTourney");
        });

    [Fact]
    public Task Add_changes_a_fighters_health_in_the_simulation_and_SaveBattleData_records_a_battle_that_plays_again() =>
        Scenario.Play(
            game =>
            {
                OpenScene(game);
                game.ClickText("Init\nNormal PvE");
                game.UntilBattleBegins();
                game.Read("Isaude:Ap( + ");
                // Choosing the property comes first, because the Add button carries the chosen
                // property in its caption and is found by that caption.
                game.ClickText("Hp");
                game.Read("Add(Isaude):Hp");
                game.Shot("battle-debug-widgets");
                game.ClickText("Add(Isaude):Hp");
                game.Until(
                    () => Scenes.FindAll<DebugUiFloatEffect>().Any(text => text.text == "Hp:100"),
                    "the change to rise over the hero"
                );
                // The floating text shows the change on screen; this line shows it reaching the
                // simulation, with role 0 (Isaude), the property Hp and the amount 100.
                Assert.Contains(
                    game.LogLines,
                    line => line.Contains("HostChangePropertity:iRoleIndex(0),eProp(Hp),lDeita(100)")
                );

                // Saved after the last step, the recording holds the whole battle.
                game.FightUntil(() => !Battle.IsRunning, "the battle to end");
                game.ClickText("SaveBattleData");
                // Waits for the file itself, as the scenario reads its bytes next and the second
                // launch needs it too.
                game.Until(() => File.Exists(Recording(game)), "the recording");
                game.Until(() => !Battle.hasInit && game.Texts.Contains("Replay"), "the menu to come back");

                // Put in place of the opening battle's recording, it is what LoadBattleData reads.
                game.Replace(OpeningRecording, File.ReadAllBytes(Recording(game)));
                // Keep this after the replacement and before the click, so that the steps checked
                // below come from the new recording.
                Battle.m_BattleFakeManage.Init();
                game.ClickText("LoadBattleData");
                game.Step();
                Assert.NotEmpty(Battle.m_BattleFakeManage.Steps);
            },
            game =>
            {
                // Played as the opening battle, the recording shows the recorded fight through to its end.
                game.Replace(OpeningRecording, File.ReadAllBytes(Recording(game)));
                OpenScene(game, settings => settings.battleType = BattleType.BattleType_FakeBattle);
                game.ClickText("Init\nFake Battle");
                game.UntilBattleBegins();
                Assert.True(Battle.IsFakeBattle());
                Assert.StartsWith("winlose(", Fight(game));

                // A recording that stops short leads back to the menu too.
                var whole = JsonNode.Parse(File.ReadAllText(Recording(game)))!;
                var steps = whole["listAllStepData"]!.AsArray();
                // Cuts from the end, so the opening steps stay intact: of ten steps, those at 9
                // down to 3 go and 0, 1 and 2 remain. A list of three or fewer would be left
                // whole.
                while (steps.Count > 3)
                    steps.RemoveAt(steps.Count - 1);
                game.Replace(OpeningRecording, System.Text.Encoding.UTF8.GetBytes(whole.ToJsonString()));
                game.ClickText("Init\nFake Battle");
                game.UntilBattleBegins();
                game.Until(() => !Battle.hasInit && game.Texts.Contains("Replay"), "the menu after a short recording");
            }
        );

    /// <summary>
    /// The name under which the game looks up the opening battle's recording, used as the key for
    /// Replace; the saved recording is a separate file, given by Recording.
    /// </summary>
    private const string OpeningRecording = "data/Csv/FakeBattleData.json";

    private static string Recording(Playthrough game) =>
        Path.Combine(game.DataFolder, "Resources", "Csv", "FakeBattleData_new.csv");

    [Fact]
    public Task A_trial_calls_the_boss_of_its_last_wave_and_a_guild_instance_keeps_its_inputs_for_the_saved_start() =>
        Scenario.Play(game =>
        {
            OpenScene(
                game,
                settings =>
                {
                    // The group list grows together with waveCount, because a configuration with
                    // fewer groups than waves fails its check.
                    settings.battleType = BattleType.BattleType_Trial;
                    (settings.waveCount, settings.monsterGroups) = (2, [2, 4]);
                }
            );
            game.ClickText("Init\nTrial");
            game.UntilBattleBegins();
            Assert.Equal(20191, Debug.currentBattleData!.callRole!.Id);
            Assert.Equal(2, Battle.totalWaveCount);
            // The speed cycles through all three with no stage, level or title to earn, and nothing is stored.
            List<BattleAccelerate> speeds = [];
            // Each tap is followed by a step before the speed is read. Starting from normal, the
            // taps give double, triple and normal again.
            for (var tap = 0; tap < 3; tap++)
            {
                game.Click<UIBattleXClient>("Content/ButtonAccelerate");
                game.Step();
                speeds.Add(Battle.currentAccelerate);
            }
            Assert.Equal(
                [
                    BattleAccelerate.BattleAccelerate_Double,
                    BattleAccelerate.BattleAccelerate_Triple,
                    BattleAccelerate.BattleAccelerate_Normal,
                ],
                speeds
            );
            // The second argument is the fallback, so getting -1 back means that no speed was
            // stored under this name.
            Assert.Equal(-1, PlayerPrefabManager.me.GetFromLocalInt(PlayerPreName.BattleSpeed, -1));
            Fight(game);

            // The scene is already running, so the type is changed on its live configuration
            // instead of in the settings file; the start button's caption follows it.
            Debug.battleConfig.battleType = BattleType.BattleType_LabourIns;
            // Still null after the trial, which ties the value found at the end to the guild
            // instance's start.
            Assert.Null(NewBattleDebug.me.battledbugdata.manuals);
            game.ClickText("Init\nGuild Instance");
            Fight(game);
            Assert.NotNull(NewBattleDebug.me.battledbugdata.manuals);
        });

    [Fact]
    public Task With_the_float_panel_switched_on_a_floating_text_spells_its_number_in_the_chosen_digit_set() =>
        Scenario.Play(game =>
        {
            OpenScene(game, floatPanel: true);
            game.ClickText("Init\nNormal PvE");
            game.UntilBattleBegins();
            game.FightUntil(
                () => Scenes.FindAll<UiFloatEffect>().Any(text => text.Owner.Active) && game.Texts.Contains("Begin"),
                "a floating text with its panel"
            );
            foreach (
                var caption in new[] { "Play", "StartAnimation（1）", "StartAnimation（2）", "StartAnimation（3）" }
            )
                game.Read(caption);
            // Each active floating text brings a panel with five such captions, so two active
            // texts would give ten. Both sides are counted with no step in between, so they
            // describe the same frame.
            Assert.Equal(
                5 * Scenes.FindAll<UiFloatEffect>().Count(text => text.Owner.Active),
                game.Texts.Count(text => text == "Test Type1")
            );
            // The fourth "Test Type1" spells the text in the one digit set that no battle uses.
            Assert.DoesNotContain(SpelledSprites(), name => name.StartsWith("Number/Number2/"));
            // Index 3 is the fourth match in the order the labels are walked; filtering to those
            // active in the scene keeps hidden panels from shifting that index.
            var fourth = UiRoot
                .Root.GetAllInChildren<Label>()
                .Where(label => label.PlainText == "Test Type1" && label.Owner.IsActiveInScene)
                .ElementAt(3);
            game.Click(fourth.Owner);
            game.Step();
            Assert.Contains("Number/Number2/1", SpelledSprites());
            game.Shot("float-panel");
        });

    /// <summary>
    /// Skips inactive digit slots, but not inactive texts, and gives an empty string for a slot
    /// without a sprite name. The sequence is lazy, so call it again after a step to see the
    /// current sprites.
    /// </summary>
    private static IEnumerable<string> SpelledSprites() =>
        Scenes
            .FindAll<UiFloatEffect>()
            .SelectMany(text => text.Owner.Require("Anchor/Number").Children)
            .Where(slot => slot.Active)
            .Select(slot => slot.Require<Sprite>().SpriteName ?? "");

    [Fact]
    public Task After_a_battle_a_configuration_that_fails_its_check_plays_the_last_battle_again_in_the_first_scene() =>
        Scenario.Play(game =>
        {
            OpenScene(game);
            // The floating texts take their atlases from the scene's own set while it runs.
            Assert.Same(Debug.m_atlasAllSet.atlasWord2, UiFloatEffect.GetAtlasWord2());
            Assert.Same(Debug.m_atlasAllSet.atlasBattle, UiFloatEffect.GetAtlasBattle());
            Assert.NotSame(Game.Ins.m_atlasALlPrefab.atlasBattle, UiFloatEffect.GetAtlasBattle());
            game.ClickText("Init\nNormal PvE");
            var first = Fight(game);
            var built = Debug.currentBattleData;

            // Three waves against the one configured group makes the check fail, this time with a
            // battle already built.
            Debug.waveCount = 3;
            game.Tolerate("monster groups count is less than waveCount.");
            game.ClickText("Init\nNormal PvE");
            // The same object as before: the failed check neither replaced nor cleared the built
            // battle, and that is what the fight below plays again.
            Assert.Same(built, Debug.currentBattleData);
            Assert.Equal(first, Fight(game));
        });

    [Fact]
    public Task Waves_without_a_role_group_and_a_text_that_is_no_battle_are_refused_with_nothing_started() =>
        Scenario.Play(game =>
        {
            const string NoGroup = "No wave has a role group.";
            const string NoBattle = "CheckBattle: the text is not a battle between lineups";
            // One group for one wave passes the count check, so the refusal comes from the group's
            // id having no role group.
            OpenScene(game, settings => settings.monsterGroups = [999999]);
            game.ClickText("Init\nNormal PvE");
            game.Step();
            Assert.Contains(game.LogLines, line => line.Contains(NoGroup));
            Assert.False(Battle.hasInit);

            // Counted beforehand so that the comparison below shows the unreadable text being
            // turned away without a request to the service.
            var sent = game.Network.Sent.Count();
            Debug.CheckBattle("{ this is no battle");
            game.Step();
            Assert.Contains(game.LogLines, line => line.Contains(NoBattle));
            Assert.Equal(sent, game.Network.Sent.Count());
            game.Read("RandomTest");
        });

    [Fact]
    public Task A_configuration_that_fails_its_check_starts_nothing_and_logs_why() =>
        Scenario.Play(game =>
        {
            const string Fault = "monster groups count is less than waveCount.";
            OpenScene(game, settings => settings.waveCount = 3);
            game.Tolerate(Fault);
            game.ClickText("Init\nNormal PvE");
            Assert.Contains(game.LogLines, line => line.Contains(Fault));
            // The fault is only logged: no battle starts and the menu stays, with no message of its own.
            for (var frame = 0; frame < 60; frame++)
            {
                // The check is repeated over 60 frames, so that a message or a battle arriving a
                // little late would still be caught.
                game.Step();
                Assert.DoesNotContain(game.Texts, text => text.Contains(Fault));
            }
            Assert.False(Battle.hasInit);
            // No battle was built since the launch, so there is none to fall back on, unlike after
            // a finished fight.
            Assert.Null(Debug.currentBattleData);
            game.Read("RandomTest");
            game.Shot("battle-debug-failed-check");

            // The scene's message box, which nothing in the game calls, shows a line until it is hidden.
            var box = UIBattleDebugMsg.GetInstance()!;
            Assert.Same(box, UIBattleDebugMsg.GetInstance());
            // Setting the text is enough to show the box; only hiding it takes a ShowMsg call.
            box.SetMsg("Wave 2 of 3: the boss calls for help");
            game.Read("Wave 2 of 3: the boss calls for help");
            game.Shot("battle-debug-message");
            box.ShowMsg(false);
            game.Step();
            Assert.DoesNotContain("Wave 2 of 3: the boss calls for help", game.Texts);
        });
}

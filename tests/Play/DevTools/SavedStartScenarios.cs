/*
 * Takes the battle debug scene's saved start, a description of fighters, scene and seed kept as
 * one line of JSON, through the menu's buttons. They share the NewBattleDebug singleton and depend
 * on their order: ReadData fills battledbugdata, FillData builds inputData and battleclientdata
 * from it, and the runs use those. The first scenario replaces the file with Skirmish and expects
 * the local run, the check service and the battle player to agree on the outcome. The second
 * breaks a start in several ways and expects a stated reason while the data built earlier stays in
 * place.
 */
using System.Text.Json;
using Lanternfall.Battle;
using Lanternfall.Rules;
using Lanternfall.Rules.Battles;

namespace Lanternfall.Play;

/// <summary>The battle debug scene's saved start: written, read, played, and computed here and by the check service.</summary>
public sealed class SavedStartScenarios
{
    /// <summary>
    /// Stands before the result in the log. Callers add the text in front of it to tell the runs
    /// apart: "Warning: " for the local one, "Battle check debug: " for the service's.
    /// </summary>
    private const string ResultMark = "ShowHostResult:";

    private static BattleClient Battle => BattleClient.me;

    private static NewBattleDebug Saved => NewBattleDebug.me;

    private static void OpenScene(Playthrough game)
    {
        game.Dev = DevMode.Battle;
        game.Launch(untilLogin: false);
        game.Read("StartDebugClientBattle");
    }

    /// <summary>
    /// The reset loads the card's data first; the level, star and quality are set after it so that
    /// the chosen values are the ones that stand.
    /// </summary>
    private static SingleRoleData Fighter(int card, int level = 1, int star = 1, int quality = 1)
    {
        SingleRoleData fighter = new();
        fighter.ResetDataById(card);
        (fighter.level, fighter.star, fighter.quality) = (level, star, quality);
        return fighter;
    }

    /// <summary>Three heroes against three monsters in one wave.</summary>
    private static BattleDebugData Skirmish() =>
        new()
        {
            debugroleDatas = new()
            {
                [0] = Fighter(1001, level: 20, star: 3, quality: 4),
                [1] = Fighter(1002, level: 20, star: 2),
                [2] = Fighter(1003, level: 15),
                [9] = Fighter(20011, level: 10),
                [10] = Fighter(20021, level: 10),
                [11] = Fighter(20031, level: 10),
            },
            sceneName = "BattleScene004",
            seed = 7,
            callAnimalStep = 5,
        };

    /// <summary>
    /// Returns what follows the marker in the newest entry that has it, so a second run is not
    /// mistaken for the first. Last throws when no entry matches, which makes a missing result fail
    /// here.
    /// </summary>
    private static string LastResult(Playthrough game, string marker) =>
        game.LogLines.Last(line => line.Contains(marker)) is var line
            ? line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..]
            : "";

    /// <summary>
    /// The steps build on each other: the file is written, swapped, read and turned into battle
    /// input, and that one input is then run three ways.
    /// </summary>
    [Fact]
    public Task A_saved_start_is_written_read_played_and_computed_here_and_by_the_check_service_alike() =>
        Scenario.Play(game =>
        {
            OpenScene(game);
            game.ClickText("Initial");
            game.ClickText("WirteData");
            game.Step();
            var written = File.ReadAllText(NewBattleDebug.path);
            Assert.EndsWith("}\n", written);
            // One non-empty line means that the whole start is written without line breaks inside
            // it.
            Assert.Single(written.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("\"sceneName\":\"BattleScene010\"", written);
            // An unset member is written out as null rather than left out.
            Assert.Contains("\"manuals\":null", written);

            // Swaps the file on disk while the game still holds its own start, so the seed 7 seen
            // after ReadData can only come from the file.
            File.WriteAllText(NewBattleDebug.path, JsonSerializer.Serialize(Skirmish()) + "\n");
            game.ClickText("ReadData");
            game.Step();
            Assert.Equal(7, Saved.battledbugdata.seed);
            Assert.Contains(game.LogLines, line => line.Contains("\"debugroleDatas\":{\"0\":{\"id\":1001"));

            game.ClickText("FillData");
            game.Step();
            var input = Saved.inputData!;
            Assert.Equal(5, input.callAnimalStep);
            Assert.Equal(7ul, input.seed);
            // Every enemy fighter adds a wave record, and the first holds them all.
            var battle = Saved.battleclientdata!;
            Assert.Equal(3, battle.monsterDatas.Count);
            Assert.Equal(3, battle.monsterDatas[0].mosnterCardsData.Count(role => role is not null));
            Assert.Equal("BattleScene004", battle.battleSceneForOnlyOneWave);
            // Level 20, star 3 and quality 4 raise the card's health by 19 × growth × (1.1 + 0.4 + 0.3).
            var card = DataConvert1.GetRoleData(1001)!;
            // Level 20 is 19 steps above the first and the factors add up to 1.8, so the result is
            // 34.2 × growth plus the base health. It is computed in single precision and cut, not
            // rounded; another order of the operations could differ by one.
            var grown = (long)MathF.Truncate(19 * card.HealthGrowth * (1.1f + 0.4f + 0.3f) + card.Hp);
            Assert.Equal(
                grown
                    + NewBattleDebug.GetSkillProperty(
                        RoleProperty.Hp,
                        input.roles[0]!.Skill3,
                        input.roles[0]!.Skill4,
                        0,
                        0
                    ),
                input.roles[0]!.Hp
            );
            // A fighter enters the battle at full health.
            Assert.Equal(input.roles[0]!.Hp, input.roles[0]!.MaxHp);

            game.ClickText("LocalHost_LocalData");
            game.Step();
            var local = LastResult(game, "Warning: " + ResultMark);
            Assert.StartsWith("winlose(", local);
            // A second run of the same input computes the same battle: the simulation works on a copy.
            game.ClickText("LocalHost_LocalData");
            game.Step();
            Assert.Equal(local, LastResult(game, "Warning: " + ResultMark));
            var serverLog = Path.Combine(game.DataFolder, Logger.Folder, Logger.ServerLog);
            // The check log takes the simulation's own lines; the result goes to the game's log alone.
            Assert.True(File.Exists(serverLog));
            Assert.DoesNotContain(ResultMark, File.ReadAllText(serverLog));

            game.ClickText("Server_LocalData");
            game.Until(
                () => game.LogLines.Any(line => line.Contains("Server: Battle check debug: " + ResultMark)),
                "the check service's result"
            );
            // Whole results are compared here, not just the winner, so the service has to reach
            // the same battle in detail.
            Assert.Equal(local, LastResult(game, "Battle check debug: " + ResultMark));
            // Shows that a request really went out, so the equal result is not the local one
            // logged again.
            Assert.Contains(game.Network.Sent, request => request.Path.StartsWith("debug", StringComparison.Ordinal));

            game.ClickText("StartDebugClientBattle");
            game.UntilBattleBegins();
            Assert.Equal(3, Battle.Heroes.Count());
            // The player takes the saved start's waves and auto switch, not those left from before.
            Assert.Equal((input.banchs, input.isAutoBattle), (Battle.totalWaveCount, Battle.IsAutoBattle));
            game.FightUntil(() => !Battle.IsRunning, "the battle to end");
            // Only the first line of the two results, the one that begins with "winlose(", has to
            // agree here.
            Assert.Equal(local.Split("\r\n")[0], HostResultText.Of(Battle.m_BattleResult).Split("\r\n")[0]);
            game.Until(() => !Battle.hasInit && game.Texts.Contains("Replay"), "the menu to come back");
        });

    /// <summary>
    /// Stations 0 to 2 hold Skirmish's heroes and 9 to 11 its monsters. Station 16 is 9 + 7, the
    /// same missing place on the enemy's side as 7 is on the heroes'.
    /// </summary>
    [Fact]
    public Task A_saved_start_that_cannot_be_played_is_refused_with_its_reason_and_changes_nothing() =>
        Scenario.Play(game =>
        {
            OpenScene(game);
            Saved.battledbugdata = Skirmish();
            game.ClickText("FillData");
            game.Step();
            // Kept as a reference, so that Assert.Same can tell later whether a refused start
            // replaced the object, even by an equal one.
            var built = Saved.inputData;

            (string Reason, Action<BattleDebugData> Break)[] refusals =
            [
                (
                    "The fighter at station 7 has no place on its side.",
                    start => start.debugroleDatas[7] = Fighter(1004)
                ),
                (
                    "The fighter at station 16 has no place on its side.",
                    start => start.debugroleDatas[16] = Fighter(20011)
                ),
                (
                    "The card 999999 at station 3 has no row in the card table.",
                    start => start.debugroleDatas[3] = new() { id = 999999 }
                ),
                (
                    "The fighter at station 27 is listed before its wave has a record.",
                    start =>
                    {
                        // Several waves are needed here: with a single one, a fighter of a later
                        // wave is left out instead of refused.
                        start.banchs = 3;
                        // The order of the entries matters: 27 is listed ahead of 9, so its wave
                        // comes up while no record exists yet.
                        start.debugroleDatas = new() { [27] = Fighter(20011), [9] = Fighter(20021) };
                    }
                ),
            ];
            foreach (var (reason, breakIt) in refusals)
            {
                // A new start for each case, so that an earlier fault cannot be the one reported.
                var start = Skirmish();
                breakIt(start);
                Saved.battledbugdata = start;
                game.ClickText("StartDebugClientBattle");
                game.Read(reason);
                Assert.Same(built, Saved.inputData);
                Assert.False(Battle.hasInit);
                game.Wait(3);
            }

            // With one wave, fighters of later waves are left out of the battle player's data.
            var oneWave = Skirmish();
            oneWave.debugroleDatas[18] = Fighter(20041);
            Saved.battledbugdata = oneWave;
            Assert.True(Saved.FillData());
            // Still the three records of stations 9 to 11; the fighter at 18 adds none.
            Assert.Equal(3, Saved.battleclientdata!.monsterDatas.Count);
        });
}

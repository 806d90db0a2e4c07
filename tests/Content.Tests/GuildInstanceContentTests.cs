/*
 * Checks the guild bosses twice over: first the rows that define them, then real battles fought
 * against them. The battle tests pick a campaign stage by level, build a ParTeam from it and let
 * Skirmish fight the boss, then read health from the roles in the result. World and Skirmish are
 * shared by the tests, and the random draws are seeded from the boss's id.
 */
using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using BattleType = Lanternfall.Battle.BattleType;

namespace Lanternfall.Content.Tests;

/// <summary>The guild's bosses, as the tables make them and as a battle meets them.</summary>
public sealed class GuildInstanceContentTests : ContentTest
{
    private static readonly World World = new(Path.Combine(Source, "data", "design"));
    private static readonly Skirmish Skirmish = new(Built);

    /// <summary>
    /// Ids run from 30101 to 30904, a chapter's id times 100 plus the boss's place, 36 in all; the
    /// first test ties the chapter rows to the same numbers.
    /// </summary>
    private static readonly int[] Bosses =
    [
        .. Enumerable
            .Range(1, 9)
            .SelectMany(chapter => Enumerable.Range(1, 4).Select(boss => 30000 + chapter * 100 + boss)),
    ];

    [Fact]
    public void The_nine_chapters_hold_four_one_wave_bosses_six_rising_rewards_and_four_to_six_loot_items()
    {
        var chapters = Table<InstanceChapterData>.me.GetAllDataList().Where(row => row.Type == 3).ToList();
        Assert.Equal(Enumerable.Range(301, 9), chapters.Select(row => row.Id));
        foreach (var chapter in chapters)
        {
            Assert.Equal((chapter.Id * 100 + 1, chapter.Id * 100 + 4), (chapter.Start, chapter.End));
            Assert.InRange(chapter.DropGroup.Length, 4, 6);
            Assert.InRange(chapter.Level, 20, 60);
            var needs = Enumerable
                .Range(1, 6)
                .Select(k => Table<LabourDamageRewardData>.me.Require(chapter.Id * 100 + k).NeedDamage)
                .ToList();
            Assert.Equal(needs.Order(), needs);
            // With the needs in ascending order, a first one above zero puts the other five above
            // zero too.
            Assert.True(needs[0] > 0);
        }
        foreach (int boss in Bosses)
        {
            var wave = Table<MonsterGroupData>.me.Require(Table<InstanceData>.me.Require(boss).Step1);
            Assert.Equal(1, Table<InstanceData>.me.Require(boss).StepCount);
            // The places fill from the first, without gaps.
            int[] places = [wave.M1, wave.M2, wave.M3, wave.M4, wave.M5, wave.M6];
            // The run before the first zero must hold every filled place: 5, 7, 0, 0, 0, 0 counts
            // 2 both ways, but 5, 0, 7, 0, 0, 0 counts 1 against 2.
            Assert.Equal(places.TakeWhile(id => id != 0).Count(), places.Count(id => id != 0));
            Assert.NotEqual(0, wave.M1);
        }
    }

    /// <summary>The client shows a boss's health against the total of the tables; it must be what the battle gives.</summary>
    [Fact]
    public void A_bosss_table_total_is_the_health_that_its_monsters_have_in_battle()
    {
        var team = new ParTeam(World, Stage.All(World).First(stage => !stage.IsElite && stage.Level >= 40));
        foreach (int boss in Bosses)
        {
            var result = Skirmish.Fight(
                boss,
                team.Draw(team.RecommendedPower, new(boss)),
                boss,
                BattleType.BattleType_LabourIns
            );
            // Roles are keyed by station, and the enemies' keys start at FirstEnemy, so the
            // player's team stays out of the sum.
            long inBattle = result
                .roles.Where(pair => pair.Key >= ServerBattle.FirstEnemy)
                .Sum(pair => pair.Value.MaxHp);
            // The tolerance grows with the boss: a total of 2,000,000 may differ by 20.
            Assert.Equal(inBattle, MonsterFormula.GetAllHpByMonstergroups(boss), tolerance: inBattle * 1e-5);
        }
    }

    [Fact]
    public void A_team_of_the_recommended_power_takes_about_a_25th_of_a_boss_in_six_rounds()
    {
        foreach (int boss in Bosses.Where(boss => boss % 100 is 1 or 3))
        {
            int level = Table<InstanceData>.me.Require(boss).NeedLevel;
            // Takes the first ordinary stage at or above the boss's level; First throws if there
            // is none.
            var match = Stage.All(World).First(stage => !stage.IsElite && stage.Level >= level);
            var team = new ParTeam(World, match);
            // One generator feeds all twelve battles, so they differ from each other but get the
            // same seeds on every run.
            Random random = new(boss);
            double share = Enumerable
                .Range(0, 12)
                .Average(_ =>
                {
                    var result = Skirmish.Fight(
                        boss,
                        team.Draw(team.RecommendedPower, random),
                        random.Next(),
                        BattleType.BattleType_LabourIns
                    );
                    Assert.True(result.totalRounds <= 7, $"Boss {boss} fought {result.totalRounds} rounds.");
                    var enemies = result.roles.Where(pair => pair.Key >= ServerBattle.FirstEnemy).Select(p => p.Value);
                    // Health is pooled over all enemies: 960 left of 1000 gives a share of 0.04.
                    return 1 - (double)enemies.Sum(role => role.Hp) / enemies.Sum(role => role.MaxHp);
                });
            Assert.InRange(share, 1.0 / 50, 1.0 / 12);
        }
    }
}

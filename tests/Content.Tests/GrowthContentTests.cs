/*
 * Checks that the tables behind talents and training can serve every hero and property they list,
 * by asking the rules' own TalentRolls and Fostering for each pool and range.
 */
using Lanternfall.Rules;

namespace Lanternfall.Content.Tests;

/// <summary>What the growth routes draw from: talent pools, training ranges and the re-roll's prices.</summary>
public sealed class GrowthContentTests : ContentTest
{
    [Fact]
    public void Each_talent_slot_holds_its_kind_at_three_strengths_worded_apart()
    {
        foreach (var hero in Table<CardTableData>.me.GetAllDataList().Where(row => row.Type == 1))
            for (int slot = 1; slot <= TalentRolls.Slots; slot++)
            {
                // The order by quality makes pool[0] the weakest talent and pool[2] the strongest,
                // which the comparison below relies on.
                var pool = TalentRolls.Pool(hero.Id, slot).OrderBy(row => row.SkillQuality).ToList();
                Assert.Equal([1, 2, 3], pool.Select(row => row.SkillQuality));
                Assert.Single(pool.Select(row => row.SkillType).Distinct());
                Assert.Equal(3, pool.Select(row => row.Desc).Distinct().Count());
                // The row's id is the hero's id with the slot as its last digit: hero 12, slot 3
                // gives 123.
                Assert.Equal(slot, Table<PursuitSkillData>.me.Require(hero.Id * 10 + slot).SkillQuality);

                // A stronger talent strikes more often, or in more rounds.
                Assert.True(pool[0].Param.Sum() < pool[2].Param.Sum() || pool[0].Param.Length < pool[2].Param.Length);
            }
    }

    [Fact]
    public void Training_can_lose_and_high_training_is_kinder()
    {
        foreach (
            var property in Table<CardBreakData>.me.GetAllDataList().SelectMany(row => row.FosterProperties).Distinct()
        )
        {
            var (normal, high) = (Fostering.Range(property, isHigh: false), Fostering.Range(property, isHigh: true));
            Assert.True(normal[0] < 0 && normal[0] < normal[1], $"property {property}");
            // Equal-sized ranges compare by their middles through their sums: -4 to 6 gives 2, -2
            // to 8 gives 6.
            Assert.True(high.Sum() > normal.Sum(), $"property {property}");
        }
        Assert.True(Table<SystemRefreshCostData>.me.Require(TalentRolls.PriceRow).NeedMoney.Length >= 10);
    }
}

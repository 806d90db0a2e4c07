using Lanternfall.Workbench;

namespace Lanternfall.Content.Tests;

/// <summary>The modes beside the campaign, fought by the road's team. When these fail, see the Workbench's "road".</summary>
public sealed class ModeBalanceTests : ContentTest
{
    /// <summary>Measured once, on the first test's use, after the tables have loaded.</summary>
    private static readonly Lazy<List<ModeOdds.Line>> Measured = new(() =>
        [.. new ModeOdds(Source, Built, battles: 16).Measure()]
    );

    private static List<ModeOdds.Line> Lines => Measured.Value;

    private static double Share(string mode, int place, int level) =>
        Lines.Single(line => line.Mode == mode && line.Place == place && line.Level == level).Share;

    [Fact]
    public void The_tower_s_first_floor_is_won_when_it_opens_and_its_tenth_above_is_not()
    {
        Assert.InRange(Share("Tower", 1, ModeOdds.TowerOpens), 0.8, 1);
        Assert.InRange(Share("Tower", 11, ModeOdds.TowerOpens), 0, 0.2);
        // Twenty levels on, the floors of those levels are within reach and the ones far above still are not.
        Assert.InRange(Share("Tower", 21, ModeOdds.TowerOpens + 20), 0.6, 1);
        Assert.InRange(Share("Tower", 41, ModeOdds.TowerOpens + 20), 0, 0.4);
    }

    [Fact]
    public void A_newcomer_beats_the_keepers_at_the_foot_of_the_Arena_and_not_those_far_above()
    {
        Assert.All([1000, 950, 900, 850], rank => Assert.InRange(Share("Arena", rank, ModeOdds.ArenaOpens), 0.7, 1));
        Assert.InRange(Share("Arena", 500, ModeOdds.ArenaOpens), 0, 0.1);
        Assert.InRange(Share("Arena", 100, ModeOdds.ArenaOpens + 20), 0, 0.1);
    }

    [Fact]
    public void The_Expedition_s_dragon_can_be_beaten_when_it_opens_and_is_its_hardest_fight()
    {
        Assert.InRange(Share("Expedition", 1, ModeOdds.ExpeditionOpens), 0.8, 1);
        // Even fresh, Umbrage is beaten only now and then by a team of the level that opens the Expedition; twenty
        // levels on, nearly always.
        Assert.InRange(Share("Expedition", 10, ModeOdds.ExpeditionOpens), 0.1, 0.65);
        Assert.True(
            Share("Expedition", 10, ModeOdds.ExpeditionOpens) < Share("Expedition", 9, ModeOdds.ExpeditionOpens)
        );
        Assert.InRange(Share("Expedition", 10, ModeOdds.ExpeditionOpens + 20), 0.8, 1);
    }

    [Fact]
    public void A_newcomer_s_world_boss_damage_ranks_among_the_keepers_and_the_first_places_wait_for_later() =>
        Assert.All(
            Lines.Where(line => line.Mode == "World Boss").GroupBy(line => line.Place),
            boss =>
            {
                // At the level that opens it, the band of ranks 201 to 1000; twenty levels on, within the first 200.
                Assert.InRange(boss.MinBy(line => line.Level)!.Rank, 201, 1000);
                Assert.InRange(boss.MaxBy(line => line.Level)!.Rank, 11, 200);
            }
        );

    [Fact]
    public void Each_trial_is_won_about_four_times_in_five_at_the_level_that_opens_it() =>
        Assert.All(Lines.Where(line => line.Mode == "Trials"), line => Assert.InRange(line.Share, 0.6, 0.95));

    [Fact]
    public void A_guild_boss_loses_about_a_25th_of_its_health_to_one_battle_when_its_chapter_opens() =>
        Assert.All(Lines.Where(line => line.Mode == "Guild boss"), line => Assert.InRange(line.Share, 0.02, 0.08));
}

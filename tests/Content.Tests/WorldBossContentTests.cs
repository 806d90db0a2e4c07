using Lanternfall.Rules.Battles;
using Lanternfall.Rules.Messages;
using BattleType = Lanternfall.Battle.BattleType;

namespace Lanternfall.Content.Tests;

/// <summary>The world bosses against the teams that meet them, from the level at which they open to the top level.</summary>
public sealed class WorldBossContentTests : ContentTest
{
    private static readonly World World = new(Path.Combine(Source, "data", "design"));
    private static readonly Skirmish Skirmish = new(Built);

    /// <summary>The boss bar's layer: each so much damage empties one colour.</summary>
    private const long Layer = 200_000;

    private const int Battles = 10;

    public static TheoryData<int> Bosses => [120001, 120002, 120003];

    [Theory]
    [MemberData(nameof(Bosses))]
    public void A_team_of_the_opening_level_makes_a_dent_and_one_of_the_top_level_a_deep_one(int boss)
    {
        int opening = Table<InstanceData>.me.Require(boss).NeedLevel;
        var (first, firstRounds, _) = Fight(boss, opening);
        var (top, _, health) = Fight(boss, World.TopLevel);

        Assert.InRange(first.Average(), Layer / 12, Layer / 3);
        Assert.True(firstRounds >= 3, $"A team of level {opening} lasts {firstRounds:0.0} rounds.");
        Assert.True(top.Average() >= 4 * Layer, $"A top team deals {top.Average():0}.");
        Assert.True(health > 10 * top.Max(), $"The boss has {health} health against a top team's {top.Max()}.");
    }

    /// <summary>What a par team of the level deals in each battle, how many rounds it lasts, and the boss's health.</summary>
    private static (List<long> Damage, double Rounds, long Health) Fight(int boss, int level)
    {
        var stage =
            Stage.All(World).Where(stage => !stage.IsElite).FirstOrDefault(stage => stage.Level >= level)
            ?? Stage.All(World).Last(stage => !stage.IsElite);
        var team = new ParTeam(World, stage);
        Random random = new(boss + level);
        var results = Enumerable
            .Range(0, Battles)
            .Select(_ =>
                Skirmish.Fight(
                    boss,
                    team.Draw(team.RecommendedPower, random),
                    random.Next(),
                    BattleType.BattleType_WorldBoss
                )
            )
            .ToList();
        var bosses = results.Select(result => result.roles.Single(pair => pair.Key >= ServerBattle.FirstEnemy).Value);
        return (
            [.. bosses.Select(role => role.MaxHp - role.Hp)],
            results.Average(result => result.totalRounds),
            bosses.First().MaxHp
        );
    }
}

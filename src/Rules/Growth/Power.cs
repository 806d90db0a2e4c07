using Lanternfall.Battle;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Rules;

/// <summary>One number for how strong a card is. The server sends it as <see cref="Card.Fp"/>.</summary>
public static class Power
{
    private const int PerSkillLevel = 6;
    private const int SkillLevelSpan = 1000;
    private const int StrongestHeroes = 5;

    /// <summary>What a point of each property is worth, in hundredths, in the order of <see cref="PropertyType"/>.</summary>
    private static ReadOnlySpan<int> Weights => [150, 90, 90, 15, 20, 8, 8, 30, 30, 30, 10, 30, 0, 0];

    public static int Of(Card card, Player player)
    {
        int skillUpgrades = card.Skills.Concat(card.PassSkills).Sum(id => Math.Max(id % SkillLevelSpan - 1, 0));
        return Of(StatFormula.Of(card, player)) + skillUpgrades * PerSkillLevel;
    }

    public static int Of(Stats stats)
    {
        long hundredths = 0;
        for (int column = 0; column < Stats.Count; column++)
            hundredths += (long)stats[column] * Weights[column];
        return (int)(hundredths / 100);
    }

    /// <summary>The power of a player's five strongest heroes and strongest god, or gods.</summary>
    public static int Highest(Player player, int gods = 1) =>
        Strongest(player, RoleData.HeroType, StrongestHeroes) + Strongest(player, RoleData.GodType, gods);

    private static int Strongest(Player player, int type, int count) =>
        player
            .Cards.Values.Where(card => card.Type == type)
            .Select(card => card.Fp)
            .OrderDescending()
            .Take(count)
            .Sum();
}

using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What the recycling centre pays for spare items and for a hero's rebirth. The counter that the client shows and the payout are this one sum.</summary>
public static class RecyclingRules
{
    public const int MostUnits = 5;

    /// <summary>Artifact pieces of this quality and above pay the higher share of their glory.</summary>
    public const int HighArtifactQuality = 8;

    private const float RuneShare = 0.25f;
    private const float LowGloryShare = 0.5f;
    private const float HighGloryShare = 1.5f;

    /// <summary>The Ember potions that a rebirth returns, the largest first.</summary>
    private static readonly int[] Potions = [2003, 2002, 2001];

    /// <summary>What a kind of item is recycled into, or null for an item that the centre does not take.</summary>
    public static RecycledInto? KindOf(ItemData item) =>
        (ENUM_ITEMTYPE)item.ItemType switch
        {
            ENUM_ITEMTYPE.ItemFrag or ENUM_ITEMTYPE.JinJieItem => RecycledInto.Soul,
            ENUM_ITEMTYPE.Enchant => RecycledInto.Enchant,
            ENUM_ITEMTYPE.ArtifactPiece => RecycledInto.Glory,
            _ => null,
        };

    /// <summary>What one unit is worth, in single precision as the counter adds it.</summary>
    public static float UnitValue(ItemData item)
    {
        var value = Table<ItemValueData>.me.GetById(item.Id);
        if (value is null)
            return 0;
        return KindOf(item) switch
        {
            RecycledInto.Soul => value.RecycleSoul,
            RecycledInto.Enchant => value.EnchantCoin * RuneShare,
            RecycledInto.Glory => value.GloryCoin
                * (item.Quality < HighArtifactQuality ? LowGloryShare : HighGloryShare),
            _ => 0,
        };
    }

    /// <summary>The counter of the chosen units: their values summed in single precision, then truncated.</summary>
    public static int Counter(IEnumerable<int> units)
    {
        float sum = 0;
        foreach (int id in units)
            if (Table<ItemData>.me.GetById(id) is { } item)
                sum += UnitValue(item);
        return (int)sum;
    }

    /// <summary>All the experience that a hero's levels took, with what it holds towards the next.</summary>
    public static long LevelExperience(Card hero)
    {
        long total = hero.Exp;
        for (int level = 1; level < hero.Level; level++)
            total += Table<LevelCardData>.me.GetById(level)?.Exp ?? 0;
        return total;
    }

    /// <summary>The potions that a rebirth returns, the largest first; what no potion is small enough for is lost.</summary>
    public static Dictionary<int, int> RebirthPotions(Card hero)
    {
        long left = LevelExperience(hero);
        Dictionary<int, int> potions = [];
        foreach (int potion in Potions)
        {
            int value = Table<ItemData>.me.GetById(potion)?.Value ?? 0;
            if (value <= 0 || left < value)
                continue;
            potions[potion] = (int)Math.Min(left / value, int.MaxValue);
            left -= potions[potion] * (long)value;
        }
        return potions;
    }
}

/// <summary>The points that a recycled item pays.</summary>
public enum RecycledInto
{
    Soul,
    Enchant,
    Glory,
}

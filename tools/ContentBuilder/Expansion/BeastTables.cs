/*
 * Expands the spirit beasts into their charm, level, star, star cost and talent rows, after one
 * table of level experience that they share. Levels and stars both start as points of attack,
 * scaled by the beast's Gift and turned into statistics by StatScale, with Health tripled. Talents
 * come from one common list, so beasts differ there in ids and wording but not in amounts. The ids
 * of charms and talents use just the last digit of a beast's id, so no two beasts may share that
 * digit.
 */
using Lanternfall.Rules.Messages;
using static Lanternfall.Rules.Tables.ENUM_EQUIPATT;

namespace Lanternfall.ContentBuilder;

/// <summary>The levels, stars and talents of the spirit beasts.</summary>
internal sealed class BeastTables(World world, TableSet tables)
{
    /// <summary>
    /// Must stay below 100, the room that TalentId leaves for levels within a slot.
    /// </summary>
    private const int TopTalentLevel = 50;

    /// <summary>A beast fights a whole lineup alone.</summary>
    private const int HealthFactor = 3;

    /// <summary>The share of a hero's typical attack that levels give a beast, in place of lantern parts.</summary>
    private const double LevelShare = 0.6;

    public void Expand()
    {
        // Outside the loop, because the experience for a level is the same for each beast.
        tables.Add(
            from level in World.Span(1, World.TopLevel)
            select new LevelAnimalData { Id = level, Exp = world.Curve("BeastExp").Price(level) }
        );
        foreach (var beast in world.Beasts)
        {
            tables.Add(Charm(beast));
            tables.Add(World.Span(1, World.TopLevel).Select(level => Level(beast, level)));
            tables.Add(World.Span(1, World.TopStar).Select(star => Star(beast, star)));
            tables.Add(World.Span(1, World.TopStar).Select(star => StarCost(beast, star)));
            // Writes 50 rows for each pair of beast and talent.
            tables.Add(
                from talent in world.Talents
                from level in World.Span(1, TopTalentLevel)
                select Talent(beast, talent, level)
            );
            // The two arrays are read side by side, so both follow the order of world.Talents. The
            // ids are those of level 1, where an opened slot starts.
            tables.Add(
                new TalentTreeData
                {
                    Id = beast.Id,
                    TIdArr = [.. world.Talents.Select(talent => TalentId(beast, talent, 1))],
                    TLimitStar = [.. world.Talents.Select(talent => talent.Star)],
                }
            );
        }
    }

    /// <summary>
    /// Beast 2003, slot 4, level 7 gives 100000 + 30000 + 400 + 7 = 130407. Slots must stay below
    /// 100, or they would reach into the next beast's ids.
    /// </summary>
    private static int TalentId(BeastDesign beast, TalentDesign talent, int level) =>
        100000 + 10000 * (beast.Id % 10) + 100 * talent.Slot + level;

    private static ItemData Charm(BeastDesign beast) =>
        new()
        {
            Id = ItemIds.CharmOf(beast.Id),
            Name = $"{beast.Name} Charm",
            Icon = beast.Model,
            ItemType = (int)ENUM_ITEMTYPE.GodFrag,
            NeedLevel = 1,
            Quality = 7,
            SellCoin = 500,
            Desc = $"A keepsake of {beast.Name}, the {beast.Epithet}. It helps the beast towards its next star.",
        };

    /// <summary>
    /// Three ways to grow towards a star, each taking one charm. The normal one adds a price of 0
    /// coins, the better one rises with the star, such as 15000 coins at star 3, and the best one
    /// stays at 20 diamonds.
    /// </summary>
    private static GodAnimalStarupCost StarCost(BeastDesign beast, int star)
    {
        return new GodAnimalStarupCost
        {
            Id = beast.Id * 100 + star,
            AnimalId = beast.Id,
            Star = star,
            NormalGrow = Cost(RewardType.Coin, 0),
            NormalExp = 20,
            BetterGrow = Cost(RewardType.Coin, 5000 * star),
            BetterExp = 35,
            BestGrow = Cost(RewardType.Diamond, 20),
            BestExp = 60,
        };

        // Two groups of three, each a kind, an id and a count: first the charm, then the money,
        // which has no item id and so carries 0.
        int[] Cost(RewardType money, int price) =>
            [(int)RewardType.Item, ItemIds.CharmOf(beast.Id), 1, (int)money, 0, price];
    }

    /// <summary>
    /// One level of a talent. A slot that its star opens stands at level 1 before any raise, and the beast's properties
    /// count only the levels raised: level 1 gives nothing, and each raise adds the talent's step.
    /// </summary>
    private static TalentUpData Talent(BeastDesign beast, TalentDesign talent, int level)
    {
        // Rounds the total and not each raise, so rounding does not pile up: an Armour step of 4
        // at level 3 gives 8 * 0.33 = 2.64, written as 3.
        var value = StatScale.Of(talent.Stat, talent.PerLevel * (level - 1));
        // The price in wisps uses whole division: 1 at level 1, 2 at levels 2 and 3, 26 at level
        // 50. A statistic that StatScale.Name does not know throws while the description is built.
        return new TalentUpData
        {
            Id = TalentId(beast, talent, level),
            Name = talent.Name,
            Icon = talent.Icon,
            Item = ItemIds.SpiritWisp,
            Num = 1 + level / 2,
            Target = talent.Shared ? 1 : 0,
            Arr1 = (int)talent.Stat,
            Value1 = value,
            Desc =
                $"Raises the {StatScale.Name(talent.Stat)} of {(talent.Shared ? "every hero in the lineup" : beast.Name)} by [1].",
            DescValue = [$"{value}"],
        };
    }

    private GodAnimalData Level(BeastDesign beast, int level)
    {
        // Taking off the curve's value at level 1 makes a new beast start from zero here. If the
        // curve rises from 100 to 300 and Gift is 1.12, this gives 0.6 * 200 * 1.12 = 134.4
        // points, so Attack 135 and Health 1815.
        var points = LevelShare * (world.Curve("Attack").At(level) - world.Curve("Attack").At(1)) * beast.Gift;
        return new GodAnimalData
        {
            Id = beast.Id * 1000 + level,
            AnimalId = beast.Id,
            Level = level,
            Hp = StatScale.Of(Hp, HealthFactor * points),
            Ap = StatScale.Of(Ap, points),
            Dpp = StatScale.Of(Dpp, points),
            Dmp = StatScale.Of(Dmp, points),
            Tp = StatScale.Of(Tp, points / 2),
            Dtp = StatScale.Of(Dtp, points / 10),
        };
    }

    private AnimationUpStarData Star(BeastDesign beast, int star)
    {
        // Used in full, without LevelShare and without taking off the first star, so star 1
        // already gives whatever the curve holds there. The id below matches that of the StarCost
        // row for the same star.
        var points = world.Curve("BeastStarBonus").At(star) * beast.Gift;
        return new AnimationUpStarData
        {
            Id = beast.Id * 100 + star,
            AnimalId = beast.Id,
            Star = star,
            NeedExp = world.Curve("BeastStarExp").Price(star),
            Hp = StatScale.Of(Hp, HealthFactor * points),
            Ap = StatScale.Of(Ap, points),
            Dpp = StatScale.Of(Dpp, points),
            Dmp = StatScale.Of(Dmp, points),
            Tp = StatScale.Of(Tp, points / 2),
            Dtp = StatScale.Of(Dtp, points / 10),
        };
    }
}

using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What equipment and artifacts give their wearer.</summary>
public static class GearStats
{
    private const int StepsPerStar = 10;
    private const int FlatBonus = 0;
    private const int ScaledBonus = 1;

    public static Stats Of(Equip piece)
    {
        Stats stats = new();
        foreach (var (property, value) in Lines(piece, Table<EquipmentData>.me.Require(piece.EquipId)))
            stats.Add(property, value);
        return stats;
    }

    /// <summary>What a piece gives, line by line: for its level, twice for its stars, and for its refining.</summary>
    public static (int Property, int Value)[] Lines(Equip piece, EquipmentData row)
    {
        int wholeStars = piece.Star / StepsPerStar;
        return
        [
            (row.BaseAttrProperty, row.BaseAttrValue + row.BaseAttrGrowth * (piece.Level - 1)),
            (row.StarAttr1, row.StarAttr1Growth * piece.Star + row.AddadAttr1Value.Take(wholeStars).Sum()),
            (row.StarAttr2, row.StarAttr2Growth * piece.Star + row.AddadAttr2Value.Take(wholeStars).Sum()),
            (row.RefinementAttr.FirstOrDefault(), row.RefinementAttrValue.ElementAtOrDefault(piece.RefineLevel - 1)),
        ];
    }

    public static Stats Of(Artifect artifact)
    {
        var row = Table<ArtifactTableData>.me.Require(artifact.ArtifactId);
        var level = Table<ArtifacetStrengthenTableData>.me.Require(row.Strengthen * 1000 + artifact.Level);
        var star = Table<ArtifactStarTableData>.me.Require(artifact.ArtifactId * 10 + artifact.Star);
        Stats stats = new();
        stats.Add(row.BaseAttrProperty, row.BaseAttrValue);
        stats.Add(level.Attr, level.AttrValue);
        stats.Add(star.StarAttr, star.StarAttrValue);
        return stats;
    }

    /// <summary>The hero's pieces in slot order, without those that the bag or the table does not know.</summary>
    public static IEnumerable<Equip> WornEquipment(Card hero, Player player) =>
        hero
            .Equips.Select(id => player.Bag.Equip.GetValueOrDefault(id))
            .OfType<Equip>()
            .Where(piece => Table<EquipmentData>.me.GetById(piece.EquipId) is not null);

    public static IEnumerable<Artifect> WornArtifacts(Card hero, Player player) =>
        hero.Artifacts?.Values.Select(id => player.Bag.Artifact?.GetValueOrDefault(id)).OfType<Artifect>() ?? [];

    /// <summary>The bonuses for two, three and four pieces of a suit. Some are a share of <paramref name="basis"/>.</summary>
    public static Stats SuitBonus(IEnumerable<Equip> worn, Stats basis)
    {
        Stats bonus = new();
        var shares = new float[Stats.Count];
        foreach (var (suitId, pieces) in worn.CountBy(piece => Table<EquipmentData>.me.Require(piece.EquipId).SuiteId))
        {
            foreach (var (kind, property, value) in SuitSteps(suitId).Take(pieces - 1))
            {
                // The two critical properties are shares already, so they are never scaled again.
                bool isCritical = (PropertyType)(property - 1) is PropertyType.FightCP or PropertyType.FightDCP;
                if (kind == FlatBonus || (kind == ScaledBonus && isCritical))
                    bonus.Add(property, value);
                else if (kind == ScaledBonus && property != 0)
                    shares[property - 1] += value / 10000f;
            }
        }

        for (int column = 0; column < Stats.Count; column++)
            bonus[column] += (int)(basis[column] * shares[column]);
        return bonus;
    }

    private static (int Kind, int Property, int Value)[] SuitSteps(int suitId) =>
        Table<EquipSuitData>.me.GetById(suitId) is { } suit
            ?
            [
                (suit.Attr1Type, suit.Attr1, suit.Attr1Value),
                (suit.Attr2Type, suit.Attr2, suit.Attr2Value),
                (suit.Attr3Type, suit.Attr3, suit.Attr3Value),
            ]
            : [];
}

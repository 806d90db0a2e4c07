using Lanternfall.Rules.Messages;
using Lanternfall.Rules.Tables;

namespace Lanternfall.Rules;

/// <summary>What equipment and artifacts give their wearer.</summary>
public static class GearStats
{
    private const int StepsPerStar = 10;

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
}

namespace Lanternfall.Client;

/// <summary>A piece of equipment: the server's record with its two table rows.</summary>
public sealed class Equip : Item
{
    public const int StepsPerStar = 10;

    /// <summary>Shared with the player's state. A piece that is only for show has one with id 0.</summary>
    public Net.Equip equip = new();

    public required EquipmentData EquipDatas;

    public int WholeStars => equip.Star / StepsPerStar;

    /// <summary>The weight that pieces are sorted by: quality, then whole stars, then refining, then level.</summary>
    public int Fp => EquipDatas.Quality * 100_000 + WholeStars * 10_000 + equip.RefineLevel * 1000 + equip.Level;

    /// <summary>Null for a piece that the tables do not know.</summary>
    public static Equip? From(Net.Equip record, bool showName = false) =>
        Table<EquipmentData>.me.GetById(record.EquipId) is { } row
        && Table<ItemData>.me.GetById(record.EquipId) is { } item
            ? new()
            {
                equip = record,
                EquipDatas = row,
                item = item,
                count = 1,
                ShowName = showName,
            }
            : null;

    /// <summary>A piece that nobody owns, to show what such a piece is.</summary>
    public static Equip Sample(int equipId) =>
        new() { EquipDatas = Table<EquipmentData>.me.Require(equipId), item = Table<ItemData>.me.Require(equipId) };
}

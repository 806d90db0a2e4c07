namespace Lanternfall.Client;

/// <summary>The equipment that the player owns. A piece that is in both lists is one object.</summary>
public sealed class EquipList : Singleton<EquipList>
{
    public readonly List<Equip> mEquips = [];

    /// <summary>The pieces that nobody wears. Each entry is an <see cref="Equip"/>.</summary>
    public readonly List<Item> mBagEquip = [];

    /// <summary>Samples of the four members of every suit of which a piece was ever listed.</summary>
    public Dictionary<int, Equip[]> Suits { get; } = [];

    public IEnumerable<Equip> Unworn => mBagEquip.Cast<Equip>();

    /// <summary>Lists the pieces anew. One that the tables do not know is left out.</summary>
    public void Rebuild(IReadOnlyDictionary<long, Net.Equip> owned)
    {
        mEquips.Clear();
        mBagEquip.Clear();
        foreach (var record in owned.Values)
        {
            if (!TryAdd(record))
                Debuger.Log($"{record.EquipId}---------------------------------------is not have  in  Equipment");
        }
    }

    public Equip? GetSingleEquip(long equipId) => mEquips.Find(piece => piece.equip.Id == equipId);

    /// <summary>Gives a listed piece its new record, or lists a new piece.</summary>
    public void UpdateEquip(Net.Equip equip)
    {
        if (GetSingleEquip(equip.Id) is { } listed)
            listed.equip = equip;
        else if (!TryAdd(equip))
            Debuger.Log($"{equip.EquipId}-------------------------------is not have  in  Equipment");
    }

    /// <summary>A piece was put on or taken off.</summary>
    public void UpdateEquip(EquipOn equip)
    {
        if (GetSingleEquip(equip.EquipId) is not { } piece)
            return;
        piece.equip.CardId = equip.CardId;
        addToBagEquip(piece);
    }

    /// <summary>Puts an unworn piece into the bag, and takes a worn one out.</summary>
    public void addToBagEquip(Equip equip)
    {
        if (equip.equip.CardId != 0)
            DelBagEquip(equip);
        else if (!mBagEquip.Contains(equip))
            mBagEquip.Add(equip);
    }

    public void DelEquip(long equipId)
    {
        if (GetSingleEquip(equipId) is not { } piece)
            return;
        mEquips.Remove(piece);
        DelBagEquip(piece);
    }

    public void DelBagEquip(Equip equip) => mBagEquip.RemoveAll(entry => ((Equip)entry).equip.Id == equip.equip.Id);

    private bool TryAdd(Net.Equip record)
    {
        if (Equip.From(record) is not { } piece)
            return false;
        var suitId = piece.EquipDatas.SuiteId;
        if (suitId != 0 && !Suits.ContainsKey(suitId))
            Suits[suitId] = [.. Table<EquipSuitData>.me.Require(suitId).EquipGroup.Select(Equip.Sample)];
        mEquips.Add(piece);
        addToBagEquip(piece);
        return true;
    }
}

namespace Lanternfall.Client;

/// <summary>The equipment that the player owns. A piece that is in both lists is one object.</summary>
public sealed class EquipList : Singleton<EquipList>
{
    public readonly List<Equip> mEquips = [];

    /// <summary>The pieces that nobody wears. Each entry is an <see cref="Equip"/>.</summary>
    public readonly List<Item> mBagEquip = [];

    // Each search walks a copy of its list, taken when the search begins.
    public Equip[] m_equips = [];
    public Item[] m_equipItems = [];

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

    public Equip? GetSingleEquip(long equipId)
    {
        m_equips = [.. mEquips];
        return Array.Find(m_equips, piece => piece.equip.Id == equipId);
    }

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
        m_equips = [.. mEquips];
        var place = Array.FindIndex(m_equips, piece => piece.equip.Id == equipId);
        if (place < 0)
            return;
        mEquips.RemoveAt(place);
        DelBagEquip(m_equips[place]);
    }

    public void DelBagEquip(Equip equip)
    {
        m_equipItems = [.. mBagEquip];
        var place = Array.FindIndex(m_equipItems, entry => ((Equip)entry).equip.Id == equip.equip.Id);
        if (place >= 0)
            mBagEquip.RemoveAt(place);
    }

    private bool TryAdd(Net.Equip record)
    {
        if (Equip.From(record) is not { } piece)
            return false;
        var suitId = piece.EquipDatas.SuiteId;
        var suites = DataManager.getEquipStrengthData().suites;
        if (suitId != 0 && !suites.ContainsKey(suitId))
            suites[suitId] = [.. Table<EquipSuitData>.me.Require(suitId).EquipGroup.Select(Equip.Sample)];
        mEquips.Add(piece);
        addToBagEquip(piece);
        return true;
    }
}

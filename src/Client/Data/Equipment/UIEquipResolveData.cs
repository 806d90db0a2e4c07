using System.Globalization;
using System.Text;

namespace Lanternfall.Client;

public enum ResolveFrom
{
    bag,
    card,
}

/// <summary>How many of one item come back for sure when equipment is taken apart.</summary>
public sealed class FenJieBack
{
    /// <summary>From the materials that were invested in the pieces.</summary>
    public int bideNum;

    /// <summary>From the pieces themselves.</summary>
    public int kenengNum;
}

/// <summary>Taking equipment apart: the pieces that are picked, and what they return.</summary>
public sealed class UIEquipResolveData : IFeatureModel
{
    private const int Green = 2;
    private const int Blue = 3;
    private const int DiamondsPerGrownPiece = 50;

    // The picks of quality 2, of quality 3, and of anything finer.
    public List<Equip> greenEquip = [];
    public List<Equip> blueEquip = [];
    public List<Equip> resolveEquipList = [];

    /// <summary>The sure returns by item id. An entry that falls to 0 stays.</summary>
    public Dictionary<int, FenJieBack> FenJieFanHuan = [];

    /// <summary>The possible returns by item id. An entry that falls to 0 stays.</summary>
    public Dictionary<int, int> Items = [];

    /// <summary>The price of getting everything back.</summary>
    public int dioNum;

    /// <summary>Which screen opened taking apart; the last screen that set it.</summary>
    public ResolveFrom _from = ResolveFrom.card;

    /// <summary>For each pick, its id with "-" before it, in the order picked.</summary>
    private Dictionary<int, string> resolveID = [];

    /// <summary>The split rows of the kinds picked so far, by the key of their fragment.</summary>
    private Dictionary<int, EquipmentSplitData?> equipmentSplit = [];

    /// <summary>Reused to build the ids of the request.</summary>
    private readonly StringBuilder equipId = new();

    private IEnumerable<Equip> Picks => greenEquip.Concat(blueEquip).Concat(resolveEquipList);

    public void Init()
    {
        (greenEquip, blueEquip, resolveEquipList) = ([], [], []);
        (FenJieFanHuan, Items, equipmentSplit, resolveID) = ([], [], [], []);
    }

    public void SeletGreenResolve() => PickAll(greenEquip, Green);

    public void SeletBlueResolve() => PickAll(blueEquip, Blue);

    public void AddItem(List<Equip> equips, Equip equip)
    {
        equips.Add(equip);
        var key = SplitKey(equip);
        if (!equipmentSplit.TryGetValue(key, out var split))
            equipmentSplit[key] = split = Table<EquipmentSplitData>.me.GetById(key);
        foreach (var (id, count) in equip.equip.Items)
            Sure(id).bideNum += count;
        foreach (var (id, count, chance) in Parts(split, key))
        {
            if (chance == EquipmentRules.Certain)
                Sure(id).kenengNum += count;
            else if (chance < EquipmentRules.Certain)
                Items[id] = Items.GetValueOrDefault(id) + count;
        }
        resolveID.TryAdd(equip.equip.Id, "-" + equip.equip.Id.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Takes a pick's returns out of the totals. What it split into is known only for a kind that was picked.</summary>
    /// <param name="isremove">Also takes the piece off the list.</param>
    public void RemoveItem(List<Equip> equips, Equip equip, bool isremove)
    {
        foreach (var (id, count) in equip.equip.Items)
            if (FenJieFanHuan.GetValueOrDefault(id) is { } back)
                back.bideNum = Math.Max(back.bideNum - count, 0);
        var key = SplitKey(equip);
        if (equipmentSplit.TryGetValue(key, out var split))
            foreach (var (id, count, chance) in Parts(split, key))
            {
                if (chance == EquipmentRules.Certain && FenJieFanHuan.GetValueOrDefault(id) is { } back)
                    back.kenengNum -= count;
                else if (chance < EquipmentRules.Certain && Items.TryGetValue(id, out var possible))
                    Items[id] = Math.Max(possible - count, 0);
            }
        resolveID.Remove(equip.equip.Id);
        if (isremove)
            equips.Remove(equip);
    }

    public void ClearItem(List<Equip> equips)
    {
        equips.ForEach(piece => RemoveItem(equips, piece, isremove: false));
        equips.Clear();
    }

    public void ClearAllItem()
    {
        ClearResID();
        ClearItem(greenEquip);
        ClearItem(blueEquip);
        ClearItem(resolveEquipList);
    }

    public void ClearResID() => resolveID.Clear();

    /// <summary>The ids of the picks joined by "-", as the request takes them; empty when nothing is picked.</summary>
    public StringBuilder ResolveEquipId()
    {
        equipId.Clear();
        foreach (var id in resolveID.Values)
            equipId.Append(id);
        return equipId.Length == 0 ? equipId : equipId.Remove(0, 1);
    }

    /// <param name="type">0 the usual way, 1 the paid way that returns everything.</param>
    public long ResolveCoin(int type)
    {
        var share = type switch
        {
            0 => Salvage.UsualShare,
            1 => 1,
            _ => 0,
        };
        return Picks.Sum(piece => Salvage.Coins(piece, share));
    }

    public void UpdateDio() =>
        dioNum = DiamondsPerGrownPiece * Picks.Count(piece => piece.equip is not { Star: 0, Level: 1 });

    private void PickAll(List<Equip> picks, int quality)
    {
        ClearItem(picks);
        foreach (var piece in UiCardData.me.pChangeEquips.Where(piece => piece.EquipDatas.Quality == quality))
            AddItem(picks, piece);
    }

    private static int SplitKey(Equip piece) => piece.EquipDatas.Id * 10;

    /// <summary>The split row's items, counted in fragments of the piece, with their chance in ten-thousandths.</summary>
    private static IEnumerable<(int Id, int Count, int Chance)> Parts(EquipmentSplitData? split, int key)
    {
        if (split is null || Table<ItemData>.me.GetById(key) is not { } fragment)
            yield break;
        if (split.Item1Prob > 0)
            yield return (split.Item1, split.Item1Count * fragment.Value, split.Item1Prob);
        if (split.Item2Prob > 0)
            yield return (split.Item2, split.Item2Count * fragment.Value, split.Item2Prob);
    }

    private FenJieBack Sure(int itemId) => FenJieFanHuan.GetValueOrDefault(itemId) ?? (FenJieFanHuan[itemId] = new());
}

public static partial class DataManager
{
    public static UIEquipResolveData getEquipResolveData() => Model<UIEquipResolveData>();
}

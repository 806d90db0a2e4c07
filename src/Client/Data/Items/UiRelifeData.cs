namespace Lanternfall.Client;

/// <summary>The tabs of the recycling screen.</summary>
public enum TapType
{
    suiPian,
    heroRelife,
    fumoResove,
    equip,
    cailiao,
    artifact,
    artifactpiect,
}

/// <summary>What the recycling prompt asks the player to confirm.</summary>
public enum SusType
{
    None,

    /// <summary>A fragment of one of the strongest heroes.</summary>
    suipianshouji,

    /// <summary>Fragments of a talented hero.</summary>
    suipianA,

    /// <summary>A material that the strongest heroes can still use.</summary>
    cailiaoD,
    equipRongLian,

    /// <summary>The rebirth of one of the strongest heroes.</summary>
    heroRelifFpG,
    heroPreView,
    artifactPrev,
}

/// <summary>The recycling screen: what is chosen, and what is left to choose from.</summary>
public sealed class UiRelifeData
{
    /// <summary>The chosen items, one entry for each unit.</summary>
    public readonly List<Item> _itemList = [];

    /// <summary>What a rebirth would return.</summary>
    public readonly List<Item> _previewList = [];

    /// <summary>The candidates of the last <see cref="GetNewList"/>.</summary>
    public List<Item> itemList = [];

    /// <summary>The ids of the strongest heroes.</summary>
    public List<int> _fp5 = [];

    /// <summary>Takes the picker's choice, and whether it is equipment, into slot <see cref="rongheIndex"/>.</summary>
    public Action<Item, bool>? UpdateSingleItem;

    public int rongheIndex;
    public TapType _tapType;
    public SusType _sType;

    /// <summary>The hero chosen for rebirth.</summary>
    public Card? _tempCard;

    public bool isFromRelife;

    public List<Card> _cardList => CardList.me.cards;

    /// <summary>What the open tab still offers, in the order of the picker.</summary>
    public List<Item> GetNewList()
    {
        (IEnumerable<Item> candidates, Comparison<Item> order) = _tapType switch
        {
            TapType.suiPian => (Stacks(ENUM_ITEMTYPE.ItemFrag), Utils.CompareBySuiPian),
            TapType.fumoResove => (Stacks(ENUM_ITEMTYPE.Enchant), Utils.CompareByFumo),
            TapType.equip => (EquipList.me.mBagEquip.Except(_itemList), Utils.CompareByResolveEquip),
            TapType.cailiao => (Stacks(ENUM_ITEMTYPE.JinJieItem), Utils.By((Item stack) => -stack.item.Quality)),
            TapType.artifact => (
                ArtifactList.me.mBagArtifact.Where(entry => entry.Kind == ENUM_ITEMTYPE.Artifact).Except(_itemList),
                Utils.CompareByCaiLiao
            ),
            TapType.artifactpiect => (Stacks(ENUM_ITEMTYPE.ArtifactPiece), Utils.CompareByCaiLiao),
            _ => ([], Utils.CompareByCaiLiao),
        };
        itemList = [.. candidates];
        itemList.StableSort(order);
        return itemList;
    }

    /// <summary>Finds as many of the strongest heroes as the lineup has open slots.</summary>
    public void Get5FPCard()
    {
        _cardList.StableSort(Utils.CompareByHeroCards);
        _fp5 = [.. _cardList.Take(DataManager.getGridData().OpenHeroSlots).Select(hero => hero.data.Id)];
    }

    /// <summary>A stack is on offer until all of its units are chosen.</summary>
    private IEnumerable<Item> Stacks(ENUM_ITEMTYPE kind) =>
        BagList
            .me.OfKind(kind)
            .Where(stack =>
                UiBagData.me.GetDrugCountById(stack.item.Id)
                > _itemList.Count(chosen => chosen.item.Id == stack.item.Id)
            );
}

public static partial class DataManager
{
    public static UiRelifeData getRelifiData() => Model<UiRelifeData>();
}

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
public sealed class UiRelifeData : IFeatureModel
{
    /// <summary>The chosen items, one entry for each unit.</summary>
    public List<Item> _itemList { get; private set; } = null!;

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

    /// <summary>Set by the shop's link for more soul coin; cleared when the recycling centre hides.</summary>
    public bool isFromShop;

    public List<Card> _cardList => CardList.me.cards;

    /// <summary>What the open tab still offers, in the order of the picker.</summary>
    /// <param name="isSelect">True for the picker and the one-key fill, the only callers.</param>
    /// <summary>Run by the model registry: an empty choice.</summary>
    public void Init() => _itemList = [];

    public List<Item> GetNewList(bool isSelect)
    {
        itemList = [];
        Comparison<Item>? order = _tapType switch
        {
            TapType.suiPian => Utils.CompareBySuiPian,
            TapType.fumoResove => Utils.CompareByFumo,
            TapType.equip => Utils.CompareByResolveEquip,
            TapType.cailiao => Utils.By((Item stack) => -stack.item.Quality),
            TapType.artifact or TapType.artifactpiect => Utils.CompareByCaiLiao,
            _ => null,
        };
        _ = _tapType switch
        {
            TapType.suiPian => SuiPianUpdate(itemList, isSelect),
            TapType.fumoResove => UpdateFumo(itemList, isSelect),
            TapType.equip => UpdateEquip(itemList),
            TapType.cailiao => UpdateCaiLiao(itemList, isSelect),
            TapType.artifact => UpdateArtifact(itemList, isSelect),
            TapType.artifactpiect => UpdataArtifactPiece(itemList, isSelect),
            _ => itemList,
        };
        if (order is not null)
            itemList.StableSort(order);
        return itemList;
    }

    public List<Item> SuiPianUpdate(List<Item> _List, bool IsSelect) => AddStacks(_List, ENUM_ITEMTYPE.ItemFrag);

    public List<Item> UpdateFumo(List<Item> _List, bool IsSelect) => AddStacks(_List, ENUM_ITEMTYPE.Enchant);

    public List<Item> UpdateCaiLiao(List<Item> itemList, bool IsSelect) =>
        AddStacks(itemList, ENUM_ITEMTYPE.JinJieItem);

    public List<Item> UpdataArtifactPiece(List<Item> itemList, bool IsSelect) =>
        AddStacks(itemList, ENUM_ITEMTYPE.ArtifactPiece);

    /// <summary>The unworn pieces that are not chosen yet.</summary>
    public List<Item> UpdateEquip(List<Item> _itemList)
    {
        _itemList.AddRange(EquipList.me.mBagEquip.Except(this._itemList));
        return _itemList;
    }

    /// <summary>The unworn artifacts that are not chosen yet. The flag changes nothing.</summary>
    public List<Item> UpdateArtifact(List<Item> itemList, bool IsSelect)
    {
        itemList.AddRange(
            ArtifactList.me.mBagArtifact.Where(entry => entry.Kind == ENUM_ITEMTYPE.Artifact).Except(_itemList)
        );
        return itemList;
    }

    /// <summary>Finds as many of the strongest heroes as the lineup has open slots.</summary>
    public void Get5FPCard()
    {
        _cardList.StableSort(Utils.CompareByHeroCards);
        _fp5 = [.. _cardList.Take(DataManager.getGridData().OpenHeroSlots).Select(hero => hero.data.Id)];
    }

    /// <summary>A stack is on offer until all of its units are chosen.</summary>
    private List<Item> AddStacks(List<Item> list, ENUM_ITEMTYPE kind)
    {
        list.AddRange(
            BagList
                .me.OfKind(kind)
                .Where(stack =>
                    UiBagData.me.GetDrugCountById(stack.item.Id)
                    > _itemList.Count(chosen => chosen.item.Id == stack.item.Id)
                )
        );
        return list;
    }
}

public static partial class DataManager
{
    public static UiRelifeData getRelifiData() => Model<UiRelifeData>();
}

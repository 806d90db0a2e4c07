namespace Lanternfall.Client;

/// <summary>The list and selection of the bag screen, and the look-ups over the player's items.</summary>
public sealed class UiBagData : Singleton<UiBagData>
{
    private const float SellPause = 1;

    /// <summary>The kinds that have a tab of their own, and so stay out of "other".</summary>
    private static readonly ENUM_ITEMTYPE[] KindsWithATab =
    [
        ENUM_ITEMTYPE.JinJieItem,
        ENUM_ITEMTYPE.ItemFrag,
        ENUM_ITEMTYPE.EquipPicec,
        ENUM_ITEMTYPE.ArtifactPiece,
    ];

    public readonly ListArea listArea = new();
    public readonly DetailArea detailArea = new();

    /// <summary>False for a second after a sale was sent.</summary>
    public bool isCanSell = true;

    /// <summary>A copy of the source list while its equipment or artifacts are added.</summary>
    public Item[] m_items = [];

    private static List<Item> Stacks => BagList.me.mBags;

    public void Init() => (listArea.filter, listArea.items) = (ListArea.Filter.All, []);

    public void Refresh() => Init();

    public void ClearList() => listArea.items.Clear();

    /// <summary>Fills the list for a tab.</summary>
    public void SetFilter(ListArea.Filter filter)
    {
        listArea.filter = filter;
        ClearList();
        switch (filter)
        {
            case ListArea.Filter.All:
                AddAllItemToList();
                AddEquipsToList(isShowPiece: false);
                AddArtifactToList(isShowPiece: false);
                break;
            case ListArea.Filter.Equip:
                AddEquipsToList(isShowPiece: true);
                break;
            case ListArea.Filter.StarStone:
                AddStarStoneToList();
                break;
            case ListArea.Filter.QualityStone:
                AddQualityStoneToList();
                break;
            case ListArea.Filter.Other:
                AddOtherItemsToList();
                break;
            case ListArea.Filter.Artifect:
                AddArtifactToList(isShowPiece: true);
                break;
        }
    }

    /// <summary>Every stack of the bag, shared.</summary>
    public void AddAllItemToList() => listArea.items.AddRange(Stacks);

    /// <summary>The unworn equipment, shared, and with <paramref name="isShowPiece"/> copies of the fragments.</summary>
    public void AddEquipsToList(bool isShowPiece)
    {
        m_items = [.. GetAllEquipsDataFromBag()];
        listArea.items.AddRange(m_items);
        if (isShowPiece)
            listArea.items.AddRange(Copies(ENUM_ITEMTYPE.EquipPicec));
        if (listArea.filter == ListArea.Filter.Equip)
            listArea.items.StableSort(Utils.BagEquipChange);
    }

    /// <summary>The unworn artifacts, shared, and with <paramref name="isShowPiece"/> copies of their pieces.</summary>
    public void AddArtifactToList(bool isShowPiece)
    {
        m_items = [.. GetAllArtifactFromBag()];
        listArea.items.AddRange(m_items);
        if (isShowPiece)
            listArea.items.AddRange(Copies(ENUM_ITEMTYPE.ArtifactPiece));
        if (listArea.filter == ListArea.Filter.Artifect)
            listArea.items.StableSort(Utils.BagArtifactChange);
    }

    public void AddStarStoneToList() => listArea.items.AddRange(Copies(ENUM_ITEMTYPE.ItemFrag));

    public void AddQualityStoneToList() => listArea.items.AddRange(Copies(ENUM_ITEMTYPE.JinJieItem));

    /// <summary>Copies of the stacks of every kind that has no tab of its own.</summary>
    public void AddOtherItemsToList() =>
        listArea.items.AddRange(
            Stacks.Where(stack => !KindsWithATab.Contains(stack.Kind)).Select(stack => stack.Clone())
        );

    public void Select(int pos)
    {
        if (listArea.items.ElementAtOrDefault(pos) is { } entry)
            detailArea.item = entry;
        else
            Log.Error("Error in UiBagData.Select. The pos out of range.");
    }

    /// <summary>
    /// The bag's stack of an item. The look-up goes through the screen's list, which keeps every stack of the bag
    /// afterwards under whatever filter was stored; a screen that shows the filtered list sets its filter again. While
    /// the bag screen is on show beneath the screen that asks, its cells stand for the places of that list, so the
    /// list is left as the bag shows it.
    /// </summary>
    public Item? GetItemDataById(int id)
    {
        if (PanelManage.Visible<UIBag>() is null)
        {
            ClearList();
            AddAllItemToList();
        }
        return Stacks.Find(entry => entry.item.Id == id);
    }

    /// <summary>How many of an item the player holds.</summary>
    public int GetDrugCountById(int id) => UserData.Player.Bag.Item.GetValueOrDefault(id);

    /// <summary>Whether the bag holds every item of a price. The two lists run side by side.</summary>
    public bool HasAll(int[] ids, int[] counts) =>
        ids.Zip(counts).All(need => GetDrugCountById(need.First) >= need.Second);

    /// <summary>The live list of the unworn equipment.</summary>
    public List<Item> GetAllEquipsDataFromBag() => EquipList.me.mBagEquip;

    /// <summary>The live list of the unworn artifacts.</summary>
    public List<Item> GetAllArtifactFromBag() => ArtifactList.me.mBagArtifact;

    public List<Item> GetAllQiangHuaItem() => OneByOne(ENUM_ITEMTYPE.QiangHuaCaiLiao);

    public List<Item> GetAllExpDataFromBag() => OneByOne(ENUM_ITEMTYPE.Exp);

    public List<Item> GetAllItemsByItemType(int TypeIndex) => Copies((ENUM_ITEMTYPE)TypeIndex);

    public bool IsHaveGift() =>
        Stacks.Exists(stack =>
            stack.Kind is ENUM_ITEMTYPE.LiBaoItem or ENUM_ITEMTYPE.RandomGift or ENUM_ITEMTYPE.SelectGift
        );

    public void ChangeSellClick() => Game.Ins.InvokeFun(() => isCanSell = true, SellPause);

    private static List<Item> Copies(ENUM_ITEMTYPE kind) => [.. BagList.me.OfKind(kind).Select(stack => stack.Clone())];

    /// <summary>An entry for each single unit, for the screens that spend them one at a time.</summary>
    private static List<Item> OneByOne(ENUM_ITEMTYPE kind) =>
        [
            .. BagList
                .me.OfKind(kind)
                .SelectMany(stack => Enumerable.Range(0, stack.count).Select(_ => new Item { item = stack.item })),
        ];

    public sealed class ListArea
    {
        public Filter filter = Filter.All;
        public List<Item> items = [];

        public enum Filter
        {
            All = -1,
            Equip,
            StarStone,
            QualityStone,
            Other,
            Artifect,
        }
    }

    public sealed class DetailArea
    {
        public Item? item;
    }
}

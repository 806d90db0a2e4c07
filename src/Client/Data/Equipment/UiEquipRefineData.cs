namespace Lanternfall.Client;

/// <summary>What the refining, synthesis and smelting screens share with their cells, and what smelting returns.</summary>
public sealed class UiEquipRefineData : IFeatureModel
{
    public const int SmeltPointsItemId = 100006;

    /// <summary>The materials chosen for refining, one entry for each unit.</summary>
    public List<int> itemIds = [];

    /// <summary>The material chosen last, and the slot being filled.</summary>
    public ItemData? itemData;

    public int clIndex;
    public float refineRate;
    public Action? updateUi;

    public ItemSynthesis? synthData;

    /// <summary>The pieces in the smelting slots, and the slot being filled.</summary>
    public List<Equip> equipList = [];

    public int rongheIndex;
    public Action<Equip>? UpdateSingleItem;

    /// <summary>What smelting returns, by item id.</summary>
    public Dictionary<int, int> items = [];

    // The smelting points that come back for refining and for stars.
    public int RefineRewardCoin;
    public int UpStarRewardCoin;

    /// <summary>The pieces estimated: the smelting panel's own slots while it shows, else the recycling centre's.</summary>
    private IEnumerable<Equip> Chosen =>
        PanelManage.Visible<UiEquipRongLianPanel>() is not null
            ? equipList
            : DataManager.getRelifiData()._itemList.OfType<Equip>();

    public void Init() => (equipList, itemIds, items) = ([], [], []);

    public int getItemNum(int itemid) => itemIds.Count(id => id == itemid);

    public void getItems()
    {
        items.Clear();
        foreach (var piece in Chosen)
        {
            Gain(SmeltPointsItemId, piece.EquipDatas.SmeltPoint);
            foreach (var part in Salvage.Parts(piece))
                Gain(part.Id, part.Count);
        }

        void Gain(int id, int count) => items[id] = items.GetValueOrDefault(id) + count;
    }

    public long getRongLianCoin() => Chosen.Sum(piece => Salvage.Coins(piece, Salvage.UsualShare));

    public void getRefineReward() =>
        (RefineRewardCoin, UpStarRewardCoin) = (Chosen.Sum(RefinePoints), Chosen.Sum(StarPoints));

    private static int RefinePoints(Equip piece) =>
        Table<EquipmentRefinement>
            .me.GetByStrId(piece.EquipDatas.Quality, nameof(EquipmentRefinement.Quality))
            ?.SmeltPoint.ElementAtOrDefault(piece.equip.RefineLevel - 1)
        ?? 0;

    private static int StarPoints(Equip piece) =>
        Table<EquipStarLevelData>.me.GetById(piece.EquipDatas.Quality * 100 + piece.equip.Star)?.SmeltPoint ?? 0;
}

/// <summary>The smelting counter, and the good last chosen in the smelting exchange. The counter has no timer.</summary>
public sealed class UIEquipRongLianData : IFeatureModel
{
    public const int SYSTEM_REF_ID = 23;

    /// <summary>The price of the counter's next paid refresh.</summary>
    public int ShopRefValue;

    /// <summary>The exchange's good that its buy dialog shows.</summary>
    public ShopItem? item;

    public void Init() { }

    public bool CalcTime() => false;

    /// <summary>The counter's open step asks for nothing: a new account is stocked by the server, and the tab draws what is held.</summary>
    public void OpenSHop() { }

    /// <summary>
    /// Redraws the shown tab from the stock held; nothing sends the open request whose answer it would take. The
    /// player's record always carries a smelt shop, which holds no goods until the server has stocked it: then the
    /// tab is left as it is.
    /// </summary>
    public void onShopOpenHandler(List<MsgData> reply)
    {
        if (
            UserData.Player.SmeltShop is { Items.Length: > 0 }
            && PanelManage.Visible<UIShopManager>()?.mShowShop is { } shown
        )
        {
            shown.ClearItems();
            shown.UpdateUiFromShop();
        }
    }
}

public static partial class DataManager
{
    public static UiEquipRefineData getEquipRefineData() => Model<UiEquipRefineData>();

    public static UIEquipRongLianData getRongLianShopData() => Model<UIEquipRongLianData>();
}

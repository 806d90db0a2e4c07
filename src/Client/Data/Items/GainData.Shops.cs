/*
 * Answers from three kinds of evidence: the player's current shop stock, table rows, or just the
 * item's kind. The stock checks all end in Offers, whose match depends on the shared isequip flag,
 * so that flag must be set before they are called. CheckEquipShop also changes a panel's state.
 */
namespace Lanternfall.Client;

// Whether a shop or a summon offers an item right now.
public sealed partial class GainData
{
    public bool CheckHeroFragShop(int heroid) => Offers(Player.Shop, heroid);

    public bool CheckHeroFragExpdShop(int heroid) => Offers(Player.ExpdShop, heroid);

    public bool CheckHeroFragArenaShop(int heroid) => Offers(Player.Arena?.Shop, heroid);

    /// <summary>
    /// Guild id 0 counts as having no guild, so its shop is not searched.
    /// </summary>
    public bool CheckHeroFragLabourShop(int heroid) =>
        Player.Labour is { Id: not 0 } guild && Offers(guild.Shop, heroid);

    public bool CheckSeaIslandShop(int heroid) => Offers(Player.Seaway?.Shop, heroid);

    public bool CheckHeroFragVipShop(int heroid)
    {
        var isReachable = PanelManage.Get<UiMain>().m_heroBtn.Active || UserData.Vip.ShopVIP == 1;
        return isReachable && Offers(Player.VIPShop, heroid);
    }

    public bool CheckShopPoint(int itemid) =>
        Table<ShopPointData>
            .me.GetAllDataList()
            .Exists(row => row.CommodityId == itemid && row.NeedLevel <= Player.TeamLevel);

    /// <summary>Also turns the smelting shop to the tab that has the item.</summary>
    public bool CheckEquipShop(int heroid)
    {
        if (!Unlocks.IsOpen(SystemUnlockType.EquipDecomposeOpen))
            return false;
        // An equipment row also matches ten times its id: row 1234 answers a search for 12340.
        var offer = Table<SmeltShopData>
            .me.GetAllDataList()
            .Find(row => row.ItemId == heroid || (row.Type == (int)ENUM_ITEMTYPE.Equip && row.ItemId * 10 == heroid));
        // Integer division turns the row id into a tab; without a match the panel keeps its tab.
        if (offer is not null)
            PanelManage.Get<UiEquipRongLianDuiHuanPanel>().type = offer.Id / UiEquipRongLianDuiHuanPanel.RowsPerTab;
        return offer is not null;
    }

    public bool CheckHeroShop(int itemId) => KindOf(itemId) is ENUM_ITEMTYPE.ItemFrag or ENUM_ITEMTYPE.JinJieItem;

    public bool CheckHeroEnchantingShop(int itemId) => KindOf(itemId) == ENUM_ITEMTYPE.Enchant;

    public bool CheckCoinRollItem(int heroid) =>
        Table<CoinRollItemData>.me.GetAllDataList().Exists(row => row.RollId == PoolOf(heroid));

    public bool CheckDiamondRollItem(int heroid) =>
        Table<DiamonRollItemData>.me.GetAllDataList().Exists(row => row.RollId == PoolOf(heroid));

    private static int? PoolOf(int itemId) => Table<ItemData>.me.GetById(itemId)?.GroupId;

    /// <summary>
    /// Sold-out offers are skipped, and a missing shop or item list gives false. With isequip set,
    /// wanted 1234 also accepts offer 12340.
    /// </summary>
    private bool Offers(Net.Shop? shop, int itemId) =>
        shop?.Items?.Any(offer => offer is { Num: > 0 } && CountsAs(offer.Id, itemId)) == true;
}

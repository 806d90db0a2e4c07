/*
 * Replaces a shop in the player's state with the one a reply brings, using one shared registration
 * for the shops and a separate one for the mall's purchase limits.
 */
namespace Lanternfall.Client;

internal sealed class ShopHandlers : DataTrigger
{
    protected override void Register()
    {
        OnShop(MsgId.ACK_SHOP_STATE, shop => Player.Shop = shop);
        OnShop(MsgId.ACK_SHOP_SOUL, shop => Player.SoulShop = shop);
        OnShop(MsgId.ACK_VIP_SHOP, shop => Player.VIPShop = shop);
        OnShop(MsgId.ACK_SMELT_SHOP, shop => Player.SmeltShop = shop);
        OnShop(MsgId.ACK_ARENA_SHOP, shop => Player.Arena.Shop = shop);
        OnShop(MsgId.ACK_EXPD_SHOP, shop => Player.ExpdShop = shop);
        OnShop(MsgId.ACK_TOURNEY_SHOP, shop => Player.TourneyShop = shop);
        OnShop(MsgId.ACK_TOWER_SHOP, shop => Player.TowerShop = shop);
        OnShop(MsgId.ACK_SEAWAY_SHOP, shop => Player.Seaway.Shop = shop);
        OnShop(MsgId.ACK_LABOUR_SHOP, shop => Player.Labour.Shop = shop);
        OnShop(MsgId.ACK_CROSS_GLORYSHOP, shop => Player.GloryShop = shop);
        // Limits come one at a time, so one entry is written and the others stay.
        On<ShopPointMallLimit>(MsgId.ACK_VIP_MALL_LIMIT, m => Player.VIPMallCount[m.Id] = m.Value);
    }

    /// <summary>
    /// The store action runs when a message comes, so an owner such as the arena or guild is looked
    /// up at that moment and must exist.
    /// </summary>
    private static void OnShop(MsgId id, Action<Net.Shop> store) => On<ShopMsg>(id, m => store(Present(m.Shop)));
}

/*
 * Sends a gift code to the server and shows what the reply gave. ItemCdkeyHandler passes each
 * message through EntryOf, which makes a display item of equipment, items, diamonds or coins, then
 * closes the exchange panel and opens the reward pop-up with the gathered list.
 */
namespace Lanternfall.Client;

/// <summary>Redeems gift codes.</summary>
public sealed class UITeamData
{
    public void GetTeamEncode(string _code) => HttpMgr.SendMsg(ReqURL.ITEM_CDKEY, [("id", _code)], ItemCdkeyHandler);

    /// <summary>Shows what the code gave, in the reward pop-up, also when it gave nothing.</summary>
    public static void ItemCdkeyHandler(List<MsgData> reply)
    {
        List<Item> rewards = [];
        // OfType drops the nulls that EntryOf gives for message kinds it has no case for, so they
        // add no reward.
        foreach (var entry in reply.Select(EntryOf).OfType<Item>())
            Utils.AddToArrayList(entry, rewards, isReapt: false);
        Game.Close(PanelID.TeamExchangePanel);
        UIMailReward.Open(rewards, evenEmpty: true, withSound: false);
    }

    /// <summary>
    /// Diamonds and coins arrive in the same Coin payload, so only the message id tells them apart.
    /// </summary>
    private static Item? EntryOf(MsgData message) =>
        message.MsgId switch
        {
            MsgId.ACK_NEW_EQUIP => Equip.From(message.Read<NewEquip>().Equip, showName: true),
            MsgId.ACK_ITEM when message.Read<Net.Item>() is var gain => Item.Of(gain.Id, gain.Changed, showName: true),
            MsgId.ACK_DIAMOND => Amount(Utils.DiamondItemId, "ZuanShi01", message.Read<Coin>().Changed),
            MsgId.ACK_COIN => Amount(Utils.CoinItemId, "100000", message.Read<Coin>().Changed),
            _ => null,
        };

    /// <summary>A currency shows its amount in place of a name.</summary>
    private static Item Amount(int id, string icon, int amount) =>
        Utils.CreateClientItem(count: 0, id, $"{amount}", icon, type: 0, showName: true, quality: 1);
}

public static partial class DataManager
{
    public static UITeamData getUiTeamData() => Model<UITeamData>();
}

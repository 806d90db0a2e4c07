/*
 * Turns the reply to a dig or claim into entries for the reward panel. OnGetReward empties both
 * lists and walks the messages in order: some add entries, some update the player's card roll
 * counters, and a card transform rewrites an entry added earlier. The lists therefore describe the
 * latest reply, and the panel reads them after this call.
 */
namespace Lanternfall.Client;

/// <summary>What a treasure dig or claim gave, as reward entries in the order of the reply.</summary>
public sealed class UiLabourTreasureCallData
{
    private const int GuildCoinItemId = 100004;
    private const int CoinName = 577;
    private const int GuildCoinName = 587;

    public List<Item> mDropItem = [];
    public List<NewCard> mCardList = [];

    public void OnGetReward(List<MsgData> jsonData)
    {
        mDropItem.Clear();
        mCardList.Clear();
        var player = UserData.Player;
        foreach (var message in jsonData)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_ROLL_CARD_STATE:
                    var gold = message.Read<FreeGoldRoll>();
                    (player.DailyCDS.RollCardCD, player.DailyTimes.RollCard) = (gold.CDTime, gold.Times);
                    break;
                case MsgId.ACK_ROLL_CARD_CD:
                    player.DailyTimes.DiamondRollCard = message.Read<FreeDiamondRoll>().Times;
                    break;
                case MsgId.ACK_ITEM:
                    var item = message.Read<Net.Item>();
                    // An item for which Item.Of gives null is left out of the rewards.
                    if (Item.Of(item.Id, item.Changed, showName: true) is { } entry)
                        mDropItem.Add(entry);
                    break;
                case MsgId.ACK_CARD_TRANSFORM:
                    var transform = message.Read<BaseNetData>();
                    // The transform refers back to an item message earlier in the reply. The
                    // search runs from the end, so the newest entry with that id is changed; with
                    // no match the message has no effect.
                    if (mDropItem.LastOrDefault(e => e.item.Id == transform.Id) is { } shards)
                    {
                        shards.IsCard = true;
                        // The name is set on a clone, so other holders of the same item object
                        // keep theirs.
                        shards.item = shards.item.Clone();
                        // Without a table row the entry keeps the name it had.
                        shards.item.Name = Table<ItemData>.me.GetById(transform.Id)?.Name ?? shards.item.Name;
                        mCardList.Add(
                            new()
                            {
                                Card = new() { Id = transform.Id, Changed = shards.count },
                            }
                        );
                    }
                    break;
                case MsgId.ACK_NEW_CARD:
                    var card = message.Read<NewCard>();
                    mCardList.Add(card);
                    // A new card goes into both lists: the card list keeps the message, the drop
                    // list what the panel shows.
                    mDropItem.Add(Item.OfCard(card.Card.Id));
                    break;
                case MsgId.ACK_NEW_EQUIP:
                    if (Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece)
                        mDropItem.Add(piece);
                    break;
                case MsgId.ACK_COIN:
                    mDropItem.Add(Currency(message.Read<Coin>(), Utils.CoinItemId, CoinName, "JinBi01"));
                    break;
                case MsgId.ACK_LABOUR_COIN:
                    mDropItem.Add(Currency(message.Read<Coin>(), GuildCoinItemId, GuildCoinName, "GongHuiBi01"));
                    break;
            }
        }
    }

    /// <summary>
    /// Wraps an amount of money as an ordinary item entry, so the panel can show coins and items
    /// through the same cells.
    /// </summary>
    private static Item Currency(Coin coin, int id, int name, string icon) =>
        Utils.CreateClientItem(
            (int)coin.Changed,
            id,
            StringManager.GetById(name),
            icon,
            Utils.CurrencyItemType,
            showName: true,
            quality: 1
        );
}

public static partial class DataManager
{
    public static UiLabourTreasureCallData getLabourTreaCallData() => Model<UiLabourTreasureCallData>();
}

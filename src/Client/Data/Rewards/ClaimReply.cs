namespace Lanternfall.Client;

/// <summary>
/// Reads what a reply has granted, for the reward pop-up. Each screen lists its reply by its own rules, which it passes
/// to <see cref="TaskGains"/>.
/// </summary>
public static class ClaimReply
{
    private static readonly Dictionary<MsgId, RewardType> RewardCurrencies = new()
    {
        [MsgId.ACK_COIN] = RewardType.Coin,
        [MsgId.ACK_DIAMOND] = RewardType.Diamond,
        [MsgId.ACK_TEAM_LEVEL] = RewardType.TeamExp,
        [MsgId.ACK_LEVEL_AND_EXP] = RewardType.TeamExp,
        [MsgId.ACK_ARENA_SCORE] = RewardType.ArenaPoints,
        [MsgId.ACK_LABOUR_COIN] = RewardType.GuildCoin,
        [MsgId.ACK_EXPD_SCORE] = RewardType.WarPoints,
        [MsgId.ACK_SEAWAY_COIN] = RewardType.SeaCoin,
        [MsgId.ACK_GLORY_COIN] = RewardType.GloryCoin,
        [MsgId.ACK_COIN_GLORYCOIN] = RewardType.GloryCoin,
    };

    private static readonly Dictionary<MsgId, (int Id, int Name, string Icon)> OtherCurrencies = new()
    {
        [MsgId.ACK_VIGOUR] = (100010, 582, "TiLi01"),
        [MsgId.ACK_SOUL_COIN] = (100008, 995, "LingHunShi01"),
        [MsgId.ACK_SMELT_COIN] = (100006, 1082, "RongLianBi01"),
        [MsgId.ACK_ENCHANT_COIN] = (100006, 1262, "FuMoJiFen01"),
    };

    private static List<Item> Pending => DataManager.getMailData().mItemList;
    private static List<NewCard> NewCards => DataManager.getCallRewardData().mCardList;

    /// <summary>
    /// The gains of a reply as a screen's own short list reads them: items, coins, diamonds from 1 up, stamina, team
    /// experience, equipment and new heroes, merged like with like. The carnival's claims are kept, and with
    /// <paramref name="keepsStarPrize"/> a stage's star prize too; every message the list does not name is passed over.
    /// </summary>
    /// <param name="keepsGrowthCoins">Lists soul, enchanting and smelting coins from 1 up.</param>
    /// <param name="gloryCoins">The message of glory coins that is listed, whatever the change.</param>
    /// <param name="itemsFrom">The least change of an item that is listed.</param>
    /// <param name="coinsFrom">The least change of coins that is listed.</param>
    /// <param name="diamondsFrom">The least change of diamonds that is listed.</param>
    /// <param name="skippedItem">An item that is never listed, such as the pieces a recipe consumed.</param>
    /// <param name="appendsEquipment">Lists each new piece of equipment apart, where it would join one of its kind.</param>
    /// <param name="skipsGods">A new god is neither listed nor queued: the screen presents it itself.</param>
    /// <param name="marksTransforms">A hero already owned marks the first entry of his stones as a hero, and is queued.</param>
    public static List<Item> TaskGains(
        this IEnumerable<MsgData> reply,
        bool keepsStarPrize = false,
        bool keepsGrowthCoins = false,
        MsgId? gloryCoins = null,
        int itemsFrom = int.MinValue,
        int coinsFrom = int.MinValue,
        int diamondsFrom = 1,
        int skippedItem = 0,
        bool appendsEquipment = false,
        bool skipsGods = false,
        bool marksTransforms = false
    )
    {
        Pending.Clear();
        NewCards.Clear();
        foreach (var message in reply)
            switch (message.MsgId)
            {
                case MsgId.ACK_CARNIVAL:
                    UserData.Player.Event.Carnivals = message.Read<CarnivalMsg>().Carnivals;
                    break;
                case MsgId.ACK_STAR_PRIZE when keepsStarPrize:
                    var star = message.Read<InstanceStarMsg>();
                    UserData.Player.Instance.StarPrize[star.Id] = star.Value;
                    break;
                case MsgId.ACK_ITEM:
                    var stack = message.Read<Net.Item>();
                    if (
                        stack.Id != skippedItem
                        && stack.Changed >= itemsFrom
                        && Item.Of(stack.Id, stack.Changed, showName: true) is { } entry
                    )
                        Utils.AddToArrayList(entry, Pending, isReapt: false);
                    break;
                case MsgId.ACK_COIN when message.Read<Coin>().Changed is var coins && coins >= coinsFrom:
                    Listed(MsgId.ACK_COIN, coins);
                    break;
                case MsgId.ACK_LEVEL_AND_EXP or MsgId.ACK_TEAM_LEVEL or MsgId.ACK_VIGOUR:
                    Listed(message.MsgId, message.Read<Coin>().Changed);
                    break;
                case MsgId.ACK_DIAMOND
                    when message.Read<BaseNetData>().Changed is var diamonds && diamonds >= diamondsFrom:
                    Listed(MsgId.ACK_DIAMOND, diamonds);
                    break;
                case MsgId.ACK_SOUL_COIN
                or MsgId.ACK_ENCHANT_COIN
                or MsgId.ACK_SMELT_COIN when keepsGrowthCoins && message.Read<Coin>().Changed is >= 1 and var coins:
                    Listed(message.MsgId, coins);
                    break;
                case var glory when glory == gloryCoins:
                    Listed(message.MsgId, message.Read<Coin>().Changed);
                    break;
                case MsgId.ACK_NEW_CARD when !(skipsGods && IsGod(message.Read<NewCard>())):
                    QueueNewCard(message);
                    break;
                case MsgId.ACK_CARD_TRANSFORM when marksTransforms:
                    MarkAsCard(message.Read<BaseNetData>().Id, first: true);
                    break;
                case MsgId.ACK_NEW_EQUIP when Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece:
                    if (appendsEquipment)
                        Pending.Add(piece);
                    else
                        Utils.AddToArrayList(piece, Pending, isReapt: false);
                    break;
            }
        return [.. Pending];

        static void Listed(MsgId message, int count) =>
            Utils.AddToArrayList(CurrencyItem(message, count, showName: true), Pending, isReapt: false);
    }

    /// <summary>The first god that a reply brings, which a screen presents in place of its reward pop-up.</summary>
    public static NewCard? NewGod(this IEnumerable<MsgData> reply) =>
        reply
            .Where(message => message.MsgId == MsgId.ACK_NEW_CARD)
            .Select(message => message.Read<NewCard>())
            .FirstOrDefault(IsGod);

    private static bool IsGod(NewCard card) => Table<CardTableData>.me.GetById(card.Card.Id)?.Type == 2;

    /// <summary>The entry of an amount of the currency that a message reports.</summary>
    public static Item CurrencyItem(MsgId message, int count, bool showName = false)
    {
        if (RewardCurrencies.TryGetValue(message, out var type))
            return Utils.CurrencyItem(type, count, showName);
        var (id, name, icon) = OtherCurrencies[message];
        return Utils.CreateClientItem(
            count,
            id,
            StringManager.GetById(name),
            icon,
            Utils.CurrencyItemType,
            showName,
            quality: 1
        );
    }

    /// <summary>A new hero goes to the pop-up's list as a card and waits to be presented after it.</summary>
    public static void QueueNewCard(MsgData message)
    {
        NewCards.Add(message.Read<NewCard>());
        DataManager.getCrusadeData().AddCarditem(NewCards[^1], isCard: true);
    }

    /// <summary>A hero who was already owned has come as soul stones.</summary>
    private static void MarkAsCard(int cardId, bool first = false)
    {
        bool Stones(Item entry) => entry.item.Id == cardId;
        if ((first ? Pending.Find(Stones) : Pending.FindLast(Stones)) is not { } stones)
            return;
        stones.IsCard = true;
        NewCards.Add(
            new()
            {
                Card = new() { Id = cardId, Changed = stones.count },
            }
        );
    }
}

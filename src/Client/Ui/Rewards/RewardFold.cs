namespace Lanternfall.Client;

/// <summary>
/// Turns the messages of a reply into the cells of the reward pop-up. The caller picks which messages count. Making one
/// empties the pop-up's lists.
/// </summary>
public sealed class RewardFold
{
    private const int StaminaItemId = 100010;
    private const int StaminaName = 582;

    private static readonly Dictionary<MsgId, RewardType> Currencies = new()
    {
        [MsgId.ACK_COIN] = RewardType.Coin,
        [MsgId.ACK_DIAMOND] = RewardType.Diamond,
        [MsgId.ACK_LEVEL_AND_EXP] = RewardType.TeamExp,
        [MsgId.ACK_TEAM_LEVEL] = RewardType.TeamExp,
        [MsgId.ACK_ARENA_SCORE] = RewardType.ArenaPoints,
        [MsgId.ACK_LABOUR_COIN] = RewardType.GuildCoin,
        [MsgId.ACK_EXPD_SCORE] = RewardType.WarPoints,
    };

    private readonly List<Item> _cells = DataManager.getMailData().mItemList;
    private readonly List<NewCard> _cards = DataManager.getCallRewardData().mCardList;

    /// <summary>One entry for each item received, never merged.</summary>
    private readonly List<Item> mItemCountList = [];

    public RewardFold()
    {
        _cells.Clear();
        _cards.Clear();
    }

    /// <summary>Whether pieces of equipment of one kind have a cell each.</summary>
    public bool KeepsPiecesApart { get; init; }

    public void Add(MsgData message)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_ITEM:
                var stack = message.Read<Net.Item>();
                AddItem(Item.Of(stack.Id, stack.Changed), isApart: false);
                break;
            case MsgId.ACK_NEW_EQUIP:
                AddItem(Equip.From(message.Read<NewEquip>().Equip), KeepsPiecesApart);
                break;
            case MsgId.ACK_NEW_CARD:
                _cards.Add(message.Read<NewCard>());
                DataManager.getCrusadeData().AddCarditem(_cards[^1], isCard: true);
                break;
            case MsgId.ACK_CARD_TRANSFORM:
                MarkAsHero(message.Read<BaseNetData>().Id);
                break;
            case MsgId.ACK_VIGOUR:
                var name = StringManager.GetById(StaminaName);
                Merge(
                    Utils.CreateClientItem(
                        Changed(message),
                        StaminaItemId,
                        name,
                        "TiLi01",
                        Utils.CurrencyItemType,
                        true,
                        1
                    )
                );
                break;
            default:
                Merge(Utils.CurrencyItem(Currencies[message.MsgId], Changed(message), showName: true));
                break;
        }
    }

    /// <summary>Opens the pop-up, unless there is nothing to show.</summary>
    public void Show() => UIMailReward.Open(_cells);

    private static int Changed(MsgData message) => (int)message.Read<BaseNetData>().Changed;

    private void Merge(Item cell) => Utils.AddToArrayList(cell, _cells, isReapt: false);

    private void AddItem(Item? cell, bool isApart)
    {
        if (cell is null)
            return;
        cell.ShowName = true;
        cell.count = cell is Equip ? 1 : cell.count;
        Utils.AddToArrayList(cell, _cells, isApart);
        mItemCountList.Add(cell);
    }

    /// <summary>A hero who was owned already arrives as fragments, and then this message.</summary>
    private void MarkAsHero(int id)
    {
        if (mItemCountList.FindLast(cell => cell.item.Id == id) is not { } fragments)
            return;
        fragments.IsCard = true;
        _cards.Add(
            new()
            {
                Card = new() { Id = id, Changed = fragments.count },
            }
        );
    }
}

namespace Lanternfall.Client;

/// <summary>The dialogs that use an item from the bag, whose replies show in the reward pop-up.</summary>
public enum ItemUseDialog
{
    /// <summary>A stamina good or a gift pack, used some at a time.</summary>
    Use,

    /// <summary>A gift whose content the player chooses.</summary>
    Choose,

    /// <summary>A gift of random content.</summary>
    Random,
}

public sealed partial class UiMailData
{
    /// <summary>One entry for each item that a use received, never joined: a hero among them is found here.</summary>
    public readonly List<Item> mItemCountList = [];
}

/// <summary>
/// Folds the reply of an item dialog into the reward pop-up's lists. The global handlers have applied the reply
/// already; this only decides what the pop-up shows. The three dialogs differ in what they leave out.
/// </summary>
public static class ItemUseRewards
{
    private static List<Item> Shown => DataManager.getMailData().mItemList;
    private static List<Item> Received => DataManager.getMailData().mItemCountList;
    private static List<NewCard> NewCards => DataManager.getCallRewardData().mCardList;

    /// <param name="usedItemId">The item that the dialog used: its own decrease is not a reward.</param>
    /// <returns>The cells of the pop-up, in the reply's order.</returns>
    public static List<Item> Fold(IEnumerable<MsgData> reply, ItemUseDialog dialog, int usedItemId = 0)
    {
        var isUse = dialog == ItemUseDialog.Use;
        Shown.Clear();
        if (isUse)
            Received.Clear();
        else
            NewCards.Clear();
        foreach (var message in reply)
            Fold(message, dialog, usedItemId);
        return [.. Shown];
    }

    /// <summary>
    /// What a gift's use ends with: the bag again, and the pop-up with the sound of a reward in the dialog's place,
    /// even when the gift held nothing to show.
    /// </summary>
    public static void ShowGifts(PanelBase dialog, List<MsgData> reply, ItemUseDialog kind)
    {
        var cells = Fold(reply, kind);
        PanelManage.Get<UIBag>().Refresh();
        dialog.Hide();
        UIMailReward.Open(cells, evenEmpty: true);
    }

    private static void Fold(MsgData message, ItemUseDialog dialog, int usedItemId)
    {
        var isUse = dialog == ItemUseDialog.Use;
        switch (message.MsgId)
        {
            case MsgId.ACK_ITEM:
                var stack = message.Read<Net.Item>();
                if (isUse ? stack.Id == usedItemId : stack.Changed < 1)
                    break;
                if (Item.Of(stack.Id, stack.Changed, showName: true) is not { } cell)
                    break;
                // The same cell, unless the pop-up joins it to an earlier one: a hero found in the list shows as one.
                Merge(cell);
                if (isUse)
                    Received.Add(cell);
                break;
            case MsgId.ACK_COIN or MsgId.ACK_DIAMOND:
                Currency(message, keepsNothing: !isUse);
                break;
            case MsgId.ACK_LEVEL_AND_EXP or MsgId.ACK_TEAM_LEVEL when !isUse:
                Currency(message, keepsNothing: false);
                break;
            case MsgId.ACK_SOUL_COIN when !isUse:
                Currency(message, keepsNothing: true);
                break;
            case MsgId.ACK_ARENA_SCORE or MsgId.ACK_LABOUR_COIN or MsgId.ACK_EXPD_SCORE when isUse:
                Currency(message, keepsNothing: false);
                break;
            case MsgId.ACK_NEW_CARD:
                ClaimReply.QueueNewCard(message);
                break;
            case MsgId.ACK_NEW_EQUIP when Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece:
                if (isUse)
                {
                    Shown.Add(piece);
                    Received.Add(piece);
                }
                else
                    Merge(piece);
                break;
            case MsgId.ACK_CARD_TRANSFORM when dialog != ItemUseDialog.Choose:
                var heroId = message.Read<BaseNetData>().Id;
                MarkAsCard(isUse ? Received.FindLast(Is) : Shown.Find(Is));
                bool Is(Item entry) => entry.item.Id == heroId;
                break;
            case MsgId.ACK_READ_MAILS when isUse:
                DataManager.getMailData().MarkRead([message]);
                break;
        }
    }

    /// <param name="keepsNothing">Leaves out an amount below 1.</param>
    private static void Currency(MsgData message, bool keepsNothing)
    {
        var changed = message.Read<Coin>().Changed;
        if (!keepsNothing || changed >= 1)
            Merge(ClaimReply.CurrencyItem(message.MsgId, changed, showName: true));
    }

    private static void Merge(Item cell) => Utils.AddToArrayList(cell, Shown, isReapt: false);

    /// <summary>A hero who was already owned has come as soul stones.</summary>
    private static void MarkAsCard(Item? stones)
    {
        if (stones is null)
            return;
        stones.IsCard = true;
        NewCards.Add(
            new()
            {
                Card = new() { Id = stones.item.Id, Changed = stones.count },
            }
        );
    }
}

using Lanternfall.Rules.Events;

namespace Lanternfall.Client;

// The one road of a claim: the page registers its redraw, the reply is shown in the reward pop-up, and the redraw runs.
public sealed partial class UiNewActivityData
{
    private const string RewardSound = "Audios/ui/U_0011";
    private const int VipExpName = 1191;
    private const int VipExpId = 100005;
    private const string VipExpIcon = "VIPCoin";

    /// <summary>Runs once, at the end of the next claim reply.</summary>
    public Action? CallBackDo { get; private set; }

    /// <summary>The login gifts whose days are reached and whose gift is taken.</summary>
    public List<int> _list { get; } = [];

    /// <summary>The diamonds that the last roll of the slot machine won.</summary>
    public int getValue { get; set; }

    /// <summary>The redraw of the page that is about to claim. A later call replaces one that has not run.</summary>
    public void SetCallBack(Action act) => CallBackDo = act;

    /// <summary>
    /// The reply of a claim: what it gained pops up, the few records without a handler of their own are kept, and the
    /// claiming page's redraw runs once. Items, equipment, heroes, coins and diamonds are shown; the reply's other
    /// messages are left to their own handlers.
    /// </summary>
    public static void MsgBack(List<MsgData> listData)
    {
        var model = DataManager.getNewActivityData();
        var player = UserData.Player;
        var gains = DataManager.getMailData().mItemList;
        var newCards = DataManager.getCallRewardData().mCardList;
        gains.Clear();
        newCards.Clear();
        foreach (var message in listData)
            switch (message.MsgId)
            {
                case MsgId.ACK_ITEM:
                    var stack = message.Read<Net.Item>();
                    if (stack.Changed >= 1)
                        Gain(Item.Of(stack.Id, stack.Changed, showName: true), gains);
                    break;
                case MsgId.ACK_NEW_EQUIP:
                    Gain(Equip.From(message.Read<NewEquip>().Equip, showName: true), gains);
                    break;
                case MsgId.ACK_NEW_CARD:
                    var card = message.Read<NewCard>();
                    DataManager.getCrusadeData().AddCarditem(card, isCard: true);
                    newCards.Add(card);
                    break;
                case MsgId.ACK_EVENT_DAILY_LOGIN_BIT:
                    model.TakeLoginGift(message.Read<Net.LoginVip>().Id, gains);
                    break;
                case MsgId.ACK_COIN or MsgId.ACK_DIAMOND:
                    var amount = message.Read<Coin>().Changed;
                    if (amount >= 1)
                        Gain(ClaimReply.CurrencyItem(message.MsgId, amount, showName: true), gains);
                    break;
                case MsgId.ACK_EVENT_FINESISTERINFO:
                    var info = message.Read<DialInfo>();
                    (model.logs, model.firstIndex) = (info.Info, info.First);
                    break;
                case MsgId.ACK_EVENT_FINESISTER:
                    var roll = message.Read<FineSister>();
                    (model.getValue, player.Event.CnfFineSister) = (roll.Reward, roll.Times);
                    break;
                case MsgId.ACK_CARD_TRANSFORM:
                    MarkAsCard(message.Read<BaseNetData>().Id, gains, newCards);
                    break;
                case MsgId.ACK_REWARD_SEAWAY:
                    player.Seaway.seaBitSet.Set(message.Read<Net.TowerStepReward>().Bit);
                    break;
                case MsgId.ACK_REWARD_EXPD:
                    player.Expd.expdBitSet.Set(message.Read<Net.TowerStepReward>().Bit);
                    break;
                case MsgId.ACK_REWARD_LABOUR:
                    player.Labour.labourBitSet.Set(message.Read<Net.TowerStepReward>().Bit);
                    break;
            }

        AudioManager.PlaySound(RewardSound);
        UIMailReward.Open([.. gains], evenEmpty: true, withSound: false);
        var after = model.CallBackDo;
        model.CallBackDo = null;
        after?.Invoke();
    }

    /// <summary>Like with like: an entry of an item already listed adds its count to it.</summary>
    private static void Gain(Item? gain, List<Item> gains)
    {
        if (gain is not null)
            Utils.AddToArrayList(gain, gains, isReapt: false);
    }

    /// <summary>A hero that came as an item: the first entry of it is marked, and the hero waits to be presented.</summary>
    private static void MarkAsCard(int cardId, List<Item> gains, List<NewCard> newCards)
    {
        if (gains.Find(entry => entry.item.Id == cardId) is not { } entry)
            return;
        entry.IsCard = true;
        newCards.Add(
            new()
            {
                Card = new() { Id = cardId, Changed = entry.count },
            }
        );
    }

    /// <summary>
    /// The login gifts' new word. The pop-up shows the experience of the gifts that this reply took, which are the bits
    /// that it sets.
    /// </summary>
    private void TakeLoginGift(uint bits, List<Item> gains)
    {
        var events = UserData.Player.Event;
        var before = events.DailyLoginRewardBit;
        _list.Clear();
        // The page sorts its rows on the word it had; its own redraw, at the end of the reply, shows the new one.
        PanelManage.Visible<UILoginVip>()?.UpdateList();
        events.DailyLoginRewardBit = bits;
        var days = UserData.Player.Other.LoginDays;
        var taken = 0;
        for (var row = 0; row < LoginVipRows.Count; row++)
        {
            if (days < LoginVipRows.LoginDays[row] || !LoginVipRows.IsClaimed(row, bits))
                continue;
            _list.Add(row);
            if (!LoginVipRows.IsClaimed(row, before))
                taken += LoginVipRows.RewardExp[row];
        }
        PanelManage.Visible<UiActionPanel>()?.UpdateSingleRedPoint((int)ActivityType.LoginVip);
        if (_list.Count == 0 || taken == 0)
            return;
        var exp = Utils.CreateClientItem(
            taken,
            VipExpId,
            StringManager.GetById(VipExpName),
            VipExpIcon,
            Utils.CurrencyItemType,
            showName: true,
            quality: 1
        );
        Utils.AddToArrayList(exp, gains, isReapt: false);
    }
}

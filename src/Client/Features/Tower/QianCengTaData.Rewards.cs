/*
 * Sends the tower's box, sweep and top-list requests and turns their replies into items for the
 * reward screens. A reply goes through Fold, which empties a target list and has Entry translate
 * each message or drop it, with two flags deciding which kinds count. Box items land in mItemList,
 * which the box pop-up reads, and sweep items in sweepRewards, so each list is filled before its
 * panel opens. An action left in delege runs once, with the next box or reward reply.
 */
namespace Lanternfall.Client;

// The tower's requests, and the readers of their rewards.
public sealed partial class QianCengTaData
{
    /// <summary>
    /// Ids of the names, looked up through StringManager.GetById when an item is built; they are
    /// not amounts.
    /// </summary>
    private const int Coins = 577;
    private const int Diamonds = 578;
    private const int TeamExp = 581;
    private const int Stamina = 582;
    private const int TowerCoins = 10150;

    /// <summary>The cell of the tower coins in a sweep's rewards: they have no row in the item table.</summary>
    public const int TowerCoinItemId = 100009;
    private const string TowerCoinIcon = "common41";
    private const int CurrencyType = 10000;
    private const string RewardSound = "Audios/ui/U_0011";

    /// <summary>Paid openings of the box, as the last box reply counts them.</summary>
    public int needDiaond { get; set; }

    /// <summary>Box replies since the last reset, which the box and top-list requests send.</summary>
    public int boxTimes { get; set; }

    public TowerTopData[] topData { get; set; } = [];
    public List<Item> mItemList { get; } = [];
    public List<Item> sweepRewards { get; } = [];

    /// <summary>One action to run after the next box or reward reply. A refused request clears it.</summary>
    public Action? delege { get; set; }

    public void GetReward(bool isReset)
    {
        // Zeroed before the request is built, so a reset sends times as 0.
        if (isReset)
            boxTimes = 0;
        HttpMgr.SendMsg(ReqURL.QCT_BOX, [("times", boxTimes)], MsgBack, onFailure: ForgetDelegate);
    }

    public void SendSweepMsg() => HttpMgr.SendMsg(ReqURL.TOWER_SWEEP, SweepNetBack);

    public void GetTopData() => HttpMgr.SendMsg(ReqURL.QCT_TOP_DATA, [("times", boxTimes)], getTopDataBack);

    public void getTopDataBack(List<MsgData> reply) => Game.Open(PanelID.QCTTop);

    /// <summary>Sends a request whose rewards show in the common pop-up, and then runs <see cref="delege"/>.</summary>
    public void SendForRewards(string path, UrlParam[] args) =>
        HttpMgr.SendMsg(path, args, OnRewardFinish, onFailure: ForgetDelegate);

    public void MsgBack(List<MsgData> reply)
    {
        // Must come first: the pop-up reads this same mItemList through its Items property.
        Fold(reply, mItemList, isFinish: false);
        AudioManager.PlaySound(RewardSound);
        RunDelegate();
        var shown = PanelManage.Get<UiQCTGetRewardPanel>();
        shown.ClearUI();
        shown.UpdateUIList();
        Game.Open(PanelID.QianCengTaGetReward);
        PanelManage.Visible<UiQianCengTaPanel>()?.desBaoXiang();
    }

    public void SweepNetBack(List<MsgData> reply)
    {
        Fold(reply, sweepRewards, isFinish: false, isSweep: true);
        Game.Close(PanelID.QianCengTaPanel);
        Game.Open(PanelID.QCTSaoDang);
    }

    public void OnRewardFinish(List<MsgData> reply)
    {
        // Emptied before the fold, because Entry adds this reply's cards to mCardList; clearing
        // afterwards would lose them.
        DataManager.getCallRewardData().mCardList.Clear();
        List<Item> shown = [];
        Fold(reply, shown, isFinish: true);
        UIMailReward.Open(shown, evenEmpty: true);
        RunDelegate();
    }

    private void RunDelegate()
    {
        // Taken out and cleared before it runs, so the action may set a new delege without losing
        // it, and cannot run twice if it throws.
        var action = delege;
        delege = null;
        action?.Invoke();
    }

    /// <summary>
    /// Without this, an action meant for a refused request would run on the next reply that
    /// succeeds.
    /// </summary>
    private void ForgetDelegate() => delege = null;

    /// <param name="isSweep">The sweep also lists the tower coins that its floors paid, as a won floor shows them.</param>
    private static void Fold(List<MsgData> reply, List<Item> list, bool isFinish, bool isSweep = false)
    {
        // Emptied in place, so whoever holds the list sees the new rewards and none of the
        // previous reply's.
        list.Clear();
        foreach (var message in reply)
            if (Entry(message, isFinish, isSweep) is { } entry)
                Utils.AddToArrayList(entry, list, false);
    }

    private static Item? Entry(MsgData message, bool isFinish, bool isSweep)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_ITEM:
                var stack = message.Read<Net.Item>();
                return Item.Of(stack.Id, stack.Changed, showName: true);
            case MsgId.ACK_NEW_EQUIP:
                return Item.Of(message.Read<NewEquip>().Equip.EquipId, 1, showName: true);
            // A change of 0 or below, such as -50 for diamonds spent, fails the guard, falls to
            // the default and is not listed.
            case MsgId.ACK_DIAMOND when message.Read<Gain>().Changed >= 1:
                var type = isFinish ? Utils.DiamondItemType : CurrencyType;
                return Currency(message, Utils.DiamondItemId, Diamonds, "ZuanShi01", type);
            case MsgId.ACK_COIN:
                return Currency(message, Utils.CoinItemId, Coins, "JinBi01", CurrencyType);
            // In a box or common reward reply isSweep is false, so tower coins are dropped there.
            case MsgId.ACK_TOWER_COIN when isSweep && message.Read<Gain>().Changed >= 1:
                return Currency(message, TowerCoinItemId, TowerCoins, TowerCoinIcon, CurrencyType);
            case MsgId.ACK_VIGOUR when isFinish:
                return Utils.CreateClientItem(
                    message.Read<VigourChange>().Changed,
                    100010,
                    StringManager.GetById(Stamina),
                    "TiLi01",
                    CurrencyType,
                    true,
                    1
                );
            // The guard covers both message kinds: box and sweep replies pass isFinish as false
            // and list no experience.
            case MsgId.ACK_LEVEL_AND_EXP or MsgId.ACK_TEAM_LEVEL when isFinish:
                return Currency(message, 100005, TeamExp, "100001", CurrencyType);
            // A card becomes no item: it is added to the crusade data and to mCardList, and the
            // null keeps it out of the list.
            case MsgId.ACK_NEW_CARD when isFinish:
                var card = message.Read<NewCard>();
                DataManager.getCrusadeData().AddCarditem(card, isCard: true);
                DataManager.getCallRewardData().mCardList.Add(card);
                return null;
            case MsgId.ACK_STAR_PRIZE or MsgId.ACK_CARNIVAL or MsgId.ACK_ARENA_POS when isFinish:
                UiArenaData.KeepExtras(message);
                return null;
            default:
                return null;
        }
    }

    private static Item Currency(MsgData message, int id, int name, string icon, int type) =>
        Utils.CreateClientItem(message.Read<Gain>().Changed, id, StringManager.GetById(name), icon, type, true, 1);

    private sealed record Gain(int Changed);
}

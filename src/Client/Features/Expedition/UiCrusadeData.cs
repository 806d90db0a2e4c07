namespace Lanternfall.Client;

/// <summary>
/// The expedition: the enemy team of the current fight for the lineup and battle screens, the reset request, and the
/// reset and chest replies. The run itself is the player's <see cref="Expd"/> record.
/// </summary>
public sealed partial class UiCrusadeData
{
    /// <summary>The expedition shop's row of the refresh prices.</summary>
    public const int SYSTEM_REF_ID = 16;

    public const int CoinItemId = 100002;
    public const int PointsItemId = 100003;

    private const string CoinIcon = "JinBi01";
    private const string PointsIcon = "ZhanZhengJiFen01";

    public PvpData mExpdEnemyCards { get; set; } = new();

    /// <summary>The current team's carried state: the same dictionary as the run's, so writes reach both.</summary>
    public Dictionary<int, ExpdCardsInfo> mExpdEnemyCardsHP { get; set; } = [];

    /// <summary>The current fight, 0 to 9.</summary>
    public int mId { get; set; }

    /// <summary>Sent with the fight's start; always 0.</summary>
    public int mFlag { get; set; }

    /// <summary>The hour of the expedition shop's daily refresh.</summary>
    public int nTimeRefresh { get; } = 21;

    public Action? ReSetSucceed { get; private set; }

    private static Player Player => UserData.Player;

    public void Init() { }

    public void SendResetMsg(Action ac, bool isHard)
    {
        ReSetSucceed = ac;
        HttpMgr.SendMsg(ReqURL.EXPD_RESET, [("hard", isHard ? 1 : 0)], OnResetAllHandle);
    }

    public void OnResetAllHandle(List<MsgData> list)
    {
        foreach (var reset in list.ReadAll<ExpdResetmsg>(MsgId.ACK_EXPD_INFO))
        {
            var kept = Player.Expd?.expdBitSet;
            Player.Expd = reset.Expd!;
            if (kept is not null && Player.Expd is not null)
                Player.Expd.expdBitSet = kept;
            UserData.me.SerializationExpdToBytes();
            ReSetSucceed?.Invoke();
        }
        ExpedBeforeBattle.me.StartExpedMain(false);
    }

    /// <summary>Takes the chest of a won fight into the pending rewards, and opens the expedition's result.</summary>
    public void OnTreasureHandle(List<MsgData> list)
    {
        TakeChest(list);
        DataManager.getWinData().OnFinishInstance(list, SceneTypeEnum.Battle_Result_To_Crusade);
    }

    /// <summary>Steps 1 and 2 of the chest: the progress, and the pending rewards and cards of the reply.</summary>
    public void TakeChest(List<MsgData> list)
    {
        var pending = DataManager.getMailData().mItemList;
        var cards = DataManager.getCallRewardData().mCardList;
        pending.Clear();
        cards.Clear();
        foreach (var message in list)
        {
            switch (message.MsgId)
            {
                case MsgId.ACK_EXPD_GETCHEST:
                    Player.Expd.Progress = message.Read<LoveRoll>().State;
                    break;
                case MsgId.ACK_ITEM:
                    var item = message.Read<Net.Item>();
                    if (Item.Of(item.Id, item.Changed, showName: true) is { } entry)
                        Merge(pending, entry);
                    break;
                case MsgId.ACK_COIN:
                    Merge(pending, Amount(CoinItemId, CoinIcon, message.Read<BaseNetData>().Changed));
                    break;
                case MsgId.ACK_NEW_EQUIP:
                    if (Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece)
                        Merge(pending, piece);
                    break;
                case MsgId.ACK_NEW_CARD:
                    var card = message.Read<NewCard>();
                    AddCarditem(card, true);
                    cards.Add(card);
                    break;
                case MsgId.ACK_EXPD_SCORE:
                    Merge(pending, Amount(PointsItemId, PointsIcon, message.Read<BaseNetData>().Changed));
                    break;
                case MsgId.ACK_CARD_TRANSFORM:
                    var transformed = message.Read<BaseNetData>();
                    if (pending.Find(entry => entry.item.Id == transformed.Id) is { } found)
                    {
                        found.IsCard = true;
                        cards.Add(
                            new()
                            {
                                Card = new() { Id = transformed.Id, Changed = found.count },
                            }
                        );
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// A coin or points entry carries its amount in its name and a count of 0, so a second message of the same kind
    /// merges into the first and leaves its text as it was.
    /// </summary>
    private static Item Amount(int id, string icon, int amount) =>
        new()
        {
            item = new()
            {
                Id = id,
                Quality = 1,
                Name = $"{amount}",
                Icon = icon,
            },
            count = 0,
            ShowName = true,
        };

    private static void Merge(List<Item> pending, Item entry) => Utils.AddToArrayList(entry, pending, isReapt: false);

    /// <summary>Whether the expedition shop's daily refresh is due.</summary>
    public bool CalcTime() => CounterClock.IsDue(Player.ExpdShop.LastRefTime, nTimeRefresh);
}

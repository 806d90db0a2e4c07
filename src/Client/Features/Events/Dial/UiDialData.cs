namespace Lanternfall.Client;

/// <summary>Whether the last wish was one or five; a five shows its log lines one result at a time.</summary>
public enum DialRollType
{
    One = 0,
    Five = 1,
}

/// <summary>
/// The wishing dial's model: its three requests, the log ring as the server keeps it, the last five wishes, and the
/// rows of the reward pop-up that a wish fills. The dial's page plays the replies.
/// </summary>
public sealed class UiDialData : IFeatureModel
{
    public const int Paid = 1;
    public const int Free = 2;
    public const int FiveWishes = 3;

    /// <summary>Free single wishes a day.</summary>
    public int normalMaxTime { get; } = 1;

    /// <summary>The log lines; the oldest is at <see cref="firstIndex"/>, and an empty line is a place not yet written.</summary>
    public string[] logs { get; private set; } = [];

    public int firstIndex { get; private set; }

    /// <summary>The results of the last five wishes, in order.</summary>
    public RouletteFive[] m_FiveRoulettes { get; } = [new(), new(), new(), new(), new()];

    public DialRollType m_DialType { get; private set; } = DialRollType.One;

    private static List<Item> Rows => DataManager.getRewardBaseData().mItemList;

    /// <summary>The dial needs nothing more than its fields: the server sends the rest when its page opens.</summary>
    public void Init() { }

    private static UIDial? Page => PanelManage.Visible<UIDial>();

    /// <summary>Free wishes left today; none or fewer means the next single wish is paid.</summary>
    public int GetDailyTime() => normalMaxTime - UserData.Player.DailyTimes.LuckDraw;

    public bool CheckRedPointForMain() => GetDailyTime() > 0;

    public void SendPanelOpen() => HttpMgr.SendMsg(ReqURL.DIAL_OPENINFO, onOpenDialPanel);

    public void SendRoulItemInfo() => HttpMgr.SendMsg(ReqURL.DIAL_ITEM_INFO, onOpenDialPanel);

    public void SendClickRoll(int v) => HttpMgr.SendMsg(ReqURL.DIAL_LUCKDRAW, [("gptype", v)], OnReadMailBackHandle);

    public void onOpenDialPanel(List<MsgData> messages)
    {
        foreach (var message in messages)
            switch (message.MsgId)
            {
                case MsgId.ACK_EVENT_LUCKDRAWINFO:
                    TakeLogs(message.Read<DialInfo>());
                    m_DialType = DialRollType.One;
                    Page?.UpdateLogs();
                    break;
                case MsgId.ACK_EVENT_LUCKDRAWITEM:
                    Page?.UpdateIconInfo(message.Read<RoulItemInfoNet>().Info);
                    break;
            }
    }

    /// <summary>
    /// The reply of a wish: the page starts to turn as soon as the slot is known, and shows the rows, which the later
    /// messages add one by one, when it stops.
    /// </summary>
    public void OnReadMailBackHandle(List<MsgData> messages)
    {
        Rows.Clear();
        foreach (var message in messages)
            Collect(message);
    }

    private void Collect(MsgData message)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_EVENT_LUCKDRAW:
                var won = message.Read<RouletteId>();
                UserData.Player.Event.Roulette.Index = won.Index;
                UserData.Player.DailyTimes.LuckDraw = won.Times;
                m_DialType = DialRollType.One;
                Page?.UpdateDailyTime();
                Page?.BeginRoll();
                break;
            case MsgId.ACK_EVENT_LUCKDRAWFIVE:
                foreach (var (key, result) in message.Read<RouletteIdFive>().FiveInfo)
                    if (key >= 0 && key < m_FiveRoulettes.Length)
                        m_FiveRoulettes[key] = result;
                UserData.Player.Event.Roulette.Index = m_FiveRoulettes[^1].Index;
                m_DialType = DialRollType.Five;
                Page?.BeginRollFive();
                break;
            case MsgId.ACK_EVENT_LUCKDRAWINFO:
                TakeLogs(message.Read<DialInfo>());
                break;
            case MsgId.ACK_ITEM:
                var stack = message.Read<Net.Item>();
                Append(Item.Of(stack.Id, stack.Changed, showName: true));
                break;
            case MsgId.ACK_NEW_EQUIP:
                if (Equip.From(message.Read<NewEquip>().Equip, showName: true) is { } piece)
                {
                    Append(piece);
                    DataManager.getRewardBaseData().mItemCountList.Add(piece);
                }
                break;
            case MsgId.ACK_DIAMOND when message.Read<BaseNetData>().Changed is > 0 and var diamonds:
                Append(Currency(diamonds, 100001, 578, "ZuanShi01", Utils.DiamondItemType));
                break;
            case MsgId.ACK_COIN:
                Append(Currency(message.Read<BaseNetData>().Changed, 100002, 577, "JinBi01", Utils.CurrencyItemType));
                break;
            case MsgId.ACK_NEW_CARD:
                var card = message.Read<NewCard>();
                DataManager.getCrusadeData().AddCarditem(card, isCard: true);
                DataManager.getCallRewardData().mCardList.Add(card);
                if (Item.Of(card.Card.Id, 1, showName: true) is { } hero)
                {
                    hero.IsCard = true;
                    Append(hero);
                }
                break;
            case MsgId.ACK_CARD_TRANSFORM:
                MarkAsCard(message.Read<BaseNetData>().Id);
                break;
        }
    }

    private void TakeLogs(DialInfo info) => (logs, firstIndex) = (info.Info, info.First);

    /// <summary>Rows are never merged: each message is a row of its own.</summary>
    private static void Append(Item? row)
    {
        if (row is not null)
            Utils.AddToArrayList(row, Rows, isReapt: true);
    }

    private static Item Currency(int count, int id, int name, string icon, int type) =>
        Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, showName: true, quality: 1);

    /// <summary>A hero already owned came as soul stones: the row of those stones stands for him.</summary>
    private static void MarkAsCard(int cardId)
    {
        if (Rows.FindLast(row => row.item.Id == cardId) is not { } stones)
            return;
        stones.IsCard = true;
        DataManager
            .getCallRewardData()
            .mCardList.Add(
                new()
                {
                    Card = new() { Id = cardId, Changed = stones.count },
                }
            );
    }
}

public static partial class DataManager
{
    public static UiDialData getDialData() => Model<UiDialData>();
}

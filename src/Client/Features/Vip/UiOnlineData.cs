namespace Lanternfall.Client;

/// <summary>
/// Two small duties: the reward of the current step of time online (its list, its wait and its claim), and the gifts
/// of the first recharge, fetched once and claimed once after any purchase.
/// </summary>
public sealed class UiOnlineData : IFeatureModel
{
    private const string RewardSound = "Audios/ui/U_0011";
    private const int NoStep = -1;

    private enum GiftKind
    {
        Item = 1,
        Diamonds = 2,
        Hero = 3,
        Coins = 4,
    }

    /// <summary>The gifts of the last list the server sent; null until one came.</summary>
    public GiftsFirstCharge[]? mRewardList;

    public readonly List<Item> mItemList = [];

    /// <summary>Seconds online that the current step needs; 0 until worked out.</summary>
    public int TotalTime;

    /// <summary>The time the older online panel shows. Nothing sets it.</summary>
    public long m_onlineTime;

    /// <summary>The current step's reward may be claimed.</summary>
    public bool mIsCanGetReward;

    private OnlineData? _data;

    private Action<List<Item>>? mBackUpdate;
    private Action? HidePanelBack;

    private static OnlineReward Steps => UserData.Player.Event.OnlineReward;

    public void Init() => mItemList.Clear();

    /// <summary>The first row of the step; null when the table has none.</summary>
    public static OnlineData? GetIdByData(int id) =>
        Table<OnlineData>.me.datas.FirstOrDefault(row => row?.GiftSeq == id);

    /// <summary>The reward of the current step, which the reward pop-up will also show after a claim.</summary>
    public List<Item> getData()
    {
        _data = GetIdByData(Steps.Step);
        mItemList.Clear();
        if (_data is not null)
        {
            if (_data.Coin != 0)
                Utils.AddToArrayList(Utils.CurrencyItem(RewardType.Coin, _data.Coin, showName: true), mItemList, false);
            if (_data.Diamond != 0)
                Utils.AddToArrayList(
                    Utils.CurrencyItem(RewardType.Diamond, _data.Diamond, showName: true),
                    mItemList,
                    false
                );
            foreach (var (id, count) in StepItems(_data))
                if (id != 0 && Item.Of(id, count, showName: true) is { } item)
                    Utils.AddToArrayList(item, mItemList, false);
        }
        var shown = DataManager.getMailData().mItemList;
        shown.Clear();
        shown.AddRange(mItemList);
        return mItemList;
    }

    /// <summary>Seconds until the current step may be claimed; 0 once it may, and when no step is offered.</summary>
    public long GetRemainTime()
    {
        if (Steps.Step == NoStep || mIsCanGetReward)
            return 0;
        if (TotalTime == 0)
            TotalTime = (GetIdByData(Steps.Step)?.Online ?? 0) * 60;
        long remaining = TotalTime - (ServerTime.Now - Steps.BeginTime + Steps.OnlineTime);
        if (remaining > 0)
            return remaining;
        mIsCanGetReward = true;
        return 0;
    }

    public void GetReward() => HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD, onRewardHandle);

    private void onRewardHandle(List<MsgData> reply)
    {
        if (Steps.Step != NoStep)
        {
            TotalTime = (GetIdByData(Steps.Step)?.Online ?? 0) * 60;
            mIsCanGetReward = false;
        }
        Game.Ins.SwitchPanel(SwitchPanelType.SwitchHidePanel, PanelID.OnlineRewardPanel, onlyHide: true);
        UIMailReward.Open(DataManager.getMailData().mItemList.ToList(), evenEmpty: true, withSound: false);
        PanelManage.Get<UiMain>().RefreshRedPoint();
    }

    private static (int Id, int Count)[] StepItems(OnlineData row) =>
        [(row.ItemId1, row.ItemNum1), (row.ItemId2, row.ItemNum2), (row.ItemId3, row.ItemNum3)];

    /// <summary>Anything was ever bought.</summary>
    public static bool GetShowFirstCharge() => UserData.Player.Product is { Count: > 0 };

    /// <summary>Hands the gifts to <paramref name="backFun"/>; the list is asked of the server once.</summary>
    public void GetGiftsInfo(Action<List<Item>> backFun)
    {
        mBackUpdate = backFun;
        if (mRewardList is null)
            HttpMgr.SendMsg(ReqURL.EVENT_FCGIFTSINFO, onInfosHandle);
    }

    public void GetGifts(Action backFun)
    {
        HidePanelBack = backFun;
        HttpMgr.SendMsg(ReqURL.EVENT_GET_FCGIFTS, onFirstChargeHandle);
    }

    private void onInfosHandle(List<MsgData> reply)
    {
        if (reply.Read<FirstCharge>(MsgId.ACK_EVENT_FIRSTCHARGE_GIFTS) is { } gifts)
        {
            mRewardList = gifts.Gifts;
            mItemList.Clear();
            foreach (var gift in gifts.Gifts)
                if (GiftItem(gift) is { } item)
                    Utils.AddToArrayList(item, mItemList, false);
        }
        AudioManager.PlaySound(RewardSound);
        mBackUpdate?.Invoke(mItemList);
    }

    private static Item? GiftItem(GiftsFirstCharge gift) =>
        (GiftKind)gift.Type switch
        {
            GiftKind.Item => Item.Of(gift.ItemId, gift.Count, showName: true),
            GiftKind.Diamonds => Utils.CurrencyItem(RewardType.Diamond, gift.Count, showName: true),
            GiftKind.Hero => Item.OfCard(gift.ItemId),
            GiftKind.Coins => Utils.CurrencyItem(RewardType.Coin, gift.Count, showName: true),
            _ => null,
        };

    private void onFirstChargeHandle(List<MsgData> reply)
    {
        HidePanelBack?.Invoke();
        var gains = FirstChargeGains(reply);
        var city = PanelManage.Get<UiMain>();
        city.UpdateActivityBtnShow();
        city.UpdateActivityPos();
        UIMailReward.Open(gains, evenEmpty: true, withSound: false);
    }

    /// <summary>
    /// What the first-charge gift gave: items, equipment, heroes, diamonds and coins whatever the change; a hero who was
    /// already owned marks his stones.
    /// </summary>
    public static List<Item> FirstChargeGains(IEnumerable<MsgData> reply) =>
        reply
            .Where(message =>
                message.MsgId is not (MsgId.ACK_VIGOUR or MsgId.ACK_LEVEL_AND_EXP or MsgId.ACK_TEAM_LEVEL)
            )
            .TaskGains(diamondsFrom: int.MinValue, marksTransforms: true);
}

public static partial class DataManager
{
    public static UiOnlineData getOnlineData() => Model<UiOnlineData>();
}

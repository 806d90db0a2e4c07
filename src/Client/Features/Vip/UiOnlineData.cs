namespace Lanternfall.Client;

/// <summary>The gifts of the first recharge: fetched once, claimed once after any purchase.</summary>
public sealed class UiOnlineData
{
    private const string RewardSound = "Audios/ui/U_0011";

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

    private Action<List<Item>>? mBackUpdate;
    private Action? HidePanelBack;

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
                if (GiftItem(gift) is { } item && !mItemList.Contains(item))
                    mItemList.Add(item);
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
        var gains = reply.Gains();
        var city = PanelManage.Get<UiMain>();
        city.UpdateActivityBtnShow();
        city.UpdateActivityPos();
        UIMailReward.Open(gains);
    }
}

public static partial class DataManager
{
    public static UiOnlineData getOnlineData() => Model<UiOnlineData>();
}

namespace Lanternfall.Client;

/// <summary>
/// The online lottery: eight prizes drawn one by one, each due after some minutes online, and the prices of a draw and of
/// skipping its wait.
/// </summary>
public sealed class NewOnlineData : IFeatureModel
{
    private const int DrawPrice = 24;
    private const int SkipPrice = 25;
    private const int TopVip = 15;
    private const int Draws = 8;

    /// <summary>The wheel's prizes and the minutes each step waits for, once the server has sent them.</summary>
    public OnlineRoulette[]? ItemsInfo { get; private set; }
    public int[]? Times { get; private set; }

    private OnlineReward? mOnlineInfo;
    private bool isdo;

    /// <summary>The draw limits that <see cref="IsCloseBtn"/> and <see cref="IsMaxTime"/> last used.</summary>
    private int maxRollNum;

    private int rollNum;

    /// <summary>Display position to prize.</summary>
    public List<ArrayInt> mArray { get; private set; } = [];

    public sealed record ArrayInt(int index, float rangeInt);

    /// <summary>The registry initialises the model; the wheel and the record come with their messages.</summary>
    public void Init() { }

    public void InitData(NetOnLineReward data) => (ItemsInfo, Times) = (data.Info, data.Times);

    public OnlineRoulette[] getItemsInfo() => ItemsInfo ?? [];

    public int[]? getTimes() => Times;

    public void InitOnlineInfo() => mOnlineInfo = UserData.Player.Event.OnlineReward;

    public OnlineReward getOnLineInfo()
    {
        InitOnlineInfo();
        return mOnlineInfo!;
    }

    private long Elapsed => ServerTime.Now - mOnlineInfo!.BeginTime + mOnlineInfo.OnlineTime;

    public bool IsOpenOnLineReward()
    {
        InitOnlineInfo();
        var step = mOnlineInfo!.Step;
        return step >= 0 && Times is { } waits && step < waits.Length && Elapsed / 60 >= waits[step];
    }

    /// <summary>Seconds until the draw of this step is due; −1 without the wheel, or past the last step.</summary>
    public long getCDTime()
    {
        if (mOnlineInfo is null)
            InitOnlineInfo();
        if (Times is not { } waits)
        {
            if (!isdo)
                HttpMgr.SendMsg(ReqURL.EVENT_ONLINE_REWARD_ITEM, OpenOnlinePanel, quiet: true);
            isdo = true;
            return -1;
        }
        var step = mOnlineInfo!.Step;
        if (step < 0 || step >= waits.Length)
            return -1;
        return Math.Max(0, waits[step] * 60L - Elapsed);
    }

    /// <summary>The wheel's reply has been kept by the handler of every reply already.</summary>
    private static void OpenOnlinePanel(List<MsgData> listData) { }

    public int getNeedDiamond() => Price(DrawPrice);

    public int getEliminateNeedDia() => Price(SkipPrice) + Price(DrawPrice);

    /// <summary>The VIP level from which the next draw is allowed.</summary>
    public int getNextVipLevel()
    {
        var step = mOnlineInfo?.Step ?? 0;
        for (var level = UserData.Player.Vip + 1; level <= TopVip; level++)
            if (Table<VipData>.me.GetAllDataList().Any(row => row.Level == level && row.OnlineRoll == step + 1))
                return level;
        return TopVip;
    }

    public bool IsMaxTime()
    {
        rollNum = Draws;
        var step = DataManager.getNewOnlineData().getOnLineInfo().Step;
        Debuger.Log($"online draws: limit {rollNum}, step {step}");
        return step >= rollNum;
    }

    /// <summary>The lottery is over: ended by the server, or at its last draw.</summary>
    public bool IsCloseBtn()
    {
        var step = getOnLineInfo().Step;
        if (step < 0)
            return true;
        maxRollNum = Draws;
        Debuger.Log($"online draws: step {step}, limit {maxRollNum}");
        return step >= maxRollNum;
    }

    /// <summary>A new order of the eight balls.</summary>
    public void getRangeArray()
    {
        List<ArrayInt> order =
        [
            .. Enumerable.Range(0, Draws).Select(i => new ArrayInt(i, Utils.Chance.Next(0, Draws + 1))),
        ];
        order.StableSort(Utils.CompareBy);
        mArray = order;
    }

    /// <summary>The position at which a prize shows.</summary>
    public int getIndex(int _index) => Math.Max(0, mArray.FindIndex(entry => entry.index == _index));

    private int Price(int row)
    {
        InitOnlineInfo();
        var prices = Table<SystemRefreshCostData>.me.GetById(row)?.NeedMoney ?? [];
        var step = mOnlineInfo!.Step;
        return step >= 0 && step < prices.Length ? prices[step] : 0;
    }
}

public static partial class DataManager
{
    public static NewOnlineData getNewOnlineData() => Model<NewOnlineData>();
}

public static partial class Utils
{
    public static readonly Comparison<NewOnlineData.ArrayInt> CompareBy = By(
        (NewOnlineData.ArrayInt range) => range.rangeInt
    );
}

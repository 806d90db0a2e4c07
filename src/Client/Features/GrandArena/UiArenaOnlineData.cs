namespace Lanternfall.Client;

/// <summary>Which ranking of the Grand Arena is shown.</summary>
public enum RankType
{
    AllSever = 0,
    MySever = 1,
}

/// <summary>
/// The Grand Arena as its screens see it: the rivals in the hall, the rankings, the records, the rival chosen for a
/// challenge or a sweep, and what the battle flow hands over after a duel. The keeper's own standing is
/// <c>UserData.Player.CrossArena</c>, which the global handlers keep.
/// </summary>
public sealed class UiArenaOnlineData
{
    /// <summary>The rank of a keeper without a place on the ladder.</summary>
    public const int Unranked = 10001;

    private const int NeedsDefence = 1413;
    private const int ServerName = 735;
    private const int AttemptPriceRow = 36;
    private const int RefreshPriceRow = 37;

    /// <summary>The rivals of the hall, and the keeper's own row among them, sorted by position.</summary>
    public ArenaRand mArenaRand { get; private set; } = new();

    public long mId;
    public int mRankPos;

    /// <summary>Runs when the diamonds or the glory change, while the hall shows.</summary>
    public Action? updateDiaon;

    public long DiamondNum;
    public long GloryNum;

    /// <summary>The rival chosen for a sweep.</summary>
    public TopData? sweepData;

    /// <summary>The rival scene plays its refresh flash at the next list update.</summary>
    public bool isShowRefEffect;

    /// <summary>Point rewards that could be claimed at the last refresh of their list.</summary>
    public int JiFenNum;

    /// <summary>Whether the rival scene follows drags; false while one of the mode's overlays is open.</summary>
    public bool isCanMove = true;

    public ArenaBattleFinish? battleFinishData;
    public ArenaOnLineBattleStartBack? battleStartData;

    /// <summary>Glory gained by the last duel or sweep.</summary>
    public int gloryChanged;

    /// <summary>The row of the rival being challenged.</summary>
    public TopData? enemyData;

    public RankType rankShowType;

    /// <summary>The records, newest first.</summary>
    public ArenaLog mArenaLog { get; private set; } = new();

    /// <summary>The defending side of the battle being replayed.</summary>
    public List<BattleServerCard> ReplayTarget { get; set; } = [];

    public ArenaTopOnline mArenaTopData { get; private set; } = new();

    public ArenaPvp? mArenaTipsData { get; private set; }

    /// <summary>The place in the list of the keeper looked at from a ranking, less one.</summary>
    public int myServerRank;

    private int _myRank = -10;

    /// <summary>0 a plain fetch of rivals, 1 a refresh by the player.</summary>
    public int refType;

    private Action? backDo;

    public long diamondNum
    {
        get => DiamondNum;
        set
        {
            DiamondNum = value;
            updateDiaon?.Invoke();
        }
    }

    public long gloryNum
    {
        get => GloryNum;
        set
        {
            GloryNum = value;
            updateDiaon?.Invoke();
        }
    }

    private static CrossArena Online => UserData.Player.CrossArena;

    /// <summary>The day's allowance of duels and the most that may be bought at the keeper's VIP level. No screen reads it.</summary>
    public static int maxAttackTimes =>
        GameData.m_ArenaOnlineTimes
        + (Table<VipData>.me.GetAllDataList().FirstOrDefault(row => row.Level == UserData.Player.Vip)?.Glory ?? 0);

    public void SendChangeRivalMsg(int type, Action? _backDo)
    {
        (refType, backDo) = (type, _backDo);
        HttpMgr.SendMsg(ReqURL.CROSS_RAND, [("type", type)], OnRivalHandle);
    }

    public void SendAllTopMsg(RankType type) => HttpMgr.SendMsg(ReqURL.CROSS_RANK, [("type", (int)type)], OnTopHandle);

    public void SendPlayerInfoMsg(long pid, int index)
    {
        myServerRank = index - 1;
        HttpMgr.SendMsg(ReqURL.CROSS_INFO, [("pid", pid)], OnPlayerInfoHandle);
    }

    public void SendEmbattleMsg(Action? onFailure = null) =>
        HttpMgr.SendMsg(
            ReqURL.CROSS_EMBATTLE,
            BattleStartEndData.LineupParams(GameData.Ins.m_gridTempArr),
            OnEmbattleHandle,
            onFailure
        );

    public void SendBuyTiems() => HttpMgr.SendMsg(ReqURL.CROSS_BUYTIMES, BuyTimesBack);

    public void SendBattleLogMsg() => HttpMgr.SendMsg(ReqURL.CROSS_LOGS, OnBattleLogHandle);

    /// <summary>Marks the records read. No screen of the Grand Arena sends it, and none reads the mark it sets.</summary>
    public void SendReadlog() => HttpMgr.SendMsg(ReqURL.ARENA_READLOG, onReadLogHandle);

    private void onReadLogHandle(List<MsgData> reply) => mArenaRand.HasNewLog = true;

    public void SendMsgGetReward(int id) => HttpMgr.SendMsg(ReqURL.CROSS_REWARD, [("id", id)], OnRewardFinish);

    public void SendGetAllReward()
    {
        if (JiFenNum != 0)
            HttpMgr.SendMsg(ReqURL.CROSS_REWARD_ALL, OnRewardFinish);
    }

    /// <summary>The keeper's rank from 1, or 10001 without a place. A change since the last look flashes the hall.</summary>
    public int getMyRank()
    {
        var rank = Online.TopData is { } row ? row.Position + 1 : Unranked;
        if (_myRank >= 0 && _myRank != rank)
            isShowRefEffect = true;
        return _myRank = rank;
    }

    /// <summary>True, with the tip that says so, while no defence with any power is saved.</summary>
    public bool IsNeedSetDefend()
    {
        if (getDefendFP() != 0)
            return false;
        PanelManage.me.ShowCommonTips(StringManager.GetById(NeedsDefence));
        return true;
    }

    public int getDefendFP()
    {
        var lineup = Online.DefenseEmbattle;
        return lineup.Heros.Concat(lineup.Helps).Sum(id => CardList.me.GetSingleCard(id)?.card.Fp ?? 0)
            + lineup.Animals.Sum(id => CardList.me.GetSingleGodCard(id)?.card.Fp ?? 0);
    }

    /// <summary>"Server 3 (Saltmarsh)": the harbour's number and name, or nothing for a harbour not listed.</summary>
    public static string GetServerName(int serverId) =>
        GameData.Ins.m_msgChannelList?.TryGetValue($"{serverId}", out var harbour) == true
            ? StringManager.Format(ServerName, serverId) + "(" + harbour!.Name + ")"
            : "";

    public PvpData? getpvpdata(long pid) => mArenaRand.PvpData.FirstOrDefault(side => side?.Pid == pid);

    public int GetWinTimes(long pid) => mArenaRand.Players.FirstOrDefault(row => row.Pid == pid)?.WinTimes ?? 0;

    /// <summary>The power of the heroes of every lineup the hall holds for this keeper. No screen reads it.</summary>
    public int GetFb(long pid) =>
        mArenaRand
            .PvpData.Where(side => side?.Pid == pid)
            .Sum(side => side.Cards.OfType<Net.Card>().Sum(card => card.Fp));

    public void LookPlayerInfo(long pid, int pos)
    {
        foreach (var side in mArenaRand.PvpData.Where(side => side?.Pid == pid))
            mArenaTipsData = new()
            {
                Pvp = side,
                Position = pos,
                WinTimes = GetWinTimes(pid),
                Fb = side.TotalFP,
            };
        Game.Open(PanelID.ArenaOnlinePlayerinfo);
    }

    public static GloryIntData? gloryIntData(int pos) =>
        Table<GloryIntData>.me.GetAllDataList().FirstOrDefault(row => row.LevelTop <= pos && pos <= row.LevelBottom);

    public static GloryLanData? gloryLanData(int pos) =>
        Table<GloryLanData>.me.GetAllDataList().FirstOrDefault(row => row.LevelTop <= pos && pos <= row.LevelBottom);

    /// <summary>The price of the next attempt bought today.</summary>
    public static int AttemptPrice => PriceOf(AttemptPriceRow, Online.BuyTimes);

    /// <summary>The price of the next refresh of rivals; 0 for a free one.</summary>
    public static int RefreshPrice => PriceOf(RefreshPriceRow, Online.RefreshTimes);

    public static int AttemptsLeft => Online.BuyTimes + GameData.m_ArenaOnlineTimes - Online.DailyTimes;

    public void SetSystemAction(Action action) => updateDiaon = action;

    public void ResetAction() => updateDiaon = null;

    /// <summary>The start or sweep reply: the attempts and points, and the glory, whose gain the result shows.</summary>
    public void OnDuelPaid(ArenaOnLineBattleStartBack paid)
    {
        (Online.Value, Online.DailyTimes) = (paid.Value, paid.DailyTimes);
        battleStartData = paid;
        gloryChanged = Math.Abs(paid.Glory - UserData.Player.GloryCoin);
        UserData.Player.GloryCoin = paid.Glory;
    }

    private static int PriceOf(int row, int bought)
    {
        var prices = Table<SystemRefreshCostData>.me.GetById(row)?.NeedMoney ?? [];
        return prices.Length == 0 ? 0 : prices[Math.Min(bought, prices.Length - 1)];
    }

    private void OnRivalHandle(List<MsgData> reply)
    {
        if (refType == 1)
            isShowRefEffect = true;
        foreach (var offer in reply.ReadAll<ArenaRand>(MsgId.ACK_CROSS_ARENA_RAND))
        {
            offer.Players = [.. offer.Players.OrderBy(row => row.Position)];
            mArenaRand = offer;
        }
        var then = backDo;
        backDo = null;
        then?.Invoke();
    }

    private static void BuyTimesBack(List<MsgData> reply)
    {
        var hall = PanelManage.Visible<UiArenaOnlinePanel>();
        hall?.UpdateAttackTimes();
        hall?.BuyTimes(null);
    }

    private void OnTopHandle(List<MsgData> reply)
    {
        foreach (var top in reply.ReadAll<ArenaTopOnline>(MsgId.ACK_CROSS_ARENA_RANK))
        {
            mArenaTopData = top;
            Game.Open(PanelID.ArenaOnlineRanking);
            PanelManage.Get<UiArenaOnlineRankingPanel>().UpdateGridList();
        }
    }

    private void OnPlayerInfoHandle(List<MsgData> reply)
    {
        if (reply.Read<ArenaPvp>(MsgId.ACK_CROSS_ARENA_PVP) is not { } details)
            return;
        (details.Position, details.Fb) = (myServerRank, details.Pvp.TotalFP);
        mArenaTipsData = details;
        Game.Open(PanelID.ArenaOnlinePlayerinfo);
    }

    private static void OnEmbattleHandle(List<MsgData> reply)
    {
        foreach (var saved in reply.ReadAll<EmbattleS>(MsgId.ACK_CROSS_EMBATTLE))
            Online.DefenseEmbattle = saved.Embattle;
        Game.Close(PanelID.GridEnemyCheck);
        Game.GoBack(PanelID.Null);
    }

    private void OnBattleLogHandle(List<MsgData> reply)
    {
        foreach (var log in reply.ReadAll<ArenaLog>(MsgId.ACK_CROSS_ARENA_LOGS))
        {
            log.Logs ??= [];
            log.Logs.StableSort(Utils.CompareByRecorddata);
            mArenaLog = log;
            Game.Open(PanelID.ArenaOnlineRecordPanel);
        }
    }

    private static void OnRewardFinish(List<MsgData> reply)
    {
        foreach (var message in reply)
        {
            if (message.MsgId == MsgId.ACK_CROSS_BITSETUPDATE)
                Online.DailyRewardBitSet.Set(message.Read<Net.TowerStepReward>().Bit);
            else
                UiArenaData.KeepExtras(message);
        }
        UIMailReward.Open(RewardGains(reply), evenEmpty: true);
        PanelManage.Visible<UiArenaOnlineJiFenReward>()?.UpdateList();
    }

    /// <summary>
    /// What a point reward gave: items, coins, stamina, team experience and glory coins whatever the change, diamonds
    /// from 1 up, equipment and heroes.
    /// </summary>
    public static List<Item> RewardGains(IEnumerable<MsgData> reply) =>
        reply.TaskGains(gloryCoins: MsgId.ACK_COIN_GLORYCOIN);
}

public static partial class DataManager
{
    public static UiArenaOnlineData getArenaOnlineData() => Model<UiArenaOnlineData>();
}

namespace Lanternfall.Client;

/// <summary>
/// The Arena as its screens see it: the rivals on offer, the top list, one keeper's details, the records, the rival
/// chosen for the next challenge and the notice of a new best rank. The player's own standing is
/// <c>UserData.Player.Arena</c>, which the global handlers keep.
/// </summary>
public sealed partial class UiArenaData
{
    /// <summary>The arena shop's row of the refresh-cost table.</summary>
    public const int SYSTEM_REF_ID = 11;

    private const int ResetCoolDownPrompt = 731;
    private const int Claimed = 2;
    private const int NotEarned = 1;
    private const int Claimable = 0;
    private const int RewardBits = 32;

    /// <summary>The last offer, its rivals sorted by position.</summary>
    public ArenaRand mArenaRand { get; private set; } = new();

    public ArenaTop mArenaTopData { get; private set; } = new();

    /// <summary>The keeper whom the info panel shows.</summary>
    public ArenaPvp? mArenaTipsData { get; private set; }

    /// <summary>The records, newest first.</summary>
    public ArenaLog mArenaLog { get; private set; } = new();

    /// <summary>The rival chosen for the next challenge, and the position they held then.</summary>
    public long mId;

    public int mRankPos;

    /// <summary>The hour of the arena shop's daily restock.</summary>
    public int nTimeRefresh = 21;

    /// <summary>Text of the next shop restock; nothing writes or reads it.</summary>
    public string RefreshTime = "";

    public ArenaHistoryTop? mHisTopData;

    /// <summary>A notice of a new best rank waits for the Arena to show.</summary>
    public bool mIsTop;

    /// <summary>The rival row whose challenge was pressed last.</summary>
    public TopData? enemyData;

    /// <summary>The player's own position when that challenge was chosen.</summary>
    public int laseData;

    /// <summary>The defending side of the battle being replayed.</summary>
    public List<BattleServerCard> ReplayTarget { get; set; } = [];

    /// <summary>The attempts being bought lead straight into the challenge.</summary>
    public bool IsToChallge;

    private static Net.Arena Arena => UserData.Player.Arena;

    public void SendChangeRivalMsg() => HttpMgr.SendMsg(ReqURL.ARENA_RANDOM, OnRivalsBack);

    public void SendEmbattleMsg(Action? onFailure = null) =>
        HttpMgr.SendMsg(
            ReqURL.ARENA_EMBATTLE,
            BattleStartEndData.LineupParams(GameData.Ins.m_gridTempArr),
            OnEmbattleBack,
            onFailure
        );

    public void SendTopMsg() => HttpMgr.SendMsg(ReqURL.ARENA_TOP, OnTopBack);

    public void SendPlayerInfoMsg(long pid) => HttpMgr.SendMsg(ReqURL.ARENA_INFO, [("pid", pid)], OnInfoBack);

    public void SendBattleLogMsg() => HttpMgr.SendMsg(ReqURL.ARENA_LOG, OnLogBack);

    /// <summary>The stand-in marks every record read, so the record mark stays off until a new battle comes.</summary>
    public void SendReadlog() => HttpMgr.SendMsg(ReqURL.ARENA_READLOG, _ => mArenaRand.HasNewLog = false);

    public void SendbuyTimesMsg(bool toChallenge)
    {
        IsToChallge = toChallenge;
        HttpMgr.SendMsg(ReqURL.ARENA_BUYTIMES, OnBuyTimesBack);
    }

    /// <summary>Asks to confirm the reset of the cool-down; <see cref="onAddTimesBack"/> answers the confirmation.</summary>
    public void SendResetCDMsg()
    {
        PanelManage.me.ShowCommonTips_2(StringManager.GetById(ResetCoolDownPrompt), ErrorID.Def);
        ObserverEvent.AddEventListener(eEventType.PormoptCloseMsg, onAddTimesBack);
    }

    private void onAddTimesBack(ObserverEventArgs? args)
    {
        ObserverEvent.RemoveEvent(eEventType.PormoptCloseMsg);
        HttpMgr.SendMsg(ReqURL.ARENA_RESETCD, OnAttemptsBack);
    }

    public void SendArenaPosServer(int posid) =>
        HttpMgr.SendMsg(ReqURL.Arena_PosReward, [("seqid", posid)], OnRewardFinish);

    /// <summary>The rival's details from the offer, without asking the stand-in.</summary>
    /// <returns>Whether the offer holds the rival's lineup; without it nothing opens, not another keeper's details.</returns>
    public bool LookPlayerInfo(long pid, int pos)
    {
        if (mArenaRand.PvpData.LastOrDefault(side => side.Pid == pid) is not { } side)
            return false;
        mArenaTipsData = new()
        {
            Pvp = side,
            Position = pos,
            WinTimes = GetWinTimes(pid),
            Fb = side.TotalFP,
        };
        Game.Open(PanelID.ArenaPlayerInfoPanel);
        return true;
    }

    /// <summary>The bracket of the player's rank.</summary>
    public ArenaData? GetPointReward() => BracketOf((Arena.TopData?.Position ?? -1) + 1);

    public static ArenaData? BracketOf(int rank)
    {
        var table = Table<ArenaData>.me;
        for (var id = 1; id <= table.count; id++)
        {
            if (table.GetById(id) is { } row && row.LevelTop <= rank && rank <= row.LevelBottom)
                return row;
        }
        return null;
    }

    public int GetFb(long pid) => mArenaRand.PvpData.LastOrDefault(side => side.Pid == pid)?.TotalFP ?? 0;

    public int GetWinTimes(long pid) => mArenaRand.Players.FirstOrDefault(row => row.Pid == pid)?.WinTimes ?? 0;

    /// <summary>Non-zero when the row is claimed. The bit is the id modulo 32.</summary>
    public static uint getDaysForArena(int id) => Arena.Reward.Bit & (1u << (id % RewardBits));

    /// <summary>2 claimed, 1 not yet earned, 0 claimable.</summary>
    public static int GetArenaPosRewardType(ArenaPosRewardData row) =>
        getDaysForArena(row.Id) != 0 ? Claimed
        : (Arena.TopData?.HistoryTop ?? int.MaxValue) >= row.NeedLevel ? NotEarned
        : Claimable;

    /// <summary>Whether the arena shop is due its daily restock. No screen of the Arena asks.</summary>
    public bool CalcTime() => CounterClock.IsDue(Arena.Shop.LastRefTime, nTimeRefresh);

    public static bool CheckPaiMingRewardRed() =>
        Table<ArenaPosRewardData>.me.GetAllDataList().Any(row => GetArenaPosRewardType(row) == Claimable);

    private void OnRivalsBack(List<MsgData> reply)
    {
        foreach (var offer in reply.ReadAll<ArenaRand>(MsgId.ACK_ARENA_RAND))
        {
            mArenaRand = offer;
            foreach (var row in offer.Players)
                row.Fp = GetFb(row.Pid);
            offer.Players = [.. offer.Players.OrderBy(row => row.Position)];
            PanelManage.Get<UIArena>().UpdateList();
        }
    }

    private static void OnEmbattleBack(List<MsgData> reply)
    {
        foreach (var saved in reply.ReadAll<EmbattleS>(MsgId.ACK_EMBATTLE))
            Arena.DefenseEmbattle = saved.Embattle;
        Game.Close(PanelID.GridEnemyCheck);
        Game.GoBack(PanelID.Null);
    }

    private void OnTopBack(List<MsgData> reply)
    {
        foreach (var top in reply.ReadAll<ArenaTop>(MsgId.ACK_ARENA_TOP50))
        {
            mArenaTopData = top;
            Game.Open(PanelID.ArenaTopPanel);
            PanelManage.Get<UIArenaTop>().UpdateGridList();
        }
    }

    private void OnInfoBack(List<MsgData> reply)
    {
        if (reply.Read<ArenaPvp>(MsgId.ACK_ARENA_PVP) is not { } details)
            return;
        details.Fb = details.Pvp.TotalFP;
        mArenaTipsData = details;
        Game.Open(PanelID.ArenaPlayerInfoPanel);
    }

    private void OnLogBack(List<MsgData> reply)
    {
        foreach (var log in reply.ReadAll<ArenaLog>(MsgId.ACK_ARENA_LOG))
        {
            mArenaLog = log;
            log.Logs ??= [];
            log.Logs.StableSort(Utils.CompareByRecorddata);
            Game.Open(PanelID.ArenaRecordPanel);
        }
    }

    private void OnBuyTimesBack(List<MsgData> reply)
    {
        OnAttemptsBack(reply);
        if (IsToChallge)
        {
            Game.Close(PanelID.ArenaPanel);
            Game.Open(PanelID.GridArenaAttackPanel);
            return;
        }
        var arena = PanelManage.Get<UIArena>();
        arena.UpdateList();
        arena.UpdateChallengeTimesBtn();
        arena.updateTimes();
    }

    private static void OnAttemptsBack(List<MsgData> reply)
    {
        foreach (var attempts in reply.ReadAll<ArenaAddTimes>(MsgId.ACK_ARENA_BUYTIME))
            (Arena.DailyTimes, Arena.BuyTimes) = (attempts.DailyTimes, attempts.BuyTimes);
    }

    /// <summary>A rank reward's claim: coins and the other amounts are listed even at 0, diamonds only from 1.</summary>
    public static void OnRewardFinish(List<MsgData> reply)
    {
        foreach (var message in reply)
            KeepExtras(message);
        UIMailReward.Open(reply.TaskGains(), evenEmpty: true);
        PanelManage.Visible<UIArenaRankReward>()?.UpdatePos();
    }

    /// <summary>Keeps what a reward reply of either arena carries besides the gains: carnival, rank rewards, stars' prizes.</summary>
    public static void KeepExtras(MsgData message)
    {
        switch (message.MsgId)
        {
            case MsgId.ACK_CARNIVAL:
                UserData.Player.Event.Carnivals = message.Read<CarnivalMsg>().Carnivals;
                break;
            case MsgId.ACK_ARENA_POS:
                Arena.Reward = message.Read<ArenaPosReward>();
                break;
            case MsgId.ACK_STAR_PRIZE:
                var star = message.Read<InstanceStarMsg>();
                UserData.Player.Instance.StarPrize[star.Id] = star.Value;
                break;
        }
    }
}

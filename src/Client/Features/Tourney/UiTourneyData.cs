using static Lanternfall.Client.BattleResultType;

namespace Lanternfall.Client;

/// <summary>
/// The tourney as its screens see it: the rival found, the fight made ready, the standing after the last fight, the top
/// list and the rewards of the standing. The standing itself is <c>UserData.Player.Tourney</c>, which the replies
/// here keep.
/// </summary>
public sealed class UiTourneyData : IFeatureModel
{
    /// <summary>The tourney shop's row of the refresh-cost table.</summary>
    public const int SYSTEM_REF_ID = 33;

    private const int PriceRow = 8;
    private const int BuyPrompt = 722;
    private const int BuyPromptEnd = 803;
    private const int NoMorePurchases = 804;
    private const int DiamondsName = 578;
    private const int CoinsName = 577;
    private const int CoinItem = 100002;
    private const int DiamondItem = 100001;
    private const int CoinType = 10000;
    private const int DiamondType = 10001;
    private const int Promoted = 1;
    private const int PromotionFailed = 2;
    private const int Stayed = -1;
    private const int Relegated = -2;
    private const int Decides = 2;

    public TourneyRand mTourneyRandData { get; private set; } = new();
    public TourneyReady mTourneyReadyData { get; private set; } = new();
    public TourneyFightResult mTourneyFightResultData { get; private set; } = new();
    public TourneyTop[] mTourneyRanks { get; private set; } = [];

    /// <summary>The list that the last reward query built: both queries fill this one list.</summary>
    public List<Item> m_rewardItems { get; private set; } = [];

    public BattleResultData? m_battleResult { get; private set; }

    /// <summary>The division name of the reward row chosen last by the day's query.</summary>
    public string mDposName { get; private set; } = "";

    /// <summary>The division that the next change notice compares against.</summary>
    public int mPrevDpos;

    /// <summary>The series as it stood before the last fight, with that fight marked in.</summary>
    public int[] mBonResult { get; private set; } = new int[3];

    public int mBonType { get; private set; }

    /// <summary>The hero whose shards the week's reward pays.</summary>
    public int m_cardId { get; private set; }

    /// <summary>The last fight brought a new title.</summary>
    public bool isHaveNewFram;

    /// <summary>The tourney coins of the last fight.</summary>
    public int TourneyCoin { get; private set; }

    /// <summary>The messages of the last fight's start, kept until the battle ends.</summary>
    private List<MsgData> mFightReply = [];

    public static Tourney GetTourneyData => UserData.Player.Tourney;

    public void Init() => m_rewardItems = [];

    public bool IsCanStartMatch() => GetTourneyData.ReadyCards.All(id => id != 0);

    /// <summary>Asks for the standing once a run; after that the fights' replies keep it.</summary>
    public void GetSelfInfoToServer()
    {
        if (GetTourneyData.Top is not null && m_cardId != 0)
        {
            updateView();
            return;
        }
        HttpMgr.SendMsg(ReqURL.TOURNEY_SELF, OnSelfBack);
    }

    private void OnSelfBack(List<MsgData> reply)
    {
        foreach (var message in reply.ReadAll<TourneyTopMsg>(MsgId.ACK_TOURNEY_SELF_TOP))
        {
            m_cardId = message.RewardCardId == 0 ? TourneyGrades.DefaultRewardHero : message.RewardCardId;
            if (message.Top is { } top)
                GetTourneyData.Top = top;
            else
                GetTourneyData.Top ??= new()
                {
                    DPos = TourneyGrades.LowestDivision,
                    Score = 30,
                    Bon = new() { Result = new int[3] },
                };
            mPrevDpos = GetTourneyData.Top.DPos;
        }
        updateView();
    }

    /// <summary>Finds a rival, or opens the lineup while a place is empty.</summary>
    public void MatchStartToServer()
    {
        if (!IsCanStartMatch())
        {
            Game.Open(PanelID.GridTourneyGrid);
            return;
        }
        var cards = GetTourneyData.ReadyCards;
        HttpMgr.SendMsg(
            ReqURL.TOURNEY_RAND,
            [("id1", cards[0]), ("id2", cards[1]), ("id3", cards[2])],
            reply =>
            {
                foreach (var rival in reply.ReadAll<TourneyRand>(MsgId.ACK_TOURNEY_RAND))
                {
                    mTourneyRandData = rival;
                    Game.Open(PanelID.TourneyMatchingPanel);
                }
            }
        );
    }

    public void ReadToServer() =>
        HttpMgr.SendMsg(
            ReqURL.TOURNEY_READY,
            reply =>
            {
                Debuger.Log("OnReadHandle:" + reply.Count);
                if (reply.Read<TourneyReady>(MsgId.ACK_TOURNEY_READY) is not { } ready)
                    return;
                mTourneyReadyData = ready;
                GetTourneyData.TodayTimes = ready.TodayTimes;
                Game.Open(PanelID.TourneyReadyPanel);
            }
        );

    /// <param name="onFailure">Called when the stand-in refuses the fight: no battle follows.</param>
    public void FightToServer(Action? onFailure = null) =>
        BattleStartEndData.me.StartBattle(GridType.TourneyGrid, onFailure);

    /// <summary>The battle flow keeps the fight's start reply here, for the end of the battle.</summary>
    public void KeepFightReply(List<MsgData> reply) => mFightReply = reply;

    /// <summary>The battle is over, played to its end or left: the server's outcome is the one shown.</summary>
    public void OnBattleBreak(BattleResultData result)
    {
        Debuger.Log($"OnBattleBreak:{m_battleResult?.battleResultType}");
        var won = mFightReply.Read<TourneyFight>(MsgId.ACK_TOURNEY_FIGHT)?.Result.WinBattle == true;
        m_battleResult = result with { battleResultType = won ? BattleSucceed : BattleFailed };
        OnFightBack(mFightReply, won);
    }

    private void OnFightBack(List<MsgData> reply, bool won)
    {
        // A fight that pays nothing shows nothing, not the coins of the fight before.
        TourneyCoin = 0;
        foreach (var coins in reply.ReadAll<Coin>(MsgId.ACK_TOURNEY_COIN))
            TourneyCoin = coins.Changed;

        // A title the fight won is noted before its result panel opens, whatever the order of the reply.
        if (reply.Any(message => message.MsgId == MsgId.ACK_FRAME_NEW))
            isHaveNewFram = true;
        foreach (var message in reply)
        {
            if (message.MsgId != MsgId.ACK_TOURNEY_RESULT || GetTourneyData.Top is not { } top)
                continue;
            var result = message.Read<TourneyFightResult>();
            mTourneyFightResultData = result;
            mPrevDpos = top.DPos;
            mBonResult = top.Bon?.Result ?? new int[3];
            mBonType = top.Bon?.Type ?? 0;
            (top.Bon, top.DPos, top.Pos, top.Score) = (result.Bon, result.DPos, result.Pos, result.Score);
            (top.ComboWinTimes, top.ComboLoseTimes) = (result.ComboWinTimes, result.ComboLoseTimes);
            (top.PlayTimes, top.WinTimes) = (result.PlayTimes, result.WinTimes);
            (top.HistoryTopDPos, top.CurScore) = (result.HistoryTopDPos, result.Changed);
            PanelManage.me.HideAll();
            MarkFight(won);
            Game.Open(won ? PanelID.TourneyWinPanel : PanelID.TourneyFailPanel);
        }
    }

    private void MarkFight(bool won) => MarkFight(mBonResult, won);

    /// <summary>Marks a fight in a series copy: its next game, unless two wins or two losses decided it already.</summary>
    public static void MarkFight(int[] series, bool won)
    {
        var wins = series.Count(game => game == 1);
        var losses = series.Count(game => game == -1);
        if (wins < Decides && losses < Decides && wins + losses < series.Length)
            series[wins + losses] = won ? 1 : -1;
    }

    /// <summary>1 promoted, 2 promotion failed, -1 stayed, -2 relegated, 0 undecided, by the series copy.</summary>
    public int IsPromtionOrStayed() => OutcomeOf(mBonType, mBonResult);

    public static int OutcomeOf(int type, int[] series)
    {
        var wins = series.Count(game => game == 1);
        var losses = series.Count(game => game == -1);
        return type switch
        {
            1 when wins >= Decides => Promoted,
            1 when losses >= Decides => PromotionFailed,
            -1 when wins >= Decides => Stayed,
            -1 when losses >= Decides => Relegated,
            _ => 0,
        };
    }

    /// <summary>Announces a change of division once.</summary>
    public void GetPromotionOrStayed()
    {
        if (GetTourneyData.Top is not { } top || mPrevDpos == top.DPos)
            return;
        var rose = mPrevDpos < top.DPos;
        mPrevDpos = top.DPos;
        Game.Open(PanelID.TourneyPromotionPanel);
        PanelManage.Get<UITourneyPromotion>().InitTitleContent(rose ? 1 : 2);
    }

    /// <summary>Announces a series that has not had its first game yet, at every refresh until it has.</summary>
    public void ShowPromotionOrStayedBeforeTip()
    {
        if (GetTourneyData.Top?.Bon is not { Index: 0, Type: 1 or -1 } series)
            return;
        Game.Open(PanelID.TourneyPromotionBeforePanel);
        PanelManage.Get<UITourneyTips>().InitTitleContent(series.Type == 1 ? 1 : 2);
    }

    /// <summary>The standing's reward row: by division, in the top division by points.</summary>
    public static TourneyRewardData? RewardRow()
    {
        var top = GetTourneyData.Top;
        return TourneyGrades.RowOf(top?.DPos ?? TourneyGrades.LowestDivision, top?.Score ?? 0);
    }

    public List<Item> GetTodayRewardData()
    {
        var row = RewardRow();
        mDposName = row?.GradeName ?? "";
        m_rewardItems.Clear();
        if (row is not null)
            Fill(Item.Of(row.DailyItem, row.DailyItemCount), row.DailyDiamond, row.DailyCoin);
        return m_rewardItems;
    }

    public List<Item> GetWeekRewardData()
    {
        var row = RewardRow();
        m_rewardItems.Clear();
        if (row is not null)
            Fill(Item.Of(m_cardId, row.SoulStoneCount), row.WeekDiamond, row.WeekCoin);
        return m_rewardItems;
    }

    private void Fill(Item? item, int diamonds, int coins)
    {
        if (item is not null)
            Utils.AddToArrayList(item, m_rewardItems, false);
        Add(diamonds, DiamondItem, DiamondsName, "ZuanShi01", DiamondType);
        Add(coins, CoinItem, CoinsName, "JinBi01", CoinType);

        void Add(int count, int id, int name, string icon, int type) =>
            Utils.AddToArrayList(
                Utils.CreateClientItem(count, id, StringManager.GetById(name), icon, type, false, 1),
                m_rewardItems,
                false
            );
    }

    /// <summary>One more attempt, after a confirmation; none past the VIP level's allowance.</summary>
    public void BuyCountToServer()
    {
        if (GetTourneyData.BuyTimes >= UserData.Vip.Tourney)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(NoMorePurchases));
            return;
        }
        var price = Table<SystemRefreshCostData>.me.Require(PriceRow).NeedMoney[0];
        PanelManage.me.ShowCommonTips_3(
            StringManager.GetById(BuyPrompt) + price + StringManager.GetById(BuyPromptEnd),
            ErrorID.Def,
            OnOkCallBack,
            isClose: true
        );
    }

    public void OnOkCallBack() =>
        HttpMgr.SendMsg(
            ReqURL.TOURNEY_BUY_TIMES,
            reply =>
            {
                foreach (var bought in reply.ReadAll<TourneyBuyTimesmsg>(MsgId.ACK_TOURNEY_BUY_TIMES))
                {
                    (GetTourneyData.TodayTimes, GetTourneyData.BuyTimes) = (bought.TodayTimes, bought.BuyTimes);
                    PanelManage.Visible<UITourneyMain>()?.ShowChallageTimes();
                }
            }
        );

    public void GetTopToServer() =>
        HttpMgr.SendMsg(
            ReqURL.TOURNEY_TOP100,
            reply =>
            {
                foreach (var ranks in reply.ReadAll<TourneyRankmsg>(MsgId.ACK_TOURNEY_TOP))
                {
                    mTourneyRanks = ranks.Top;
                    Game.Open(PanelID.TourneyRankPanel);
                }
            }
        );

    public void updateView() => PanelManage.Get<UITourneyMain>().UpdateViewByData();
}

public static partial class DataManager
{
    public static UiTourneyData getTourneyData() => Model<UiTourneyData>();
}

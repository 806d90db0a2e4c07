using Lanternfall.Rules.Events;
using static Lanternfall.Client.ActivityType;

namespace Lanternfall.Client;

// Red points are pulled: each check reads the player's records and the configured events, and changes nothing.
public sealed partial class UiNewActivityData
{
    private const int SevenDays = 7;
    private const int SevenDaysFromLevel = 5;
    private const int GrowthFromLevel = 10;
    private const int HighSignRewards = 3;
    private const int PowerGoalsType = 2;
    private const int DailyOneDay = 1;
    private const int DailyManyDays = 2;
    private const int SingleClaimable = 1;
    private const uint Bought = 1;

    /// <summary>The team levels of the growth fund's ten payments, in the order of their claimed bits.</summary>
    public static readonly int[] GrowthLevels = [10, 20, 30, 40, 45, 50, 55, 60, 70, 80];

    private static Player Player => UserData.Player;
    private static Net.Event Records => UserData.Player.Event;

    /// <summary>The red point of one kind of event.</summary>
    public bool CheckRedPoint(ActivityType id) =>
        id switch
        {
            DailyCheck => CheckRedPointForSign(),
            GrowthPlan => CheckRedPointForGrowth(),
            SevenBags => CheckRedPointForSeven(),
            FirstGiftBag => CheckRedPointForFirstPay(),
            DiamondRewards => CheckRedPointForUseDiamond(),
            CoinRewards => CheckRedPointForUseCoin(),
            DiamondCallRewards => CheckRedPointForDiamondRoll(),
            ActivityType.MonthCard => CheckRedPointMonthCard(),
            ForcsRewards => CheckRedPointFPBiPin(),
            RechargeTotal => CheckRedPointForRechargeDiam(),
            ActivityType.LoginVip => CheckRedLoginVip(),
            CfDiamondUse => CheckRedPointForCFUseDiamond(),
            CfCoinUse => CheckRedPointForCFUseCoin(),
            CfRecharge => CheckRedPointForCFRecharge(),
            CfXiMei => CheckRedPointCfXiMei(),
            CfDiamondCall => CheckRedPointForCFDiamondCall(),
            CfDailyPay => CheckRedPointCFDailyPay(),
            CFForcesTo => CheckRedPointForCFFight(),
            CFForcesUp => CheckRedPointForCFFightUp(),
            CFLoginTotal => CheckRedPointForLogin(),
            CFSingleb => CheckRedPointSinglePay(),
            _ => false,
        };

    /// <summary>The hub's button in the city: some tab of the hub has something to claim.</summary>
    public bool CheckRedPointForMainActivity() =>
        activityPanels.Keys.Where(type => !IsMainPanelActivity(type)).Any(CheckRedPoint);

    public bool CheckRedPointForSign() => (Records.MonthCheckIn & 1) == 0 || CheckHighSign() || CheckTotalSign();

    public bool CheckHighSign() =>
        Records.BestCheckIn is { } best
        && Enumerable.Range(1, HighSignRewards).Any(key => best.GetValueOrDefault(key) == 1);

    public bool CheckTotalSign() => Records.TotalCheckIn is { } total && total.TotalCount >= total.DrawCount;

    /// <summary>The fund is bought and a payment of a level reached is not taken.</summary>
    public bool CheckRedPointForGrowth()
    {
        var fund = Records.GrowthFund;
        if (Player.TeamLevel < GrowthFromLevel || (fund & Bought) == 0)
            return false;
        var reached = GrowthLevels.Count(level => level <= Player.TeamLevel);
        return Enumerable.Range(1, reached).Any(bit => !Utils.getGuideCommonValue(bit, fund));
    }

    public bool CheckRedPointForSeven() =>
        Player.TeamLevel >= SevenDaysFromLevel
        && Enumerable.Range(1, SevenDays).Any(day => getDaysForSeven(day) == 0 && Player.Other.LoginDays >= day);

    /// <summary>Whether the seven-day gifts are all taken, or not due yet: then the city hides their button.</summary>
    public bool CheckMainBtnShow()
    {
        foreach (var day in Enumerable.Range(1, SevenDays))
            if (getDaysForSeven(day) == 0)
                return Player.TeamLevel < SevenDaysFromLevel;
        return true;
    }

    /// <summary>Not 0 when the gift of that day is taken.</summary>
    public int getDaysForSeven(int days) => Records.SevenLogin & (1 << days);

    public bool CheckRedPointForFirstPay() => Player.Product.Count > 0 && !Player.OneTime.FirstChargeDone;

    /// <summary>Every row of the table, whatever its reward set: the sets share their goals and claimed bits.</summary>
    public bool CheckRedPointForUseDiamond() =>
        Table<UseDiamondRewardData>.me.GetAllDataList().Any(row => IsDue(Records.UseDiam, row.NeedDiamond, row.RId));

    public bool CheckRedPointForUseCoin() =>
        Table<UseCoinRewardData>.me.GetAllDataList().Any(row => IsDue(Records.UseCoin, row.NeedCoin, row.RId));

    public bool CheckRedPointForDiamondRoll() =>
        Table<DiamondRollRewardData>.me.GetAllDataList().Any(row => IsDue(Records.DiamRoll, row.Count, row.RId));

    /// <summary>The rows of the current round's reward set only; the event id looked up is left in <see cref="eventId"/>.</summary>
    public bool CheckRedPointForRechargeDiam()
    {
        eventId = Records.EventIds.GetValueOrDefault((int)RechargeTotal);
        if (Table<EventData>.me.GetById(eventId) is not { RewardParam: var set })
            return false;
        return Table<RechargeRewardData>
            .me.GetAllDataList()
            .Any(row => row.RewardParam == set && IsDue(Records.AllCharge, row.NeedDiamond, row.RId));
    }

    public bool CheckRedPointMonthCard()
    {
        if (Player.Privilege.MonthCard is not { } card)
            return false;
        var now = ServerTime.Now;
        return (card.NormalStartTime <= now && now < card.NormalEndTime && !card.IsNormalGot)
            || (card.HighStartTime <= now && now < card.HighEndTime && !card.IsHighGot);
    }

    /// <summary>The first power goal, unclaimed first and then by power, is reached and not taken.</summary>
    public bool CheckRedPointFPBiPin()
    {
        var goals = Table<EventFpData>.me.GetAllDataList().Where(row => row.Type == PowerGoalsType).ToList();
        goals.StableSort(Utils.CompareByZhanLi);
        return goals is [var first, ..]
            && first.StartPoint <= Player.HistoryFp
            && Records.FPRewards?.ContainsKey(first.Id) != true;
    }

    public bool CheckRedLoginVip() =>
        Enumerable
            .Range(0, LoginVipRows.Count)
            .Any(row => LoginVipRows.IsDue(row, Player.Other.LoginDays, Records.DailyLoginRewardBit));

    public bool CheckRedPointForCFUseDiamond() => AnyTierDue(cfDiamondUse, Records.CnfUseDiamond);

    public bool CheckRedPointForCFUseCoin() => AnyTierDue(cfCoinUse, Records.CnfUseCoin);

    public bool CheckRedPointForCFRecharge() => AnyTierDue(cfRecharge, Records.CnfRecharge);

    public bool CheckRedPointForCFDiamondCall() => AnyTierDue(cfDiamondCall, Records.CnfDiamondRoll);

    public bool CheckRedPointForLogin() => AnyTierDue(cfLoginTop, Records.CnfTotalLogin);

    /// <summary>A power goal is met at the power itself, as its row and the stand-in take it.</summary>
    public bool CheckRedPointForCFFight() => AnyTierDue(cfForcesTo, Records.CnfFight, Player.HistoryFp);

    public bool CheckRedPointForCFFightUp() =>
        AnyTierDue(cfForcesUp, Records.CnfFightUp, Player.HistoryFp - (Records.CnfFightUp?.Count ?? 0));

    public bool CheckRedPointCfXiMei() => cfXiMei is not null && times() - Records.CnfFineSister > 0;

    /// <summary>The wheel has free turns left today; the hub asks no red point of the wheel.</summary>
    public bool CheckRedPointForDial() => DataManager.getDialData().GetDailyTime() > 0;

    /// <summary>Never lit.</summary>
    public bool CheckRedPointDailyPay() => false;

    /// <summary>The rolls of the slot machine that the player's VIP level allows, as its page counts them.</summary>
    public int times() => SlotMachineRules.RollsAllowed(Player.Vip);

    public bool CheckRedPointCFDailyPay()
    {
        if (cfDailyRecharge?.Reward is not { } tiers || Records.CnfDailyRecharge is not { } done)
            return false;
        return (tiers.TryGetValue(DailyOneDay, out var oneDay) && done.Count >= oneDay.Count && (done.Bit & 1) == 0)
            || (
                tiers.TryGetValue(DailyManyDays, out var manyDays) && done.Num >= manyDays.Count && (done.Bit & 2) == 0
            );
    }

    public bool CheckRedPointSinglePay() =>
        Records.SingleReward is { } gifts && gifts.Values.Any(gift => gift.Status == SingleClaimable);

    /// <summary>Reached and not taken: progress at the goal or beyond, and its bit clear.</summary>
    private static bool IsDue(RewardRecord? record, int goal, int bit) =>
        record is not null && record.Count >= goal && !Utils.getGuideCommonValue(bit, record.Bit);

    private static bool AnyTierDue(ConfEvent? configured, RewardRecord? record, int? progress = null) =>
        configured is not null
        && record is not null
        && configured.Reward.Values.Any(tier =>
            (progress ?? record.Count) >= tier.Count && !Utils.getGuideCommonValue(tier.Id, record.Bit)
        );
}

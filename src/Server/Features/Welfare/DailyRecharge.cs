/*
 * Counts recharges while a round runs and pays tiers against two totals: Count, the diamonds since
 * the day began, and Num, the days with a recharge. The listeners change the shared DailyReward
 * record, Claim reads it and marks its bits, and the player is sent the new record after each
 * change. BeginTheDay has to clear Count daily, because CountRecharge recognises a new day by it.
 */
using System.ComponentModel.DataAnnotations;

namespace Lanternfall.Server;

/// <summary>
/// The daily recharge: a tier for the diamonds recharged today, claimed once a day, and one for the days with a
/// recharge, claimed once a round. Bit 0 of the record marks the first claimed, bit 1 the second.
/// </summary>
internal static class DailyRecharge
{
    private const int OneDay = 1;
    private const int ManyDays = 2;
    private const uint OneDayClaimed = 1;
    private const uint ManyDaysClaimed = 2;

    [Listener]
    private static void CountRecharge(PlayerCall call, Recharged paid)
    {
        if (paid.Diamonds <= 0 || !EventRounds.IsRunning(call, EventRounds.DailyRecharge))
            return;
        var daily = call.Player.Event.DailyReward;
        // A Count of zero means no recharge yet today, so only the first one adds a day. With Num
        // 2, recharges of 60 and 40 give Num 3 and Count 100.
        if (daily.Count == 0)
            daily.Num++;
        daily.Count = (int)Math.Min((long)daily.Count + paid.Diamonds, int.MaxValue);
        EventRounds.SendDaily(call);
    }

    [Listener]
    private static void BeginTheDay(PlayerCall call, DayBegan _)
    {
        var daily = call.Player.Event.DailyReward;
        // Num and the many-days bit are left alone, since they last until EventRounds replaces the
        // record for a new round.
        daily.Count = 0;
        daily.Bit &= ~OneDayClaimed;
        daily.RetTime = GameDay.StartOf(call.Now) + GameDay.Seconds;
        EventRounds.SendDaily(call);
    }

    [Route(ReqURL.Daily_Update)]
    private static void Show(PlayerCall call) => EventRounds.SendDaily(call);

    [Route(ReqURL.DAILY_CHARGE)]
    private static void Claim(PlayerCall call, [Range(OneDay, ManyDays)] int daytype, int rewardParam)
    {
        EventRounds.Running(call, EventRounds.DailyRecharge, rewardParam);
        // Any row Type other than 1 is treated as a many-days tier, and the last matching row
        // wins.
        var tier =
            Table<DailyPayRewardData>
                .me.GetAllDataList()
                .LastOrDefault(row =>
                    (row.Type == OneDay ? OneDay : ManyDays) == daytype && row.RewardParam == rewardParam
                )
            ?? throw new Refusal("This event has no such reward.");
        var daily = call.Player.Event.DailyReward;
        var (progress, bit) = daytype == OneDay ? (daily.Count, OneDayClaimed) : (daily.Num, ManyDaysClaimed);
        Refuse.If((daily.Bit & bit) != 0, "You have claimed this reward already.");
        Refuse.If(
            progress < tier.Value,
            daytype == OneDay
                ? $"This reward comes with {tier.Value} diamonds recharged today; you have {progress}."
                : $"This reward comes with a recharge on {CountedWords.Counted(tier.Value, "day", "days")}; you have {progress}."
        );
        daily.Bit |= bit;
        call.Grant(tier.Reward1, tier.Reward2, tier.Reward3, tier.Reward4, tier.Reward5);
        EventRounds.SendDaily(call);
    }
}

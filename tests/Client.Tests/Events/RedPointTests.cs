/*
 * Checks when activities light their red point, by setting the player's records and asking
 * CheckRedPoint or the seven-day variants. The answers depend on the records, the player's level
 * and power, and the server clock. A check can also change the register's own fields, which the
 * spending test covers.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class RedPointTests : PlayerTest
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public void Signing_today_leaves_the_point_to_the_high_rewards_and_the_total()
    {
        Player.Event.MonthCheckIn = 1;
        // Today is signed, so only the total can light the point: 4 of 5 does not, 5 of 5 does.
        Player.Event.TotalCheckIn = new() { TotalCount = 4, DrawCount = 5 };
        Assert.False(Events.CheckRedPoint(ActivityType.DailyCheck));
        Player.Event.TotalCheckIn.TotalCount = 5;
        Assert.True(Events.CheckRedPoint(ActivityType.DailyCheck));
    }

    [Fact]
    public void The_seven_day_gifts_wait_for_level_five_and_their_button_goes_once_all_are_taken()
    {
        (Player.TeamLevel, Player.Other.LoginDays, Player.Event.SevenLogin) = (4, 1, 0);
        // CheckMainBtnShow answers true here at level 4, and again below when all gifts are taken;
        // it is false only while a gift waits.
        Assert.Equal((false, true), (Events.CheckRedPointForSeven(), Events.CheckMainBtnShow()));
        Player.TeamLevel = 5;
        Assert.Equal((true, false), (Events.CheckRedPointForSeven(), Events.CheckMainBtnShow()));
        // Bits 1 to 7 stand for the seven days; bit 0 is not used.
        Player.Event.SevenLogin = 0b1111_1110;
        Assert.True(Events.CheckMainBtnShow());
    }

    [Fact]
    public void Spending_goals_are_tested_on_every_row_and_only_the_recharge_total_keeps_the_event_it_looked_up()
    {
        // No round of the diamond spree is named, and its first goal is met and not taken.
        Player.Event.EventIds = [];
        Player.Event.UseDiam = new() { Count = 300 };
        Assert.True(Events.CheckRedPoint(ActivityType.DiamondRewards));
        // Bit 1 marks the first goal taken. The point going out also shows that no further goal is
        // met at 300.
        Player.Event.UseDiam.Bit = 0b10;
        Assert.False(Events.CheckRedPoint(ActivityType.DiamondRewards));

        Events.rewardLunCount = 7;
        Player.Event.EventIds = new() { [(int)ActivityType.RechargeTotal] = 2600 };
        Events.CheckRedPoint(ActivityType.RechargeTotal);
        // The check leaves the looked-up event in eventId but must not touch rewardLunCount, so
        // the 7 set above survives.
        Assert.Equal((2600, 7), (Events.eventId, Events.rewardLunCount));
    }

    [Fact]
    public void A_month_card_that_ends_now_and_a_power_rise_below_its_start_light_nothing()
    {
        ServerTime.me.serverTime = 1_800_000_000;
        // The end equals the server time, and a card ending at this very second no longer counts.
        Player.Privilege.MonthCard = new() { NormalStartTime = 1_700_000_000, NormalEndTime = 1_800_000_000 };
        Assert.False(Events.CheckRedPoint(ActivityType.MonthCard));

        Player.HistoryFp = 1000;
        // The rise is 1000 - 1500 = -500, which does not reach even the pushed goal of 0.
        Player.Event.CnfFightUp = new() { Count = 1500 };
        Events.OnConfiguredPush(
            new ConfEvent
            {
                Id = 11,
                EndTime = long.MaxValue,
                Reward = new()
                {
                    [1] = new() { Id = 1, Count = 0 },
                },
            }
        );
        Assert.False(Events.CheckRedPoint(ActivityType.CFForcesUp));
    }
}

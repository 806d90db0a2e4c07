/*
 * Meets the day's recharge goal with a GM command, then checks the countdown on the festival page
 * against the event's end time.
 */
namespace Lanternfall.Play;

public sealed class DailyRechargeScenarios
{
    private const string NextDayIn = "Next day in ";

    [Fact]
    public Task Once_todays_recharge_is_met_the_festival_counts_down_to_the_next_day_back_from_its_end() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            // A pouch of 120 diamonds meets today's goal of 60.
            game.Ask("gm", ("action", "recharge"), ("value", 3));
            game.CloseVipNews(1);
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Festival Recharge");
            var page = game.Panel<UiCfDailyPayPanel>();
            var daily = page.Root.Require<Label>("Task1/DaoJiShi");
            game.Until(() => daily.Owner.Active && daily.Text.StartsWith(NextDayIn), "the next day's countdown");
            var end = DataManager.getNewActivityData().GetActiviyEndTime(ActivityType.CfDailyPay);
            // Whole days are dropped, leaving the time to the next day as counted back from the
            // end: with 200000 seconds left, 200000 - 2 * 86400 = 27200, shown as 07:33:20.
            var left = (end - ServerTime.Now) % 86400;
            var shown = TimeSpan.ParseExact(daily.Text[NextDayIn.Length..], @"hh\:mm\:ss", null).TotalSeconds;
            // Two seconds either way allow for a label that was written a moment before the clock
            // was read.
            Assert.InRange(shown, left - 2, left + 2);
            game.Audit(page);
            game.Shot("CfDailyPayPanel");
        });
}

/*
 * Opens the single recharge page once its round has begun, checks how a product's row is written,
 * and then hides the page and shows it again. References taken from the first showing are kept on
 * purpose: the countdown label is watched while its page is hidden.
 */
namespace Lanternfall.Play;

public sealed class SingleRechargeScenarios
{
    [Fact]
    public Task A_single_recharge_page_counts_its_times_apart_and_goes_on_counting_down_when_hidden() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            // The payments' round begins two days after the world opens.
            GM.me.Run("# servertime 48h");
            game.UntilAnswered();
            // An idle request follows the clock command, so that an answer given after the change
            // reaches the client before the hub is opened.
            game.Ask("idle");
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Single Recharge");
            var page = game.Panel<UiCfSingleRecharge>();
            game.Until(() => page.Rows.Count > 0, "the products");
            var times = page.Rows[0].Require<Label>("Times");
            Assert.True(times.Owner.Active);
            Assert.Matches(@"^Times: \d+/\d+$", times.Text);
            // The progress label stays empty, because the count is written in the Times label
            // alone.
            Assert.Equal("", page.Rows[0].Require<Label>("JinDu/Shu").Text);

            var countdown = page.Root.Require<Label>("Info/TimePill/Time");
            var before = countdown.Text;
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiCfSingleRecharge>();
            // Only the hidden page's own label is watched, so a countdown that stopped on hiding
            // would run this wait out.
            game.Until(() => countdown.Text != before, "the hidden page's countdown to tick");

            // The event's name and text are written at each showing: an entry that changes after the page was built
            // shows when the page comes back.
            var entry = DataManager.getNewActivityData().activityIds[(int)ActivityType.CFSingleb].mData;
            (entry.Name, entry.Desc) = ("Lantern Purse", "One payment, one prize.");
            DataManager.getNewActivityData().OpenSingleActivityPanel(ActivityType.CFSingleb);
            page = game.Panel<UiCfSingleRecharge>();
            Assert.Equal("Lantern Purse", page.Root.Require<Label>("Title").Text);
            Assert.Equal("One payment, one prize.", page.Root.Require<Label>("Info/Desc").Text);
        });
}

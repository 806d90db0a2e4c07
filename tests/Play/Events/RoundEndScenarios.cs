/*
 * Follows the coin event through the end of one round and into the next, logging in anew after
 * each move of the clock. The event data and the hub's tabs are checked together each time,
 * because an event may be known to the data and still have no tab.
 */
namespace Lanternfall.Play;

public sealed class RoundEndScenarios
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task After_a_rounds_end_and_a_new_login_its_tab_is_gone_until_the_next_round() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Events.CheckActivityAlive(ActivityType.CfCoinUse));

            // The coin spree's four days are over.
            GM.me.Run("# servertime 100h");
            // A hundred hours is four hours past the four days, which are 96 hours.
            game.UntilAnswered();
            game.LoseSession();
            game.LogIn();
            game.UntilAnswered();
            Assert.False(Events.CheckActivityAlive(ActivityType.CfCoinUse));
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            var hub = game.Panel<UiActionPanel>();
            Assert.DoesNotContain(hub.Tabs, tab => tab.id == (int)ActivityType.CfCoinUse);
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiActionPanel>();

            // A week on, its next round runs from nothing, and the gem spree is announced a day ahead, without a tab.
            GM.me.Run("# servertime 68h");
            game.UntilAnswered();
            game.LoseSession();
            game.LogIn();
            game.UntilAnswered();
            Assert.True(Events.CheckActivityAlive(ActivityType.CfCoinUse));
            Assert.Equal(0, UserData.Player.Event.CnfUseCoin.Count);
            // The gem event is listed among the activities but not alive, and only a live one is
            // expected to have a tab.
            Assert.True(Events.activityIds.ContainsKey((int)ActivityType.CfDiamondUse));
            Assert.False(Events.CheckActivityAlive(ActivityType.CfDiamondUse));
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            hub = game.Panel<UiActionPanel>();
            Assert.Contains(hub.Tabs, tab => tab.id == (int)ActivityType.CfCoinUse);
            // The two moves add up, 100 and 68 hours making the 168 of a full week.
            Assert.DoesNotContain(hub.Tabs, tab => tab.id == (int)ActivityType.CfDiamondUse);
        });
}

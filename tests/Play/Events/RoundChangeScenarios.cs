/*
 * Checks that an event page built for one round shows the next round when it is opened again in
 * the same session. The page is opened and closed, the clock moves a week, an idle request brings
 * the new configuration, and the same page object is then read again.
 */
namespace Lanternfall.Play;

public sealed class RoundChangeScenarios
{
    /// <summary>
    /// In seconds, 604,800, as the events' start times are; it matches the 168 hours given to the
    /// clock command.
    /// </summary>
    private const long Week = 168 * 3600;
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task A_round_that_replaces_an_event_while_the_game_runs_reaches_its_page_built_before() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Festival of Coins");
            var page = game.Panel<UiCfCoinPanel>();
            var before = Events.Configured(ActivityType.CfCoinUse)!;
            // A copy, so the old rows can still be told from the new ones after the page refills
            // its list.
            List<SceneObject> rows = [.. page.Rows];
            Assert.NotEmpty(rows);
            game.Click<UiActionPanel>("ButtonBack");
            game.UntilHidden<UiCfCoinPanel>();

            // A week passes while the game runs, its clock with it: the next request brings the new round.
            GM.me.Run("# servertime 168h");
            game.UntilAnswered();
            game.Ask("idle");
            var after = Events.Configured(ActivityType.CfCoinUse)!;
            Assert.Equal(before.StartTime + Week, after.StartTime);

            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Festival of Coins");
            game.Panel<UiCfCoinPanel>();
            Assert.Equal(after.Reward.Count, page.Rows.Count);
            Assert.DoesNotContain(page.Rows, rows.Contains);
            Assert.All(rows, row => Assert.False(row.Active && row.Parent is not null));
        });
}

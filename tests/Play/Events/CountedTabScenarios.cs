/*
 * Checks that two event tabs follow progress made while the game runs: the count of login days,
 * and the power goals with their red point. The starting values are read first, since the later
 * checks compare against them, and the page is opened only after both have moved.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class CountedTabScenarios
{
    private static Player Player => UserData.Player;
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public Task The_next_day_and_a_power_rise_move_their_tabs() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            var days = Player.Event.CnfTotalLogin.Count;
            var power = Player.HistoryFp;
            // The test needs a start below 3000, where the tab has no red point yet. The two cards
            // added later must bring the power to between 3000 and 7999, where it has one.
            Assert.InRange(power, 0, 2999);
            Assert.False(Events.CheckRedPoint(ActivityType.CFForcesTo));

            // The next day comes while the game runs: its first request counts the day once.
            GM.me.Run("# servertime 24h");
            game.UntilAnswered();
            // The first request after the clock moves counts the new day, and the second must add
            // nothing: the total is days + 1, not days + 2.
            game.Ask("idle");
            game.Ask("idle");
            Assert.Equal(days + 1, Player.Event.CnfTotalLogin.Count);

            game.Ask("gm", ("action", "card"), ("subaction", "add"), ("id", 1004));
            game.Ask("gm", ("action", "card"), ("subaction", "add"), ("id", 1038));
            game.UntilAnswered();
            Assert.True(Player.HistoryFp > power);
            Assert.InRange(Player.HistoryFp, 3000, 7999);
            Assert.True(Events.CheckRedPoint(ActivityType.CFForcesTo));

            game.Click<UiMain>("AnchorTopLeft/HuoDongBUtton");
            game.ChooseTab("Power Goals");
            var goals = game.Panel<UICfForcesToPanel>();
            game.Read(UserData.me.getPowerStr(Player.HistoryFp) + "/");
            // The countdown comes with the shared tick's next second.
            var countdown = goals.Root.Require<Label>("Info/TimePill/Time");
            game.Until(() => countdown.Text != "", "the countdown");
            game.Shot("CfForcesToPanel");
            // The page's title is its template's, not the event's name from the server.
            Events.activityIds[(int)ActivityType.CFForcesTo].mData.Name = "Renamed";
            // The page is hidden and opened again so that its title is set anew, now with the
            // event renamed.
            goals.Hide();
            Game.Open<UICfForcesToPanel>();
            Assert.Equal("Power Goals", goals.Root.Require<Label>("Title").Text);
        });
}

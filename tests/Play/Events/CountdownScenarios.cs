/*
 * Shows event pages directly through PanelManage, after a login that has reached the city, and
 * reads their labels. One test checks when a countdown is first written, the other that a renamed
 * event leaves the page titles alone.
 */
namespace Lanternfall.Play;

/// <summary>
/// A page shown while the shared one-second tick already runs leaves its countdown to that tick: the label is first
/// written at the tick's next second, not by the showing itself.
/// </summary>
public sealed class CountdownScenarios
{
    [Fact]
    public Task The_wheel_the_vip_offers_and_the_contest_write_their_countdown_at_the_ticks_next_second() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Panel<UiMain>();
            // An empty handler gives the shared tick a subscriber of its own, so that it already
            // runs when the first page shows.
            Game.UpdateCD other = () => { };
            Game.Ins.UpdateCDTimeDo += other;
            Game.Ins.InvokeRepet();
            // Keeps each showing away from a tick. Counted from the start of the tick, the pages
            // show at about 0.3, 1.4 and 2.5 seconds, and each wait of 1.1 seconds spans one whole
            // second.
            game.Wait(0.3f);

            var dial = PanelManage.Get<UIDial>();
            Check(dial.Root.Require<Label>("TimePill/EndTime"), dial.Show, dial.Hide);
            var offers = PanelManage.Get<UiLimitVipPanel>();
            Check(offers.Root.Require<Label>("TimePill/Time"), offers.Show, offers.Hide);
            var contest = PanelManage.Get<ZhanLiBiPinPanel>().Root.Require("DaoJiShi").Get<UiZhanLiDaoJiShi>()!;
            Check(contest.Owner.Require<Label>("Time"), contest.Show, contest.Hide);
            Game.Ins.UpdateCDTimeDo -= other;

            void Check(Label countdown, Action show, Action hide)
            {
                // A marker text tells a label that nobody has written from one that was written
                // empty.
                countdown.Text = "unwritten";
                show();
                Assert.Equal("unwritten", countdown.Text);
                game.Wait(1.1f);
                Assert.NotEqual("unwritten", countdown.Text);
                hide();
            }
        });

    [Fact]
    public Task The_vip_offers_and_the_contest_keep_their_own_header_whatever_the_event_is_called() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            game.Panel<UiMain>();
            var events = DataManager.getNewActivityData();
            // Both names are changed before the pages show, one in the client's list of events and
            // one in the table row that the player's event id points to.
            events.activityIds[(int)ActivityType.ForcsRewards].mData.Name = "Renamed";
            Table<EventData>.me.Require(UserData.Player.Event.EventIds[(int)ActivityType.XianShiZeKou]).Name =
                "Renamed";

            var offers = PanelManage.Get<UiLimitVipPanel>();
            offers.Show();
            Assert.Equal("VIP Offers", offers.Root.Require<Label>("Title").Text);
            offers.Hide();
            var contest = PanelManage.Get<ZhanLiBiPinPanel>();
            contest.Show();
            Assert.Equal("Contest of Might", contest.Root.Require<Label>("Title").Text);
            contest.Hide();
        });
}

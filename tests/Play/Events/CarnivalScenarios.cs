/*
 * Plays the first day of the carnival with a team of level 5, in a single session where each step
 * builds on the one before. A claim on the page must move the row, the bar and the red point
 * together. The test then changes the model directly to check how a task's state is worked out and
 * sorted, and sends claims that must be refused. The final prize's panel comes last and must
 * repeat the bar's score.
 */
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

public sealed class CarnivalScenarios
{
    private const string Button = "AnchorTopLeft/JNHButton";

    [Fact]
    public Task The_carnival_opens_on_today_with_later_days_locked_and_a_claimed_task_moves_the_bar() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(5));
            game.UntilAnswered();
            var city = game.Panel<UiMain>();
            // Refreshed by hand, so that the check does not depend on when the city next updates
            // its red points.
            city.RefreshRedPoint();
            Assert.True(city.Root.Require(Button + "/RedPoint").Active);
            game.Click<UiMain>(Button);
            var page = game.Panel<UICarnival>();
            var model = DataManager.getCarnivalData();
            // Both indices count from 1, while the task lists further down are indexed by the day
            // minus 1.
            Assert.Equal((1, 1), (model.m_CurrentDayIndex, model.m_CurrentFirstIndex));
            Assert.False(page.Root.Require("LeftButton/Button1/Backgroundhui").Active);
            Assert.True(page.Root.Require("LeftButton/Button2/Backgroundhui").Active);
            Assert.True(page.Root.Require("LeftButton/Button1/RedPoint").Active);
            game.Read("Team level");
            game.Read("Reach team level 5.");
            game.Read("0/170");
            game.Audit(page);
            game.Shot("CarnivalPanel");

            game.Click<UICarnival>("LeftButton/Button3");
            game.Read("That day of the carnival has not come yet.");
            Assert.Equal(1, model.m_CurrentFirstIndex);

            // The claimable task comes first; its claim pays, and the bar moves.
            var first = page.Rows[0];
            Assert.Equal("10", first.Root.Require<Label>("Points/Label").Text);
            Assert.True(first.Root.Require("Kelingqu").Active);
            var diamonds = UserData.Player.Diamond;
            game.Click(first.Root.Require("Kelingqu"));
            var gains = game.TakeRewards();
            Assert.Contains(gains, gain => gain.item.Id == 100002 && gain.count == 5000);
            // The reward is 5000 of item 100002, so the diamonds must stay as they were.
            Assert.Equal(diamonds, UserData.Player.Diamond);
            game.Read("10/170");
            // The claimed task has moved from the first row to the last, and with it the day has
            // nothing left to claim, so its red point goes out.
            Assert.True(page.Rows[^1].Root.Require("Yilingqu").Active);
            Assert.False(page.Root.Require("LeftButton/Button1/RedPoint").Active);
            game.Shot("CarnivalPanel.Claimed");
            game.Refused(ReqURL.CARNIVAL_GET, [("id", 101)], "You have already claimed that.");

            // One task's state is worked out again within its own list, which sorts it after the open ones.
            var claimed = model.mTaskTableData.Single(task => task.data.Id == 101);
            var itsList = model.mTaskData[claimed.data.Day - 1][claimed.data.Type];
            // A false state is set on purpose: as claimable, the task sorts to the front.
            // RefreshFinishTypeById must then find it claimed again and move it to the end.
            claimed.finishType = CarnivalFinishType.CanFinish;
            UiCarnivalData.SortCarnivalTask(itsList);
            Assert.Same(claimed, itsList[0]);
            model.RefreshFinishTypeById(101);
            // An id that belongs to no task must pass without an error and leave the list as it
            // is.
            model.RefreshFinishTypeById(-1);
            Assert.Equal(CarnivalFinishType.HadFinish, claimed.finishType);
            Assert.Same(claimed, itsList[^1]);
            // The last argument is the goal to reach: a team of level 5 meets a goal of 5 but not
            // one of 6.
            Assert.True(model.CheckCanFinish(claimed.data.Type, claimed.data.FinishId, UserData.Player.TeamLevel));
            Assert.False(model.CheckCanFinish(claimed.data.Type, claimed.data.FinishId, UserData.Player.TeamLevel + 1));
            game.Refused(ReqURL.CARNIVAL_GET, [("id", 201)], "That task opens on a later day of the carnival.");

            // The second tab lists the stages, which are not cleared yet.
            game.ClickText("Campaign");
            game.Until(() => page.Rows.Count == 2, "the campaign's tasks");
            Assert.All(page.Rows, row => Assert.True(row.Root.Require("Weilingqu").Active));
            // Unlike 201, this task belongs to a day that is open, so the refusal names the unmet
            // goal and not the day.
            game.Refused(ReqURL.CARNIVAL_GET, [("id", 104)], "That task is not done yet.");

            game.Click<UICarnival>("Final/FinalButton");
            var prize = game.Panel<UICanivalFinalReward>();
            game.Read("10/170");
            game.Read("5");
            game.Audit(prize);
            game.Shot("CarnivalFinalRewardPanel");
        });
}

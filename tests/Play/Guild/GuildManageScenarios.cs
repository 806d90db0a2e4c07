/*
 * Checks the officers' pages on a freshly founded guild: the question asked before dismissal, the
 * list of applicants, and the member list and log. Each scenario starts with
 * GuildOpenings.FoundAGuild and opens its panel by id instead of clicking its way there. The
 * scrolling checks share one pattern: move the view, note its ClipOffset, cause a redraw, and
 * compare the offset.
 */
using System.Numerics;

namespace Lanternfall.Play;

/// <summary>The officers' menu and its pages of applications.</summary>
public sealed class GuildManageScenarios
{
    private const string Rows = "GongHuiChengYuan/ScrollViewBody/ScrollView";

    [Fact]
    public Task Dismissing_asks_once_and_only_that_question_s_confirmation_dismisses() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            Game.Open(PanelID.LabourMgrPanel);
            var hub = game.Panel<UiLabourMgr>();

            // Closed without confirming: the question's handler goes with it.
            game.Click(hub.Root.Require("ButtonGroup/JiesanButton"));
            game.Click(game.Panel<UiPrompt2>().Root.Require("Sprite/ButtonClose"));
            // Opens the same dialogue again with a question that has no handler of its own. If the
            // first question's handler were still attached, this confirmation would dismiss the
            // guild.
            PanelManage.me.ShowCommonTips_2("Another question");
            game.Click(game.Panel<UiPrompt2>().Root.Require("Sprite/ButtonConfirm"));
            game.UntilAnswered();
            Assert.NotEqual(0, UserData.Player.Labour.Id);
            Assert.True(game.IsShowing<UiLabourMgr>());

            game.Click(hub.Root.Require("ButtonGroup/JiesanButton"));
            game.Click(game.Panel<UiPrompt2>().Root.Require("Sprite/ButtonConfirm"));
            // Checked before the answer is awaited: the menu closes on the confirmation itself,
            // while the guild's id turns to 0 only with the answer.
            Assert.False(game.IsShowing<UiLabourMgr>());
            game.UntilAnswered();
            Assert.Equal(0, UserData.Player.Labour.Id);
        });

    [Fact]
    public Task Applicants_stand_a_row_apart_and_an_answer_keeps_the_list_where_it_was_scrolled() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            // Four days give enough applicants for the list to scroll; the check for at least five
            // below depends on it.
            game.Calendar.Advance(TimeSpan.FromHours(96));
            DataManager.getLabourData().GetLabourOpenMsg(0);
            game.UntilAnswered();
            Game.Open(PanelID.LabourMgrApplyPanel);
            var panel = game.Panel<UiLabourMgrApply>();
            game.UntilAnswered();
            var rows = panel.Root.Require(Rows + "/Grid").Children;
            // Rows are 95 apart, downwards from 85: the first is at 85, the second at -10 and the
            // fifth at 85 - 380 = -295.
            Assert.Equal(
                [.. Enumerable.Range(0, rows.Count).Select(n => new Vector3(3, 85 - 95 * n, 0))],
                rows.Select(row => row.LocalPosition)
            );
            var view = panel.Root.Require<ScrollView>(Rows);
            // Four rows fit in the view, so scrolling is on only from the fifth.
            Assert.Equal(rows.Count > 4, view.Enabled);
            Assert.True(rows.Count >= 5, $"only {rows.Count} applicants");
            // Scrolls by one row's height for each row beyond four, 95 for five applicants, which
            // brings the last row into view for the click. With four rows the distance would be 0
            // and the check would show nothing.
            view.MoveBy(new(0, 95 * (rows.Count - 4)));
            var before = view.Panel.ClipOffset;
            game.Click(rows[^1].Require<LabourMgrApplyItem>().HulueBtn);
            game.UntilAnswered();
            Assert.Equal(before, view.Panel.ClipOffset);
        });

    [Fact]
    public Task The_member_list_and_the_log_are_redrawn_where_they_were_scrolled() =>
        Scenario.Play(game =>
        {
            GuildOpenings.FoundAGuild(game);
            Game.Open(PanelID.LabourMgrMemberPanel);
            var members = game.Panel<UiLabourMember>();
            // The founder is the only member; Assert.Single hands back that row so its place can
            // be checked.
            Assert.Equal(new Vector3(-110, 90, 0), Assert.Single(members.Rows).LocalPosition);
            var list = members.Root.Require<ScrollView>("ChengYuanGuanLi/ScrollViewBody/ScrollView");
            Assert.False(list.Enabled);
            // Moved from code, because scrolling is switched off for a list this short.
            list.MoveBy(new(0, 40));
            var scrolled = list.Panel.ClipOffset;
            members.UpdateUiFromLabour();
            Assert.Equal(scrolled, list.Panel.ClipOffset);
            members.Hide();

            Game.Open(PanelID.LabourLogPanel);
            var log = game.Panel<UiLabourLog>();
            var text = log.Root.Require<Label>("ScrollViewBody/ScrollView/Log").Text;
            Assert.StartsWith("[FADCA0FF]", text);
            Assert.EndsWith("[-]", text);
            // One line for each entry, with breaks only between them: three entries have two
            // breaks and split into three. A closing line break would make the count one too high.
            Assert.Equal(UserData.Player.Labour.Log.Length, log.mLogStr.Split('\n').Length);
            var view = log.Root.Require<ScrollView>("ScrollViewBody/ScrollView");
            view.MoveBy(new(0, 40));
            scrolled = view.Panel.ClipOffset;
            log.Hide();
            Game.Open(PanelID.LabourLogPanel);
            // Reads the offset through the view found before the panel was hidden, so it relies on
            // reopening to use the same objects again.
            Assert.Equal(scrolled, view.Panel.ClipOffset);
        });
}

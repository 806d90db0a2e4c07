/*
 * Plays worship in the guild hall: a member worships an elder, meets the limits and takes the
 * income as coin, and a lone founder finds nothing to worship or take. The first scenario joins a
 * guild that already has members, because worship needs somebody of higher team level; the second
 * founds its own, so the only row is the player's. Rows are clicked through ClickInList, which
 * brings them into view first. The checks pair the client's tips with the server's refusals and
 * follow the income from the row through the worship panel to the player's coins.
 */
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GuildWorshipScenarios
{
    [Fact]
    public Task A_member_worships_an_elder_within_the_vip_limit_and_takes_the_income_in_coin() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(30));
            GuildOpenings.JoinAnOpenGuild(game, level: 30);
            Game.Open(PanelID.LabourMainNew);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            game.ClickText("Guild hall");
            var hall = game.Panel<UiLabourMain>();
            var rows = hall.Rows.Select(row => row.Require<LabourItem>()).ToList();
            // The rows stand 90 apart from y = 90; the list and then the rules are lifted over the hall.
            Assert.Equal(
                hall.Rows.Select((_, i) => new Vector3(3, 90 - 90 * i, 0)),
                hall.Rows.Select(row => row.LocalPosition)
            );
            var list = hall.Root.Require<DrawPanel>("GongHuiChengYuan/ScrollViewBody/ScrollView").Depth;
            Assert.True(list > hall.Root.Require<DrawPanel>().Depth);
            Assert.True(hall.Root.Require<DrawPanel>("UiLabourTips").Depth > list);
            // With three rows or fewer the check is skipped, as there is too little list to
            // scroll.
            if (hall.Rows.Count > 3)
            {
                // A redraw of a longer list keeps the place the player scrolled to.
                var view = hall.Root.Require<ScrollView>("GongHuiChengYuan/ScrollViewBody/ScrollView");
                view.MoveBy(new(0, 40));
                var scrolled = view.Progress;
                hall.UpdateUiFromLabour();
                Assert.Equal(scrolled, view.Progress);
                view.ResetPosition();
                // The rows are collected again after the redraw, so that the clicks below go to
                // the objects now in the list.
                rows = [.. hall.Rows.Select(row => row.Require<LabourItem>())];
            }
            // True sorts before false in descending order, so this holds only when the members
            // online stand above those offline.
            Assert.Equal(rows.Select(row => row.isOnline).OrderDescending(), rows.Select(row => row.isOnline));
            // An ordinary member sees no management button, and the server refuses the applicants'
            // list on its own account too.
            Assert.False(hall.Root.Require("BtnGongHuiGuanLi").Active);
            game.Refused(ReqURL.LABOUR_APPLYLIST, [("page", 0)], "Only the leader and the vice-leaders may do that.");

            int limit = UiLabourMain.GetMaxDaily();
            Assert.Equal(1, limit);
            // The guild must have a member above level 30, or First throws. One below 30 is
            // optional, and the checks on it are skipped when there is none. A member at exactly
            // 30 is taken for neither.
            var elder = rows.First(row => row.TeamLevel > 30);
            var younger = rows.FirstOrDefault(row => row.TeamLevel < 30);
            var self = rows.Single(row => row.mPid == UserData.Player.User.Pid);
            Assert.False(self.pMoBai.Active);
            if (younger is not null)
            {
                // The button shows beside a younger member as well; the level rule answers only
                // when it is pressed.
                Assert.True(younger.pMoBai.Active);
                ClickInList(game, hall, younger.pMoBai);
                game.Read("Worship members of your own team level or higher.");
            }
            game.Shot("LabourPanel-worship");
            int incomeBefore = UserData.Player.Labour.WorshipIncome;
            ClickInList(game, hall, elder.pMoBai);
            game.Click<UiLabourWorshipGet>("LingQuButton");
            game.UntilAnswered();
            var guild = UserData.Player.Labour;
            Assert.Equal(1, guild.DailyWorship);
            // A worship brings 50 for each team level of the elder: one of level 40 adds 2000.
            Assert.Equal(incomeBefore + 50 * elder.TeamLevel, guild.WorshipIncome);
            Assert.False(elder.pMoBai.Active);
            if (younger is not null)
            {
                game.Wait(2.1f);
                // The same row gave the level tip before. Now that the day's single worship is
                // spent, the daily limit answers first.
                ClickInList(game, hall, younger.pMoBai);
                game.Read("You have no worships left today.");
            }
            game.Refused(
                ReqURL.LABOUR_WORSHIP,
                [("pid", elder.mPid)],
                $"You have worshipped {elder.ItemName.Text} today already."
            );
            // The income waiting to be taken is what lights this point; after it is taken, the
            // button's red point must be out.
            Assert.True(DataManager.getLabourData().CheckMoBaiRedPoint());

            game.Click(hall.Root.Require("MoBaiButton"));
            var panel = game.Panel<UiLabourWorship>();
            // The first number is the worships left and the second the day's limit, so after one
            // worship of one it reads 0/1.
            game.Read("0/1");
            game.Read($"{guild.WorshipIncome}");
            game.Shot("LabourWorshipPanel");
            long coins = UserData.Player.Coin;
            // The amount is copied before the click, because taking it sets the income in the
            // player's data to zero.
            int income = guild.WorshipIncome;
            game.Click(panel.Root.Require("LingQuButton"));
            game.UntilAnswered();
            Assert.Equal(coins + income, UserData.Player.Coin);
            Assert.Equal(0, UserData.Player.Labour.WorshipIncome);
            Assert.False(hall.Root.Require("MoBaiButton/RedPoint").Active);
            game.Refused(ReqURL.LABOUR_TAKEWORSHIP, [], "There is no worship income to take.");

            // The guild's log tells of the worship.
            var log = game.Ask(ReqURL.LABOUR_OPEN, ("page", 0))
                .ReadAll<LabourOpen>(MsgId.ACK_LABOUR)
                .Single()
                .Labour.Log;
            // The log grows at its end, so the latest entry is the last one.
            Assert.Equal($"{UserData.Player.User.Nick} worshipped {elder.ItemName.Text}.", log[^1].Text);

            // Worships come back with the next day.
            game.Calendar.Advance(TimeSpan.FromDays(1));
            // The count is checked after the guild has been asked for again, since that answer
            // carries the new day's value.
            game.Ask(ReqURL.LABOUR_OPEN, ("page", 0));
            Assert.Equal(0, UserData.Player.Labour.DailyWorship);
        });

    [Fact]
    public Task The_founder_of_a_new_guild_has_no_one_to_worship_and_taking_no_income_says_so() =>
        Scenario.Play(game =>
        {
            // Founding, unlike joining, leaves the player as the only member, and so with no
            // income from worship.
            GuildOpenings.FoundAGuild(game);
            Game.Open(PanelID.LabourMainNew);
            game.Panel<UiLabourMainNewPanel>();
            game.UntilAnswered();
            game.ClickText("Guild hall");
            var hall = game.Panel<UiLabourMain>();
            // The keeper's own row is the only one, and a keeper never worships themself.
            var self = Assert.Single(hall.Rows).Require<LabourItem>();
            Assert.False(self.pMoBai.Active);

            game.Click(hall.Root.Require("MoBaiButton"));
            var panel = game.Panel<UiLabourWorship>();
            int limit = UiLabourMain.GetMaxDaily();
            // Nothing has been worshipped, so all are left: with a limit of 1 it reads 1/1.
            game.Read($"{limit}/{limit}");
            // The dialog holds the income and the worships left; it says where a worship is made, since it makes none.
            game.Read("Press Worship beside a guildmate of your team level or higher");
            Assert.Empty(LayoutAudit.Inspect(panel.Root));
            // The client must refuse by itself here. The count of sent requests is taken before
            // the click and must be the same at the end.
            int sent = game.Network.Sent.Count();
            game.Click(panel.Root.Require("LingQuButton"));
            game.Read("There is no worship income to take yet.");
            var tip = PanelManage.Get<UiPromopt>();
            // The tip has to lie over the dialog, or the dialog would hide the refusal.
            Assert.True(tip.Root.Require<DrawPanel>().Depth > panel.Root.Require<DrawPanel>().Depth);
            game.Wait(0.5f);
            game.Shot("LabourWorshipPanel-nothing");
            // The refusal stands clear of the dialog's title and its close button.
            var toast = tip.Root.Require("Sprite/BianKuang").ScreenBounds();
            foreach (string part in new[] { "Plate", "CloseBtn" })
            {
                var bounds = panel.Root.Require(part).ScreenBounds();
                // An empty intersection means that the tip covers no part of the title plate or
                // the close button.
                Assert.True(toast.Intersect(bounds).IsEmpty, $"The refusal {toast} lies over {part} {bounds}.");
            }
            Assert.Equal(sent, game.Network.Sent.Count());
            Assert.True(panel.IsVisible());
        });

    /// <summary>Scrolls the member list from its top until the button can be clicked.</summary>
    private static void ClickInList(Playthrough game, UiLabourMain hall, SceneObject button)
    {
        var list = hall.Root.Require("GongHuiChengYuan/ScrollViewBody");
        game.Until(() => !game.IsShowing<UiPromopt>(), "the tip to fade");
        // The loop below scrolls in one direction only, so it has to start at the top; a row above
        // the current place would otherwise never come into view.
        hall.Root.Require<ScrollView>("GongHuiChengYuan/ScrollViewBody/ScrollView").ResetPosition();
        // The button is tested before each scroll, so a row in view needs none. Forty notches
        // bound the search, and the short wait lets the list move before the next test.
        for (int notch = 0; notch < 40 && !game.CanClick(button); notch++)
        {
            game.Scroll(list, -1);
            game.Wait(0.3f);
        }
        game.Click(button);
    }
}

/*
 * Checks the guild hall panel against a hand-built member list: which head sprite each row draws,
 * what a click on a row hands to the model, and how a last time online is worded. The first test
 * fills the model's list before it shows the panel, since the rows are read straight after; the
 * second calls the static text method alone, against a pinned server clock.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class GuildHallPanelTests : PanelContentTest
{
    [Fact]
    public void A_member_on_the_default_head_shows_the_sprite_of_their_sex_an_unknown_head_a_stranger_and_the_popup_takes_the_name()
    {
        var guild = UserData.Player.Labour;
        guild.Members.Clear();
        LabourMember Member(long pid, int sex, byte online) =>
            new()
            {
                Pid = pid,
                Nick = $"keeper {pid}",
                HeadPort = 1000,
                Sex = sex,
                TeamLevel = 30,
                OnlineState = online,
                LastOnlineTime = ServerTime.Now,
            };
        var model = DataManager.getLabourData();
        // A head that the tables do not know is drawn as a stranger, where looking it up would stop the redraw.
        var unknown = Member(13, sex: 1, online: 0);
        (unknown.HeadPort, unknown.LastOnlineTime) = (9_999_001, unknown.LastOnlineTime - 60);
        // The stranger's last time online is a minute earlier than member 12's, so the two offline
        // members differ in it.
        model.LabourMemList = [Member(11, sex: 1, online: 1), Member(12, sex: 0, online: 0), unknown];
        var hall = PanelManage.Get<UiLabourMain>();
        hall.Show();

        var heads = hall.Rows.Select(row => row.Require<LabourItem>().IconSp.SpriteName).ToArray();
        Assert.Equal(["C0000", "C0000_nv", "icon-profile"], heads);

        var first = hall.Rows[0];
        // The handler is given the clicked row itself, here member 11, the only one online.
        first.Get<ClickArea>()!.Click!(first);
        Assert.Equal(("C0000", 11L), (model.icon, model.pid));
    }

    [Theory]
    [InlineData(45 * 86400, "1 month ago")]
    [InlineData(29 * 86400, "29 days ago")]
    [InlineData(90 * 60, "1 hour ago")]
    [InlineData(30, "30 seconds ago")]
    [InlineData(-5, "0 seconds ago")]
    public void A_members_last_time_online_reads_in_its_largest_unit_and_a_time_ahead_of_the_clock_reads_as_now(
        long age,
        string shown
    )
    {
        // With the clock pinned the age is exact: 5,400 seconds drop their half hour and read as 1
        // hour, and an age of -5 is held at 0.
        ServerTime.me.serverTime = 1_800_000_000;
        Assert.Equal(shown, UiLabourMain.getLastOnlineTime(ServerTime.Now - age));
    }
}

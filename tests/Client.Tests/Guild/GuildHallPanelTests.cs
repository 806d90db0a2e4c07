using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class GuildHallPanelTests : PanelContentTest
{
    [Fact]
    public void A_member_on_the_default_head_shows_the_sprite_of_their_sex_and_the_popup_takes_its_name()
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
        model.LabourMemList = [Member(11, sex: 1, online: 1), Member(12, sex: 0, online: 0)];
        var hall = PanelManage.Get<UiLabourMain>();
        hall.Show();

        var heads = hall.Rows.Select(row => row.Require<LabourItem>().IconSp.SpriteName).ToArray();
        Assert.Equal(["C0000", "C0000_nv"], heads);

        var first = hall.Rows[0];
        first.Get<ClickArea>()!.Click!(first);
        Assert.Equal(("C0000", 11L), (model.icon, model.pid));
    }
}

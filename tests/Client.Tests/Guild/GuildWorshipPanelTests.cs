/*
 * Checks the guild worship panel's two labels and its take button. UpdateUi is given the worships
 * already made and the income; the daily limit comes from the VIP table by the player's current
 * level, so the level is set before each update.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class GuildWorshipPanelTests : PanelContentTest
{
    [Fact]
    public void The_panel_reads_the_worships_left_of_the_vip_limit_and_keeps_an_income_of_nothing()
    {
        // A limit above 1 means that at least one worship is already made when one is left.
        var vip = Table<VipData>.me.GetAllDataList().First(row => row.Labour > 1);
        UserData.Player.Vip = vip.Level;
        var panel = PanelManage.Get<UiLabourWorship>();
        panel.Show();
        panel.UpdateUi(vip.Labour - 1, 0);
        Assert.Equal(
            ($"1/{vip.Labour}", "0"),
            (panel.Root.Require<Label>("Bg/WenZi 4").Text, panel.Root.Require<Label>("JinBIShuLiang").Text)
        );
        Assert.Equal(vip.Labour, UiLabourMain.GetMaxDaily());

        // Nothing to take: the panel stays.
        var take = panel.Root.Require("LingQuButton");
        take.Get<ClickArea>()!.Click!(take);
        Assert.True(panel.IsVisible());

        // A VIP level that the table lacks allows no worship at all.
        UserData.Player.Vip = Table<VipData>.me.GetAllDataList().Max(row => row.Level) + 1;
        // One past the highest level has no row, yet the income of 25 is still shown.
        panel.UpdateUi(0, 25);
        Assert.Equal(
            ("0/0", "25", 0),
            (
                panel.Root.Require<Label>("Bg/WenZi 4").Text,
                panel.Root.Require<Label>("JinBIShuLiang").Text,
                UiLabourMain.GetMaxDaily()
            )
        );
    }
}

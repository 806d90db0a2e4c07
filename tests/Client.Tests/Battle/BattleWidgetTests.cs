/*
 * Runs three battle widgets through simulated time: the start banner, the rising text and the
 * energy gauge. The constructor connects the content and registers the panels, and the tests then
 * move time on with Step and Pass and read the visible state.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class BattleWidgetTests : ShellTest
{
    public BattleWidgetTests()
    {
        GameClient.ConnectContent();
        PanelInit.RegisterPanels();
    }

    [Fact]
    public void The_start_banner_fades_once_for_each_showing_and_closes_itself()
    {
        var banner = PanelManage.Get<UiBattleStart>();
        Assert.Equal(PanelID.BattleStartPanel, banner.id);
        // The second round shows that the fade starts afresh: 0.5 seconds in the banner is visible
        // again, and at 1.5 it has closed.
        foreach (var _ in Enumerable.Range(0, 2))
        {
            banner.Show();
            Pass(0.5f);
            Assert.True(banner.IsVisible());
            Pass(1);
            Assert.False(banner.IsVisible());
        }
    }

    [Fact]
    public void A_rising_text_lives_a_second_of_game_time_and_rises_a_third_of_a_unit_a_second()
    {
        var text = PanelTools.Template("UiBuff").Copy().Require<UiBuff>();
        text.SetValue("+40", Vector3.Zero, Color.White);
        Assert.Equal("+40", text.Owner.GetInChildren<Label>()!.Text);
        Assert.False(text.Init);
        Step();
        var start = text.Owner.Position.Y;
        Clock.Scale = 2;
        // At double speed 0.3 seconds become 0.6 of game time, a rise of 0.2 units. The next 0.25
        // seconds bring the total to 1.1, past the text's life of one second.
        Pass(0.3f);
        Assert.Equal(start + 0.6f / 3, text.Owner.Position.Y, tolerance: 0.02f);
        Pass(0.25f);
        Assert.True(text.Owner.IsDoomed || !text.Owner.Exists());
        Clock.Scale = 1;
    }

    [Fact]
    public void A_gauge_eases_to_its_value_tells_it_while_resting_and_ignores_a_repeat_of_it()
    {
        SceneObject owner = new("Gauge");
        var label = owner.Add(new Label());
        var gauge = owner.Add(new UIBattleHelper { lbEnergy = label });
        Assert.Equal("0/3000", label.Text);

        var heard = new List<int>();
        gauge.SetTargetSliderValue(1500, 6000, time: 1, value => heard.Add(value));
        Step();
        Assert.Empty(heard);
        Assert.NotEqual("1500/6000", label.Text);
        Pass(3);
        Assert.Equal("1500/6000", label.Text);
        Assert.NotEmpty(heard);
        // The listener receives the target, not the values passed on the way to it.
        Assert.All(heard, value => Assert.Equal(1500, value));

        // The same value again keeps the old listener.
        gauge.SetTargetSliderValue(1500, 3000, time: 0, _ => heard.Add(-1));
        // A repeat is recognised by the value alone, so the new maximum of 3000 is dropped
        // together with the new listener.
        Step();
        Assert.DoesNotContain(-1, heard);
        Assert.Equal("1500/6000", label.Text);
        // A value above the maximum is cut to it, and a time of 0 arrives within one step.
        gauge.SetTargetSliderValue(7000, 6000, time: 0, null);
        Step();
        Assert.Equal("6000/6000", label.Text);
        owner.DestroyNow();
    }
}

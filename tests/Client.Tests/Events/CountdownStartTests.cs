using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

/// <summary>
/// An event page puts its countdown on the shared one-second tick: where the tick already runs for another countdown,
/// the label is first written at that tick's next second, not by the show itself. The wheel and the VIP offers,
/// which ask the server as they show, are played through in their scenarios.
/// </summary>
public sealed class CountdownStartTests : PanelContentTest
{
    public static TheoryData<string> Pages =>
        [
            nameof(UiCfCoinPanel),
            nameof(UiCfExchangePanel),
            nameof(UiCfGwelfareInfoPanel),
            nameof(UiCoinCallReward),
            nameof(UiPayBackPanel),
            nameof(UiXianShiPanel),
        ];

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_shown_while_the_tick_runs_writes_its_countdown_at_the_next_second(string name)
    {
        ServerTime.me.serverTime = 1_800_000_000;
        UserData.Player.OpenTime = (int)(ServerTime.me.serverTime - 3600);
        UserData.Player.User.CreateTime = UserData.Player.OpenTime;
        foreach (var type in Enum.GetValues<ActivityType>())
            UserData.Player.Event.EventIds[(int)type] = EventWithHours();
        Game.UpdateCD other = () => { };
        Game.Ins.UpdateCDTimeDo += other;
        Game.Ins.InvokeRepet();
        Pass(0.3f);

        var (page, label) = PageAndCountdown(name);
        label.Text = "unwritten";
        page.Show();
        Assert.Equal("unwritten", label.Text);

        Pass(1f);
        Assert.NotEqual("unwritten", label.Text);
        Game.Ins.UpdateCDTimeDo -= other;
    }

    private static int EventWithHours() =>
        Table<EventData>.me.GetAllDataList().First(row => row is { EndTime: [_, ..] }).Id;

    private static (PanelBase, Label) PageAndCountdown(string name) =>
        name switch
        {
            nameof(UiCfCoinPanel) => Pick(PanelManage.Get<UiCfCoinPanel>(), "Info/TimePill/Time"),
            nameof(UiCfExchangePanel) => Pick(PanelManage.Get<UiCfExchangePanel>(), "Time"),
            nameof(UiCfGwelfareInfoPanel) => Pick(PanelManage.Get<UiCfGwelfareInfoPanel>(), "Notice/TimePill/Time"),
            nameof(UiCoinCallReward) => Pick(PanelManage.Get<UiCoinCallReward>(), "Info/TimePill/Time"),
            nameof(UiPayBackPanel) => Pick(PanelManage.Get<UiPayBackPanel>(), "Body/TimePill/Time"),
            _ => Pick(PanelManage.Get<UiXianShiPanel>(), "Info/OverPill/Time"),
        };

    private static (PanelBase, Label) Pick(PanelBase page, string path) => (page, page.Root.Require<Label>(path));
}

/*
 * Opens the tourney reward and division panels and reads their scene objects back after showing
 * them and pressing parts of them. The reward panel is compared with the lists of the tourney
 * model. The division panel takes its marker from the player's DPos and its title texts from the
 * frame table, whose rows the test rewrites first.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class TourneyInfoPanelsTests : PanelContentTest
{
    /// <summary>
    /// Calls the handler directly, with true for press and false for release, so no pointer input
    /// is simulated.
    /// </summary>
    private static void Press(SceneObject target, bool down) => target.Get<ClickArea>()!.Press!(target, down);

    [Fact]
    public void The_reward_overview_rebuilds_its_cells_on_every_show_and_a_held_cell_shows_its_item()
    {
        var panel = PanelManage.Get<UITourneyReward>();
        panel.Show();
        panel.Hide();
        panel.Show();
        Step();
        // Cells that are gone are left out; if the second show kept the first one's cells, six and
        // four would be counted here.
        var today = panel.Root.Require("JinRiReward").Children.Where(cell => !cell.IsGone).ToList();
        var week = panel.Root.Require("BenZhouReward").Children.Where(cell => !cell.IsGone).ToList();
        var model = DataManager.getTourneyData();
        var counts = (model.GetTodayRewardData().Count, model.GetWeekRewardData().Count);
        Assert.Equal((3, 2), counts);
        Assert.Equal(counts, (today.Count, week.Count));
        // Cells stand 90 units apart, from -120 on.
        Assert.Equal(
            [new Vector3(-120, 0, 0), new Vector3(-30, 0, 0), new Vector3(60, 0, 0)],
            today.Select(cell => cell.LocalPosition)
        );

        var held = week[1];
        var item = held.Require<BagItem>().mItemData!;
        UserData.Player.Bag.Item[item.Id] = 4;
        Press(held, true);
        Assert.True(PanelManage.Get<UiItemTips>().IsVisible());
        Press(held, false);
        Assert.False(PanelManage.Get<UiItemTips>().IsVisible());
    }

    [Fact]
    public void The_marker_sits_on_the_players_division_and_a_title_moves_a_lone_second_bonus_up()
    {
        UserData.Player.Tourney.Top = new() { DPos = 8 };
        var panel = PanelManage.Get<UITourneyLevelPreview>();
        panel.Show();
        var marker = Assert.Single(panel.Root.Require("WangZhe/Dian").Children);
        Assert.Equal(Vector3.Zero, marker.LocalPosition);
        UserData.Player.Tourney.Top = new() { DPos = 2 };
        panel.Hide();
        panel.Show();
        // The marker is moved rather than made anew, hence the check for the same object.
        Assert.Same(marker, Assert.Single(panel.Root.Require("QingTong2/Dian").Children));

        // A property of 0 means no bonus: title 1 has only its second one, which must appear in
        // the first line as +35, and title 2 has none, so both lines stay empty.
        var titles = Table<FrameTeamData>.me;
        (titles.Require(1).Property1, titles.Require(1).Property2, titles.Require(1).Value2) = (0, 2, 35);
        (titles.Require(2).Property1, titles.Require(2).Property2) = (0, 0);
        var lines = (
            Name: panel.Root.Require<Label>("UiTourneyTitleTips/ChengHao"),
            First: panel.Root.Require<Label>("UiTourneyTitleTips/ShuXing1"),
            Second: panel.Root.Require<Label>("UiTourneyTitleTips/ShuXing2")
        );
        foreach (
            var (entry, first) in new[] { ("QingTong3", UserData.me.GetpropertyById(2) + "+35"), ("QingTong2", "") }
        )
        {
            var division = panel.Root.Require(entry);
            Press(division, true);
            Assert.True(panel.Root.Require("UiTourneyTitleTips").Active);
            Assert.Equal(
                (titles.Require(entry == "QingTong3" ? 1 : 2).FrameName, first, ""),
                (lines.Name.Text, lines.First.Text, lines.Second.Text)
            );
            Press(division, false);
            Assert.False(panel.Root.Require("UiTourneyTitleTips").Active);
        }
    }
}

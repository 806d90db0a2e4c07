/*
 * Opens the rank reward panel on a table cut to two rows and presses both page buttons, which must
 * leave it visible. The table is shared, so its full list is copied beforehand and put back in the
 * finally block, even when an assertion fails.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class ArenaRankRewardTests : PanelContentTest
{
    [Fact]
    public void A_strip_of_fewer_cards_than_the_view_holds_pages_nowhere_without_failing()
    {
        var rows = Table<ArenaPosRewardData>.me.GetAllDataList().ToList();
        try
        {
            Table<ArenaPosRewardData>.me.Fill(rows.Take(2));
            Game.Open(PanelID.ArenaRankRewardPanel);
            var panel = PanelManage.Get<UIArenaRankReward>();
            foreach (var button in (string[])["AnchorRight/ButtonYou", "AnchorLeft/ButtonZuo"])
            {
                var pressed = panel.Root.Require(button);
                pressed.Get<ClickArea>()!.Click!(pressed);
            }
            Assert.True(panel.IsVisible());
        }
        finally
        {
            Table<ArenaPosRewardData>.me.Fill(rows);
        }
    }
}

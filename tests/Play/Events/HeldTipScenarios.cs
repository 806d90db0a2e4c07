/*
 * Checks three pages in one login by holding a cell, hiding the page under the hold and looking
 * for tips left behind. Open brings up each page by its name in the scenario's table, and the loop
 * finds the cell and does the rest. Each pass leaves its page hidden before the next one is
 * opened.
 */
namespace Lanternfall.Play;

/// <summary>
/// A page hidden while one of its cells is held takes the cell's tip away with it, so that no tip is left over the
/// screen below.
/// </summary>
public sealed class HeldTipScenarios
{
    private static PanelBase Open(Playthrough game, string page)
    {
        switch (page)
        {
            case "online lottery":
                game.Click<UiMain>("AnchorTopLeft/OnlineButton");
                return game.Panel<UiNewOnlinePanel>();
            case "dial":
                game.Click<UiMain>("AnchorTopLeft/DialButton");
                return game.Panel<UIDial>();
            // Any other name lands here, so a mistyped one opens the VIP offers. This page is
            // opened through the event data, with no click in the city.
            default:
                DataManager.getNewActivityData().OpenSingleActivityPanel(ActivityType.XianShiZeKou);
                return game.Panel<UiLimitVipPanel>();
        }
    }

    [Fact]
    public Task The_lottery_the_dial_and_the_vip_offers_hidden_while_a_cell_is_held_leave_no_tip() =>
        Scenario.Play(game =>
        {
            game.LogIn();
            game.UntilAnswered();
            foreach (
                var (page, cellPath) in (ValueTuple<string, string>[])
                    [
                        ("online lottery", "Prizes/Grid"),
                        ("dial", "ZhuanPan/UiBagItem1"),
                        ("vip offers", "DaoJu1/TuBiao"),
                    ]
            )
            {
                var panel = Open(game, page);
                var cell = panel.Root.Require(cellPath);
                // The lottery's path ends at the grid, so its first active child is held; the
                // other two paths name the cell itself.
                if (cell.Name == "Grid")
                    cell = cell.Children.First(child => child.Active);
                game.Hold(
                    cell,
                    () =>
                    {
                        game.Wait(0.2f);
                        // Without a tip up at this point, the null checks below would pass having
                        // proved nothing. Either tip panel will do.
                        Assert.True(
                            PanelManage.Visible<UiItemTips>() is not null
                                || PanelManage.Visible<UiHeadTips>() is not null,
                            page
                        );
                        // Hidden inside the callback, while the cell is still held, so letting go
                        // cannot be what clears the tip.
                        panel.Hide();
                        game.Wait(0.5f);
                        Assert.False(panel.IsVisible(), page);
                        Assert.Null(PanelManage.Visible<UiItemTips>());
                        Assert.Null(PanelManage.Visible<UiHeadTips>());
                    }
                );
            }
        });
}

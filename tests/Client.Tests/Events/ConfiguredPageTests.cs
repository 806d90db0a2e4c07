/*
 * Checks the reward pages of configured events against a pushed event. The first test sets the
 * server clock inside the event's span, pushes two reward tiers, then gets the page and shows it.
 * The push has to come before the page is got, because the rows are made along with the page, one
 * per tier. The second test compares the template path each page class returns.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class ConfiguredPageTests : PanelContentTest
{
    private static UiNewActivityData Events => DataManager.getNewActivityData();

    [Fact]
    public void The_summoning_page_makes_its_rows_with_the_page_and_fills_them_on_each_show()
    {
        ServerTime.me.serverTime = 1_800_000_000;
        Events.OnConfiguredPush(
            new ConfEvent
            {
                Id = 7,
                StartTime = 1_700_000_000,
                EndTime = 1_900_000_000,
                Reward = new()
                {
                    [1] = new()
                    {
                        Id = 1,
                        Count = 5,
                        Reward =
                        [
                            [1, 0, 60],
                        ],
                    },
                    [2] = new()
                    {
                        Id = 2,
                        Count = 10,
                        Reward =
                        [
                            [1, 0, 120],
                        ],
                    },
                },
            }
        );
        var page = PanelManage.Get<UiCfDiamondCallPanel>();
        Assert.Equal(2, page.Rows.Count);
        // The label is read before the first show so that its later change proves the show does
        // the filling.
        var goal = page.Rows[0].Require<Label>("MingCheng");
        var unfilled = goal.Text;

        page.Show();
        Assert.NotEqual(unfilled, goal.Text);
        // Showing must reuse the two rows made with the page; a show that added rows would give
        // four here.
        Assert.Equal(2, page.Rows.Count);
    }

    [Fact]
    public void Each_page_names_its_own_template_file_or_none()
    {
        // An empty path is the expected answer for the last two pages, so giving either one a
        // template breaks this list.
        Assert.Equal(
            ["UiDiamondCallReward.xml", "UiZhanLiJiangLi.xml", "UiExchange.xml", "", ""],
            new ConfiguredEventPage[]
            {
                PanelManage.Get<UiCfCoinPanel>(),
                PanelManage.Get<UICfForcesToPanel>(),
                PanelManage.Get<UiCfExchangePanel>(),
                PanelManage.Get<UiCfDailyPayPanel>(),
                PanelManage.Get<UiCfGwelfareInfoPanel>(),
            }.Select(page => page.GetResPath())
        );
    }
}

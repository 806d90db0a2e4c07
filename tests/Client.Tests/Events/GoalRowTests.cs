/*
 * Checks one tier row of the recharge total page by filling it at several progress values and
 * reading its bar, count and button. The row reads progress and claimed bits from the player's
 * AllCharge record, so the test sets both before each UpdateRewardData. Presses on its reward
 * cells go out through the handler given to Init.
 */
using Lanternfall.Engine.Ui;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Client.Tests;

public sealed class GoalRowTests : PanelContentTest
{
    [Fact]
    public void A_tier_shows_its_count_inside_the_bar_until_reached_and_passes_its_cells_presses_to_the_page()
    {
        var obj = PanelTools.Template("UiOperate/UiDiamondCallRewardItem").Copy(new SceneObject("Grid"));
        var row = new CallChargeDiamondRewardItem(PanelManage.Get<UIDiamondRewardTotal>());
        var pressed = new List<(BagItem, bool)>();
        row.Init(obj, (cell, isPressed) => pressed.Add((cell, isPressed)));
        var (bar, count, button) = (obj.Require("JinDu"), obj.Require<Label>("JinDu/Shu"), obj.Require("Button"));
        UserData.Player.Event.AllCharge = new();

        // Only progress against the goal of 300 swaps bar for button. The claimed bit, bit 1 for
        // Id 33 because 33 mod 32 is 1, neither hides the bar at 120 nor the button at 300.
        foreach (
            var (progress, bit, barShown, buttonShown) in new[]
            {
                (120, 1u << 1, true, false),
                (300, 0u, false, true),
                (300, 1u << 1, false, true),
            }
        )
        {
            UserData.Player.Event.AllCharge.Count = progress;
            UserData.Player.Event.AllCharge.Bit = bit;
            row.UpdateRewardData(
                new GoalTier(
                    33,
                    300,
                    [
                        [1, 0, 50],
                        [0, 0, 0],
                    ],
                    1
                )
            );
            Assert.Equal($"{progress}/300", count.Text);
            Assert.Equal((barShown, buttonShown), (bar.Active, button.Active));
            // The count lies inside the bar, so it is written even when reached but then is not
            // visible.
            Assert.Equal(barShown, count.Owner.IsActiveInScene);
        }
        Assert.StartsWith(StringManager.GetById(960), obj.Require<Label>("MingCheng").Text);
        // The second reward is all zeros, so its cell is hidden.
        Assert.False(obj.Require("Reward/UiBagItem2").Active);

        var first = obj.Require<BagItem>("Reward/UiBagItem1");
        var press = first.Owner.Require<ClickArea>().Press!;
        press(first.Owner, true);
        press(first.Owner, false);
        Assert.Equal([(first, true), (first, false)], pressed);
    }
}

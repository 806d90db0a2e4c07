/*
 * Checks that the slot machine's log starts at a given index and wraps to the beginning. An empty
 * later entry is skipped, while an empty or out-of-range first one leaves a blank first line.
 */
namespace Lanternfall.Client.Tests;

public sealed class SlotMachineLogTests
{
    [Theory]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, 2, "c\nd\ne\na\nb")]
    [InlineData(new[] { "a", "", "c" }, 0, "a\nc")]
    [InlineData(new[] { "a", "b", "", "d" }, 2, "\nd\na\nb")]
    [InlineData(new[] { "a", "b" }, 5, "\na\nb")]
    [InlineData(new string[0], 0, "")]
    public void The_log_runs_round_from_its_first_line(string[] logs, int first, string text) =>
        Assert.Equal(text, UiCfRollDiamondPanel.LogText(logs, first));
}

/*
 * Checks that the rewards on a task row can be read in full and look as they do in the reward
 * pop-up. The scenario claims First Steps, notes how the pop-up draws the team's experience, and
 * waits for the four-reward row that follows. It compares the art of the two, then resizes the
 * window through each shape and measures every count against its row's frame and buttons. The
 * pop-up has to be read before its rewards are taken, and the claim has to come before the wait
 * for the new row.
 */
using Lanternfall.Rules;

namespace Lanternfall.Play;

/// <summary>What a task row shows beside its buttons, at every window shape.</summary>
public sealed class TaskRowScenarios
{
    private const int FirstSteps = 1001;

    /// <summary>
    /// The width-to-height ratios run from 1.33 (1024x768) through 1.78 to 2.37 (2560x1080); 1.78
    /// comes at two sizes, so scale is tried apart from shape.
    /// </summary>
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    [Fact]
    public Task Every_reward_count_of_a_lamps_task_shows_whole_beside_its_button_at_every_shape() =>
        Scenario.Play(game =>
        {
            // Chapters 1 and 2 won: the lamps' tasks, with four rewards each, come one after another.
            game.LogIn(prepare: call => Playthrough.Prepare(call, 10301, 9, 1031, 1001, 1010));
            game.ClickText("Tasks");
            var tasks = game.Panel<UiTask>();
            game.Wait(0.5f);
            game.Shot("TaskPanel-first-steps");
            game.Click(tasks.getFixTaskItem(FirstSteps)!.TaskFinish);
            game.UntilAnswered();
            // The team experience that the pop-up shows in its frame, on its base.
            var paid = game.Panel<UIMailReward>()
                .Root.GetAllInChildren<BagItem>()
                .Single(cell => cell.mSpriteIcon.SpriteName.EndsWith("100001", StringComparison.Ordinal));
            // Only the names are kept, since the pop-up is dismissed before the list is compared
            // with it.
            var (paidFrame, paidBase) = (paid.BgBox.SpriteName, paid.Owner.Require<Sprite>("Di").SpriteName);
            game.TakeRewards();
            var grid = tasks.Root.Require("ScrollView_zhangjieSelect/ScrollView/Grid");
            game.Until(
                () => grid.Children.Any(row => row.Require("RewardGrid").Children.Count == 4),
                "a row of four rewards"
            );
            // Every reward stands in a frame, the team's experience as the coins beside it.
            var cells = grid.Children.SelectMany(row => row.Require("RewardGrid").Children).ToList();
            Assert.Contains(cells, cell => cell.Get<Sprite>()!.SpriteName.EndsWith("100001", StringComparison.Ordinal));
            Assert.All(
                cells,
                cell => Assert.True(cell.FindByName("Kuang")?.Get<Sprite>() is { SpriteName: not "" }, cell.Path)
            );
            // The list's experience wears the pop-up's frame and base, so the one reward looks one way on both.
            var experience = cells.First(cell =>
                cell.Get<Sprite>()!.SpriteName.EndsWith("100001", StringComparison.Ordinal)
            );
            // The names are resolved to art before comparing, so two different names pass if they
            // lead to the same picture.
            Assert.Same(ArtLibrary.Find(paidFrame), ArtLibrary.Find(experience.Require<Sprite>("Kuang").SpriteName));
            Assert.Same(ArtLibrary.Find(paidBase), ArtLibrary.Find(experience.Require<Sprite>("Base").SpriteName));
            // Failures are gathered and asserted once at the end, so a single run names every
            // hidden count and the shape that hides it.
            List<string> hidden = [];
            foreach (var (width, height) in Shapes)
            {
                Screen.Resize(width, height);
                // The layout gets half a second to follow the new size; bounds measured at once
                // could still belong to the shape before.
                game.Wait(0.5f);
                game.Shot($"TaskPanel-{width}x{height}");
                foreach (var row in grid.Children.Where(row => row.IsActiveInScene))
                {
                    var task = row.Require<TaskItemdata>().mTaskData!;
                    var frame = row.Require("HighBg").ScreenBounds();
                    // A row shows only some of its buttons at a time, and an inactive one hides
                    // nothing, so only the active ones are measured.
                    var buttons = new[] { "Go", "Claim", "Progress" }
                        .Select(row.Require)
                        .Where(button => button.IsActiveInScene)
                        .Select(button => button.ScreenBounds())
                        .ToList();
                    foreach (var cell in row.Require("RewardGrid").Children)
                    {
                        var count = cell.Require<Label>("Label");
                        var bounds = count.Owner.ScreenBounds();
                        bool covered = buttons.Any(button => !button.Intersect(bounds).IsEmpty);
                        // A count fails if it overlaps any one visible button, or if any part of
                        // it leaves the row's background.
                        if (covered || !frame.Contains(bounds))
                            hidden.Add($"{task.Name}'s \"{count.Text}\" at {width}x{height}");
                    }
                }
            }
            Assert.Empty(hidden);
        });
}

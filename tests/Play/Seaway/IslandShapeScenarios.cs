using System.Globalization;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;

namespace Lanternfall.Play;

/// <summary>The island screens and the sea map as a keeper meets them at every window shape.</summary>
public sealed class IslandShapeScenarios
{
    private static readonly (int Width, int Height)[] Shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];

    private static void Reshape(Playthrough game, int width, int height)
    {
        Screen.Resize(width, height);
        UiLayout.Apply(UiRoot.Root);
        game.Step();
    }

    [Fact]
    public Task A_held_island_that_robbed_boats_lists_its_goods_without_the_empty_line_and_its_grades_whole() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            var sea = IslandScenarios.IslandMap(game);
            // An island on a route robs the boats that pass it.
            int free = Array.FindIndex(sea.Islands, island => island.info.PID == 0 && island.info.ID <= 9) + 1;
            Assert.True(free > 0, "a free island on a route");
            map.OnIslandModelClick(IslandScenarios.Id(free));
            game.Read("Take this ");
            game.ClickText("Confirm");
            game.UntilAnswered();
            game.Panel<UIMyIslandPanel>(patience: 10);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UISeaRoutePanel>();

            game.Calendar.Advance(TimeSpan.FromHours(2));
            game.Wait(61);
            game.Click<UISeaRoutePanel>("HaiDaoButton");
            var mine = game.Panel<UIMyIslandPanel>(patience: 10);
            game.UntilAnswered();
            var goods = mine.Root.Require("QiangDuo/NeiRong/WuPin");
            game.Until(() => goods.Children.Any(cell => cell.Active), "the robbed goods");
            // The empty line gives way to the goods, and the filter keeps its heading.
            game.Read("Filter");
            Assert.DoesNotContain("Nothing robbed yet", game.Texts);
            game.Audit(mine);
            var slots = Enumerable
                .Range(1, 5)
                .Select(n => mine.Root.Require($"FangShouZhenRongGrid/{n}/UiGridItem1"))
                .Where(slot => slot.Active)
                .ToList();
            Assert.True(slots.Count > 1, "the defence shows its heroes");
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                // Each hero's grade mark stays inside its own tile, clear of the next.
                foreach (var (left, right) in slots.Zip(slots.Skip(1)))
                {
                    var mark = left.Require("Talent").ScreenBounds();
                    Assert.True(
                        mark.Max.X <= right.Require("Kuang").ScreenBounds().Min.X,
                        $"the grade at {mark.Max.X} runs under the next tile at {width}x{height}"
                    );
                }
                game.Shot($"SeaMyIsland-robbed-{width}x{height}");
            }
        });
}

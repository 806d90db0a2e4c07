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

    [Fact]
    public Task A_holder_whose_island_has_yielded_nothing_yet_is_shown_with_nothing_to_take() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            var sea = IslandScenarios.IslandMap(game);
            var free = Enumerable.Range(1, SeawayRules.Islands).Where(id => sea.Islands[id - 1].info.PID == 0).ToList();
            Assert.NotEmpty(free);
            // A rival takes a free island within two hours; looked at within ten minutes, it has yielded nothing.
            int taken = 0;
            for (int step = 0; step < 30 && taken == 0; step++)
            {
                game.Calendar.Advance(TimeSpan.FromMinutes(5));
                sea.SendOpenIslandMapMsg();
                game.UntilAnswered();
                taken = free.FirstOrDefault(id => sea.Islands[id - 1].info.PID != 0);
            }
            Assert.True(taken > 0, "a rival took a free island");
            Assert.All(sea.Islands[taken - 1].info.RobReward, count => Assert.Equal(0, count));

            map.OnIslandModelClick(IslandScenarios.Id(taken));
            game.UntilAnswered();
            var detail = game.Panel<UISeaRobIslandPanel>();
            game.Read(sea.Islands[taken - 1].info.Nick);
            game.Read("A robbery takes");
            game.Read("Nothing to take");
            Assert.DoesNotContain(detail.Root.Require("WuPin/Grid").Children, cell => cell.Active);
            game.Audit(detail);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Shot($"SeaRobIsland-nothing-{width}x{height}");
            }
        });
}

using System.Globalization;
using System.Numerics;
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
    public Task Every_island_and_its_holder_stand_whole_in_the_window_and_can_be_seen_clear_of_the_bars_at_every_shape() =>
        Scenario.Play(game =>
        {
            var (map, sea, markers) = HeldSea.Enter(game);
            // Every island held by a keeper of the longest name: the widest marker, lifted highest over its island.
            void HoldAll()
            {
                foreach (var (island, index) in sea.Islands.Select((island, index) => (island, index)))
                {
                    island.info = HeldSea.HeldByLongestName(index);
                    markers[index].UpdateItem(island.info);
                }
            }
            var camera = GameData.Ins.m_mainCamera!;
            SceneTouch.resetSeawayCameraTransform();
            var (middle, right) = (camera.Owner.Position, camera.Owner.Right);
            // The land of an island as the window shows it: the corners of its box.
            Rect Land(IslandsItem marker)
            {
                var model = marker.islandModel!;
                var box = model.Get<HitBox>()!;
                Rect? land = null;
                foreach (int x in (ReadOnlySpan<int>)[-1, 1])
                foreach (int y in (ReadOnlySpan<int>)[-1, 1])
                foreach (int z in (ReadOnlySpan<int>)[-1, 1])
                {
                    var corner = model.Position + (box.Centre + box.Size / 2 * new Vector3(x, y, z)) * model.LocalScale;
                    var point = camera.WorldToScreen(corner).Flat();
                    land = new Rect(point, point).Union(land);
                }
                return land!.Value;
            }
            List<string> faults = [];
            foreach (var (width, height) in Shapes)
            {
                ShowAt(game, map, width, height);
                HoldAll();
                var window = new Rect(Vector2.Zero, new Vector2(width, height));
                var bars = Frames(map);
                var seenClear = new bool[markers.Length];
                for (float offset = -129.5f; offset <= 130; offset += 10)
                {
                    camera.Owner.Position = middle + right * offset;
                    game.Step();
                    foreach (var marker in markers)
                    {
                        var land = Land(marker);
                        bool inWindow = land.Max.X > 0 && land.Min.X < width;
                        if (inWindow && (land.Min.Y < 0 || land.Max.Y > height))
                            faults.Add(
                                $"island {marker.IslandId} cut by the window's edge at {offset}, {width}x{height}"
                            );
                        bool shown = marker.Owner.Active;
                        var tag = shown ? marker.Owner.ScreenBounds() : default;
                        bool clear =
                            shown
                            && window.Contains(land)
                            && window.Contains(tag)
                            && !bars.Any(bar => !bar.Intersect(land).IsEmpty || !bar.Intersect(tag).IsEmpty);
                        seenClear[marker.IslandId - 1] |= clear;
                        // Where the map opens nothing of an island lies under the counters' box.
                        if (offset == -129.5f && inWindow)
                        {
                            var box = bars[0];
                            if (!box.Intersect(land).IsEmpty || (shown && !box.Intersect(tag).IsEmpty))
                                faults.Add(
                                    $"island {marker.IslandId} under the counters where the map opens, {width}x{height}"
                                );
                        }
                    }
                    // A boat's marker stands clear of the counters, the title, the back button and the buttons at
                    // the foot, as a boat sails under them.
                    foreach (var ship in map.shipItems.Where(ship => ship.Owner.Active))
                    foreach (var (bar, index) in bars.Select((bar, index) => (bar, index)))
                        if (!bar.Intersect(ship.Owner.ScreenBounds()).IsEmpty)
                            faults.Add($"a boat's marker under the bar {index} at {offset}, {width}x{height}");
                }
                foreach (var marker in markers.Where(marker => !seenClear[marker.IslandId - 1]))
                    faults.Add($"island {marker.IslandId} never seen whole and clear at {width}x{height}");
                camera.Owner.Position = middle + right * -129.5f;
                game.Step();
                game.Shot($"SeaRoute-islands-{width}x{height}");
            }
            Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
        });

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
            // The empty line gives way to the goods, and the section says whose they are: what the island took from the
            // boats it robbed, apart from its own yield, which reads nothing until its first ten minutes are up.
            game.Read("Robbing passing boats");
            game.Read("Boats robbed today");
            game.Read("Taken from passing boats");
            game.Read(SeawayRules.IsDiamondIsland(free - 1) ? "Diamonds yielded so far" : "Coins yielded so far");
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
            // The card says before the press that a raid would win nothing.
            game.Read("Nothing to take yet: it can be robbed once it has yielded more.");
            Assert.DoesNotContain(detail.Root.Require("WuPin/Grid").Children, cell => cell.Active);
            game.Audit(detail);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Shot($"SeaRobIsland-nothing-{width}x{height}");
            }
            Reshape(game, 1280, 720);

            // A keeper who robs it all the same is told so at the fight, and no raid of the day is spent.
            game.Click<UISeaRobIslandPanel>("QiangDuoButton");
            game.Panel<UIGrid1SeawayAtcIsland>();
            game.ClickText("Auto Fill");
            game.Click<UIGrid1SeawayAtcIsland>("StartBattle");
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilAnswered();
            game.Read("There is nothing on that island to take yet: it can be robbed once it has yielded more.");
            Assert.Equal(0, UserData.Player.Seaway.RobIslandTimes);
            Assert.Null(PanelManage.Visible<UiWinSeaway>());
            sea.SendOpenIslandMapMsg();
            game.UntilAnswered();
            Assert.Equal("0", map.Root.Require<Label>("CdQu/QiangDao/CiShu").Text);
        });

    [Fact]
    public Task The_sea_map_with_the_own_boat_at_sea_keeps_its_bars_boat_and_markers_apart_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            IslandScenarios.IslandMap(game);
            game.Click<UISeaRoutePanel>("YunSongButton");
            game.Panel<UISeaMyShipPanel>();
            game.UntilAnswered();
            game.Click<UISeaMyShipPanel>("StartButton");
            if (!SeawayData.IsOpenDouble())
            {
                game.Panel<UiSeawayYuyueTishi>();
                game.Click<UiSeawayYuyueTishi>("ShiJian/Time2/Button");
            }
            var routes = game.Panel<UISeaLuXianPanel>();
            game.ClickText("Middle");
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                // The chosen route's frame holds its islands whole, their numbers above and their flags below, inside
                // its bright line.
                var frame = routes.Root.Require("SelectWay/Zhong/Di/Sprite").ScreenBounds();
                float line = 8 * UiRoot.PixelDensity;
                var inside = frame.Grown(new Vector2(-line));
                foreach (int island in (ReadOnlySpan<int>)[4, 5, 6])
                {
                    var button = routes.Root.Require($"Dao/{island}");
                    var shown = UiRoot.ToScreen(button.ContentBounds()!.Value.Transformed(button.ToCanvas()));
                    Assert.True(
                        inside.Contains(shown),
                        $"island {island} at {shown} reaches past its route's frame {inside} at {width}x{height}"
                    );
                }
                game.Shot($"SeaLuXian-{width}x{height}");
            }
            Reshape(game, 1280, 720);
            game.Click<UISeaLuXianPanel>("ZiJiButton");
            game.Panel<UIGrid1SeawayDefendShip>();
            game.UntilAnswered();
            game.Click<UIGrid1SeawayDefendShip>("StartBattle");
            game.Panel<UiCheckTeam>();
            game.Click<UiCheckTeam>("StartBattle");
            game.UntilAnswered();
            map = game.Panel<UISeaRoutePanel>();
            game.Wait(5);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Wait(1);
                // The bar stands in the bottom-right corner, clear of the day's counters and of the own boat.
                var bar = map.Root.Require("Sprite").ScreenBounds();
                var voyage = map.Root.Require("YunSongButton").ScreenBounds();
                var counters = map.Root.Require("CdQu").ScreenBounds();
                float edge = 60 * UiRoot.PixelDensity;
                Assert.True(bar.Min.Y < edge, $"the bar's foot at {bar.Min.Y} at {width}x{height}");
                Assert.True(
                    voyage.Max.X > Screen.Width - edge,
                    $"the voyage button ends at {voyage.Max.X} of {Screen.Width} at {width}x{height}"
                );
                Assert.False(Overlap(bar.Union(voyage), counters), $"the bar on the counters at {width}x{height}");
                var own = map.shipItems.First(ship => ship.mShipData.boat?.PID == UserData.Player.User.Pid);
                if (own.Owner.Active)
                    Assert.False(
                        Overlap(own.Owner.Require("Head").ScreenBounds(), bar.Union(voyage)),
                        $"the own boat's marker under the bar at {width}x{height}"
                    );
                game.Shot($"SeaRoute-sailing-{width}x{height}");
            }
        });

    /// <summary>
    /// Every boat is put at every stage of its voyage, wherever the camera stands, at every shape: a boat that shows a
    /// card is itself whole in the window and clear of the map's frames, its card stands beside it, and no card lies
    /// over another boat, an island's land or an island's card.
    /// </summary>
    [Fact]
    public Task Every_boats_card_stands_beside_its_boat_whole_and_clear_of_the_frames_islands_and_boats_at_every_shape() =>
        Scenario.Play(game =>
        {
            var (map, sea, markers) = HeldSea.Enter(game);
            var ships = map.shipItems.Where(ship => ship.mShipData.boat is not null).ToList();
            Assert.NotEmpty(ships);
            var boats = ships.ToDictionary(
                ship => ship,
                ship => System.Text.Json.JsonSerializer.Serialize(ship.mShipData.boat)
            );
            var camera = GameData.Ins.m_mainCamera!;
            SceneTouch.resetSeawayCameraTransform();
            var (middle, right) = (camera.Owner.Position, camera.Owner.Right);
            // What a model covers in the window: the corners of its box as the camera sees them.
            Rect Hull(SceneObject model)
            {
                var box = model.GetInChildren<HitBox>()!;
                Rect? hull = null;
                foreach (int x in (ReadOnlySpan<int>)[-1, 1])
                foreach (int y in (ReadOnlySpan<int>)[-1, 1])
                foreach (int z in (ReadOnlySpan<int>)[-1, 1])
                {
                    var corner = box.Owner.ToWorld(box.Centre + box.Size / 2 * new Vector3(x, y, z));
                    var point = camera.WorldToScreen(corner).Flat();
                    hull = new Rect(point, point).Union(hull);
                }
                return hull!.Value;
            }
            List<string> faults = [];
            int shown = 0,
                seen = 0;
            var now = ServerTime.Now;
            foreach (var (width, height) in Shapes)
            {
                ShowAt(game, map, width, height);
                var window = new Rect(Vector2.Zero, new Vector2(width, height));
                var bars = Frames(map);
                foreach (float offset in (ReadOnlySpan<float>)[-129.5f, -65, 0, 65, 129.5f])
                {
                    camera.Owner.Position = middle + right * offset;
                    for (int percent = 0; percent < 100; percent += 4)
                    {
                        foreach (var ship in ships)
                        {
                            var moved = System.Text.Json.JsonSerializer.Deserialize<Boat>(boats[ship])!;
                            moved.SailTime = now - SeawayRules.VoyageSeconds * percent / 100;
                            ship.mShipData.CheckBoat(moved);
                        }
                        game.Step();
                        var islandCards = markers
                            .Where(marker => marker.Owner.Active)
                            .Select(marker =>
                                UiRoot.ToScreen(
                                    marker.Owner.ContentBounds()!.Value.Transformed(marker.Owner.ToCanvas())
                                )
                            )
                            .ToList();
                        var lands = markers
                            .Where(marker => marker.islandModel is { Active: true })
                            .Select(marker => Hull(marker.islandModel!))
                            .ToList();
                        var hulls = ships
                            .Where(ship => ship.shipModel is { Active: true })
                            .ToDictionary(ship => ship, ship => Hull(ship.shipModel!));
                        string at = $"at {percent} %, {offset}, {width}x{height}";
                        foreach (var (ship, hull) in hulls)
                        {
                            bool clear = window.Contains(hull) && !bars.Any(bar => Overlap(bar, hull));
                            seen += clear ? 1 : 0;
                            if (!ship.Owner.Active)
                                continue;
                            string who = ship.mShipData.boat?.Nick ?? "?";
                            if (!clear)
                                faults.Add($"{who}'s card shows with its boat cut or covered {at}");
                            shown += clear ? 1 : 0;
                            // The card as drawn, and the head's click area, which reaches a little past its portrait.
                            var area = ship.Owner.Require<ClickArea>();
                            var card = UiRoot
                                .ToScreen(ship.Owner.ContentBounds()!.Value.Transformed(ship.Owner.ToCanvas()))
                                .Union(area.ScreenBounds);
                            // A boat's lower half, its hull, stays in sight, its own and another's, unless two
                            // boats share one spot.
                            bool shared = hulls.Any(other =>
                                other.Key != ship
                                && Vector2.Distance(other.Value.Center, hull.Center) <= 9 * UiRoot.PixelDensity
                            );
                            if (
                                !shared
                                && hulls
                                    .Where(other =>
                                        other.Key == ship
                                        || Vector2.Distance(other.Value.Center, hull.Center) > 9 * UiRoot.PixelDensity
                                    )
                                    .Any(other =>
                                        Overlap(
                                            other.Value with
                                            {
                                                Max = new(other.Value.Max.X, other.Value.Center.Y),
                                            },
                                            card
                                        )
                                    )
                            )
                                faults.Add($"{who}'s card over a boat {at}");
                            if (lands.Any(land => Overlap(land, card)))
                                faults.Add($"{who}'s card over an island {at}");
                            if (islandCards.Any(island => Overlap(island, card)))
                                faults.Add($"{who}'s card over an island's card {at}");
                            // Beside its boat: over or under it, no further than a card's height away.
                            float gap = Math.Max(card.Min.Y - hull.Max.Y, hull.Min.Y - card.Max.Y);
                            if (gap > card.Height || card.Max.X < hull.Min.X || hull.Max.X < card.Min.X)
                                faults.Add($"{who}'s card away from its boat {at}");
                        }
                    }
                }
                camera.Owner.Position = middle + right * -129.5f;
                game.Step();
                game.Shot($"SeaRoute-boats-{width}x{height}");
            }
            Assert.True(
                faults.Count == 0,
                $"{faults.Count} faults ({shown} cards for {seen} boats seen whole): "
                    + string.Join("; ", faults.Distinct().Take(40))
            );
            // Crowded lanes leave some boats without their card, never most of them.
            Assert.True(shown * 5 >= seen, $"{shown} cards for {seen} boats seen whole");
        });

    /// <summary>
    /// My island stands alone on the water at every shape: nothing of the quay, the skiff or another island shows at
    /// the page's edges, and back on the map all of them are there again.
    /// </summary>
    [Fact]
    public Task My_island_shows_only_its_island_on_the_water_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: IslandScenarios.Defended);
            var map = VoyageScenarios.EnterSea(game);
            SceneObject[] around =
            [
                Scenes.Find("Harbour")!,
                Scenes.Find("FishingSkiff")!,
                .. Scenes.Find("daoyu1")!.Children,
            ];
            // An outer island, which robs no boats, where one is free.
            var sea = IslandScenarios.IslandMap(game);
            int taken = Enumerable
                .Range(1, SeawayRules.Islands)
                .Where(id => sea.Islands[id - 1].info.PID == 0)
                .OrderBy(id => SeawayRules.RouteOf(id) != 0)
                .First();
            map.OnIslandModelClick(IslandScenarios.Id(taken));
            // The question names the island and, as an aside, its kind, in one form for every kind.
            string kind =
                taken == 5 ? "great diamond island"
                : SeawayRules.IsDiamondIsland(taken - 1) ? "diamond island"
                : taken >= 10 ? "small coin island"
                : "coin island";
            game.Read($"Take this island ({kind})?");
            game.ClickText("Confirm");
            game.UntilAnswered();
            var mine = game.Panel<UIMyIslandPanel>(patience: 10);
            // The robbing box stands, frame and all, only for an island that robs passing boats.
            game.Step();
            Assert.Equal(
                (taken, SeawayRules.RouteOf(taken) != 0),
                (
                    taken,
                    mine.Root.Require("QiangDuo")
                        .GetAllInChildren<Widget>()
                        .Any(widget => widget.IsRunning && widget.GetType() != typeof(Widget))
                )
            );
            var camera = GameData.Ins.m_mainCamera!;
            var beside = around.Where(part => !part.Name.EndsWith($"_{taken}", StringComparison.Ordinal)).ToList();
            Assert.Equal(SeawayRules.Islands + 1, beside.Count);
            foreach (var (width, height) in Shapes)
            {
                Reshape(game, width, height);
                game.Wait(0.5f);
                var window = new Rect(Vector2.Zero, new Vector2(width, height));
                foreach (var part in beside.Where(part => part.IsActiveInScene))
                {
                    var point = camera.WorldToScreen(part.Position);
                    Assert.False(
                        point.Z > 0 && window.Grown(new Vector2(width / 4f)).Contains(point.Flat()),
                        $"{part.Name} stands by My island at {width}x{height}"
                    );
                }
                game.Shot($"SeaMyIsland-{width}x{height}");
            }
            Reshape(game, 1280, 720);
            game.Click<UIMyIslandPanel>("AnchorTopLeft/ButtonBack");
            game.Panel<UISeaRoutePanel>();
            Assert.All(beside, part => Assert.True(part.IsActiveInScene, $"{part.Name} is back on the map"));
        });

    /// <summary>
    /// The map shown again in a window of this shape: it takes the window's frame as it is shown, as it is when a window of
    /// that shape opens it, and its camera springs back to the map's edge before what follows.
    /// </summary>
    private static void ShowAt(Playthrough game, UISeaRoutePanel map, int width, int height)
    {
        Reshape(game, width, height);
        map.SetVisible(false);
        map.SetVisible(true);
        game.UntilAnswered();
        game.Wait(1);
    }

    /// <summary>The sea map's frames on the screen: the counters, the title, Back, the bottom strip and Escort.</summary>
    private static Rect[] Frames(UISeaRoutePanel map) =>
        [
            map.Root.Require("CdQu").ScreenBounds(),
            map.Root.Require("Title").ScreenBounds(),
            map.Root.Require("AnchorTopLeft/ButtonBack").ScreenBounds(),
            map.Root.Require("Sprite").ScreenBounds(),
            map.Root.Require("YunSongButton").ScreenBounds(),
        ];

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}

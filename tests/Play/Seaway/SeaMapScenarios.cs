/*
 * Drives the sea map through whole played games and checks how boats merge into the markers, how
 * the camera answers drags, whether markers keep clear of one another, and what outlives a
 * restart. A scenario logs in, enters the sea, then alternates between acting on the game and
 * letting frames pass with Step, Wait or Until before it measures. Entering comes first because
 * the sea data, the ship markers and the camera are read from the map it opens. The layout sweeps
 * gather their failures in a list and assert once at the end, so one run reports every collision.
 * The restart scenario plays two games in a row, which share a small text file.
 */
using System.Collections;
using System.Text.Json;
using Lanternfall.Rules;
using Lanternfall.Rules.Messages;
using Lanternfall.Server;

namespace Lanternfall.Play;

/// <summary>The sea map's camera under the mouse, and the sea as a restarted stand-in keeps it.</summary>
public sealed class SeaMapScenarios
{
    /// <summary>A row of open water below the markers of the islands and left of the buttons at the bottom.</summary>
    private static readonly Vector2 Water = new(270, 560);

    /// <summary>
    /// Half a drag to the left: scenarios pull from Water + Swipe to Water - Swipe, from x 520 to x
    /// 20 at y 560, which lies inside the band of 144 to 576 that a window 720 high gives. Negated,
    /// it drags to the right.
    /// </summary>
    private static readonly Vector2 Swipe = new(250, 0);

    /// <summary>
    /// Read afresh at each use, so a reading kept in a variable stays a snapshot to compare later
    /// ones with.
    /// </summary>
    private static Vector3 CameraAt => GameData.Ins.m_mainCamera!.Owner.Position;

    /// <summary>
    /// A fresh roll merges into the markers as the boat list arrives: four slots at once, then three more at each
    /// step a hundredth of a second apart, whether or not the new keepers' heads have been painted yet.
    /// </summary>
    [Fact]
    public Task A_rolled_boat_list_fills_four_slots_at_once_and_three_in_each_later_step() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            // The new list is paired with the slots by index, which holds only if no slot is
            // empty; the assertion below makes sure of it. It also asks for at least eight slots,
            // so that seven merged ones are still short of the whole roll.
            var held = sea.Boats.Where(slot => slot.boat is not null).Select(slot => slot.boat!).ToArray();
            Assert.True(
                sea.Boats.Count >= 8 && held.Length == sea.Boats.Count,
                $"{held.Length} boats in {sea.Boats.Count} slots"
            );
            // New keepers whose heads no marker has shown.
            Boat[] fresh =
            [
                .. held.Select(
                    (boat, i) =>
                    {
                        // The round trip through JSON gives a separate boat. Changing the PID on
                        // the slot's own boat would make Merged count it before any merge. The
                        // head is borrowed from the next slot, the last one taking the first's, so
                        // each slot changes its picture.
                        var copy = MsgJson.JsonDeserializeObject<Boat>(MsgJson.JsonSerializeObject(boat));
                        (copy.PID, copy.HeadPort) = (800_000 + i, held[(i + 1) % held.Length].HeadPort);
                        return copy;
                    }
                ),
            ];
            // Counts only the unbroken run of new boats from the first slot on, so a slot filled
            // out of turn would not be counted.
            int Merged() => sea.Boats.TakeWhile((slot, i) => slot.boat?.PID == fresh[i].PID).Count();

            // No frame passes between this call and the next assertion, so the first four slots
            // must be merged before the routine first yields.
            Game.Ins.StartRoutine(sea.CheckBoatList(fresh));
            Assert.Equal(4, Merged());
            // The steps straddle the hundredth of a second: 0.005 is too short for the next merge,
            // and 0.005 + 0.006 = 0.011 is just past it, so exactly one step of three is due and 4
            // becomes 7.
            game.Step(0.005f);
            Assert.Equal(4, Merged());
            game.Step(0.006f);
            Assert.Equal(7, Merged());
            game.Until(() => Merged() == fresh.Length, "the whole roll to merge", patience: 1);
            Assert.All(map.shipItems.Take(fresh.Length), ship => Assert.NotNull(ship.mShipData.boat));
        });

    /// <summary>
    /// Drawn as a window draws it, the map's first showing and the roll's merge paint no picture in the frames that
    /// show them: the map's pieces, the islands' holders and every rolled keeper's head are painted on other threads.
    /// </summary>
    [Fact]
    public Task The_map_opens_without_painting_its_pictures_in_the_frames_that_show_them() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            // Set only after the login, and before the hall leads to the map, so that the map's
            // first frames are drawn.
            game.Drawing = new();
            game.ClickText("Trials Hall");
            var hall = game.Panel<UiActivityMainScene>();
            // Tells the hall directly that it has come to rest on the sea's entry, which the go
            // button then opens.
            hall.onMoveFinish(HallEntry.Sea);
            game.Click(hall.m_GotoBtn);
            // The loading screen comes between the hall and the map, and is drawn on its own.
            game.Until(() => game.IsShowing<Uiloading>(), "the loading screen");
            // Lets the loading screen be drawn before the count is read, so that whatever it
            // paints falls outside the difference taken at the end.
            game.Wait(0.1f);
            var before = UiRoot.ArtPaintedWhereDrawn;

            var map = game.Panel<UISeaRoutePanel>();
            game.Until(() => map.shipItems.Count > 0, "the boats");
            game.UntilAnswered();
            // The merge goes on in steps after the boats' first arrival; a further second of
            // frames brings the later heads under the count too.
            game.Wait(1);

            // Without this the zero below could pass on a nearly empty sea, where there was hardly
            // a head to paint.
            Assert.True(map.shipItems.Count(ship => ship.mShipData.boat is not null) >= 4, "Too few boats to tell.");
            Assert.Equal(0, UiRoot.ArtPaintedWhereDrawn - before);
        });

    /// <summary>
    /// The parts of this scenario build on one another: the camera must not drift at its entry
    /// point, because every later distance is measured from there, and the boat button's waits are
    /// over before the drags begin.
    /// </summary>
    [Fact]
    public Task The_sea_camera_settles_at_its_edge_glides_after_a_drag_and_springs_back_at_both_ends() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            VoyageScenarios.EnterSea(game);
            var edge = CameraAt;
            game.Shot("SeaMap-edge");
            game.Wait(1);
            Assert.Equal(edge, CameraAt);

            // New boats: one roll, and then the button waits three seconds, counting them down.
            var map = game.Panel<UISeaRoutePanel>();
            // Later counts are compared with this one, so rolls already asked for on the way in do
            // not matter.
            var rolls = game.Network.CountOf(ReqURL.ROLL_BOATS);
            var sea = DataManager.getSeawayData();
            // Sorted, so that two readings differ only when the boats themselves do and not when
            // they merely change slots.
            long[] Shown() =>
                [.. sea.Boats.Where(slot => slot.boat is not null).Select(slot => slot.boat!.PID).Order()];
            game.Until(() => Shown().Length > 0, "the first boats");
            // Lets the first merge finish. A half-merged list kept as the old batch would differ
            // from the next reading without any new roll.
            game.Wait(1);
            var before = Shown();
            game.Click(map.Root.Require("HuanYiPiButton"));
            game.UntilAnswered();
            Assert.Equal(rolls + 1, game.Network.CountOf(ReqURL.ROLL_BOATS));
            game.Read("(3)");
            game.Until(() => !Shown().SequenceEqual(before), "a new batch of boats on the map", patience: 1);
            // This click falls inside the three seconds, so it must send nothing: the count stays
            // at rolls + 1 until the counter has gone and the button is clicked again.
            game.Click(map.Root.Require("HuanYiPiButton"));
            game.Wait(1);
            Assert.Equal(rolls + 1, game.Network.CountOf(ReqURL.ROLL_BOATS));
            game.Until(() => !map.Root.Require("HuanYiPiButton/miao").Active, "the wait to end", patience: 3);
            game.Click(map.Root.Require("HuanYiPiButton"));
            game.UntilAnswered();
            Assert.Equal(rolls + 2, game.Network.CountOf(ReqURL.ROLL_BOATS));
            // Outlasts the wait that the second roll started.
            game.Wait(3.5f);

            // A drag to the left carries the camera on after the mouse lets go, slowing to a stop.
            game.Drag(Water + Swipe, Water - Swipe);
            // Taken as soon as the drag returns, so what the camera covers between here and the
            // next reading is glide and not drag.
            var released = CameraAt;
            game.Wait(0.3f);
            var gliding = CameraAt;
            game.Wait(2);
            var stopped = CameraAt;
            Assert.True(Vector3.Distance(edge, released) > 1, $"the drag moved the camera from {edge}");
            Assert.True(Vector3.Distance(released, gliding) > 0.5f, "the camera glides on after the release");
            game.Wait(1);
            // Compared exactly: the glide must have ended, not merely become slow.
            Assert.Equal(stopped, CameraAt);

            // Driven past either end, it overshoots and springs back to just inside it: the two ends lie 259 apart.
            var axis = Vector3.Normalize(released - edge);
            // The camera's place as a signed distance from where it entered, along the line the
            // first drag moved it: 0 at the entry end, 259 at the far one.
            float Along() => Vector3.Dot(CameraAt - edge, axis);
            // The sign makes overshoot positive at both ends: 259.4 at the far end gives (259.4 -
            // 259) * 1 = 0.4, and -0.4 at the near end gives (-0.4 - 0) * -1 = 0.4.
            foreach (var (swipe, end, outwards) in new[] { (Swipe, 259f, 1), (-Swipe, 0f, -1) })
            {
                float beyond = float.MinValue;
                // Dragging on against the end shows the limit of the overshoot. The largest
                // reading is kept, because the camera may stand nearer the end after one drag than
                // after another.
                for (int drag = 0; drag < 12; drag++)
                {
                    game.Drag(Water + swipe, Water - swipe);
                    beyond = MathF.Max(beyond, (Along() - end) * outwards);
                }
                game.Wait(3);
                Assert.InRange(beyond, 0.3f, 0.6f);
                Assert.Equal(end, Along(), 0.05f);
                // Height is checked apart, since Along measures only movement along the axis and
                // would miss a camera that sank or rose across it.
                Assert.Equal(edge.Y, CameraAt.Y, 0.01f);
            }
        });

    /// <summary>
    /// Both ways the camera could move are ruled out together: by the drag itself, and by the pull
    /// towards a followed boat, which would show during the second's wait after the release.
    /// </summary>
    [Fact]
    public Task A_drag_below_the_band_moves_no_camera_and_lets_go_of_the_boat_it_followed() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var touch = map.Root.Require<SceneTouch>();
            var edge = CameraAt;
            var followed = map.shipItems.Select(ship => ship.shipModel).First(model => model.Exists())!;
            // A boat straight ahead would pull the camera nowhere, and the final assertion would
            // then pass even if the boat were still followed.
            Assert.True(MathF.Abs(edge.X - followed.Position.X) > 1, "the boat lies to one side of the camera");
            touch.boat = followed;
            // Below 80 % of the height: the drag moves nothing, and the boat is no longer followed, so no pull either.
            var below = new Vector2(Water.X, 0.85f * Screen.Height);
            // Starts out as the boat, so the null check fails if the callback never runs. The
            // callback reads the touch before the release, which shows that the drag lets go and
            // not the drop.
            SceneObject? heldOn = followed;
            game.Drag(below + Swipe, below - Swipe, beforeDrop: () => heldOn = touch.boat);
            Assert.Null(heldOn);
            game.Wait(1);
            Assert.Equal(edge, CameraAt);
        });

    /// <summary>
    /// The new window's own 80 % would be 480, leaving a drag at 520 outside the band, while the
    /// limit of 576 kept from entry lets it through. Any movement of the camera therefore shows
    /// that the old band still holds.
    /// </summary>
    [Fact]
    public Task The_drag_band_and_its_sensitivity_stay_as_the_sea_was_entered_when_the_window_is_resized() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            VoyageScenarios.EnterSea(game);
            var edge = CameraAt;
            // Entered at 720 high, the band runs from 144 to 576; in a window 600 high, 520 lies below 80 %.
            Screen.Resize(Screen.Width, 600);
            try
            {
                var low = new Vector2(Water.X, 520);
                game.Drag(low + Swipe, low - Swipe);
                game.Wait(1);
                Assert.NotEqual(edge, CameraAt);
            }
            finally
            {
                // The screen is shared beyond this scenario, so its height is put back even when
                // the assertion throws.
                Screen.Resize(Screen.Width, 720);
            }
        });

    [Fact]
    public Task Every_island_shows_its_holder_below_the_top_band_and_no_marker_touches_another_wherever_the_camera_stands() =>
        Scenario.Play(game =>
        {
            var (map, sea, markers) = HeldSea.Enter(game);
            var camera = GameData.Ins.m_mainCamera!.Owner;
            // Puts the camera at its set place before the middle is read; the sweep's offsets are
            // all counted from there.
            SceneTouch.resetSeawayCameraTransform();
            var (middle, right) = (camera.Position, camera.Right);

            // Each island held by a keeper of the longest name, then each free: where every marker stands, and how far.
            Rect?[] Footprints()
            {
                // The markers need a frame to settle on the new camera position and holder before
                // they are measured.
                game.Step();
                // One entry for each marker, in the markers' order, and null for a hidden one.
                // Plain Widgets draw nothing and are left out, and a label counts by its text and
                // not its box, so empty space around a short name is no collision.
                return
                [
                    .. markers.Select(marker =>
                        marker.Owner.Active
                            ? marker
                                .Owner.GetAllInChildren<Widget>()
                                .Where(widget =>
                                    widget.IsRunning && widget.HasArea && widget.GetType() != typeof(Widget)
                                )
                                .Select(widget =>
                                    (widget is Label label ? label.TextBounds : widget.Bounds).Transformed(
                                        widget.Owner.ToCanvas()
                                    )
                                )
                                .Aggregate((Rect?)null, (all, part) => part.Union(all))
                            : null
                    ),
                ];
            }
            // Changes the sea's data and the marker together. A free island is a new info with
            // only its ID set, one above its index, so its PID stays 0.
            void HoldAll(bool held)
            {
                foreach (var (island, index) in sea.Islands.Select((island, index) => (island, index)))
                {
                    island.info = held ? HeldSea.HeldByLongestName(index) : new() { ID = (byte)(index + 1) };
                    markers[index].UpdateItem(island.info);
                }
            }
            // Below the band of the back button, the title and the news.
            var clear = new Rect(UiRoot.Canvas.Min, UiRoot.Canvas.Max - new Vector2(0, 70));
            List<string> touching = [];
            // Stops at 53 places, 5 apart. The span of 260 just covers the 259 between the
            // camera's two ends.
            for (float offset = -130; offset <= 130; offset += 5)
            {
                camera.Position = middle + right * offset;
                HoldAll(held: true);
                // Must be measured before the islands are freed, since the same markers serve for
                // both states.
                var held = Footprints();
                HoldAll(held: false);
                var free = Footprints();
                for (int a = 0; a < markers.Length; a++)
                {
                    // An island in the middle of the window shows its holder, whole, however far out it lies.
                    var island = UiRoot.ToCanvas(
                        GameData.Ins.m_mainCamera!.WorldToScreen(markers[a].islandModel!.Position).Flat()
                    );
                    // Canvas coordinates run from the middle of the window, hence the absolute
                    // values. An island outside these limits may hide its holder, but a holder
                    // that is shown must still lie wholly in the clear area.
                    bool inView = MathF.Abs(island.X) < 400 && MathF.Abs(island.Y) < UiRoot.Canvas.Max.Y;
                    if (inView && held[a] is null)
                        touching.Add($"island {a + 1} shows no holder at {offset}");
                    else if (held[a] is { } marker && !clear.Contains(marker))
                        touching.Add($"island {a + 1}'s holder runs under the top band at {offset}");
                    for (int b = a + 1; b < markers.Length; b++)
                    {
                        // Neighbours can be in any mix of states, so the two measurements are
                        // crossed: island 1 held against island 2 free is held[0] with free[1].
                        // Starting b at a + 1 takes each pair once.
                        foreach (
                            var (first, second, kinds) in new[]
                            {
                                (held[a], held[b], "held, held"),
                                (held[a], free[b], "held, free"),
                                (free[a], held[b], "free, held"),
                                (free[a], free[b], "free, free"),
                            }
                        )
                        {
                            if (first is { } one && second is { } other && !one.Intersect(other).IsEmpty)
                                touching.Add($"islands {a + 1} and {b + 1} ({kinds}) at {offset}");
                        }
                    }
                }
            }
            Assert.True(touching.Count == 0, string.Join("; ", touching));
        });

    /// <summary>Where a marker stands on the canvas: the union of what it draws, or null while it is hidden.</summary>
    private static Rect? Footprint(SceneObject marker) =>
        marker.Active
            ? marker
                .GetAllInChildren<Widget>()
                .Where(widget => widget.IsRunning && widget.HasArea && widget.GetType() != typeof(Widget))
                .Select(widget =>
                    (widget is Label label ? label.TextBounds : widget.Bounds).Transformed(widget.Owner.ToCanvas())
                )
                .Aggregate((Rect?)null, (all, part) => part.Union(all))
            : null;

    [Fact]
    public Task The_map_is_titled_as_the_hall_names_it_and_a_keepers_card_keeps_up_with_its_sailing_boat() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            game.Read("Sea Routes");
            Assert.DoesNotContain("THE SEA ROUTES", game.Texts);

            // A long frame carries every boat far along its lane: each card stands where its boat stands at that
            // frame's end, as far from it as after a short frame that follows, not where the boat was before.
            var camera = GameData.Ins.m_mainCamera!;
            // The boat is projected by the sea's camera and the card by the interface's, which
            // brings both into screen coordinates where they can be subtracted.
            Vector2 Offset(ShipItem ship)
            {
                var boat = camera.WorldToScreen(ship.shipModel!.Position);
                var card = UiRoot.Camera.WorldToScreen(ship.Owner.Position);
                return new(card.X - boat.X, card.Y - boat.Y);
            }
            var sailing = map.shipItems.Where(ship => ship.Owner.IsActiveInScene && ship.shipModel.Exists()).ToList();
            Assert.NotEmpty(sailing);
            game.Step(20);
            // Twenty seconds of sailing can take a boat out of view, so the shown cards are picked
            // again. Their offsets are read before another frame can correct them.
            var afterLong = sailing.Where(ship => ship.Owner.IsActiveInScene).ToDictionary(ship => ship, Offset);
            game.Step();
            List<string> trailing = [];
            foreach (var (ship, offset) in afterLong)
                if (ship.Owner.IsActiveInScene && Vector2.Distance(offset, Offset(ship)) > 2)
                    trailing.Add($"{ship.mShipData.boat?.Nick}: {offset} after the long frame, {Offset(ship)} after");
            // If no card had outlasted the long frame, the list of trailing ones would be empty
            // without proving anything.
            Assert.NotEmpty(afterLong);
            Assert.True(trailing.Count == 0, string.Join("; ", trailing));
        });

    /// <summary>
    /// The islands are all held under the longest name, which makes their markers as wide as they
    /// get, and then the boats are led past them at five camera positions.
    /// </summary>
    [Fact]
    public Task A_boat_sailing_past_an_island_keeps_its_marker_clear_of_the_islands() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var sea = IslandScenarios.IslandMap(game);
            foreach (var (island, index) in sea.Islands.Select((island, index) => (island, index)))
                island.info = HeldSea.HeldByLongestName(index);
            // Markers hidden at the present camera position are included, as they come into view
            // later in the sweep and must carry the long name by then. Each finds its data by its
            // own island number, which counts from one.
            var islands = map.Root.GetAllInChildren<IslandsItem>(includeInactive: true);
            foreach (var (marker, index) in islands.Select((marker, index) => (marker, index)))
                marker.UpdateItem(sea.Islands[marker.IslandId - 1].info);
            var ships = map.shipItems.Where(ship => ship.mShipData.boat is not null).ToList();
            Assert.NotEmpty(ships);
            // Kept as text because the loop goes on handing the ships new boats; each stage starts
            // again from an untouched copy.
            var boats = ships.ToDictionary(ship => ship, ship => JsonSerializer.Serialize(ship.mShipData.boat));

            // Each boat is put at every stage of its voyage in turn, as the clock would carry it, wherever the camera stands.
            var camera = GameData.Ins.m_mainCamera!.Owner;
            SceneTouch.resetSeawayCameraTransform();
            var (middle, right) = (camera.Position, camera.Right);
            List<string> crossing = [];
            var now = ServerTime.Now;
            foreach (float offset in (ReadOnlySpan<float>)[0, -130, -65, 65, 130])
            {
                camera.Position = middle + right * offset;
                for (int percent = 0; percent < 100; percent++)
                {
                    foreach (var ship in ships)
                    {
                        var moved = JsonSerializer.Deserialize<Boat>(boats[ship])!;
                        // Dates the departure back by the share of the voyage done: at 0 % the
                        // boat sets out now, at 50 % half a voyage ago. The product comes before
                        // the division because percent / 100 alone is 0 in whole numbers.
                        moved.SailTime = now - SeawayRules.VoyageSeconds * percent / 100;
                        ship.mShipData.CheckBoat(moved);
                    }
                    // A single frame after all the boats are set, so that the markers are placed
                    // against the whole fleet at this stage.
                    game.Step();
                    if (offset == -130 && percent is 3 or 6 or 9 or 12)
                        game.Shot($"SeaRoute-boats-{percent}");
                    foreach (var ship in ships)
                    {
                        if (Footprint(ship.Owner) is not { } boat)
                            continue;
                        foreach (var island in islands)
                            if (Footprint(island.Owner) is { } held && !boat.Intersect(held).IsEmpty)
                                crossing.Add(
                                    $"{ship.mShipData.boat?.Nick} over island {island.IslandId} at {percent} %, {offset}"
                                );
                    }
                }
            }
            Assert.True(crossing.Count == 0, string.Join("; ", crossing));
        });

    /// <summary>
    /// The boats are brought together at ten stages, from 9 % to 99 % of the voyage, and the heads
    /// are compared in the very frame of the merge as well as after it.
    /// </summary>
    [Fact]
    public Task Two_boats_merged_onto_one_spot_of_one_lane_show_apart_and_neither_head_covers_the_other() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: VoyageScenarios.Ready);
            var map = VoyageScenarios.EnterSea(game);
            var sea = DataManager.getSeawayData();
            var (first, second) = map
                .shipItems.Where(ship => ship.mShipData.boat is { } boat && boat.PID != UserData.Player.User.Pid)
                .Take(2)
                .ToArray() switch
            {
                [var one, var other] => (one, other),
                _ => throw new InvalidOperationException("The sea shows fewer than two rivals' boats."),
            };
            // Two boats use at most two of the three routes, so one is always left: with boats on
            // 1 and 3 it is 2. Moving there is a change of route for both.
            byte lane = (byte)
                new[] { 1, 2, 3 }.First(route =>
                    route != first.mShipData.boat!.Seaway && route != second.mShipData.boat!.Seaway
                );
            var camera = GameData.Ins.m_mainCamera!;
            List<string> covered = [];
            // Counts the stages at which both boats were shown at practically one point. It must
            // not stay zero, or the heads would have been apart without any need to make way.
            int together = 0;
            // The last step finds the boats coming home to the pier head, in view of the harbour.
            for (int percent = 9; percent < 100; percent += 10)
            {
                // A refresh merges its boats after the map has placed its markers for the frame: both rivals are set
                // out on the first lane of one route at one moment, so that their boats meet.
                long sailed = ServerTime.Now - SeawayRules.VoyageSeconds * percent / 100;
                IEnumerator MergedAfterTheMap()
                {
                    yield return null;
                    foreach (var ship in new[] { first, second })
                    {
                        // North, zhong and south are set back to zero before each boat and not
                        // once for the pair; otherwise the second boat need not get the same first
                        // lane as the first.
                        var moved = JsonSerializer.Deserialize<Boat>(JsonSerializer.Serialize(ship.mShipData.boat))!;
                        (moved.Seaway, moved.SailTime) = (lane, sailed);
                        (sea.north, sea.zhong, sea.south) = (0, 0, 0);
                        ship.mShipData.CheckBoat(moved);
                    }
                }
                var merge = Game.Ins.StartRoutine(MergedAfterTheMap());
                game.Until(() => merge.IsDone, "the merge");
                if (
                    first.Owner.Active
                    && second.Owner.Active
                    && Vector3.Distance(
                        camera.WorldToScreen(first.shipModel!.Position),
                        camera.WorldToScreen(second.shipModel!.Position)
                    ) < 1
                )
                    together++;
                // The step stands in the loop's last clause, so frame 0 is measured before any
                // further frame passes: a marker may not overlap even for the one frame in which
                // the merge happened.
                for (int frame = 0; frame < 3; frame++, game.Step())
                {
                    // Takes in the heads of all the boats shown, so that making way for one rival
                    // may not push a head onto a third boat.
                    Rect[] heads =
                    [
                        .. map
                            .shipItems.Where(ship => ship.Owner.IsActiveInScene)
                            .Select(ship => ship.Owner.Require<ClickArea>())
                            .Select(area => area.Bounds.Transformed(area.Owner.ToCanvas())),
                    ];
                    for (int a = 0; a < heads.Length; a++)
                    for (int b = a + 1; b < heads.Length; b++)
                        if (!heads[a].Intersect(heads[b]).IsEmpty)
                            covered.Add(
                                $"two heads share {heads[a].Intersect(heads[b])} at {percent} %, frame {frame}"
                            );
                }
            }
            Assert.True(covered.Count == 0, string.Join("; ", covered));
            Assert.True(together > 0, "the two boats never met in view");
            game.Audit(map);
            game.Step();
        });

    /// <summary>
    /// Name of the file through which the first game hands its figures to the second.
    /// </summary>
    private const string Kept = "sea.kept";

    /// <summary>
    /// Must stay on one line: it is stored as the third line of the kept file and compared as text
    /// after the restart.
    /// </summary>
    private static string Counters(Seaway sea) =>
        $"{sea.SailTimes} {sea.RobIslandTimes} {sea.ResetAttackIslandCDTimes} {sea.RobIslandCD} {sea.CaptureIslandTime}";

    [Fact]
    public Task A_restarted_stand_in_keeps_the_boat_at_sea_the_island_the_waits_and_the_counters() =>
        Scenario.Play(
            game =>
            {
                game.LogIn(prepare: IslandScenarios.Defended);
                VoyageScenarios.EnterSea(game);
                var sea = IslandScenarios.IslandMap(game);
                // The held island with the lowest team level is the one to raid, or 0 if none is
                // held.
                int held =
                    sea.Islands.Where(island => island.info.PID != 0).MinBy(island => island.info.TeamLevel)?.info.ID
                    ?? 0;
                // Island numbers count from one: a free island at index 4 gives 5, and none found
                // gives -1 + 1 = 0.
                int free = Array.FindIndex(sea.Islands, island => island.info.PID == 0) + 1;
                // A team as the requests carry it: the hero numbers joined by dashes, with 0 for a
                // place left empty.
                UrlParam[] Team(params int[] heroes) =>
                    [("heros", string.Join('-', heroes)), ("animals", "0"), ("ba", 0), ("helps", "0")];
                int[] strong = IslandScenarios.Strong;

                // An island taken and left to one hero, a boat sent out, and a raid whose wait runs.
                game.Ask(ReqURL.ATTACK_ISLAND_START, ("id", free), ("force", 1));
                // Leaves only the first strong hero on the island; the raid below is then made up
                // from the others.
                game.Ask(ReqURL.SET_ISLAND_EMBATTLE, Team(strong[0], 0, 0, 0, 0, 0));
                game.Ask(ReqURL.SELECT_SEAWAY, ("id", 3));
                game.Ask(ReqURL.SELF_GUARD, Team([.. strong, 0]));
                game.Ask(ReqURL.ATTACK_ISLAND_START, [("id", held), ("force", 2), .. Team([.. strong[1..], 0, 0])]);
                // The counters must have moved before they are saved. If they were still zero, a
                // sea that had forgotten everything would match them after the restart.
                Assert.Equal((1, 1), (UserData.Player.Seaway.SailTimes, UserData.Player.Seaway.RobIslandTimes));
                // Three lines, read back by position: the island's number, the time now, and the
                // counters.
                File.WriteAllText(
                    Path.Combine(Scenario.Exchange, Kept),
                    $"{free}\n{ServerTime.Now}\n{Counters(UserData.Player.Seaway)}"
                );
            },
            game =>
            {
                game.Launch();
                // Logs in without preparing the player, so what the map shows next can only come
                // from what was kept.
                game.LogIn();
                string[] kept = File.ReadAllLines(Path.Combine(Scenario.Exchange, Kept));
                var map = VoyageScenarios.EnterSea(game);
                var sea = IslandScenarios.IslandMap(game);
                Assert.Equal(kept[2], Counters(UserData.Player.Seaway));
                Assert.Equal(
                    int.Parse(kept[0], System.Globalization.CultureInfo.InvariantCulture) - 1,
                    sea.mIslandIndex
                );
                Assert.True(sea.ishaveMyIsland);
                Assert.Equal(UserData.Player.User.Pid, sea.Islands[sea.mIslandIndex].info.PID);
                game.Until(() => sea.myBoat.boat is { State: 1 }, "the boat at sea");
                var boat = sea.myBoat.boat!;
                Assert.Equal(3, boat.Seaway);
                // The boat set out shortly before the time was noted, so the departure may lie up
                // to 60 seconds earlier than the note, but never in the future.
                Assert.InRange(
                    boat.SailTime,
                    long.Parse(kept[1], System.Globalization.CultureInfo.InvariantCulture) - 60,
                    ServerTime.Now
                );
                // The island attack's wait still runs on the map.
                var wait = map.Root.Require<Label>("CdQu/HaiDao/Time");
                game.Until(() => wait.Text.Contains(':'), "the island attack's wait");
            }
        );
}

/*
 * Plays the Grand Arena hall end to end through a driven game client and checks the panels, the
 * three-dimensional scene behind them and the player's saved state against each other. A scenario
 * runs inside Scenario.Play, prepares the player or the world on the server side, enters the hall,
 * then clicks or drags and waits for a condition before it asserts. UI rows and scene anchors are
 * matched by index, so a scenario waits for both the scene manager and the rows before it measures
 * anything. Later steps of a scenario build on what earlier ones left behind, such as a saved
 * defence, a spent attempt or a new rank, so their order matters.
 */
using System.Numerics;
using Lanternfall.Engine;
using Lanternfall.Rules;
using Lanternfall.Server;

namespace Lanternfall.Play;

public sealed class GrandArenaScenarios
{
    /// <summary>
    /// Looked up anew at each read, so an assertion sees the client's present data and not a copy
    /// taken before a battle or a refresh.
    /// </summary>
    private static UiArenaOnlineData Model => DataManager.getArenaOnlineData();

    /// <summary>
    /// Both extents of the intersection must be positive, so boxes that merely share an edge do not
    /// overlap: spans 0 to 10 and 10 to 20 meet with width 0 and give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.Intersect(b) is { Size: var size } && size.X > 0 && size.Y > 0;

    /// <summary>
    /// Measures the hall at four screen shapes and compares the fixed controls with the card, sweep
    /// button and figure of each active row. The checks run on screen rectangles, so a failure
    /// names the shape, the rival and the two boxes involved.
    /// </summary>
    [Fact]
    public Task The_ways_out_and_the_keepers_standing_leave_every_rival_in_view_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call => call.Team.RaiseTo(45));
            TrialsHallStrip.Enter(game, HallEntry.GrandArena);
            var hall = game.Panel<UiArenaOnlinePanel>();
            // Both halves are needed: the scene manager is dereferenced below without a null
            // check, and an empty row list would let the loops pass without checking anything.
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            ReadOnlySpan<(int, int)> shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                // The list is laid out again after the resize and given time to settle; bounds
                // read before that could belong to the previous shape.
                hall.Updatelist();
                game.Wait(1.5f);
                game.Shot($"ArenaOnline-{width}x{height}");
                // This query is lazy and runs when the ways are collected below, within the same
                // turn of the loop, so it sees the buttons active at this shape.
                var buttons = hall.Root.Require("AnchorTopRight/ButtonGroup").Children.Where(child => child.Active);
                // Each way out with its name, which is wider than its socket.
                var ways = buttons
                    .Select(face => face.ScreenBounds().Union(face.Require("Name").ScreenBounds()))
                    .ToList();
                // The keeper's rank and defence, with the attempts under the row.
                var price = hall
                    .Root.Require("AnchorBottomRight/HuaFei")
                    .Children.Where(child => child.Active)
                    .Select(child => child.ScreenBounds())
                    .Aggregate((a, b) => a.Union(b));
                // The paths serve twice: they find the boxes, and zipped with them further down
                // they name the control in a failure message.
                var standing = (string[])["AnchorTopLeft/PaiMing", "AnchorTopLeft/FangShou", "AnchorBottom/CiShuBg"];
                var boxes = standing.Select(path => hall.Root.Require(path).ScreenBounds()).ToList();
                var scene = ArenaScreenManager.Ins!;
                // The index counts active rows, not list positions, yet it picks the anchor in
                // scene.roles. The two agree as long as the active rows come first in the list.
                foreach (var (index, row) in hall.Rows.Where(row => row.Owner.Active).Index())
                {
                    var card = row.Owner.Require("XinXi/Bg/BG").ScreenBounds();
                    // Screen Y grows upwards here, so "below the sweep" means that the price's top
                    // edge, Max.Y, does not pass the sweep's bottom edge, Min.Y.
                    var sweep = row.Owner.Require("XinXi/SaoDang").ScreenBounds();
                    // The figure on its plinth: a little wider than the plinth, and as tall as a model stands, as
                    // far as the hall's view shows it.
                    var foot = scene.roles[index].Position;
                    var area = scene.mCamera.PixelArea;
                    // Two opposite corners in world units, 1.1 to either side of the foot and 3.2
                    // above it, are projected to pixels. Clipping to the camera's pixel area drops
                    // the part of the figure that the view does not draw, which could not be
                    // covered by a button anyway.
                    var figure = new Rect(
                        Flat(scene.mCamera.WorldToScreen(foot + new Vector3(-1.1f, 0, 0))),
                        Flat(scene.mCamera.WorldToScreen(foot + new Vector3(1.1f, 3.2f, 0)))
                    ).Intersect(new Rect(new(area.Left, area.Top), new(area.Right, area.Bottom)));
                    // Three boxes of the rival are held against each way out, so a button may not
                    // hide the figure even where it misses the card.
                    foreach (var way in ways)
                    foreach (
                        var (shown, what) in (ReadOnlySpan<(Rect, string)>)
                            [(card, "card"), (sweep, "sweep"), (figure, "figure")]
                    )
                        Assert.True(
                            !Overlap(way, shown),
                            $"a way out {way} covers rival {index}'s {what} {shown} at {width}x{height}"
                        );
                    // The price of new rivals, "Free" today, lies below the sweeps' line, wherever a drag leaves
                    // the row.
                    Assert.True(
                        price.Max.Y <= sweep.Min.Y,
                        $"the price {price} reaches rival {index}'s sweep {sweep} at {width}x{height}"
                    );
                    // The same three boxes against the keeper's own standing; zipping keeps each
                    // box with the path it was measured from.
                    foreach (var (box, path) in boxes.Zip(standing))
                    foreach (
                        var (shown, what) in (ReadOnlySpan<(Rect, string)>)
                            [(card, "card"), (sweep, "sweep"), (figure, "figure")]
                    )
                        Assert.True(
                            !Overlap(box, shown),
                            $"{path} {box} covers rival {index}'s {what} {shown} at {width}x{height}"
                        );
                }
            }
        });

    /// <summary>
    /// Slides the row by uneven distances and checks after each drag that cards and figures appear
    /// and vanish together, and that the cards shown are neither cut nor touching.
    /// </summary>
    [Fact]
    public Task Wherever_a_drag_leaves_the_row_every_card_in_sight_is_whole_and_clear_of_the_edges_at_every_shape() =>
        Scenario.Play(game =>
        {
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            ReadOnlySpan<(int, int)> shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            // Pointer travel in pixels, right when positive and left when negative. The drags add
            // up within a shape: after the first four the pointer has moved 137 + 211 - 89 - 260 =
            // -1 in total, so the row is tried at many in-between places and not at neat steps.
            ReadOnlySpan<float> drags = [137, 211, -89, -260, 173, -45, 320];
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                hall.Updatelist();
                game.Wait(1);
                // Taken after the resize, since the band's centre on screen depends on the shape.
                var middle = Playthrough.CentreOf(hall.Root.Require("DragBand"));
                foreach (var by in drags)
                {
                    game.Drag(middle, middle + new Vector2(by, 0));
                    // Positions are read after this wait, so that a slide still running when the
                    // pointer is released does not blur the measurement.
                    game.Wait(1.5f);
                    var shown = hall.Rows.Where(row => row.Owner.Require("XinXi").IsActiveInScene).ToList();
                    // Without a card in sight the checks on cards below would have nothing to look
                    // at and would pass.
                    Assert.NotEmpty(shown);
                    // A rival out of view has no card, and every rival stands in sight exactly with its card: no
                    // figure stands at the edge without one.
                    for (var i = 0; i < hall.Rows.Count; i++)
                    {
                        var row = hall.Rows[i];
                        // The row's own origin carried through the canvas to screen pixels; its X
                        // tells where the plinth stands, whether or not the card is shown.
                        var plinth = UiRoot.ToScreen(Vector2.Transform(Vector2.Zero, row.Owner.ToCanvas())).X;
                        var withCard = row.Owner.Require("XinXi").IsActiveInScene;
                        // Works in one direction: a shown card needs its plinth between the left
                        // edge and the rail. A plinth in that range without a card does not fail
                        // here; the figure check below then requires its model to be hidden too.
                        Assert.False(
                            withCard && (plinth < 0 || plinth > hall.RailLeft),
                            $"rival {i}'s card out of view"
                        );
                        // The anchor also holds the plinth and an effect, so those two names are
                        // left out and the rival's model remains.
                        var figures = ArenaScreenManager
                            .Ins!.Anchor(i)
                            .Children.Where(child => child.Name is not ("Effect" or "Plinth"))
                            .ToList();
                        // A model has to exist even for a rival out of view, merely inactive; an
                        // empty list would also satisfy the next check.
                        Assert.NotEmpty(figures);
                        // Ties the model to the card in both directions: shown together or hidden
                        // together.
                        Assert.All(figures, figure => Assert.Equal(withCard, figure.Active));
                    }
                    // Whole, and clear of the screen's left edge, of the rail and of each other.
                    var room = 8 * UiRoot.PixelDensity;
                    // Sorted by left edge so that neighbours in the list are neighbours on screen.
                    // The margin scales with the pixel density: at a density of 2 the 8 units
                    // become 16 pixels.
                    var cards = shown
                        .Select(row => row.Owner.Require("XinXi/Bg/BG").ScreenBounds())
                        .OrderBy(card => card.Min.X)
                        .ToList();
                    // The right limit is the rail's left edge and not the screen's, because the
                    // hall's usable width ends where the rail begins.
                    foreach (var card in cards)
                        Assert.True(
                            card.Min.X >= room && card.Max.X <= hall.RailLeft - room,
                            $"a card {card} is cut by or touches the hall's edges 0..{hall.RailLeft} at {width}x{height}"
                        );
                    // Pairs each card with its right neighbour: three cards give two pairs, and a
                    // single card gives none.
                    foreach (var (left, right) in cards.Zip(cards.Skip(1)))
                        Assert.True(
                            right.Min.X - left.Max.X >= room,
                            $"the cards {left} and {right} touch at {width}x{height}"
                        );
                }
                game.Shot($"ArenaOnline-slid-{width}x{height}");
            }
        });

    /// <summary>The keeper ranked 300 among the rivals of level 40 and more, his defence his strongest five, diamonds to pay.</summary>
    private static void RankTheKeeper300th(PlayerCall call)
    {
        // Server pids in ascending order, kept when the rival's level is at least 40. The position
        // in this list is the place on the ladder, counted from zero.
        List<long> ladder =
        [
            .. Enumerable.Range(1, Rivals.Count).Where(pid => Rivals.LevelOf(pid) >= 40).Select(pid => (long)pid),
        ];
        // Index 299 is place 300, with 299 rivals ahead. Insert throws if the list holds fewer
        // than 299, so the rivals of level 40 and more have to be at least that many.
        ladder.Insert(299, call.Player.User.Pid);
        // Replaces the world's whole ladder, so the places a scenario sees follow from the list
        // above alone.
        call.World<GrandLadder>().Pids = ladder;
        // With a defence already in place a scenario can go straight to the hall's own controls.
        call.Player.CrossArena.DefenseEmbattle = Lineups.Strongest(call.Player);
        call.Player.Diamond = 10000;
    }

    /// <summary>
    /// Refreshes the offer once at each shape and compares the names in view before and after. It
    /// is the visible part that must change, which also depends on where the hall puts its row
    /// after a refresh.
    /// </summary>
    [Fact]
    public Task New_rivals_bring_keepers_the_hall_did_not_show_into_its_view_at_every_shape() =>
        Scenario.Play(game =>
        {
            // A keeper ranked 300, with rivals above and below as a climber has them.
            var hall = GrandArenaHall.EnterAtFullStrength(
                game,
                call =>
                {
                    RankTheKeeper300th(call);
                }
            );
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            // Confirms that the place prepared on the server, index 299, reaches the client as
            // rank 300 before the rest relies on it.
            Assert.Equal(300, Model.getMyRank());
            // Evaluated at each call, so it reads the rows as they stand then. The keeper's own
            // row is left out because it may rightly stay in view across a refresh and would count
            // as a repeated rival.
            List<string> InView() =>
                [
                    .. hall
                        .Rows.Where(row => row.Owner.Require("XinXi").IsActiveInScene)
                        .Where(row => row.topData!.Pid != UserData.Player.User.Pid)
                        .Select(row => row.topData!.Nick),
                ];
            ReadOnlySpan<(int, int)> shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            foreach (var (width, height) in shapes)
            {
                Screen.Resize(width, height);
                hall.Updatelist();
                game.Wait(1);
                // Read after the resize, because a wider or narrower screen shows a different
                // number of rivals.
                var before = InView();
                Assert.NotEmpty(before);
                // Kept to prove below that the click was accepted and counted exactly once.
                var times = UserData.Player.CrossArena.RefreshTimes;
                game.Click(hall.Root.Require("AnchorBottomRight/HuanYiPi"));
                // The answer must arrive before the counter and the new names are read; the wait
                // further down then gives the hall time to show them.
                game.UntilAnswered();
                Assert.Equal(times + 1, UserData.Player.CrossArena.RefreshTimes);
                game.Wait(1);
                var after = InView();
                // An empty view shares no name with the earlier one, so the comparison below would
                // pass without this.
                Assert.NotEmpty(after);
                Assert.True(
                    !after.Intersect(before).Any(),
                    $"after New rivals the hall still shows {string.Join(", ", after.Intersect(before))} at {width}x{height}"
                );
                game.Shot($"ArenaOnline-new-rivals-{width}x{height}");
            }
        });

    /// <summary>
    /// Compares where the row of plinths stands on entering with where it stands after a refresh,
    /// at the same shape and with the same number of rows, so that any shift comes from the framing
    /// and not from the offer's size.
    /// </summary>
    [Fact]
    public Task The_hall_frames_its_row_alike_on_coming_in_and_after_new_rivals_at_every_shape() =>
        Scenario.Play(game =>
        {
            game.LogIn(prepare: call =>
            {
                // The team is raised before the keeper is ranked, since ranking also picks the
                // strongest five for the defence and should find the raised team.
                call.Team.RaiseTo(45);
                // Fifteen rows each time: thirteen above the keeper, the keeper and one below.
                RankTheKeeper300th(call);
            });
            ReadOnlySpan<(int, int)> shapes = [(1024, 768), (1280, 720), (1920, 1080), (2560, 1080)];
            // Null on the first turn alone. That turn comes from the login and goes through the
            // trials strip; the later ones start on the trials screen that Back has led to and
            // press its button.
            UiActivityMainScene? trials = null;
            foreach (var (width, height) in shapes)
            {
                // Resized before entering, so that coming in is itself measured at the new shape
                // and not as a relayout of an open hall.
                Screen.Resize(width, height);
                if (trials is null)
                    trials = TrialsHallStrip.Enter(game, HallEntry.GrandArena);
                else
                    game.Click(game.Panel<UiActivityMainScene>().m_GotoBtn);
                var hall = game.Panel<UiArenaOnlinePanel>();
                game.Until(
                    () => ArenaScreenManager.Ins is not null && hall.Rows.Count(row => row.Owner.Active) == 15,
                    "the fifteen rows in the hall"
                );
                game.Wait(1);
                // Screen X of each row's origin in list order, rows out of view included, so the
                // whole row is compared and not just its visible part.
                float[] Plinths() =>
                    [
                        .. hall.Rows.Select(row =>
                            UiRoot.ToScreen(Vector2.Transform(Vector2.Zero, row.Owner.ToCanvas())).X
                        ),
                    ];
                // Has to be read before the refresh button is clicked; it is the reference for the
                // second reading.
                var coming = Plinths();
                game.Click(hall.Root.Require("AnchorBottomRight/HuanYiPi"));
                game.UntilAnswered();
                game.Wait(1);
                var refreshed = Plinths();
                // Rows are compared by index and may differ by less than one pixel, which leaves
                // room for rounding but not for a visible shift.
                for (var i = 0; i < coming.Length; i++)
                    Assert.True(
                        MathF.Abs(coming[i] - refreshed[i]) < 1,
                        $"row {i} stood at {coming[i]} on coming in and at {refreshed[i]} after New rivals at {width}x{height}"
                    );
                // Leaves the hall so that the next turn enters it afresh; waiting for the trials
                // screen makes sure its button is there to press.
                game.Click(hall.Root.Require("AnchorTopLeft/ButtonBack"));
                game.Panel<UiActivityMainScene>();
            }
        });

    /// <summary>
    /// Walks one keeper through a whole visit, and the steps depend on each other. The keeper
    /// starts unranked and without a defence, saves one, buys an attempt, wins a duel and sweeps a
    /// rival; the points, rankings and record checked afterwards are the results of exactly those
    /// actions.
    /// </summary>
    [Fact]
    public Task The_hall_shows_its_rivals_slides_with_a_drag_and_a_won_duel_pays_glory() =>
        Scenario.Play(game =>
        {
            // VIP 2 matters much later: it is what allows the one extra attempt bought below.
            var hall = GrandArenaHall.EnterAtFullStrength(game, call => call.Player.Vip = 2);
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");
            Assert.Contains(game.LogLines, line => line.EndsWith(" 初始化跨服竞技场", StringComparison.Ordinal));
            game.Wait(1);
            var rows = Model.mArenaRand.Players;
            Assert.InRange(rows.Length, 2, 15);
            // Compared with active rows because the list may also hold inactive ones that carry no
            // rival.
            Assert.Equal(rows.Length, hall.Rows.Count(row => row.Owner.Active));
            Assert.Equal(UiArenaOnlineData.Unranked, Model.getMyRank());
            // The hall opens over the last rivals.
            game.Read(rows[^1].Nick);
            game.Read("Server ");
            game.Shot("ArenaOnline");

            // Each rival stands on a plinth, and the card below leaves the plinth in view.
            var scene = ArenaScreenManager.Ins!;
            foreach (var (index, row) in hall.Rows.Where(row => row.Owner.Active).Index())
            {
                var plinth = scene.roles[index].Require("Plinth");
                // The plinth's foot is projected by the scene's camera, so that it can be compared
                // with the card's UI bounds. Y grows upwards, so the card's top edge must stay at
                // or under the foot, with one pixel of tolerance.
                var plinthFoot = scene.mCamera.WorldToScreen(plinth.Position).Y;
                Assert.True(
                    row.Owner.Require("XinXi/Bg/BG").ScreenBounds().Max.Y <= plinthFoot + 1,
                    $"The card of rival {index} covers the plinth."
                );
            }

            // The same rivals again keep their models where they stand; none is fetched anew.
            var standing = scene.roles[0].Children.Single(child => child.Name is not ("Plinth" or "Effect"));
            hall.Updatelist();
            // Compares references and not values: a model loaded again would look alike but fail.
            // Single also rules out a second model on the same anchor.
            Assert.Same(standing, scene.roles[0].Children.Single(child => child.Name is not ("Plinth" or "Effect")));
            Assert.Equal(Vector3.One * 2, standing.LocalScale);

            // A shorter offer leaves no dropped rival standing on a plinth that has no row under it.
            var rivals = Model.mArenaRand.Players;
            // The anchor of the last rival, which loses its row once the offer is one shorter.
            var dropped = scene.roles[rivals.Length - 1];
            // The model must stand there first, otherwise its absence afterwards would prove
            // nothing.
            Assert.Contains(dropped.Children, child => child.Name is not ("Plinth" or "Effect"));
            // A range on an array makes a new array, so the full offer stays intact in the local
            // variable and can be put back below.
            Model.mArenaRand.Players = rivals[..^1];
            hall.Updatelist();
            Assert.DoesNotContain(dropped.Children, child => child.Name is not ("Plinth" or "Effect"));
            // The full offer is restored and drawn again, because the rest of the scenario
            // challenges and inspects rivals from it.
            Model.mArenaRand.Players = rivals;
            hall.Updatelist();

            // A card drawn by a camera of its own into a picture, each beside the last.
            var drawn = hall.Load3dModel(1001);
            // Loaded while the first card still exists, so the second has to take a place beside
            // it, checked below as X 300.
            var second = hall.Load3dModel(1010);
            Assert.Equal((256, 256), (drawn.rtModelTexture!.Width, drawn.rtModelTexture.Height));
            Assert.Same(drawn.rtModelTexture, drawn.mCamera!.Target);
            Assert.True(drawn.isActive);
            var figure = Assert.Single(drawn.roleParent!.Children);
            // Two facts in one comparison: the figure is on layer 9 and carries a GotoPlay
            // component.
            Assert.Equal((9, true), (figure.Layer, figure.Get<GotoPlay>() is not null));
            Assert.Equal(new Vector3(300, 1000, 0), second.Owner.Position);
            // The scenario loaded these two itself, so it also removes them before going on with
            // the hall.
            second.Owner.Destroy();
            drawn.Owner.Destroy();

            // A drag slides the row of plinths, and the rows follow their models.
            var first = hall.Rows[0].Owner.LocalPosition;
            // Scene offset and row position are both remembered: the first shows that the plinths
            // moved, the second that the UI rows moved with them.
            var offset = scene.Offset;
            var band = hall.Root.Require("DragBand");
            var middle = Playthrough.CentreOf(band);
            game.Drag(middle, middle + new Vector2(300, 0));
            game.Wait(1.5f);
            Assert.NotEqual(offset, scene.Offset);
            Assert.NotEqual(first, hall.Rows[0].Owner.LocalPosition);
            // So does a drag that begins on a rival's card, and it challenges nobody.
            var card = hall.Rows.Select(row => row.Owner.Require("XinXi/Bg/BG")).First(game.CanClick);
            (offset, first) = (scene.Offset, hall.Rows[0].Owner.LocalPosition);
            var onCard = Playthrough.CentreOf(card);
            // Dragged to the left, against the first drag, so the row has the room that the first
            // drag made. The two reference values were taken anew just before.
            game.Drag(onCard, onCard - new Vector2(300, 0));
            game.Wait(1.5f);
            Assert.NotEqual(offset, scene.Offset);
            Assert.NotEqual(first, hall.Rows[0].Owner.LocalPosition);
            Assert.True(game.IsShowing<UiArenaOnlinePanel>());
            // The press began on a card, whose click would open the lineup for a duel; its absence
            // shows that the drag was not taken for a click.
            Assert.False(game.IsShowing<UiArenaOnlineGridAttack>());

            // A rival's card opens their lineup.
            var looked = hall.Rows.First(row => row.Owner.Active && game.CanClick(row.Owner.Require("XinXi/ChaKan")));
            game.Click(looked.Owner.Require("XinXi/ChaKan"));
            game.Panel<UiArenaOnlinePlayerInfo>();
            game.Read(looked.topData!.Nick);
            // The hall's movement is switched off while the details are open and has to come back
            // when they close, which is checked after the panel is hidden.
            Assert.False(Model.isCanMove);
            game.Shot("ArenaOnlinePlayerinfo");
            game.Click<UiArenaOnlinePlayerInfo>("Bg11");
            game.UntilHidden<UiArenaOnlinePlayerInfo>();
            Assert.True(Model.isCanMove);

            // No duel before a defence is saved.
            var target = Challengeable(game, hall);
            game.Click(target.Owner.Require("XinXi/Bg/BG"));
            game.Read("Save a defence for the Grand Arena first");
            // The notice alone is not enough: the lineup screen must stay closed as well.
            Assert.False(game.IsShowing<UiArenaOnlineGridAttack>());

            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
            // The defence screen keeps the lineup screens' own start label, which reads as the Arena's defence renames
            // its own: every lineup confirms, and the team check then fights or saves.
            Assert.Equal(
                StringManager.GetById(1020),
                game.Panel<UiArenaOnlineGridDefend>().Root.Require<Label>("StartBattle/Label").Text
            );
            game.Click<UiArenaOnlineGridDefend>("OneNum");
            // Opens the team check and saves nothing yet; the button of the same name on that
            // check saves the defence.
            game.Click<UiArenaOnlineGridDefend>("StartBattle");
            // With nobody to face, the defence stands in the middle of the screen, its power and Save in a row beneath.
            var check = game.Panel<UiCheckTeam>();
            game.Audit(check);
            game.Shot("GridEnemyCheck-defence");
            // The centre is compared to one decimal place, so a tiny rounding difference does not
            // fail it.
            Assert.Equal(Screen.Size.X / 2, check.Root.Require("Own").ScreenBounds().Center.X, 1);
            Assert.True(
                check.Root.Require("StartBattle").ScreenBounds().Min.X
                    > check.Root.Require("JiFangZhanLi").ScreenBounds().Max.X,
                "Save beside the power"
            );
            game.Click<UiCheckTeam>("StartBattle");
            // An id of 0 is an empty place, so the defence counts as saved once some place holds
            // another id.
            game.Until(() => UserData.Player.CrossArena.DefenseEmbattle.Heros.Any(id => id != 0), "the defence");
            // Fetched again because the hall was left for the defence screens and the rows below
            // must belong to the panel now showing.
            hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the hall again");

            // VIP 2 buys one more attempt a day; the offer then says that no more can be bought.
            var diamonds = UserData.Player.Diamond;
            // The diamonds were noted just before, so that the purchase can be shown to cost some
            // without fixing the price here.
            game.Click<UiArenaOnlinePanel>("AnchorBottom/CiShu/JiaButton");
            var offer = game.Panel<UiAreanOnlineBuyTimes>();
            game.Read("You may buy 1 more");
            game.Audit(offer);
            game.Shot("UiPromopts");
            Assert.False(Model.isCanMove);
            game.Click<UiAreanOnlineBuyTimes>("Confirm");
            // Waits for the player's data and not for the text, so the labels read next describe
            // the state after the purchase.
            game.Until(() => UserData.Player.CrossArena.BuyTimes == 1, "the attempt bought");
            game.Read("You may buy 0 more");
            Assert.True(UserData.Player.Diamond < diamonds);
            game.Read("Attempts left: 9");
            // A second purchase on purpose: the allowance is used up, so the panel has to refuse
            // it with the notice below.
            game.Click<UiAreanOnlineBuyTimes>("Confirm");
            game.Read("Your VIP level allows no more attempts today.");
            game.Click<UiAreanOnlineBuyTimes>("CloseButton");
            game.UntilHidden<UiAreanOnlineBuyTimes>();
            Assert.True(Model.isCanMove);

            // A won duel shows its glory, with its lucky hit, and returns to the hall with fresh rivals.
            var glory = UserData.Player.GloryCoin;
            target = Challengeable(game, hall);
            // Kept because the rival's old place is needed after the duel, when the hall shows a
            // new offer and this row may hold someone else.
            var rival = target.topData!;
            game.Click(target.Owner.Require("XinXi/Bg/BG"));
            game.Click<UiArenaOnlineGridAttack>("OneNum");
            game.Click<UiArenaOnlineGridAttack>("StartBattle");
            // Facing a rival, the team stands on its own half again.
            check = game.Panel<UiCheckTeam>();
            Assert.True(check.Root.Require("Own").ScreenBounds().Max.X < Screen.Size.X / 2, "the team on its half");
            game.Audit(check);
            game.Click<UiCheckTeam>("StartBattle");
            // The battle must have begun before its scene name is read or it is finished.
            game.UntilBattleBegins();
            Assert.Equal("BattleScene034", BattleClient.me.currentSceneName);
            game.Wait(1);
            game.Shot("BattlePanelClient-grandarena");
            game.FinishBattle();
            var win = game.Panel<UiWinArena>();
            Assert.True(Model.gloryChanged > 0);
            // The purse must have grown by exactly the amount the client reports as won, which
            // ties the win screen's figure to the player's data.
            Assert.Equal(glory + Model.gloryChanged, UserData.Player.GloryCoin);
            var crit = win.Root.Require<Label>("CrossCoinType").Text;
            // The expected caption follows from the type in the battle's start data, so the
            // scenario holds whether or not the hit was lucky: 1 gives x2Crit, 2 gives x1.5Crit
            // and anything else an empty caption.
            Assert.Equal(
                Model.battleStartData!.AddType switch
                {
                    1 => "x2Crit",
                    2 => "x1.5Crit",
                    _ => "",
                },
                crit
            );
            // The lucky hit reads inside the bar, where the Arena's caption stands.
            var bar = win.Root.Require("GetJiFen").ScreenBounds();
            var hit = win.Root.Require("CrossCoinType").ScreenBounds();
            Assert.True(
                bar.Min.X <= hit.Min.X && hit.Max.X <= bar.Max.X,
                $"The lucky hit {hit} stands outside the bar {bar}."
            );
            game.Read(rival.Nick);
            // Position counts from zero, and the beaten rival drops one place. A rival at Position
            // 2998 stood at rank 2999; the keeper takes 2999 and the rival is shown at 3000.
            Assert.Equal($"{rival.Position + 2}", win.Root.Require<Label>("Down/Rank").Text);
            game.Shot("ArenaWinPanel-grand");
            game.Click<UiWinArena>("ButtonNext");
            hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => hall.Rows.Any(row => row.Owner.Active), "the hall after the duel");
            // The keeper now holds the rival's former rank, Position + 1 once the zero-based count
            // is turned into a rank.
            Assert.Equal(rival.Position + 1, Model.getMyRank());
            // The new place flashes the plinths in view, each logged by its index.
            Assert.Contains(game.LogLines, line => line.Contains(" 播放刷新特效  index", StringComparison.Ordinal));

            // A rival ranked below is swept: an attempt spent and paid as a win, and no place changes.
            var below = hall.Rows.First(row =>
                row.Owner.Active
                && row.topData!.Position > rival.Position
                && game.CanClick(row.Owner.Require("XinXi/SaoDang"))
            );
            // Read after the duel, so the difference of one below belongs to the sweep alone.
            var attempts = UiArenaOnlineData.AttemptsLeft;
            game.Click(below.Owner.Require("XinXi/SaoDang"));
            game.Panel<UIInstanceSweep>();
            game.Until(() => UiArenaOnlineData.AttemptsLeft == attempts - 1, "the sweep");
            // Same value as after the duel: sweeping a lower rival leaves the rank alone.
            Assert.Equal(rival.Position + 1, Model.getMyRank());
            var sweep = game.Panel<UIInstanceSweep>().Root;
            var sweptRows = sweep.Require("ScrollViewBody/ScrollView/Grid");
            // The sweep is over when the grid holds an active row without a SweepRow component;
            // before that the reward cell may not be there yet.
            game.Until(
                () => sweptRows.Children.Any(row => row.Active && row.Get<SweepRow>() is null),
                "the sweep to finish"
            );
            // Exactly one reward cell is expected in the whole panel, so the bonus label read from
            // it cannot belong to another reward.
            var gloryCell = Assert.Single(sweep.GetAllInChildren<BagItem>());
            // The label may be missing when there is no bonus; that reads as an empty text, which
            // is what type 0 expects.
            var bonus = gloryCell.Owner.Find<Label>("Addlabel")?.Text ?? "";
            Assert.Equal(
                Model.battleStartData!.AddType switch
                {
                    1 => "x2Crit",
                    0 => "",
                    _ => "x1.5Crit",
                },
                bonus
            );
            game.Click<UIInstanceSweep>("ButtonClose");
            game.UntilHidden<UIInstanceSweep>();

            // The day's point rewards: one claimed alone, then the rest at once.
            Assert.Equal(4, UserData.Player.CrossArena.Value);
            // The 4 points checked just before come from the duel and the sweep, and they are what
            // makes two rewards claimable below.
            game.ClickText("Points");
            var points = game.Panel<UiArenaOnlineJiFenReward>();
            game.Read("Earn 2 points today");
            game.Audit(points);
            game.Shot("ArenaOnlineJifen");
            Assert.Equal(2, Model.JiFenNum);
            // The glory the row pays is counted by the hall at once, and named among the rewards.
            var gloryBefore = Model.gloryNum;
            // The glory count is noted before this claim, so that its rise can be matched with the
            // rewards shown.
            game.ClickText("Ready!");
            var taken = game.TakeRewards();
            long rise = Model.gloryNum - gloryBefore;
            Assert.True(rise > 0, "the hall's glory did not rise");
            // One of the rewards named must have the same count as the rise, so the popup and the
            // hall's total agree.
            Assert.Contains(taken, reward => reward.count == rise);
            // Claiming one row leaves one of the two open, which the next step takes with the
            // button for the rest.
            Assert.Equal(1, Model.JiFenNum);
            game.ClickText("Claim all");
            game.TakeRewards();
            Assert.Equal(0, Model.JiFenNum);
            // Bits 1 and 2 of the day's set record the two claims in the player's own data, beyond
            // what the panel shows.
            Assert.True(
                UserData.Player.CrossArena.DailyRewardBitSet.Get(1)
                    && UserData.Player.CrossArena.DailyRewardBitSet.Get(2)
            );
            game.Click<UiArenaOnlineJiFenReward>("ButtonClose");
            game.UntilHidden<UiArenaOnlineJiFenReward>();

            // Both rankings show each band's purse and the keeper's own row; a row opens that keeper's details.
            game.ClickText("Rankings");
            var ranking = game.Panel<UiArenaOnlineRankingPanel>();
            var grid = ranking.Root.Require("ScrollViewBody/ScrollView/Grid");
            // Waits for the full hundred and for drawn rows, since the reads and counts that
            // follow need both.
            game.Until(() => Model.mArenaTopData.Players.Length == 100 && grid.Children.Any(), "the first hundred");
            game.Read("x300000");
            game.Audit(ranking);
            game.Shot("ArenaOnlineRanking");
            // The hundred rows are drawn on the few rows in view, refilled as they scroll; the last keeper shows.
            Assert.InRange(grid.Children.Count(), 4, 12);
            // Scrolls in small turns with a pause after each, so the few rows have time to be
            // refilled on the way to the end of the list.
            for (var turn = 0; turn < 30; turn++)
            {
                game.Scroll(grid.Parent!, -10);
                game.Wait(0.3f);
            }
            game.Shot("ArenaOnlineRanking-end");
            // Looks for the part of the name before a "["; a name without one is used whole.
            game.Read(Model.mArenaTopData.Players[^1].Nick.Split('[')[0]);
            // Rows are reused while scrolling, so this makes sure that a refill replaces the
            // content and does not add a second item to the row.
            Assert.All(
                grid.Children.Where(row => row.Active),
                row => Assert.Single(row.GetAllInChildren<OnlineRankItem>())
            );
            var ownRow = ranking.Root.Require("MyRank").Children.Single();
            Assert.Equal(UserData.Player.User.Nick, ownRow.Require<Label>("MingZi").Text);
            // Each row's VIP reads as the city's own "VIP12", the level set against the mark.
            foreach (var row in grid.Children.Where(row => row.Active).Append(ownRow))
            {
                var (mark, level) = (row.Require("Vip/Icon").ScreenBounds(), row.Require("Vip/Num").ScreenBounds());
                // A limit on the gap between mark and level: up to half a pixel passes, and so
                // does a negative gap, where the two overlap.
                Assert.True(
                    level.Min.X - mark.Max.X <= 0.5f,
                    $"the VIP level {level} stands apart from its mark {mark}"
                );
            }
            // A place of six digits shows its first five, centred; the tabs swap their faces.
            var far = grid.Children.First(row => row.Active).Require<OnlineRankItem>();
            // Fills a visible row by hand with index 99,999, which is place 100,000. No real entry
            // among the hundred has so many digits.
            far.UpdateShow(Model.mArenaTopData.Players[0], 0, 99_999);
            string[] digits =
            [
                .. Enumerable.Range(0, 5).Select(k => far.Owner.Require<Sprite>($"MingCi/Rank/Num{k}").SpriteName),
            ];
            // The first five digits of 100000 are 1, 0, 0, 0, 0; the sixth has no sprite to go to.
            Assert.Equal(["num/num_1", "num/num_0", "num/num_0", "num/num_0", "num/num_0"], digits);
            // The outer digits must lie equally far to either side of the middle, so their X
            // values cancel out: -40 and 40 would give 0.
            Assert.Equal(
                0,
                far.Owner.Require("MingCi/Rank/Num0").LocalPosition.X
                    + far.Owner.Require("MingCi/Rank/Num4").LocalPosition.X,
                3
            );
            // The chosen tab carries this face: the first ranking's tab now, and the harbour's own
            // after the switch below.
            Assert.Equal("BasicNew038", ranking.Root.Require<Sprite>("Class/QuanFu").SpriteName);
            game.ClickText("Your harbour");
            // Waits for the data as well as the chosen type, because the type may change before
            // the new list has arrived.
            game.Until(
                () =>
                    Model.rankShowType == RankType.MySever && Model.mArenaTopData.Players.All(row => row.ServerId == 1),
                "the own harbour's ranking"
            );
            Assert.Equal("BasicNew038", ranking.Root.Require<Sprite>("Class/BenFu").SpriteName);
            game.Click(ranking.Root.Require("ScrollViewBody/ScrollView/Grid").Children.First());
            var info = game.Panel<UiArenaOnlinePlayerInfo>();
            // Each card of the lineup stands at 90 n - 240 with its profession, and its stars at -25, a beast's too.
            var cards = info.Root.Require("ScrollViewBody/ScrollView/Grid").Children.Where(row => row.Active).ToList();
            Assert.NotEmpty(cards);
            // With n counted from zero the cards stand at -240, -150, -60 and so on, 90 apart.
            Assert.Equal(
                Enumerable.Range(0, cards.Count).Select(n => 90f * n - 240),
                cards.Select(row => row.LocalPosition.X)
            );
            Assert.All(cards, row => Assert.Equal(-160, row.LocalPosition.Y));
            Assert.All(cards, row => Assert.StartsWith("Occupation/", row.Require<Sprite>("ProIcon").SpriteName));
            Assert.All(cards, row => Assert.True(row.Require("Stars").Active));
            // Six cards end at X 210 and need no scrolling; from the seventh, at 300, the view
            // must scroll.
            Assert.Equal(cards.Count > 6, info.Root.Require<ScrollView>("ScrollViewBody/ScrollView").Enabled);
            game.Audit(info);
            game.Shot("ArenaOnlinePlayerinfo");
            game.Click<UiArenaOnlinePlayerInfo>("Bg11");
            game.UntilHidden<UiArenaOnlinePlayerInfo>();
            game.Click<UiArenaOnlineRankingPanel>("ButtonClose");
            game.UntilHidden<UiArenaOnlineRankingPanel>();

            // The rules list the bands of both weekly purses.
            game.ClickText("Rules");
            var rules = game.Panel<UiArenaOnlineRulePanel>();
            game.Read("Rank 2-3");
            game.Read("Rank 1001-99999");
            game.Read("Weekly purse: your harbour");
            // Each heading stands clear of the bands around it.
            string[] headings = ["AllServer", "MyServer", "ZhanDouGuiZe"];
            // The headings share their parent with the bands, so they are left out by name, and
            // children without a label are skipped.
            var bands = rules
                .Root.Require("ScrollViewBody/ScrollView/QuanQu")
                .Children.Where(child => !headings.Contains(child.Name) && child.Find("Label") is not null)
                .Select(band => band.Require("Label").ScreenBounds())
                .ToList();
            // Guards the loop below, which would pass on an empty list.
            Assert.NotEmpty(bands);
            foreach (var heading in headings)
            {
                var area = rules.Root.Require("ScrollViewBody/ScrollView/QuanQu/" + heading).ScreenBounds();
                Assert.All(bands, band => Assert.True(area.Intersect(band).IsEmpty, heading));
            }
            // Types 1 to 3 have an icon; 0 and 4, just outside that range on either side, must
            // give an empty name.
            Assert.Equal(
                ["JinBi01", "ZuanShi01", "RongYaoBi01", "", ""],
                new[] { 1, 2, 3, 0, 4 }.Select(UiArenaOnlineRulePanel.getCurrentyIcon)
            );
            game.Audit(rules);
            game.Shot("ArenaOnlineRule");
            game.Click<UiArenaOnlineRulePanel>("ButtonClose");
            game.UntilHidden<UiArenaOnlineRulePanel>();

            // The record of the duel replays it, and the hall comes back after.
            game.ClickText("Records");
            // The record list holds just the won duel: the lookups below use Single, so a record
            // left by the sweep would fail them.
            var records = game.Panel<UiArenaOnlineRecordPanel>();
            game.Read(rival.Nick);
            game.Read("Won");
            // The places climbed read with thousands separators.
            game.Read($"{Math.Abs(Model.mArenaLog.Logs.Single().DiffPos)}");
            Assert.True(Math.Abs(Model.mArenaLog.Logs.Single().DiffPos) >= 1000);
            // One record: the first row's place, in the well at its full size.
            var recordRow = records.Root.Require("ScrollViewBody/ScrollView/Grid").Children.Single();
            var well = records.Root.Require("ScrollViewBody").ScreenBounds();
            // Position zero is where the grid starts, so a lone record must not be pushed down or
            // centred.
            Assert.Equal(Vector3.Zero, recordRow.LocalPosition);
            Assert.Equal(480f, records.Root.Require<Widget>("ScrollViewBody").Height);
            Assert.True(well.Contains(recordRow.ScreenBounds()), "the row inside its well");
            game.Audit(records);
            game.Shot("ArenaOnlineRecordPanel");
            Assert.False(Model.isCanMove);
            game.ClickText("Replay");
            game.UntilBattleBegins();
            game.FinishBattle();
            game.Click<UiWinArena>("ButtonNext");
            // The replay took the client out of the hall, so the panel is fetched again; the
            // visibility check at the end uses this one.
            hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(
                () => hall.Rows.Any(row => row.Owner.Active) && ArenaScreenManager.Ins is not null,
                "the hall after the replay"
            );
            // The records had switched movement off before the replay; coming back to the hall
            // must switch it on again.
            Assert.True(Model.isCanMove);
            ArenaScenarios.NothingVerified(game);

            // The diamond purse's plus leads to the store's diamonds.
            game.Click<UiArenaOnlinePanel>("AnchorTopRight/TopMoney/DiamoadSprite/JiaSprite");
            var store = game.Panel<UiVip>();
            // The store takes the hall's place on screen and does not open on top of it.
            Assert.False(hall.IsVisible());
            Assert.True(store.Root.Require("ScrollViewBody").Active);
        });

    /// <summary>The weakest rival on screen whom an unranked keeper may challenge: below the top ten.</summary>
    [Fact]
    public Task A_defence_with_empty_places_asks_to_go_on_not_to_fight() =>
        Scenario.Play(game =>
        {
            // No defence is prepared here, so the lineup saved below is the keeper's first.
            game.LogIn(prepare: call => call.Team.RaiseTo(45));
            TrialsHallStrip.Enter(game, HallEntry.GrandArena);
            var hall = game.Panel<UiArenaOnlinePanel>();
            game.Until(() => ArenaScreenManager.Ins is not null && hall.Rows.Count > 0, "the rivals in the hall");

            // One hero of several saved as the defence: the notice asks about a lineup that fights nobody.
            game.Click<UiArenaOnlinePanel>("AnchorTopLeft/FangShou/FangShouZhenRong");
            var defence = game.Panel<UiArenaOnlineGridDefend>();
            var hero = CardList.me.cards[0].data.Id;
            // A single hero is placed and the rest of the lineup stays empty, which is what brings
            // up the notice.
            game.Click(defence.getCreateObj(hero));
            game.Click<UiArenaOnlineGridDefend>("StartBattle");
            game.Read("are not in the lineup");
            // Fetches the whole notice, since the text read above is a part of it and the word to
            // be ruled out could stand anywhere in it.
            var notice = game.Texts.Single(text => text.Contains("are not in the lineup", StringComparison.Ordinal));
            Assert.DoesNotContain("Fight", notice, StringComparison.Ordinal);
            game.ClickText("Confirm");
            // Confirming the notice leads on to the team check, whose button then saves the
            // defence.
            game.Click<UiCheckTeam>("StartBattle");
            game.Until(() => UserData.Player.CrossArena.DefenseEmbattle.Heros.Contains(hero), "the defence");
        });

    /// <summary>
    /// Picks the highest Position, the lowest rank, among the rows whose card can be clicked now.
    /// Positions count from zero, so 10 to 9999 are ranks 11 to 10000, and rows without data drop
    /// out through the pattern. MaxBy gives null when no row qualifies, so the caller needs such a
    /// rival in view.
    /// </summary>
    private static ArenaOnlineItem Challengeable(Playthrough game, UiArenaOnlinePanel hall) =>
        hall
            .Rows.Where(row =>
                row.topData is { Position: >= 10 and < 10000 } && game.CanClick(row.Owner.Require("XinXi/Bg/BG"))
            )
            .MaxBy(row => row.topData!.Position)!;

    /// <summary>
    /// Drops the depth that WorldToScreen returns, leaving the pixel position for a Rect.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    /// <summary>
    /// Sets up a second account with strong cards, an empty lineup and no saved defence, then
    /// checks that the hall offers it with a side that has cards and a power above nothing.
    /// </summary>
    [Fact]
    public Task A_rival_who_never_saved_a_defence_or_put_a_lineup_together_is_met_by_their_strongest_heroes() =>
        Scenario.Play(game =>
        {
            const string Moss = "moss";
            game.Server.CreateAccount(Moss, "1357");
            game.Server.Edit(
                Moss,
                call =>
                {
                    call.Team.RaiseTo(45);
                    // The keys are copied to a list first because the loop replaces entries of the
                    // same dictionary.
                    foreach (var id in call.Player.Cards.Keys.ToList())
                    {
                        call.Player.Cards[id] = NewCards.Raised(id, 60, star: 3, quality: 5);
                        // Power is worked out once the raised card is in place, so it reflects the
                        // new level, stars and quality and not the old card.
                        call.Player.Cards[id].Fp = Power.Of(call.Player.Cards[id], call.Player);
                    }
                    // An empty lineup, so the side met in the hall cannot come from one the player
                    // chose.
                    call.Player.Embattle = Lineups.Of([]);
                    // Moss alone stands on the ladder, so Moss is the rival offered.
                    call.World<GrandLadder>().Pids = [call.Player.User.Pid];
                }
            );
            var hall = GrandArenaHall.EnterAtFullStrength(game);
            game.Until(() => hall.Rows.Count > 0 && Model.mArenaRand.Players.Length > 0, "the rivals in the hall");
            // Gives -1 when the name is missing, which the next line reports before the index is
            // used.
            int moss = Array.FindIndex(Model.mArenaRand.Players, row => row.Nick == Moss);
            Assert.True(moss >= 0, "Moss is offered");
            // Players and PvpData run in parallel: the same index gives the rival and the side
            // they field.
            var side = Model.mArenaRand.PvpData[moss];
            // Places in the side may be null, so it is not enough that the list has entries; one
            // of them must hold a card.
            Assert.Contains(side.Cards, card => card is not null);
            var card = hall.Rows[moss].Owner.Require<Label>("XinXi/Lable/BP");
            Assert.Equal(UserData.me.getPowerStr(side.TotalFP), card.Text);
            // Two zeros would satisfy the comparison above, so this rules out a side without any
            // power.
            Assert.NotEqual("0", card.Text);
        });
}

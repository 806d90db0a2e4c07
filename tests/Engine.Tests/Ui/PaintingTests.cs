/*
 * Checks what DrawList.Collect puts in the list and when art gets painted for it. The first tests
 * read the list's items, quads and passes for drawing order and for what a covering picture hides.
 * The rest follow art from a source through the sprite atlas, painted either at the moment it is
 * drawn or ahead of time by preparing it. Rings and CountingSource supply that art: one gives
 * pixels to compare, the other records the scale of each painting. A test adds its source to the
 * shared ArtLibrary before Show and removes it later, so that it does not linger for other tests.
 */
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Engine.Tests.Ui;

public sealed class PaintingTests : UiTest
{
    [Fact]
    public void AVisualDrawsBetweenTheWidgetsAroundIt()
    {
        var screen = Show("""<Panel><Sprite sprite="plate" /><Group name="Effect" /><Label text="Over" /></Panel>""");
        screen.Require("Effect").Add<BillboardVisual>();
        DrawList list = new();

        list.Collect();

        // A material marks the visual's item, as widgets have none. The three items are therefore
        // the plate, the billboard and the label, in the order of the markup.
        Assert.Equal([false, true, false], list.Items.ToArray().Select(item => item.Material is not null));
    }

    [Fact]
    public void PanelsDrawByTheirLayersAndEachLayerInTheOrderOfItsWidgets()
    {
        // The red value spells out the expected place: its first hex digit is the panel's depth (1
        // for the outer panel, which gives none) and its second the order within that depth. So
        // 0x21 is the second sprite at depth 2, and 0x22 comes from a separate panel of the same
        // depth written later.
        Show(
            """
            <Panel>
              <Sprite sprite="plate" color="#100000" />
              <Panel depth="5"><Sprite sprite="plate" color="#500000" /></Panel>
              <Panel depth="2">
                <Sprite sprite="plate" color="#200000" />
                <Panel depth="7"><Sprite sprite="plate" color="#700000" /></Panel>
                <Sprite sprite="plate" color="#210000" />
              </Panel>
              <Sprite sprite="plate" color="#110000" />
              <Panel depth="2"><Sprite sprite="plate" color="#220000" /></Panel>
            </Panel>
            """
        );
        DrawList list = new();

        list.Collect();

        // Red is the lowest byte of Rgba. A sprite has several corners of one colour, so Distinct
        // reduces them to one entry per sprite, placed by its first corner.
        var reds = list.Quads.ToArray().Select(corner => (int)(corner.Rgba & 0xFF));
        Assert.Equal([0x10, 0x11, 0x20, 0x21, 0x22, 0x50, 0x70], reds.Distinct());
    }

    [Fact]
    public void WhatLiesUnderAPictureHidingTheWholeWindowIsLeftOutUntilItStopsHidingIt()
    {
        var screen = Show(
            """
            <Panel>
              <Sprite name="Under" sprite="plate" />
              <Group name="Effect" />
              <Picture name="Cover" stretch="both" />
              <Label name="Over" text="Over" />
            </Panel>
            """
        );
        screen.Require("Effect").Add<BillboardVisual>();
        // A scene beneath the interface, such as the city under a page, drawn by a camera of its own.
        var sceneCamera = new SceneObject("Scene camera").Add(new Camera { LayerMask = 1 << 1 });
        // Layer 1 is the bit set in the camera's mask, 1 << 1, so the prop belongs to that
        // camera's pass.
        new SceneObject("Prop") { Layer = 1 }.Add<BillboardVisual>();
        var cover = screen.Require<Picture>("Cover");
        Texture solid = new(8, 8, canvas => canvas.Clear(SKColors.Navy));
        // Alpha 254 is a single step below opaque, so art that merely looks solid must not count
        // as hiding what is beneath.
        Texture holed = new(8, 8, canvas => canvas.Clear(SKColors.Navy.WithAlpha(254)));
        // The same opaque colour as the solid one. It differs only in that its Pixels are not
        // read, and reading them anywhere before its case would spoil that case.
        Texture unpainted = new(8, 8, canvas => canvas.Clear(SKColors.Navy));
        // Painted, as the renderer paints what it is given to draw; until then nothing is known of their pixels.
        _ = (solid.Pixels, holed.Pixels);
        DrawList list = new();
        var under = screen.Require("Under");
        // With the lower sprite switched off, the count taken here is that of the label alone. The
        // cases compare against it to tell whether the sprite was left out.
        under.Active = false;
        cover.Texture = solid;
        list.Collect();
        var aboveOnly = WidgetCorners(list, cover);
        under.Active = true;

        // Each way of failing to hide all of it draws the widgets and the visuals beneath it, the scene's too; the
        // scene's camera still wipes the screen when hidden.
        (string Case, Action Set, bool Hides)[] cases =
        [
            ("opaque art over the window", () => { }, true),
            ("a pixel of its art lets light through", () => cover.Texture = holed, false),
            ("its art is not painted yet", () => cover.Texture = unpainted, false),
            ("it fades", () => cover.Alpha = 0.99f, false),
            ("its colour fades", () => cover.Color = Color.White with { A = 0.5f }, false),
            ("it adds light", () => cover.Additive = true, false),
            ("it leaves an edge of the window", () => cover.Owner.LocalPosition = new(2, 0, 0), false),
            ("it hides the window again", () => { }, true),
        ];
        // Each case starts from a cover that hides the window and then spoils one thing. The last
        // spoils nothing, which shows that hiding resumes after the cases that broke it.
        foreach (var (name, set, hides) in cases)
        {
            (cover.Texture, cover.Alpha, cover.Color, cover.Additive) = (solid, 1, Color.White, false);
            cover.Owner.LocalPosition = Vector3.Zero;
            set();
            list.Collect();
            Assert.True(list.Items.ToArray().Any(item => item.Texture == cover.Texture), name);
            // Both the effect among the widgets and the prop in the scene have materials, so a
            // hiding cover must leave no such item at all.
            Assert.True(!hides == list.Items.ToArray().Any(item => item.Material is not null), name);
            Assert.True(hides == (WidgetCorners(list, cover) == aboveOnly), name);
            // Single also demands that the scene camera's pass is still in the list; when hidden
            // it is there with a count of zero.
            Assert.True(hides == (list.Passes.ToArray().Single(pass => pass.Camera == sceneCamera).Count == 0), name);
        }

        // Adds up counts instead of items, so the result does not depend on whether the plate and
        // the label share a batch. The cover is left out by its texture, and visuals by their
        // material.
        static int WidgetCorners(DrawList list, Picture cover) =>
            list
                .Items.ToArray()
                .Where(item => item.Material is null && item.Texture != cover.Texture)
                .Sum(item => item.Count);
    }

    [Fact]
    public void SpritesArePaintedAnewOnAFreshPageWhenARendererLacksTheirPieces()
    {
        Show("""<Panel><Sprite sprite="plate" /></Panel>""");
        DrawList list = new();
        list.Collect();
        var page = PageOf(list);
        // Taking the pieces empties the page of what a renderer would need, and makes the caller
        // responsible for disposing their pixels. A null result is treated as no pieces.
        using (var pieces = new Pieces(page.TakePieces() ?? []))
            Assert.NotEmpty(pieces.All);

        // Stands for a renderer arriving after the pieces have gone to someone else. The next
        // Collect must then move to another page and paint the plate again.
        page.MeetRenderer();
        list.Collect();

        var fresh = PageOf(list);
        Assert.NotSame(page, fresh);
        using (var pieces = new Pieces(fresh.TakePieces() ?? []))
            Assert.NotEmpty(pieces.All);

        static Texture PageOf(DrawList list) => list.Items.ToArray().Single(item => item.Texture is not null).Texture!;
    }

    /// <summary>Pieces taken as a renderer takes them, and let go as it does.</summary>
    private sealed record Pieces(List<TexturePiece> All) : IDisposable
    {
        /// <summary>
        /// The pixels are disposed of here, so anything read from them has to be read or copied
        /// before the using scope ends.
        /// </summary>
        public void Dispose() => All.ForEach(piece => piece.Pixels.Dispose());
    }

    [Fact]
    public async Task ArtPaintedAheadComesIntoTheAtlasAsTheSamePixelsAsArtPaintedWhereItIsDrawn()
    {
        ArtLibrary.Sources.Add(Rings.Instance);
        var screen = Show("""<Group><Sprite name="Cell" sprite="rings" /></Group>""");
        ArtLibrary.Sources.Remove(Rings.Instance);
        var cell = screen.Require("Cell");
        DrawList list = new();
        // Hidden for the first Collect, so that drawing does not paint the art before PrepareArt
        // has the chance to.
        cell.Active = false;
        list.Collect();
        await UiRoot.PrepareArt(screen, hidden: true).WaitAsync(TestContext.Current.CancellationToken);
        cell.Active = true;

        list.Collect();
        var page = PageOf(list);
        // Taken before MeetRenderer, since the atlas leaves this page behind afterwards. The local
        // function finds the piece by its size: 24 by 18 with a pixel of border on each side is 26
        // by 20.
        using var ahead = new Pieces(page.TakePieces() ?? []);
        // A renderer that lacks the pieces makes the atlas start afresh, and the art is painted where it is drawn.
        page.MeetRenderer();
        list.Collect();
        using var there = new Pieces(PageOf(list).TakePieces() ?? []);

        // The art and its border, which repeats its edge pixels.
        static byte[] Bytes(Pieces pieces) =>
            pieces.All.Single(piece => piece.Area.Size == new SKSizeI(24 + 2, 18 + 2)).Pixels.Bytes;
        Assert.Equal(Bytes(there), Bytes(ahead));

        static Texture PageOf(DrawList list) => list.Items.ToArray().Single(item => item.Texture is not null).Texture!;
    }

    [Fact]
    public async Task ASpriteAskedAgainToReadyItsArtStartsAPaintingOnlyWhenItsOwnMayBeGone()
    {
        ArtLibrary.Sources.Add(Rings.Instance);
        var screen = Show("""<Group><Sprite name="Cell" sprite="rings" /></Group>""");
        ArtLibrary.Sources.Remove(Rings.Instance);
        var cell = screen.Require("Cell");
        UiPainter painter = new();
        var token = TestContext.Current.CancellationToken;

        // Asks for the sprite's art, waits, and returns the painting that this request left in
        // Preparing, or null if it had nothing to start. SingleOrDefault would throw if one sprite
        // ever had two.
        async Task<Task?> Ready()
        {
            await painter.PrepareAtRest(cell, hidden: true).WaitAsync(token);
            return painter.Preparing.SingleOrDefault();
        }

        var first = await Ready();
        Assert.NotNull(first);
        // Done, and neither taken in nor let go: nothing more to start or wait for.
        Assert.Null(await Ready());

        // Paintings under way are let go when too many wait: the oldest, the sprite's own, goes first.
        for (var i = 0; i < 256; i++)
            _ = SpriteAtlas.Prepare(Artwork.FromDrawing(new(4, 4), _ => { }, paintsAnywhere: true), 1);
        var again = await Ready();
        Assert.NotNull(again);
        // A different task proves that a new painting began; the old one handed back would also
        // have passed the null check.
        Assert.NotSame(first, again);

        // Emptying the atlas is the other way for the painting to be lost, and must likewise lead
        // to a new one.
        SpriteAtlas.Clear();
        var afresh = await Ready();
        Assert.NotNull(afresh);
        Assert.NotSame(again, afresh);

        // Other art is readied in turn.
        cell.Require<Sprite>().SpriteName = "plate";
        Assert.NotNull(await Ready());
    }

    /// <summary>Rings of colour out to the art's edges, painted on any thread.</summary>
    private sealed class Rings : IArtSource
    {
        /// <summary>
        /// A single shared instance, so that Remove is given the very object that Add was.
        /// </summary>
        public static readonly Rings Instance = new();

        /// <summary>
        /// Answers to one name and returns null for others, such as "plate". The paint is created
        /// inside the drawing callback, so paintings on different threads do not share it.
        /// </summary>
        public Artwork? Find(string name) =>
            name != "rings"
                ? null
                : Artwork.FromDrawing(
                    new(24, 18),
                    canvas =>
                    {
                        using SKPaint paint = new()
                        {
                            IsAntialias = true,
                            Style = SKPaintStyle.Stroke,
                            StrokeWidth = 3,
                        };
                        // With a stroke of 3 the outer ring spans radii 10.5 to 13.5 around (12,
                        // 9), so it crosses the left and right edges at 12. The middle one reaches
                        // 9.5 and crosses the top and bottom at 9. Edge pixels thus have colour
                        // for the border to repeat.
                        foreach (
                            var (radius, color) in new[]
                            {
                                (4f, SKColors.Gold),
                                (8f, SKColors.Teal),
                                (12f, SKColors.Crimson),
                            }
                        )
                        {
                            paint.Color = color;
                            canvas.DrawCircle(12, 9, radius, paint);
                        }
                    },
                    paintsAnywhere: true
                );
    }

    [Fact]
    public void ArtIsPaintedOnlyWhenDrawnAndOnceForEachDensity()
    {
        CountingSource source = new();
        ArtLibrary.Sources.Add(source);
        Show("""<Group><Sprite sprite="counted" repeat="1..3" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        // Show alone must paint nothing, although the sprites already have their art.
        Assert.Empty(source.Scales);
        DrawList list = new();

        list.Collect();
        list.Collect();
        Screen.Resize(1920, 1080);
        list.Collect();

        // Three sprites and two collects at the first size share one painting at scale 1. Going
        // from 720 to 1080 high gives 1080 / 720 = 1.5 and one more.
        Assert.Equal([1, 1.5f], source.Scales);
    }

    [Fact]
    public void ArtPreparedForWhereItComesToRestIsNotPaintedAgainOnTheWay()
    {
        CountingSource source = new() { PaintsAnywhere = true };
        ArtLibrary.Sources.Add(source);
        var screen = Show("""<Group><Sprite name="Cell" sprite="counted" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        var cell = screen.Require("Cell");
        DrawList list = new();
        // A frame at this density first, as a game has drawn before it prepares a screen: a new density starts the
        // atlas afresh, and would drop what was prepared.
        cell.Active = false;
        list.Collect();
        cell.Active = true;

        UiRoot.PrepareArt(screen, hidden: true);
        // Shrinks to its resting size as an opening animation would. If each size were painted,
        // 1.8, 1.4 and 1.1 would be recorded beside the prepared 1.
        foreach (var scale in (float[])[1.8f, 1.4f, 1.1f, 1])
        {
            cell.LocalScale = new(scale, scale, 1);
            list.Collect();
        }

        Assert.Equal([1], source.Scales);
    }

    [Fact]
    public async Task ArtThatASpriteIsToShowInTurnIsPaintedAheadAtItsSizeThereAndNotAgain()
    {
        CountingSource source = new() { PaintsAnywhere = true };
        ArtLibrary.Sources.Add(source);
        var screen = Show("""<Group><Sprite name="Reel" sprite="counted" size="60,90" fit="contain" /></Group>""");
        var reel = screen.Require<Sprite>("Reel");
        DrawList list = new();
        list.Collect();
        // The scale of the first drawing is recorded here, not worked out, and serves as the size
        // the art prepared next has to match.
        var shown = Assert.Single(source.Scales);

        await UiRoot.PrepareArt(reel, ["counted-1", "counted-2"]).WaitAsync(TestContext.Current.CancellationToken);
        ArtLibrary.Sources.Remove(source);
        // One entry from the drawing and two from preparing. All three are equal, so it does not
        // matter which prepared painting finished first.
        Assert.Equal([shown, shown, shown], source.Scales);
        // Ends on the name shown at first, so going back to earlier art is covered as well.
        foreach (var name in (string[])["counted-1", "counted-2", "counted"])
        {
            reel.SpriteName = name;
            list.Collect();
        }

        Assert.Equal(3, source.Scales.Count);
    }

    [Fact]
    public void ArtOnItsWayInIsLeftOutWhileItsPaintingIsUnderWayRatherThanWaitedFor()
    {
        using ManualResetEventSlim gate = new();
        // The gate keeps the prepared painting unfinished for as long as the test needs it.
        CountingSource source = new() { PaintsAnywhere = true, Gate = gate };
        ArtLibrary.Sources.Add(source);
        var screen = Show("""<Group><Sprite name="Cell" sprite="counted" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        var cell = screen.Require("Cell");
        DrawList list = new();
        cell.Active = false;
        list.Collect();
        cell.Active = true;
        UiRoot.PrepareArt(screen, hidden: true);
        // A scale other than 1 puts the cell on its way in, where art still being painted may be
        // left out of the frame.
        cell.LocalScale = new(1.4f, 1.4f, 1);
        using Timer opener = new(_ => gate.Set(), null, TimeSpan.FromSeconds(2), Timeout.InfiniteTimeSpan);

        // The timer opens the gate after two seconds, so a Collect that did wait would return and
        // fail the one-second limit instead of hanging the test.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        list.Collect();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"The frame waited {clock.Elapsed} for the painting.");
        Assert.Equal(0, list.Items.Length);
        gate.Set();
        // Still on its way in, a size each frame, until the painting is done and serves it.
        var frame = 0;
        // The scale alternates between 1.2 and 1.3 so that no two frames in a row have the same
        // size and the cell never comes to rest. The loop ends once the finished painting is
        // drawn, or fails after ten seconds.
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    var scale = ++frame % 2 == 0 ? 1.3f : 1.2f;
                    cell.LocalScale = new(scale, scale, 1);
                    list.Collect();
                    return list.Items.Length == 1;
                },
                TimeSpan.FromSeconds(10)
            )
        );
        Assert.Equal([1], source.Scales);
    }

    [Fact]
    public async Task PreparingHiddenArtTellsWhenItIsPaintedSoThatDrawingItPaintsNothingMore()
    {
        CountingSource source = new() { PaintsAnywhere = true };
        ArtLibrary.Sources.Add(source);
        var screen = Show("""<Group><Sprite name="Cell" sprite="counted" /></Group>""");
        ArtLibrary.Sources.Remove(source);
        var cell = screen.Require("Cell");
        DrawList list = new();
        cell.Active = false;
        list.Collect();

        await UiRoot.PrepareArt(screen, hidden: true).WaitAsync(TestContext.Current.CancellationToken);
        // Checked before anything is drawn: the awaited task must cover the painting itself, not
        // just its start.
        Assert.Equal([1], source.Scales);
        cell.Active = true;
        list.Collect();

        Assert.Equal([1], source.Scales);
        // With the art already in place there is nothing to wait for, so the task must come back
        // complete.
        Assert.True(UiRoot.PrepareArt(screen).IsCompleted);
    }

    private sealed class CountingSource : IArtSource
    {
        /// <summary>
        /// Guarded by a lock on itself, because art that paints anywhere may add to it from another
        /// thread.
        /// </summary>
        private readonly List<float> _scales = [];

        public bool PaintsAnywhere { get; init; }

        /// <summary>Holds every painting until it is set.</summary>
        public ManualResetEventSlim? Gate { get; init; }

        public List<float> Scales
        {
            // Returns a copy, so a test can compare it while a painting may still be adding to the
            // list.
            get
            {
                lock (_scales)
                    return [.. _scales];
            }
        }

        /// <summary>
        /// Gives art for whatever name is asked, which is how "counted-1" and "counted-2" come to
        /// exist without being listed.
        /// </summary>
        public Artwork? Find(string name) =>
            Artwork.FromDrawing(
                new(20),
                canvas =>
                {
                    // Waits before taking the lock, so Scales stays readable while a painting is
                    // held, and a held painting is not yet counted.
                    Gate?.Wait();
                    lock (_scales)
                        _scales.Add(canvas.TotalMatrix.ScaleX);
                },
                paintsAnywhere: PaintsAnywhere
            );
    }
}

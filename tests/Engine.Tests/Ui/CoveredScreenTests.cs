/*
 * Checks that a screen hidden by an opaque full-window page is neither drawn nor laid out, and
 * that it is right again in the first frame in which it shows. The constructor builds the hub and
 * a covering page, then runs frames until the cover takes effect. Tests change the hub or the
 * page, call Frames to step and collect, and read the shared draw list through HubReds or Drawn.
 * Parts of the hub have their own red value, so the reds found tell which parts were drawn.
 * Animated clips under the page are compared with a twin that stays visible.
 */
using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Engine.Tests.Ui;

/// <summary>A screen under a page that hides the whole window, as the city's hub lies under the bag.</summary>
public sealed class CoveredScreenTests : UiTest
{
    private readonly DrawList _list = new();
    private readonly SceneObject _hub;
    private readonly SceneObject _page;

    public CoveredScreenTests()
    {
        // The reds tell the parts apart: 0x10 is the board, 0x11 its corner and 0x30 the raised
        // panel. The raised panel has a depth of its own so that a test can lift it over the
        // page's depth of 10.
        _hub = Show(
            """
            <Panel>
              <Sprite name="Board" sprite="plate" size="300,200" color="#100000">
                <Sprite name="Corner" sprite="plate" size="20,20" anchor="top-right" color="#110000" />
                <Label name="Caption" text="Before" />
              </Sprite>
              <Panel name="Raised" depth="0"><Sprite sprite="plate" color="#300000" /></Panel>
              <Group name="Effects" />
            </Panel>
            """
        );
        _page = Show("""<Panel depth="10"><Picture name="Cover" stretch="both" /></Panel>""");
        Texture solid = new(8, 8, canvas => canvas.Clear(SKColors.Navy));
        // Painted, as the renderer paints what it is given to draw; until then nothing is known of its pixels.
        _ = solid.Pixels;
        // The texture must be known to be opaque before it can hide anything, so it is painted
        // first and set afterwards.
        _page.Require<Picture>("Cover").Texture = solid;
        Frames(3);
    }

    [Fact]
    public void TheFrameThatUncoversAScreenDrawsWhatItChangedMeanwhileAsTheNextFrameDoes()
    {
        Assert.Empty(HubReds());
        var corner = _hub.Require("Board/Corner");
        // The corner is anchored to the board's top right, so its position moves only when the
        // resized board is laid out. That makes it a probe for whether layout has run.
        var before = corner.LocalPosition;

        _hub.Require<Sprite>("Board").Size = new(500, 260);
        _hub.Require<Label>("Board/Caption").Text = "After, and longer";
        Frames(2);
        // Nothing of it is drawn, and it is not laid out meanwhile.
        Assert.Empty(HubReds());
        Assert.Equal(before, corner.LocalPosition);

        _page.Active = false;
        Frames(1);
        // The first uncovered frame is kept and compared with the one after it. Had any layout
        // come a frame late, the two would differ.
        var uncovered = Drawn();
        Frames(1);

        Assert.Equal(Drawn(), uncovered);
        Assert.NotEqual(before, corner.LocalPosition);
        // Leaving out 0xFF leaves the three sprites, which proves that they are drawn again and
        // that the equal frames were not both empty.
        Assert.Equal([0x10, 0x11, 0x30], HubReds().Where(red => red != 0xFF).Distinct().Order());
    }

    [Fact]
    public void WhatRisesAboveTheCoverShowsAtOnceAndWhatJoinsUnderItStaysCovered()
    {
        // Made before the screen falls asleep, outside the interface, and moved in later.
        var elsewhere = Templates
            .Parse("""<Panel depth="20"><Sprite sprite="plate" color="#500000" /></Panel>""", "Test")
            .Copy(new SceneObject("Elsewhere"));
        (string Case, Action Change, int[] Shown)[] cases =
        [
            ("a nested panel raised above the page", () => _hub.Require<DrawPanel>("Raised").Depth = 20, [0x30]),
            (
                "a new panel above the page",
                () =>
                    Templates
                        .Parse("""<Panel depth="20"><Sprite sprite="plate" color="#400000" /></Panel>""", "Test")
                        .Copy(_hub.Require("Effects")),
                [0x40]
            ),
            ("a panel moved in from above the page", () => elsewhere.SetParent(_hub.Require("Effects")), [0x50]),
            ("particles joining the screen", () => _hub.Require("Effects").Add<BillboardVisual>(), []),
        ];
        foreach (var (name, change, shown) in cases)
        {
            // Cases share one hub, so what the previous one changed is undone first: the depth,
            // the added panels and the added visual. The frames after that let the hub become
            // covered again, which the next check confirms.
            _hub.Require<DrawPanel>("Raised").Depth = 0;
            _hub.Require("Effects").DestroyChildren();
            _hub.Require("Effects").Get<Visual>()?.RemoveNow();
            Frames(3);
            Assert.True(HubReds().Count == 0, name);

            change();
            Frames(1);

            Assert.True(shown.SequenceEqual(HubReds().Distinct().Order()), name);
            // HubReds passes over items with a material, so a billboard drawn through the cover
            // would escape it; this check catches that.
            Assert.True(_list.Items.ToArray().All(item => item.Material is null), name);
        }
    }

    [Fact]
    public void AClipThatNoCameraShowsKeepsItsTimeAndEventsAndPosesAsSoonAsItComesIntoViewOrStops()
    {
        // The city under the page, and a likeness drawn over the interface, which the page does not hide.
        var (city, cityArm, cityHeard) = Hero(layer: 1, cameraOrder: 0);
        var (shown, shownArm, shownHeard) = Hero(layer: 3, cameraOrder: 20);
        city.Play("run");
        shown.Play("run");

        // At about a sixtieth of a second a frame, twenty frames reach 0.33 s: past the event at
        // 0.25 and short of the loop's end. Time and events must agree with the visible twin,
        // while the covered arm is left unposed.
        Frames(20);
        Assert.Equal(["step"], shownHeard);
        Assert.Equal(shownHeard, cityHeard);
        Assert.Equal(shown["run"]!.Time, city["run"]!.Time);
        Assert.NotEqual(shownArm.LocalPosition, cityArm.LocalPosition);

        _page.Active = false;
        Frames(1);
        // One frame after the page goes, the arm must stand where the clip's time puts it, not
        // where it was last posed.
        Assert.Equal(shownArm.LocalPosition, cityArm.LocalPosition);

        _page.Active = true;
        Frames(2);
        city.Play("strike");
        shown.Play("strike");
        // Seventy frames outlast the one-second clip, so it stops while covered. The arm must
        // still take the end pose of 20, since no later step of a stopped clip would set it.
        Frames(70);
        // Stopped at its end under the page, it holds its last pose, as a clip that was shown does.
        Assert.False(city.IsPlaying());
        Assert.Equal(new Vector3(20, 0, 0), shownArm.LocalPosition);
        Assert.Equal(shownArm.LocalPosition, cityArm.LocalPosition);
        Assert.Equal(shownHeard, cityHeard);
    }

    /// <summary>
    /// Builds a hero on a layer that only its own camera shows: layer 3 gives the mask 8. A camera
    /// ordered after the interface's wipes depth alone, which keeps the interface's colours beneath
    /// it. The arm is a child named as the clips' curves name it, and the listener sits on the
    /// player's own object.
    /// </summary>
    private static (ClipPlayer Player, SceneObject Arm, List<string> Heard) Hero(int layer, float cameraOrder)
    {
        new SceneObject($"Camera {layer}").Add(
            new Camera
            {
                LayerMask = 1 << layer,
                Order = cameraOrder,
                Wipe = cameraOrder > UiRoot.CameraOrder ? Wipe.Depth : Wipe.ColorAndDepth,
            }
        );
        SceneObject hero = new("Hero") { Layer = layer };
        var arm = new SceneObject("Arm", hero);
        var player = hero.Add<ClipPlayer>();
        player.Add(
            new Clip("run", 1, ClipEnd.Loop)
                .Move("Arm", Curve.Of((0, Vector3.Zero), (1, new Vector3(4, 0, 0))))
                .Call(0.25f, "Hear", "step")
        );
        // The event lies on the clip's very end, so it is heard only if stopping does not cut off
        // the last moment.
        player.Add(
            new Clip("strike", 1, ClipEnd.Stop)
                .Move("Arm", Curve.Of((0, new Vector3(10, 0, 0)), (1, new Vector3(20, 0, 0))))
                .Call(1, "Hear", "struck")
        );
        return (player, arm, hero.Add<Listener>().Heard);
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// The clips call this method by its name as a string, so renaming it means changing them
        /// too.
        /// </summary>
        public void Hear(string what) => Heard.Add(what);
    }

    private void Frames(int count)
    {
        // A collect follows every step, so frames are drawn one by one as they pass, and the list
        // ends up holding the last of them.
        for (var i = 0; i < count; i++)
        {
            Run(frames: 1);
            _list.Collect();
        }
    }

    /// <summary>The red of every corner drawn but the cover's.</summary>
    private List<int> HubReds() =>
        [
            .. _list
                .Items.ToArray()
                .Where(item => item.Material is null && item.Texture != _page.Require<Picture>("Cover").Texture)
                .SelectMany(item => _list.Quads.Slice(item.First, item.Count).ToArray())
                .Select(corner => (int)(corner.Rgba & 0xFF)),
        ];

    /// <summary>
    /// Copies the corners out, because the next collect refills the same list; tuples of values
    /// then compare field by field.
    /// </summary>
    private (Vector3 Position, Vector2 Uv, uint Rgba)[] Drawn() =>
        [.. _list.Quads.ToArray().Select(corner => (corner.Position, corner.Uv, corner.Rgba))];
}

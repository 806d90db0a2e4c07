/*
 * Runs the animation components by stepping the runtime in small slices and reading back sheet
 * offsets, sprite names, clips, scales and bar values. Each test builds its objects under one
 * world object, which Dispose destroys so that nothing is stepped in a later test. The components
 * advance with Runtime.Step, so the frame counts in the loops are chosen to pass the durations set
 * above them.
 */
using Lanternfall.Engine.Ui;

namespace Lanternfall.Client.Tests;

public sealed class AnimationComponentTests : IDisposable
{
    private const float Frame = 1 / 60f;

    private readonly SceneObject _world = new("World");

    public void Dispose() => _world.DestroyNow();

    [Fact]
    public void Sheets_step_one_cell_a_period_in_the_order_of_their_kind()
    {
        var sheet = Surface("Sheet");
        // Four columns and two rows give a scale of 0.25 by 0.5, and only the first six of the
        // eight cells are used.
        var cells = sheet.Owner.Add(
            new AnimationTexture
            {
                tileX = 4,
                tileY = 2,
                totalIndex = 6,
                countPerSecond = 10,
            }
        );
        Runtime.Step(Frame);
        Assert.Equal(
            (new Vector2(0.25f, 0.5f), Vector2.Zero),
            (sheet.Material.TextureScale, sheet.Material.TextureOffset)
        );
        List<int> shown = [];
        List<Vector2> offsets = [];
        for (int period = 0; period < 7; period++)
        {
            // At 10 cells a second a period is 0.1 s; the slight excess makes each step pass
            // exactly one.
            Runtime.Step(0.101f);
            (shown, offsets) = ([.. shown, cells.index], [.. offsets, sheet.Material.TextureOffset]);
        }
        Assert.Equal([1, 2, 3, 4, 5, 0, 1], shown);
        // Index 4 starts the second row, hence the offset 0, 0.5, and after index 5 the sheet
        // returns to cell 0.
        Assert.Equal([new(0.25f, 0), new(0, 0.5f), new(0, 0)], [offsets[0], offsets[3], offsets[5]]);
        // A single long step covers three periods but moves on by one cell, from 1 to 2.
        Runtime.Step(0.35f);
        Assert.Equal(2, cells.index);

        var strip = Surface("Strip");
        strip.Owner.Add(
            new AnimationUVTexture
            {
                tileX = 2,
                tileY = 2,
                countPerSecond = 10,
            }
        );
        Runtime.Step(Frame);
        Assert.Equal(new Vector2(0, 0.5f), strip.Material.TextureOffset);
        offsets = [];
        for (int period = 0; period < 5; period++)
        {
            Runtime.Step(0.101f);
            offsets.Add(strip.Material.TextureOffset);
        }
        // This kind keeps its first cell for one more period and runs its rows from 0.5 to 1; the
        // texture repeats, so an offset of 1 shows the same as 0.
        Assert.Equal([new(0, 0.5f), new(0.5f, 0.5f), new(0, 1), new(0.5f, 1), new(0, 0.5f)], offsets);

        var backwards = Surface("Backwards");
        backwards.Owner.Add(
            new AnimationUVTexture
            {
                tileX = 2,
                tileY = 2,
                countPerSecond = 10,
                isForward = false,
            }
        );
        Runtime.Step(Frame);
        offsets = [backwards.Material.TextureOffset];
        for (int period = 0; period < 4; period++)
        {
            Runtime.Step(0.101f);
            offsets.Add(backwards.Material.TextureOffset);
        }
        Assert.Equal([new(0.5f, 0), new(0.5f, 0), new(0, 0), new(0.5f, 0.5f), new(0, 0.5f)], offsets);
    }

    [Fact]
    public void The_loading_pictures_run_from_the_first_to_the_fifth_and_start_over()
    {
        var sprite = new SceneObject("Loading", _world).Add(new Sprite());
        sprite.Owner.Add(new UiAnimation { mStartIndex = 1 });
        List<string> names = [];
        for (int frame = 0; frame < 80; frame++)
        {
            Runtime.Step(Frame);
            // Keeps a name only when the picture changes; 80 frames are 1.33 s, which must yield
            // at least the eight names sliced below.
            if (names.LastOrDefault() != sprite.SpriteName)
                names.Add(sprite.SpriteName);
        }
        Assert.Equal(
            [
                "Loading0001",
                "Loading0002",
                "Loading0003",
                "Loading0004",
                "Loading0005",
                "Loading0001",
                "Loading0002",
                "Loading0003",
            ],
            names[..8]
        );
        // Each of the five is a picture of the content.
        Assert.All(names, name => Assert.NotNull(ArtLibrary.Find(name)));
    }

    [Fact]
    public void Clip_drivers_wait_for_their_clip_and_relays_reach_the_parent()
    {
        var model = new SceneObject("Model", _world);
        var player = model.Add<ClipPlayer>();
        player.Add(new Clip("win", 0.5f));
        player.Add(new Clip("idle", 0.2f));
        var driver = model.Add(new AnimPlayCtrl { StartAnim = "win", LoopAnim = "idle" });
        driver.Init();
        Runtime.Step(Frame);
        Assert.Equal("win", player.Playing);
        // Stopping the clip does not bring the loop forward: the driver waits out the 0.5 s of
        // win, which the 35 frames below, about 0.58 s, carry it past.
        player.Stop();
        Runtime.Step(Frame);
        Assert.Null(player.Playing);
        for (int frame = 0; frame < 35; frame++)
            Runtime.Step(Frame);
        Assert.Equal("idle", player.Playing);

        var parent = new SceneObject("Parent", _world);
        var heard = parent.Add(new Hearer());
        new SceneObject("Anchor", parent).Add(new AnimationEventListener()).EndCallBack();
        Assert.Equal(1, heard.Calls);

        var late = new SceneObject("Late", _world);
        var clips = late.Add<ClipPlayer>();
        clips.Add(new Clip("wave", 1));
        var delayed = late.Add(new DelayPlayAnimation { anim = "wave", delay = 0.5f });
        // Two steps of 0.3 s straddle the delay of 0.5 s, so the first leaves it waiting and the
        // second starts the clip.
        Runtime.Step(0.3f);
        Assert.Equal((true, (string?)null), (delayed.ready, clips.Playing));
        Runtime.Step(0.3f);
        Assert.Equal((false, "wave"), (delayed.ready, clips.Playing));
    }

    [Fact]
    public void Tween_components_end_as_their_kind_says()
    {
        var cell = new SceneObject("Cell", _world);
        cell.Add<EffectScaleTween>();
        for (int frame = 0; frame < 30; frame++)
            Runtime.Step(Frame);
        Assert.Equal(
            (new Vector3(1.4f, 1.4f, 1), (EffectScaleTween?)null),
            (cell.LocalScale, cell.Get<EffectScaleTween>())
        );

        var bar = new SceneObject("Bar", _world).Add(new ProgressBar { Value = 0.6f });
        var fill = new SceneObject("Fill", bar.Owner).Add(new Sprite());
        bar.Foreground = fill;
        // 15 frames last 0.25 s and outrun the 0.2 s tween. At 0 the fill is switched off, and a
        // later rise has to switch it on again.
        TweenSliderValue.TweenToTargetValue(bar.Owner, 0, 0.2f);
        for (int frame = 0; frame < 15; frame++)
            Runtime.Step(Frame);
        Assert.Equal((0f, false), (bar.Value, fill.Owner.Active));
        TweenSliderValue.TweenToTargetValue(bar.Owner, 0.5f, 0.2f);
        for (int frame = 0; frame < 15; frame++)
            Runtime.Step(Frame);
        Assert.Equal((0.5f, true), (bar.Value, fill.Owner.Active));
        var levels = bar.Owner.Add(new EquipSliderTween { slider = bar });
        // The bar shows only the fraction of the value, 0.25 of 3.25.
        levels.UpdateExpSliderDisplay(3.25f);
        Assert.Equal(0.25f, bar.Value, 4);

        var count = new SceneObject("Count", _world).Add(new Label());
        count.Owner.Add(new UiRollingNum { targetNumber = 20 });
        Runtime.Step(Frame);
        Assert.Equal("20", count.Text);

        var lob = new SceneObject("Lob", _world);
        TweenPosAsParabola.Begin(lob, 1, Vector3.Zero, new(4, 0, 0), null);
        // Halfway along this lob of 4 units the height is 2; the tolerance allows for stepping in
        // whole frames.
        Step(0.5f);
        Assert.True(Vector3.Distance(new(2, 2, 0), lob.Position) < 0.15f, $"The lob is at {lob.Position}.");
        Step(0.6f);
        Assert.Null(lob.Get<TweenPosAsParabola>());
    }

    [Fact]
    public void A_filled_line_hands_over_after_its_own_end()
    {
        List<string> heard = [];
        var (first, second) = (Line("A"), Line("B"));
        second.Init(false, () => heard.Add("B"), null);
        first.Init(true, () => heard.Add("A"), second);
        // Only the first line is played; the second can start just through the hand-over given in
        // Init.
        first.Play();
        for (int frame = 0; frame < 19; frame++)
            Runtime.Step(Frame);
        Assert.False(first.obj!.Active);
        for (int frame = 0; frame < 40; frame++)
            Runtime.Step(Frame);
        Assert.Equal(["A"], heard);
        Assert.True(second.isbegin || second.obj!.Active);
        for (int frame = 0; frame < 60; frame++)
            Runtime.Step(Frame);
        Assert.Equal(["A", "B"], heard);
    }

    private TextureFilledAnima Line(string name)
    {
        // The component is given no references and has to find these children itself, so they are
        // in place before it is added.
        var line = new SceneObject(name, _world);
        var stroke = new SceneObject("Xian", line).Add(new Sprite());
        new SceneObject("End", stroke.Owner).Add(new ScaleTween { Duration = 0.2f, Enabled = false });
        return line.Add<TextureFilledAnima>();
    }

    private static void Step(float seconds)
    {
        // Thirty frames of 1/60 can sum to just under 0.5 in floats; the margin keeps that from
        // adding a frame.
        for (float done = 0; done < seconds - 1e-4f; done += Frame)
            Runtime.Step(Frame);
    }

    /// <summary>
    /// The listener cannot know this private type, so it reaches EndCallBack by name and the name
    /// must stay.
    /// </summary>
    private sealed class Hearer : Behaviour
    {
        public int Calls;

        public void EndCallBack() => Calls++;
    }

    private Visual Surface(string name)
    {
        var visual = new SceneObject(name, _world).Add(new MeshVisual());
        visual.Material = Material.Unlit(new Texture(8, 8) { Repeats = true });
        return visual;
    }
}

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
            Runtime.Step(0.101f);
            (shown, offsets) = ([.. shown, cells.index], [.. offsets, sheet.Material.TextureOffset]);
        }
        Assert.Equal([1, 2, 3, 4, 5, 0, 1], shown);
        Assert.Equal([new(0.25f, 0), new(0, 0.5f), new(0, 0)], [offsets[0], offsets[3], offsets[5]]);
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
        Runtime.Step(0.3f);
        Assert.Equal((true, (string?)null), (delayed.ready, clips.Playing));
        Runtime.Step(0.3f);
        Assert.Equal((false, "wave"), (delayed.ready, clips.Playing));
    }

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

/*
 * Checks what a DrawList gathers for a frame: which cameras get a pass, in which order items are
 * drawn, and which corners belong to each batch. Tests set up cameras and squares, call Collect
 * and read Passes, Items and Quads. Widgets have no scene object here; they join through the
 * static Collecting event, so each handler is removed after use. Two further tests guard the
 * separation of materials between copies and the cost of collecting.
 */
using System.Globalization;

namespace Lanternfall.Engine.Tests;

public sealed class DrawListTests : EngineTest
{
    private readonly DrawList _list = new();

    [Fact]
    public void TargetsComeFirstAndCamerasThatAreWipedOverAreLeftOut()
    {
        var widgets = AddCamera(new() { Order = 5, Wipe = Wipe.Depth });
        // Has the highest order of all, yet comes first because it draws to a target.
        var preview = AddCamera(new() { Order = 9, Target = new(8, 8) });
        var scene = AddCamera(new() { Order = 0 });
        // The scene camera at 0 wipes over this one, so it gets no pass. The widgets' camera wipes
        // only depth and leaves the scene standing.
        AddCamera(new() { Order = -2 });

        _list.Collect();

        Assert.Equal([preview, scene, widgets], _list.Passes.ToArray().Select(pass => pass.Camera));
    }

    [Fact]
    public void QueuesOrderMeshesAndWidgetsAlike()
    {
        AddCamera(new() { LayerMask = 1 });
        AddSquare("effect", 1, new() { Queue = 3001 });
        AddSquare("near glass", 2, Material.Translucent());
        AddSquare("far glass", 8, Material.Translucent());
        // Half transparent by colour alone, yet sorted among the translucent squares, from far to
        // near: 8, 5, 2. Opaque ones go the other way: 3, 9.
        AddSquare("fading", 5, new() { Color = Color.White with { A = 0.5f } });
        AddSquare("far wall", 9, Material.Unlit());
        AddSquare("near wall", 3, Material.Unlit());
        AddSquare("other layer", 3, Material.Unlit()).Owner.Layer = 1;
        AddSquare("hidden", 3, Material.Unlit()).Enabled = false;

        DrawList.Collecting += AddWidgets;
        _list.Collect();
        DrawList.Collecting -= AddWidgets;

        Assert.Equal(
            ["near wall", "far wall", "far glass", "fading", "near glass", "frame", "effect", "caption"],
            _list.Items.ToArray().Select(item => item.Material?.Name ?? item.Texture?.Name)
        );

        static void AddWidgets(DrawList list, Camera camera)
        {
            // Added before the frame but drawn after it, since the queue decides and not the order
            // of the calls. In the shared queue 3001 the frame precedes the effect mesh.
            list.AddQuads(new QuadVertex[4], new(1, 1) { Name = "caption" }, 3002, Matrix4x4.Identity);
            list.AddQuads(new QuadVertex[4], new(1, 1) { Name = "frame" }, 3001, Matrix4x4.Identity);
        }
    }

    [Theory]
    [InlineData(new[] { 3001, 3001, 3002 })]
    [InlineData(new[] { 3002, 3001, 3003, 3001 })]
    public void EachBatchOfWidgetsKeepsItsOwnCornersOnceInOrder(int[] queues)
    {
        AddCamera(new());
        DrawList.Collecting += AddBatches;
        _list.Collect();
        DrawList.Collecting -= AddBatches;

        Assert.Equal(queues.Order(), _list.Items.ToArray().Select(item => item.Queue));
        // Counts the corners passed so far, so that each item must begin where the last one ended,
        // with neither gap nor overlap.
        var next = 0;
        foreach (var item in _list.Items)
        {
            Assert.Equal(next, item.First);
            var batch = int.Parse(item.Texture!.Name!, CultureInfo.InvariantCulture);
            // The batch number is both the texture's name and the U coordinate of each corner,
            // which shows whether an item was given another batch's corners.
            Assert.All(_list.Quads.Slice(item.First, item.Count).ToArray(), corner => Assert.Equal(batch, corner.Uv.X));
            next += item.Count;
        }

        void AddBatches(DrawList list, Camera camera)
        {
            for (var batch = 0; batch < queues.Length; batch++)
            {
                QuadVertex corner = new(Vector3.Zero, new(batch, 0), Color.White);
                Texture texture = new(1, 1) { Name = $"{batch}" };
                // Lengths differ, 4, 8, 12 and so on, so a start or count taken from the wrong
                // batch shows up.
                list.AddQuads(
                    Enumerable.Repeat(corner, 4 * (batch + 1)).ToArray(),
                    texture,
                    queues[batch],
                    Matrix4x4.Identity
                );
            }
        }
    }

    [Fact]
    public void ChangingOneCopysMaterialLeavesTheOthersAlone()
    {
        var template = SceneObject.NewTemplate("Hero");
        template.Add(new MeshVisual { Material = Material.Toon() });
        var (hit, other) = (template.Copy().Require<Visual>(), template.Copy().Require<Visual>());

        // Material gives this visual one of its own to change; SharedMaterial below only looks,
        // without parting anything.
        hit.Material.AddColor = Color.White;
        // The copy keeps the white of this moment, although the one it was copied from turns red
        // next.
        var afterimage = hit.Owner.Copy().Require<Visual>();
        hit.Material.AddColor = Color.Red;

        Assert.Equal(Color.Black, other.SharedMaterial.AddColor);
        Assert.Equal(Color.White, afterimage.SharedMaterial.AddColor);
        Assert.Equal(Shading.Toon, hit.SharedMaterial.Shading);
    }

    [Fact]
    public void CollectingAllocatesAndPaintsNothing()
    {
        AddCamera(new());
        // The painter fails the test if it runs, so collecting must leave the texture unpainted.
        AddSquare("wall", 3, Material.Unlit(new(64, 64, _ => Assert.Fail("Painted."))));
        new SceneObject("Sparks").Add(new ParticleEmitter { Style = new() { Burst = 50 } });
        new SceneObject("Beam").Add(new LineVisual { PointCount = 3 });
        Runtime.Step(0.1f);
        // A first collection lets buffers grow to size; only the second one is measured.
        _list.Collect();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _list.Collect();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Fifty particles and the two segments between three points make 52 quads of four corners,
        // 208 in all.
        Assert.Equal(4 * (50 + 2), _list.Quads.Length);
    }

    private static Camera AddCamera(Camera camera) => new SceneObject("Camera").Add(camera);

    /// <summary>
    /// The cameras stand at the origin and look along +Z, so z is the distance by which squares are
    /// sorted.
    /// </summary>
    private static MeshVisual AddSquare(string name, float z, Material material)
    {
        material.Name = name;
        return new SceneObject(name) { Position = new(0, 0, z) }.Add(
            new MeshVisual { Mesh = Mesh.Square, Material = material }
        );
    }
}

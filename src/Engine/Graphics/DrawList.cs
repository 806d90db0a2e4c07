using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>Everything that one frame shows, in drawing order. It is refilled each frame without allocating.</summary>
public sealed class DrawList
{
    private readonly List<DrawPass> _passes = [];
    private readonly List<DrawItem> _items = [];
    private readonly List<QuadVertex> _quads = [];
    private readonly List<QuadVertex> _orderedQuads = [];
    private readonly List<Matrix4x4> _matrices = [];

    /// <summary>Raised for each camera, for those who draw without being a <see cref="Visual"/>.</summary>
    public static event Action<DrawList, Camera>? Collecting;

    /// <summary>Cameras with a target come first, so that the screen shows this frame's picture of them.</summary>
    public ReadOnlySpan<DrawPass> Passes => CollectionsMarshal.AsSpan(_passes);
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(_items);
    public ReadOnlySpan<QuadVertex> Quads => CollectionsMarshal.AsSpan(_quads);
    public ReadOnlySpan<Matrix4x4> Matrices => CollectionsMarshal.AsSpan(_matrices);

    /// <summary>The pose of the camera being collected for.</summary>
    public Viewpoint Viewpoint { get; private set; }

    /// <summary>Counts the list's collections, so that work done for one can be told from work done for the last.</summary>
    internal int Collection { get; private set; }

    /// <summary>
    /// Asked at the start of each collection from every camera: the order of a camera on the screen that will hide the
    /// whole screen under opaque art this frame, such as the interface's under a page that spans the window, or null.
    /// The screen's cameras of lower orders then add nothing, since nothing of theirs would show; they still wipe.
    /// </summary>
    internal static Func<DrawList, float?>? HidesScreenBelow { get; set; }

    /// <summary>
    /// The layers that some camera drew in the last collection from every camera: all of them until one is made.
    /// Animations of objects on no layer shown need not pose them until a camera shows them again.
    /// </summary>
    internal static int ShownLayers { get; private set; } = ~0;

    /// <summary>As if nothing had been collected yet, for a fresh world.</summary>
    internal static void ForgetShownLayers() => ShownLayers = ~0;

    /// <summary>Refills the list from every active camera.</summary>
    public void Collect()
    {
        Clear();
        var hiddenBelow = HidesScreenBelow?.Invoke(this) ?? float.NegativeInfinity;
        var cameras = Camera.InOrder();
        var firstSeen = 0;
        var shown = 0;
        for (var i = 0; i < cameras.Length; i++)
        {
            if (cameras[i].Target is not null)
                shown |= cameras[i].LayerMask;
            else if (cameras[i].CoversTarget)
                firstSeen = i;
        }
        foreach (var camera in cameras[firstSeen..])
        {
            if (camera.Target is null && camera.Order >= hiddenBelow)
                shown |= camera.LayerMask;
        }
        // What comes into view is posed before any camera draws it.
        if ((shown & ~ShownLayers) != 0)
            ClipPlayer.PoseWhatCameIntoView(shown);
        ShownLayers = shown;

        foreach (var camera in cameras)
        {
            if (camera.Target is not null)
                AddPass(camera);
        }
        foreach (var camera in cameras[firstSeen..])
        {
            if (camera.Target is not null)
                continue;
            if (camera.Order < hiddenBelow)
                _passes.Add(new(camera, _items.Count, 0));
            else
                AddPass(camera);
        }
    }

    /// <summary>Refills the list from one camera alone.</summary>
    public void Collect(Camera camera)
    {
        Clear();
        AddPass(camera);
    }

    /// <summary>Adds a mesh. The caller fills the result with each bone's matrix to world space.</summary>
    public Span<Matrix4x4> AddMesh(Mesh mesh, Material material, in Matrix4x4 toWorld, int boneCount)
    {
        Add(
            new()
            {
                Mesh = mesh,
                First = _matrices.Count,
                Count = boneCount,
                ToWorld = toWorld,
            },
            material,
            toWorld.Translation
        );
        return Extend(_matrices, boneCount);
    }

    /// <summary>Adds quads that stand among the meshes. The caller fills the result, in world space.</summary>
    public Span<QuadVertex> AddWorldQuads(int quadCount, Material material, Vector3 centre)
    {
        Add(
            new()
            {
                First = _quads.Count,
                Count = 4 * quadCount,
                ToWorld = Matrix4x4.Identity,
            },
            material,
            centre
        );
        return Extend(_quads, 4 * quadCount);
    }

    /// <summary>
    /// Adds a batch of widgets. Batches of one queue draw in the order added, and before any visual of that queue.
    /// </summary>
    public void AddQuads(
        ReadOnlySpan<QuadVertex> corners,
        Texture? texture,
        int queue,
        in Matrix4x4 toWorld,
        SoftClip? clip = null
    )
    {
        if (corners.IsEmpty)
            return;
        var first = _quads.Count;
        _quads.AddRange(corners);
        EndQuads(first, texture, queue, toWorld, clip);
    }

    /// <summary>Appends one corner of a batch of widgets that <see cref="EndQuads"/> will close.</summary>
    internal void AddCorner(in QuadVertex corner) => _quads.Add(corner);

    /// <summary>Appends corners kept from an earlier frame, moved on the canvas.</summary>
    internal void AddCornersMoved(ReadOnlySpan<QuadVertex> corners, Vector2 shift)
    {
        var added = Extend(_quads, corners.Length);
        if (shift == Vector2.Zero)
        {
            corners.CopyTo(added);
            return;
        }
        Vector3 by = new(shift, 0);
        for (var i = 0; i < corners.Length; i++)
        {
            added[i] = corners[i];
            added[i].Position += by;
        }
    }

    /// <summary>The number of corners so far: where a batch that is filled corner by corner begins.</summary>
    internal int CornerCount => _quads.Count;

    /// <summary>Makes the corners appended since <paramref name="first"/> one batch, as <see cref="AddQuads"/> does.</summary>
    internal void EndQuads(int first, Texture? texture, int queue, in Matrix4x4 toWorld, SoftClip? clip)
    {
        if (_quads.Count == first)
            return;
        _items.Add(
            new()
            {
                Texture = texture,
                First = first,
                Count = _quads.Count - first,
                ToWorld = toWorld,
                Clip = clip,
                Queue = queue,
                Distance = queue < RenderQueue.Shadows ? float.MinValue : float.MaxValue,
                Sequence = _items.Count,
            }
        );
    }

    private void Add(DrawItem item, Material material, Vector3 centre)
    {
        (item.Material, item.Texture, item.Queue) = (material, material.Texture, material.Queue);

        // A solid that is fading out has to wait for what lies behind it.
        if (material is { Blend: Blend.Opaque, IsSolid: false })
            item.Queue = Math.Max(item.Queue, RenderQueue.Transparent);
        item.Distance = Vector3.Dot(centre - Viewpoint.Eye, Viewpoint.Forward);
        item.Sequence = _items.Count;
        _items.Add(item);
    }

    private void AddPass(Camera camera)
    {
        Viewpoint = camera.Viewpoint;
        var (first, firstCorner) = (_items.Count, _quads.Count);
        Collecting?.Invoke(this, camera);
        for (var i = 0; i < Visual.Active.Count; i++)
        {
            if (camera.Sees(Visual.Active[i].Owner.Layer) && !Visual.Active[i].IsCovered)
                Visual.Active[i].Draw(this);
        }
        CollectionsMarshal.AsSpan(_items)[first..].Sort();
        LayQuadsInOrder(CollectionsMarshal.AsSpan(_items)[first..], firstCorner);
        _passes.Add(new(camera, first, _items.Count - first));
    }

    /// <summary>Neighbours that share a texture become one draw call, but only if their quads lie side by side.</summary>
    private void LayQuadsInOrder(Span<DrawItem> items, int firstCorner)
    {
        // Widgets mostly come in the order that they are drawn, and then there is nothing to move.
        var next = firstCorner;
        foreach (ref readonly var item in items)
        {
            if (item.Mesh is not null)
                continue;
            if (item.First != next)
                break;
            next += item.Count;
        }
        if (next == _quads.Count)
            return;
        _orderedQuads.Clear();
        foreach (ref var item in items)
        {
            if (item.Mesh is not null)
                continue;
            var corners = Quads.Slice(item.First, item.Count);
            item.First = firstCorner + _orderedQuads.Count;
            _orderedQuads.AddRange(corners);
        }
        _orderedQuads.CopyTo(CollectionsMarshal.AsSpan(_quads)[firstCorner..]);
    }

    private void Clear()
    {
        Collection++;
        _passes.Clear();
        _items.Clear();
        _quads.Clear();
        _matrices.Clear();
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }
}

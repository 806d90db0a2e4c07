using Lanternfall.Engine.Ui;
using SkiaSharp;

namespace Lanternfall.Platform;

/// <summary>
/// Draws a <see cref="DrawList"/>. Multisampling lasts only up to a target's last solid mesh: effects and widgets have
/// soft edges already, and on a software renderer blending them into every sample would cost most of the frame.
/// </summary>
public sealed class Renderer
{
    private const int FramesBetweenSweeps = 120;

    private readonly GL _gl;
    private readonly int _samples;
    private readonly GpuCache<Texture, GpuTexture> _textures;
    private readonly GpuCache<Texture, Framebuffer> _multisampled;
    private readonly GpuCache<Mesh, GpuMesh> _meshes;

    /// <summary>
    /// Made at the first mesh: compiling its four shaders was about a third of opening the window on a software
    /// renderer, and neither the loading screen nor the login draws a mesh.
    /// </summary>
    private MeshPainter? _meshPainter;
    private readonly QuadPainter _quadPainter;
    private RenderTexture _screen = new(1, 1);
    private int _frame;

    /// <summary>A solid has been drawn since the last wipe. Until one is, depth is neither cleared nor tested.</summary>
    private bool _hasDepth;

    internal Renderer(GL gl, int samples)
    {
        (_gl, _samples) = (gl, Math.Min(samples, gl.GetInteger(GLEnum.MaxSamples)));
        _textures = new(texture => new(gl, texture));
        _multisampled = new(target => Framebuffer.Multisampled(gl, target.Width, target.Height, _samples));
        _meshes = new(mesh => new(gl, mesh));
        _quadPainter = new(gl, _textures);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
        gl.DepthFunc(GLEnum.Lequal);
        // Art is now going to be drawn, so it is read as soon as a widget names it.
        Artwork.ReadsAhead = true;
        MemoryTrim.Install();
    }

    public void Draw(DrawList list)
    {
        var resized = (_screen.Width, _screen.Height) != (Screen.Width, Screen.Height);
        if (resized)
            _screen = new(Screen.Width, Screen.Height);
        if (resized || ++_frame % FramesBetweenSweeps == 0)
        {
            _textures.FreeOrphans();
            _multisampled.FreeOrphans();
            _meshes.FreeOrphans();
        }

        DrawCalls = 0;
        _quadPainter.Upload(list.Quads);
        for (var i = 0; i < list.Passes.Length; i++)
        {
            if (list.Passes[i].Camera.Target is { } target && FirstPassOf(list, target) == i)
                DrawTarget(list, target);
        }
        DrawTarget(list, null);
    }

    /// <summary>The picture last drawn into a target, or onto the screen.</summary>
    public SKBitmap ReadPixels(RenderTexture? target = null) => BufferOf(target ?? _screen).ReadPixels();

    /// <summary>Waits until everything is drawn.</summary>
    public void Finish() => _gl.Finish();

    /// <summary>How many draw calls the last list took.</summary>
    public int DrawCalls { get; private set; }

    internal void CopyToWindow() => BufferOf(_screen).CopyToWindow();

    private Framebuffer BufferOf(RenderTexture target) => _textures[target].AsTarget(target);

    private void DrawTarget(DrawList list, RenderTexture? target)
    {
        var plain = BufferOf(target ?? _screen);
        var lastSolid = _samples > 1 ? LastSolidOf(list, target) : -1;
        var multisampled = lastSolid >= 0 ? _multisampled[target ?? _screen] : null;
        (multisampled ?? plain).Bind();
        _hasDepth = false;
        if (FirstPassOf(list, target) is var first && (first < 0 || !list.Passes[first].Camera.CoversTarget))
            ClearColor(default);

        foreach (var pass in list.Passes)
        {
            if (pass.Camera.Target != target)
                continue;
            View view = new(pass.Camera, plain.Height);
            BeginPass(pass.Camera, view);
            var items = list.Items[..(pass.First + pass.Count)];
            for (var next = pass.First; next < items.Length; )
            {
                var resolves = next == lastSolid;
                next += DrawNext(list, items[next..], view);
                if (resolves)
                    multisampled!.ResolveInto(plain, AnyTestsDepth(items[next..]));
            }
        }
    }

    private void BeginPass(Camera camera, in View view)
    {
        _gl.Viewport(view.Area.X, view.Area.Y, (uint)view.Area.Width, (uint)view.Area.Height);
        _hasDepth &= camera.Wipe == Wipe.Nothing;
        if (camera.Wipe != Wipe.ColorAndDepth)
            return;
        _gl.Switch(GLEnum.ScissorTest, !camera.CoversTarget);
        _gl.Scissor(view.Area);
        ClearColor(camera.Background);
        _gl.Disable(GLEnum.ScissorTest);
    }

    private void ClearColor(Color color)
    {
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    /// <summary>Draws the first item and any that join it, and says how many that was.</summary>
    private int DrawNext(DrawList list, ReadOnlySpan<DrawItem> items, in View view)
    {
        var item = items[0];
        _gl.DepthMask(IsSolid(item));
        if (IsSolid(item) && !_hasDepth)
        {
            _gl.Clear(ClearBufferMask.DepthBufferBit);
            _hasDepth = true;
        }
        _gl.Switch(GLEnum.DepthTest, _hasDepth && TestsDepth(item));

        if (item is { Mesh: { } mesh, Material: { } material })
        {
            var mirrored = item.ToWorld.GetDeterminant() < 0;
            DrawCalls += (_meshPainter ??= new(_gl, _textures, _meshes)).Draw(
                mesh,
                material,
                list.Matrices.Slice(item.First, item.Count),
                mirrored,
                view
            );
            return 1;
        }

        var joined = 1;
        for (; joined < items.Length && QuadPainter.Continues(item, items[joined]); joined++)
            item.Count += items[joined].Count;
        _quadPainter.Draw(item, view);
        DrawCalls++;
        return joined;
    }

    private static bool IsSolid(in DrawItem item) => item is { Mesh: not null, Material.Blend: Blend.Opaque };

    private static bool TestsDepth(in DrawItem item) => item.Material is { ShowsThrough: false };

    private static bool AnyTestsDepth(ReadOnlySpan<DrawItem> items)
    {
        foreach (ref readonly var item in items)
        {
            if (TestsDepth(item))
                return true;
        }
        return false;
    }

    private static int FirstPassOf(DrawList list, RenderTexture? target)
    {
        for (var i = 0; i < list.Passes.Length; i++)
        {
            if (list.Passes[i].Camera.Target == target)
                return i;
        }
        return -1;
    }

    private static int LastSolidOf(DrawList list, RenderTexture? target)
    {
        var last = -1;
        foreach (var pass in list.Passes)
        {
            for (var i = pass.First; pass.Camera.Target == target && i < pass.First + pass.Count; i++)
            {
                if (IsSolid(list.Items[i]))
                    last = i;
            }
        }
        return last;
    }
}

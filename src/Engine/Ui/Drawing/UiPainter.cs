namespace Lanternfall.Engine.Ui;

/// <summary>Turns widgets into batches of quads. A widget draws in its own space, through the methods here.</summary>
internal sealed partial class UiPainter
{
    /// <summary>How far outlines and overflowing text may reach beyond a widget that is still to be drawn.</summary>
    private static readonly Vector2 Overhang = new(16);

    /// <summary>How far short of the window's edge a covering picture may end, in units, from rounding alone.</summary>
    private static readonly Vector2 CoverSlack = new(0.01f);

    private readonly DrawOrder _order = new();
    private readonly List<Visual> _covered = [];
    private (DrawList? List, int Collection) _gatheredFor;
    private int _firstShown;
    private int _batchStart;
    private DrawList? _list;
    private Texture? _texture;
    private SoftClip? _clip;

    /// <summary>The clip of the widget being painted, and whether it differs from that of the batch under way.</summary>
    private SoftClip? _widgetClip;
    private bool _clipChanged;
    private int _queue;
    private bool _followsVisual;
    private Surroundings _surroundings;
    private Matrix3x2 _toCanvas;
    private Rect _visible;
    private bool _isAtRest;

    /// <summary>The pixels for each unit at which the current widget should be rasterised.</summary>
    public float Sharpness { get; private set; }

    /// <summary>Whether the current widget keeps the size at which it was drawn last.</summary>
    public bool IsAtRest => _isAtRest;

    /// <summary>Cuts the current widget's quads, in its own space.</summary>
    public Rect? Crop { get; set; }
    public bool Additive { get; set; }

    /// <summary>
    /// Orders what is under the root for the list's collection under way, and finds whether a picture that hides the
    /// whole window lies among it, before any camera is collected.
    /// </summary>
    /// <returns>Whether such a picture hides the window.</returns>
    public bool Gather(SceneObject root, DrawList list)
    {
        _gatheredFor = (list, list.Collection);
        (_firstShown, var hides) = Order(root);
        Cover(_order.Collected[.._firstShown]);
        return hides;
    }

    public void Paint(SceneObject root, DrawList list)
    {
        if (_gatheredFor != (list, list.Collection))
            Gather(root, list);
        _gatheredFor = default;
        (_list, _queue, _followsVisual, _batchStart) = (list, RenderQueue.Transparent, false, list.CornerCount);
        Atlas.BeginFrame();
        foreach (ref readonly var entry in _order.Collected[_firstShown..])
        {
            if (entry.Widget is { Enabled: true } widget)
                PaintWidget(widget, entry.Surroundings);

            // Particles and models among the widgets take their turn like anything else.
            if (entry.Target.Layer == UiRoot.Layer && entry.Target.Visual is { Enabled: true } visual)
            {
                Flush();
                visual.Material.Queue = _queue;
                _followsVisual = true;
            }
        }
        Flush();
        _list = null;
    }

    /// <summary>
    /// The last entry that hides the whole window under opaque art, such as a page's backdrop: nothing before it shows,
    /// so nothing before it is painted. -1 when there is none.
    /// </summary>
    private int LastCovering(ReadOnlySpan<DrawEntry> entries)
    {
        for (var i = entries.Length - 1; i >= 0; i--)
        {
            if (entries[i].Widget is Picture { Enabled: true } picture && Covers(picture, entries[i].Surroundings))
                return i;
        }
        return -1;
    }

    private bool Covers(Picture picture, in Surroundings surroundings)
    {
        if (surroundings is not { Alpha: >= 1, Clip: null } || !surroundings.Feedback.IsIdentity)
            return false;
        Enter(picture, surroundings);
        // Only a picture that spans the window is asked whether its art lets light through.
        return _toCanvas is { M12: 0, M21: 0 }
            && picture.FilledArea is { } area
            && area.Transformed(_toCanvas).Grown(CoverSlack).Contains(UiRoot.Canvas)
            && picture.PaintsOpaque(this);
    }

    /// <summary>Keeps the cameras from drawing the models and particles among the widgets that lie covered.</summary>
    private void Cover(ReadOnlySpan<DrawEntry> hidden)
    {
        foreach (var visual in _covered)
            visual.IsCovered = false;
        _covered.Clear();
        foreach (var visual in _coveredAsleep)
            visual.IsCovered = true;
        foreach (ref readonly var entry in hidden)
        {
            if (entry.Target.Layer == UiRoot.Layer && entry.Target.Visual is { } visual)
            {
                visual.IsCovered = true;
                _covered.Add(visual);
            }
        }
    }

    /// <summary>
    /// Starts painting, on other threads, the art of what is under an object at the size at which it would be drawn
    /// standing as it stands now: for a screen that is about to show it.
    /// </summary>
    /// <param name="hidden">Also what is hidden now, to be shown in turn.</param>
    /// <returns>Done once all of it is painted.</returns>
    public Task PrepareAtRest(SceneObject root, bool hidden)
    {
        Preparing.Clear();
        foreach (var widget in root.GetAllInChildren<Widget>(includeInactive: hidden))
        {
            if (!widget.Enabled)
                continue;
            StandAtRest(widget);
            widget.Prepare(this);
        }
        return Task.WhenAll(Preparing);
    }

    /// <summary>
    /// Starts painting, on other threads, art that a sprite is to show in turn, at the size at which it would be drawn
    /// in the sprite's frame standing as it stands now: a reel's digits, say, so that no change of art paints in the
    /// frame that shows it.
    /// </summary>
    /// <returns>Done once all of it is painted.</returns>
    public Task PrepareAtRest(Sprite sprite, IEnumerable<string> spriteNames)
    {
        Preparing.Clear();
        StandAtRest(sprite);
        foreach (var name in spriteNames)
            sprite.Prepare(this, name);
        return Task.WhenAll(Preparing);
    }

    /// <summary>Takes up a widget's place as if it were drawn at rest, in full view.</summary>
    private void StandAtRest(Widget widget)
    {
        var toCanvas = widget.Owner.ToCanvas();
        var scale = MathF.Round(new Vector2(toCanvas.M11, toCanvas.M12).Length(), digits: 3);
        _surroundings = new()
        {
            Alpha = 1,
            Brightness = 1,
            Feedback = Matrix3x2.Identity,
        };
        (_toCanvas, Crop, Additive, _isAtRest) = (toCanvas, null, false, true);
        Sharpness = UiRoot.PixelDensity * Math.Clamp(scale, 0.1f, 4);
    }

    /// <summary>The paintings that the preparation under way has started or found under way.</summary>
    internal List<Task> Preparing { get; } = [];

    public bool CanSee(Rect area)
    {
        var onCanvas = area.Grown(Overhang).Transformed(_toCanvas);
        var seen = !onCanvas.Intersect(_visible).IsEmpty;
        if (_keeping is not null)
            Looked(onCanvas, seen);
        return seen;
    }

    /// <summary>Whether scrolling by up to a window's size would bring the area into view.</summary>
    private bool CanSeeSoon(Rect area) => !area.Transformed(_toCanvas).Intersect(_visible.Grown(_visible.Size)).IsEmpty;

    public void Mirror(Vector2 center, bool x, bool y)
    {
        if (x || y)
            _toCanvas = Matrix3x2.CreateScale(x ? -1 : 1, y ? -1 : 1, center) * _toCanvas;
    }

    /// <summary>Moves a point onto the nearest corner of a pixel, unless the widget is turned or changing size.</summary>
    public Vector2 Snap(Vector2 point)
    {
        Vector2 scale = new(_toCanvas.M11, _toCanvas.M22);
        if (!_isAtRest || !_surroundings.Feedback.IsIdentity || _toCanvas.M12 != 0 || scale.X * scale.Y == 0)
            return point;
        var onScreen = UiRoot.ToScreen(Vector2.Transform(point, _toCanvas));
        _snapped = true;

        // Not a plain half: many edges lie exactly there, and rounding errors would make them flicker.
        var corner = Vector2.Round(onScreen - new Vector2(0.01f));
        return point + (corner - onScreen) / (UiRoot.PixelDensity * scale);
    }

    public Rect Snap(Rect area) => new(Snap(area.Min), Snap(area.Max));

    private void PaintWidget(Widget widget, in Surroundings surroundings)
    {
        var (scale, atRest) = Enter(widget, surroundings);
        var bounds = widget.Bounds;
        if (CanSee(bounds))
        {
            (_isAtRest, widget.LastDrawnScale) = (atRest, scale);
            if (atRest && widget.KeepsQuads && _list is not null)
                DrawKeeping(widget);
            else
            {
                widget.Kept = null;
                widget.Draw(this);
            }
        }
        else if (CanSeeSoon(bounds))
        {
            widget.Prepare(this);
            // Nothing waits for what a frame starts painting ahead; only a preparation at rest hands its paintings on.
            Preparing.Clear();
        }
        widget.Queue = _queue;
        widget.HasDrawn = true;
    }

    /// <summary>Takes up the place of a widget about to be drawn.</summary>
    /// <returns>Its scale on the canvas, and whether it stands at the scale at which it was drawn last.</returns>
    private (float Scale, bool AtRest) Enter(Widget widget, in Surroundings surroundings)
    {
        var toCanvas = widget.Owner.ToCanvas();
        (_surroundings, _toCanvas, Crop, Additive) = (surroundings, toCanvas * surroundings.Feedback, null, false);
        _visible = surroundings.Clip ?? UiRoot.Canvas;
        _widgetClip = surroundings.Clip is { } area ? new(area.Min, area.Max, surroundings.Softness) : null;
        _clipChanged = _widgetClip != _clip;
        // Only a widget at rest gets its exact size, or every frame of a scale tween would rasterise anew.
        var scale = MathF.Round(new Vector2(toCanvas.M11, toCanvas.M12).Length(), digits: 3);
        var atRest = scale == 1 || scale == widget.LastDrawnScale;
        Sharpness =
            UiRoot.PixelDensity
            * (
                atRest ? Math.Clamp(scale, 0.1f, 4)
                : scale > 1.3f ? 2
                : 1
            );
        return (scale, atRest);
    }

    private void Use(Texture texture)
    {
        if (_keeping is not null)
            Keep(texture);
        if (_followsVisual)
            (_queue, _followsVisual) = (_queue + 1, false);
        else if (texture == _texture && !_clipChanged)
            return;
        Flush();
        (_texture, _clip, _clipChanged) = (texture, _widgetClip, false);
    }

    private void Flush()
    {
        if (_list is null)
            return;
        var toWorld = Matrix4x4.CreateScale(UiRoot.WorldHeight / UiRoot.Size.Y);
        _list.EndQuads(_batchStart, _texture, _queue, toWorld, _clip);
        _batchStart = _list.CornerCount;
    }

    /// <summary>A colour as the current widget shows it, packed for its corners: a quad's corners share one or two.</summary>
    private uint Shade(Color color)
    {
        var tint = new Vector3(color.R, color.G, color.B);
        if (_surroundings.Grey)
            tint = new(Vector3.Dot(tint, new(0.299f, 0.587f, 0.114f)));
        return QuadVertex.Pack(
            Color.From(new(tint * _surroundings.Brightness, color.A * _surroundings.Alpha)),
            Additive
        );
    }

    private void AddCorner(Vector2 point, Vector2 uv, uint shade) =>
        _list?.AddCorner(
            new()
            {
                Position = new(Vector2.Transform(point, _toCanvas), 0),
                Uv = uv,
                Rgba = shade,
                Grey = _surroundings.Grey ? 1 : 0,
            }
        );
}

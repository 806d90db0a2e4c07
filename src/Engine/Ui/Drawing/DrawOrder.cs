using System.Runtime.InteropServices;

namespace Lanternfall.Engine.Ui;

/// <summary>What an object inherits from those above it.</summary>
internal struct Surroundings
{
    /// <summary>The depth of the panel that it is drawn with.</summary>
    public int Layer;
    public bool IsInPanel;
    public float Alpha;
    public float Brightness;
    public bool Grey;

    /// <summary>On the canvas.</summary>
    public Rect? Clip;
    public Vector2 Softness;

    /// <summary>The swell and shrink of buttons, on the canvas. It changes only how things look.</summary>
    public Matrix3x2 Feedback;
}

/// <param name="Sequence">Its place in the visit, which orders the entries of a layer.</param>
internal readonly record struct DrawEntry(SceneObject Target, Widget? Widget, Surroundings Surroundings, int Sequence);

/// <summary>The visible objects under a root from back to front, for drawing and hit testing alike.</summary>
internal sealed class DrawOrder
{
    private readonly List<DrawEntry> _entries = [];
    private readonly List<DrawEntry> _ordered = [];
    private readonly List<int> _layers = [];
    private readonly List<int> _starts = [];
    private readonly List<(int Depth, int Index)> _siblings = [];
    private readonly bool _keepsFarCells;
    private int _topLayerOfScreen;
    private bool _clickAreasOnly;
    private SceneObject? _root;
    private IReadOnlyList<SceneObject> _leftOut = [];
    private bool _reordered;

    /// <summary>What the last call of <see cref="Collect"/> returned.</summary>
    public ReadOnlySpan<DrawEntry> Collected => CollectionsMarshal.AsSpan(_reordered ? _ordered : _entries);

    /// <param name="keepsFarCells">
    /// Also visits the cells of a grid that lie far outside their clipping window, which drawing and hit tests leave out.
    /// </param>
    public DrawOrder(bool keepsFarCells = false) => _keepsFarCells = keepsFarCells;

    /// <summary>The result holds until the next call.</summary>
    /// <param name="clickAreasOnly">Leaves out every object that cannot take the pointer, for a hit test.</param>
    /// <param name="leftOut">Children of the root not visited, with all below them.</param>
    public ReadOnlySpan<DrawEntry> Collect(
        SceneObject root,
        bool clickAreasOnly = false,
        IReadOnlyList<SceneObject>? leftOut = null
    )
    {
        _entries.Clear();
        (_clickAreasOnly, _root, _leftOut) = (clickAreasOnly, root, leftOut ?? []);
        if (root.IsActiveInScene)
            Visit(
                root,
                new()
                {
                    Alpha = 1,
                    Brightness = 1,
                    Feedback = Matrix3x2.Identity,
                }
            );
        return InLayerOrder(CollectionsMarshal.AsSpan(_entries));
    }

    /// <summary>
    /// The entries by layer, each layer in the order of the visit. The entries are large, so each is copied once, and
    /// not at all when the layers already come in order. A screen has only a few layers, so it counts the entries of
    /// each and places them, rather than sorting the whole visit.
    /// </summary>
    private ReadOnlySpan<DrawEntry> InLayerOrder(Span<DrawEntry> entries)
    {
        var inOrder = true;
        for (var i = 1; i < entries.Length && inOrder; i++)
            inOrder = entries[i - 1].Surroundings.Layer <= entries[i].Surroundings.Layer;
        _reordered = !inOrder;
        if (inOrder)
            return entries;

        // The distinct layers, ascending, and how many entries each has. Entries of a layer come in runs.
        _layers.Clear();
        _starts.Clear();
        var (layer, place) = (0, -1);
        foreach (ref readonly var entry in entries)
        {
            if (place < 0 || entry.Surroundings.Layer != layer)
            {
                (layer, place) = (entry.Surroundings.Layer, _layers.BinarySearch(entry.Surroundings.Layer));
                if (place < 0)
                {
                    place = ~place;
                    _layers.Insert(place, layer);
                    _starts.Insert(place, 0);
                }
            }
            _starts[place]++;
        }
        var next = 0;
        for (var i = 0; i < _starts.Count; i++)
            (_starts[i], next) = (next, next + _starts[i]);

        CollectionsMarshal.SetCount(_ordered, entries.Length);
        var ordered = CollectionsMarshal.AsSpan(_ordered);
        place = -1;
        foreach (ref readonly var entry in entries)
        {
            if (place < 0 || entry.Surroundings.Layer != layer)
                (layer, place) = (entry.Surroundings.Layer, _layers.BinarySearch(entry.Surroundings.Layer));
            ordered[_starts[place]++] = entry;
        }
        return ordered;
    }

    private void Visit(SceneObject target, Surroundings surroundings)
    {
        var widget = target.Widget;
        if (widget is not null)
        {
            surroundings.Alpha *= widget.Alpha;
            surroundings.Grey |= widget.Grey;
        }
        if (surroundings.Alpha <= 0)
            return;
        if (widget is DrawPanel panel)
            Enter(panel, ref surroundings);
        if (target.Button is { IsRunning: true } button)
            button.AddFeedback(ref surroundings);

        // The siblings of every level share one list, used as a stack.
        var first = _siblings.Count;
        PushChildren(target, surroundings.Clip);
        var next = first;
        for (; next < _siblings.Count && _siblings[next].Depth < 0; next++)
            Visit(target.ChildList[_siblings[next].Index], surroundings);
        if (target.HasBehaviours && (!_clickAreasOnly || target.ClickArea is not null))
            _entries.Add(new(target, widget, surroundings, _entries.Count));
        for (; next < _siblings.Count; next++)
            Visit(target.ChildList[_siblings[next].Index], surroundings);
        CollectionsMarshal.SetCount(_siblings, first);
    }

    private void PushChildren(SceneObject parent, Rect? clip)
    {
        var first = _siblings.Count;
        var reach = !_keepsFarCells && clip is { } window ? CellReach.Of(parent, window) : null;
        var children = parent.ChildList;
        if (reach is { } near)
        {
            for (var i = near.First; i < near.End; i++)
            {
                if (
                    children[i] is { Active: true } child
                    && near.Holds(child)
                    && (parent != _root || !IsLeftOut(child))
                )
                    Push(child, i);
            }
        }
        else
        {
            foreach (var i in parent.ActiveChildIndices)
            {
                if (parent != _root || !IsLeftOut(children[i]))
                    Push(children[i], i);
            }
        }
        // Siblings nearly always share a depth, and then they already stand in order.
        var pushed = CollectionsMarshal.AsSpan(_siblings)[first..];
        for (var i = 1; i < pushed.Length; i++)
        {
            if (pushed[i].Depth < pushed[i - 1].Depth)
            {
                pushed.Sort();
                break;
            }
        }
    }

    private void Push(SceneObject child, int index) =>
        _siblings.Add((child.Widget is { } widget and not DrawPanel ? widget.Depth : 0, index));

    private bool IsLeftOut(SceneObject child)
    {
        for (var i = 0; i < _leftOut.Count; i++)
        {
            if (_leftOut[i] == child)
                return true;
        }
        return false;
    }

    private void Enter(DrawPanel panel, ref Surroundings surroundings)
    {
        if (!surroundings.IsInPanel)
            _topLayerOfScreen = surroundings.Layer = panel.Depth;
        else
            surroundings.Layer = panel.Depth == 0 ? _topLayerOfScreen : Math.Max(panel.Depth, surroundings.Layer);
        _topLayerOfScreen = Math.Max(_topLayerOfScreen, surroundings.Layer);
        surroundings.IsInPanel = true;

        if (!panel.Clip)
            return;
        var window = panel.Bounds.Transformed(panel.Owner.ToCanvas());
        surroundings.Clip = surroundings.Clip?.Intersect(window) ?? window;
        surroundings.Softness = panel.Softness;
    }
}

using System.Runtime.CompilerServices;

namespace Lanternfall.Engine.Ui;

/// <summary>
/// An interface written anew each frame. A drawer added with <see cref="Add"/> runs once a frame and calls
/// <see cref="Button"/>, <see cref="Label"/> and the rest with rectangles in screen pixels from the top left; what it
/// called is what shows, above every panel, and it hears the clicks there first. The widgets behind it are kept and
/// reused in the order of the calls, so that a frame that draws what the last one drew changes nothing.
/// </summary>
public static class ScreenGui
{
    /// <summary>Above every panel but a dragged item.</summary>
    public const int Depth = int.MaxValue - 1;

    /// <summary>The height of text, in pixels.</summary>
    public const float FontPixels = 15;

    public static readonly Color Paper = new(1f, 0.96f, 0.86f);
    public static readonly Color Highlight = new(1f, 1f, 0f);

    private static readonly Color Ink = new(0.05f, 0.03f, 0.1f, 0.9f);
    private static readonly Color BoxColor = new(0.07f, 0.05f, 0.13f, 0.82f);
    private static readonly Color ButtonColor = new(0.27f, 0.21f, 0.42f, 0.95f);
    private static readonly Color FieldColor = new(0.02f, 0.02f, 0.05f, 0.9f);
    private const float WheelPixels = 60;
    private const float Inset = 4;
    private const float OutlinePixels = 1.5f;

    private static readonly List<Action> Drawers = [];
    private static readonly Dictionary<Kind, Pool> Pools = Enum.GetValues<Kind>()
        .ToDictionary(kind => kind, _ => new Pool());
    private static readonly Stack<Container> Containers = [];
    private static SceneObject? _root;
    private static int _sequence;
    private static bool _showing;
    private const int MostMeasured = 256;
    private static Label? _measure;
    private static float _measuredAt;
    private static Dictionary<string, float> _widths = [];

    private enum Kind
    {
        Box,
        Label,
        Button,
        Field,
        Scroll,
    }

    /// <summary>Runs a drawer every frame until the result is disposed.</summary>
    public static IDisposable Add(Action drawer)
    {
        Drawers.Add(drawer);
        return new Removal(drawer);
    }

    /// <summary>The topmost area of the panels at a point of the screen, beneath whatever the drawers show there.</summary>
    public static ClickArea? HitTestBeneath(Vector2 screenPoint) => Pointer.HitTest(screenPoint, ignored: _root);

    /// <summary>Whether any drawer is running.</summary>
    public static bool IsShowing => Drawers.Count > 0;

    /// <summary>A plain box, with a caption at its top if given.</summary>
    public static void Box(ScreenRect area, string? caption = null)
    {
        if (Place(Kind.Box, area) is not { } element)
            return;
        element.Sprite!.Color = BoxColor;
        if (caption is not null)
            Label(new ScreenRect(area.X, area.Y, area.Width, FontPixels + 2 * Inset), caption, null, center: true);
    }

    /// <summary>One line of text, cut at the rectangle's edges.</summary>
    public static void Label(ScreenRect area, string text, Color? color = null) => Label(area, text, color, false);

    /// <summary>True in the frame after a click on it.</summary>
    public static bool Button(ScreenRect area, string text)
    {
        if (Place(Kind.Button, area) is not { } element)
            return false;
        element.Sprite!.Color = ButtonColor;
        var label = element.Text!;
        if (label.Size != element.Sprite.Size)
            label.Size = element.Sprite.Size;
        SetText(label, text, Paper);
        var clicked = element.Clicked;
        element.Clicked = false;
        return clicked;
    }

    /// <summary>A field of one line. Returns what it holds now: <paramref name="text"/>, or what was typed into it.</summary>
    public static string TextField(ScreenRect area, string text) => Field(area, text, multiline: false);

    /// <summary>A field whose text wraps.</summary>
    public static string TextArea(ScreenRect area, string text) => Field(area, text, multiline: true);

    /// <summary>Starts a group whose rectangles are measured from its top left; <see cref="EndArea"/> ends it.</summary>
    public static void BeginArea(ScreenRect area, bool boxed = false)
    {
        if (boxed)
            Box(area);
        var outer = Containers.Peek();
        var absolute = outer.Absolute(area);
        Containers.Push(
            outer with
            {
                Left = absolute.X,
                Top = absolute.Y,
                Width = area.Width,
                RowCursor = 0,
                ContentBottom = 0,
                Scroller = null,
            }
        );
    }

    public static void EndArea()
    {
        var inner = Containers.Peek();
        Pop();
        var outer = Containers.Peek();
        if (!ReferenceEquals(outer, inner))
            outer.ContentBottom = Math.Max(
                outer.ContentBottom,
                inner.Top - outer.Top + Math.Max(inner.RowCursor, inner.ContentBottom)
            );
    }

    /// <summary>
    /// Starts a clipped view of <paramref name="view"/>, scrolled down by <paramref name="position"/>'s y, which the
    /// wheel and a drag move. Returns the position to pass next frame; <see cref="EndScrollView"/> ends it.
    /// </summary>
    public static Vector2 BeginScrollView(ScreenRect view, Vector2 position)
    {
        var outer = Containers.Peek();
        var absolute = outer.Absolute(view);
        var element = Take(Kind.Scroll, outer, absolute);
        var scroller = element.Scroller!;
        position.Y = Math.Clamp(position.Y + scroller.Pending, 0, Math.Max(0, scroller.ContentHeight - view.Height));
        position.X = 0;
        scroller.Pending = 0;
        var canvas = absolute.OnCanvas();
        Containers.Push(
            new Container(element.Owner, canvas.Center, absolute.X, absolute.Y - position.Y, view.Width, absolute)
            {
                Scroller = scroller,
            }
        );
        return position;
    }

    public static void EndScrollView()
    {
        var inner = Containers.Peek();
        if (inner.Scroller is { } scroller)
            scroller.ContentHeight = Math.Max(inner.RowCursor, inner.ContentBottom);
        Pop();
    }

    /// <summary>
    /// The next row of the area or scroll view, as wide as it, below the rows before. False when the row lies outside
    /// the view, so that a long list costs only what shows.
    /// </summary>
    public static bool Row(float height, out ScreenRect row)
    {
        var container = Containers.Peek();
        row = new ScreenRect(0, container.RowCursor, container.Width, height);
        container.RowCursor += height;
        return container.Clip is not { } clip || container.Absolute(row).Overlaps(clip);
    }

    /// <summary>How wide a label's text is, in pixels.</summary>
    public static float MeasureWidth(string text)
    {
        var fontSize = FontPixels / UiRoot.PixelDensity;
        if (fontSize != _measuredAt)
            (_measuredAt, _widths) = (fontSize, []);
        if (_widths.TryGetValue(text, out var width))
            return width;
        if (_widths.Count > MostMeasured)
            _widths.Clear();
        if (!_measure.Exists())
            _measure = new SceneObject("Measure").Add(new Label { Literal = true, Overflow = LabelOverflow.Grow });
        (_measure.FontSize, _measure.Text) = (fontSize, text);
        return _widths[text] = _measure.TextSize.X * UiRoot.PixelDensity;
    }

    [ModuleInitializer]
    internal static void Install() => Runtime.Every(FramePhase.Animate, Draw);

    private static void Draw()
    {
        if (Drawers.Count == 0 && !_showing)
            return;
        if (!_root.Exists())
        {
            foreach (var pool in Pools.Values)
                pool.Elements.Clear();
            _showing = false;
            if (Drawers.Count == 0)
                return;
            _root = new SceneObject(nameof(ScreenGui), UiRoot.Root) { Layer = UiRoot.Layer };
            _root.Add(new DrawPanel { Depth = Depth });
        }
        foreach (var pool in Pools.Values)
            pool.Used = 0;
        _sequence = 0;
        foreach (var drawer in Drawers.ToArray())
        {
            Containers.Clear();
            Containers.Push(new Container(_root, Vector2.Zero, 0, 0, Screen.Width, null));
            Runtime.Guarded(drawer);
        }
        Containers.Clear();
        _showing = false;
        foreach (var pool in Pools.Values)
        {
            for (var i = 0; i < pool.Elements.Count; i++)
            {
                var element = pool.Elements[i];
                var used = i < pool.Used;
                _showing |= used;
                if (!used)
                    element.Clicked = false;
                if (element.Owner.Active != used)
                    element.Owner.Active = used;
            }
        }
    }

    private static void Label(ScreenRect area, string text, Color? color, bool center)
    {
        if (Place(Kind.Label, area) is not { } element)
            return;
        var label = element.Text!;
        label.Align = center ? TextAlign.Center : TextAlign.Left;
        SetText(label, text, color ?? Paper);
    }

    private static string Field(ScreenRect area, string text, bool multiline)
    {
        if (Place(Kind.Field, area) is not { } element)
            return text;
        element.Sprite!.Color = FieldColor;
        var input = element.Input!;
        var label = input.Label!;
        var overflow = multiline ? LabelOverflow.Shrink : LabelOverflow.Clip;
        var pivot = multiline ? Pivot.TopLeft : Pivot.Left;
        if (label.Overflow != overflow || label.Pivot != pivot)
            (label.Overflow, label.Pivot) = (overflow, pivot);
        var size = element.Sprite.Size - new Vector2(2 * Inset / UiRoot.PixelDensity);
        if (label.Size != size)
            label.Size = size;
        var corner = element.Sprite.Frame.At(pivot) + new Vector2(Inset, multiline ? -Inset : 0) / UiRoot.PixelDensity;
        if (label.Owner.LocalPosition != new Vector3(corner, 0))
            label.Owner.LocalPosition = new(corner, 0);
        if (!input.HasFocus && input.Value != text)
            input.Value = text;
        return input.Value;
    }

    private static void SetText(Label label, string text, Color color)
    {
        var fontSize = FontPixels / UiRoot.PixelDensity;
        if (label.FontSize != fontSize)
            (label.FontSize, label.Outline) = (fontSize, OutlinePixels / UiRoot.PixelDensity);
        if (label.Color != color)
            label.Color = color;
        if (label.Text != text)
            label.Text = text;
    }

    /// <summary>Places the next element of a kind, or gives null when it lies outside the view it is in.</summary>
    private static Element? Place(Kind kind, ScreenRect area)
    {
        var container = Containers.Peek();
        var absolute = container.Absolute(area);
        container.ContentBottom = Math.Max(container.ContentBottom, area.Bottom);
        if (container.Clip is { } clip && !absolute.Overlaps(clip))
            return null;
        return Take(kind, container, absolute);
    }

    private static Element Take(Kind kind, Container container, ScreenRect absolute)
    {
        var pool = Pools[kind];
        if (pool.Used == pool.Elements.Count)
            pool.Elements.Add(Make(kind, pool.Elements.Count));
        var element = pool.Elements[pool.Used++];
        var owner = element.Owner;
        if (owner.Parent != container.Owner)
            owner.SetParent(container.Owner);
        var canvas = absolute.OnCanvas();
        var widget = element.Widget;
        if (widget.Size != canvas.Size)
            widget.Size = canvas.Size;
        var local = canvas.At(widget.Pivot) - container.Origin;
        if (owner.LocalPosition != new Vector3(local, 0))
            owner.LocalPosition = new(local, 0);
        var depth = ++_sequence;
        if (widget.Depth != depth)
            widget.Depth = depth;
        if (!owner.Active)
            owner.Active = true;
        return element;
    }

    private static Element Make(Kind kind, int index)
    {
        var owner = new SceneObject($"{kind}{index}", _root) { Layer = UiRoot.Layer };
        var element = new Element(owner);
        switch (kind)
        {
            case Kind.Label:
                // Its text stands at the top left of its rectangle, as a line that is cut at the edges.
                element.Text = owner.Add(
                    new Label
                    {
                        Literal = true,
                        Overflow = LabelOverflow.Clip,
                        Pivot = Pivot.TopLeft,
                        OutlineColor = Ink,
                    }
                );
                element.Widget = element.Text;
                break;
            case Kind.Box:
                element.Sprite = owner.Add(new Sprite { SpriteName = "white" });
                element.Widget = element.Sprite;
                break;
            case Kind.Button:
                element.Sprite = owner.Add(new Sprite { SpriteName = "white" });
                element.Widget = element.Sprite;
                // A caption longer than its button wraps, and then gets smaller, rather than losing its end.
                element.Text = new SceneObject("Label", owner) { Layer = UiRoot.Layer }.Add(
                    new Label
                    {
                        Literal = true,
                        Overflow = LabelOverflow.Shrink,
                        Align = TextAlign.Center,
                        OutlineColor = Ink,
                        Depth = 1,
                    }
                );
                owner.OnClick(() => element.Clicked = true);
                break;
            case Kind.Field:
                element.Sprite = owner.Add(new Sprite { SpriteName = "white" });
                element.Widget = element.Sprite;
                var label = new SceneObject("Label", owner) { Layer = UiRoot.Layer }.Add(
                    new Label { Literal = true, Depth = 1 }
                );
                element.Input = owner.Add(new TextInput { Label = label });
                break;
            case Kind.Scroll:
                element.Widget = owner.Add(new DrawPanel { Clip = true });
                element.Scroller = owner.Add(new Scroller());
                break;
        }
        return element;
    }

    private static void Pop()
    {
        if (Containers.Count > 1)
            Containers.Pop();
    }

    private sealed class Pool
    {
        public readonly List<Element> Elements = [];
        public int Used;
    }

    private sealed class Element(SceneObject owner)
    {
        public SceneObject Owner { get; } = owner;
        public Widget Widget { get; set; } = null!;
        public Sprite? Sprite { get; set; }
        public Label? Text { get; set; }
        public TextInput? Input { get; set; }
        public Scroller? Scroller { get; set; }
        public bool Clicked { get; set; }
    }

    /// <summary>Where the rectangles of a group are measured from, and where its widgets hang.</summary>
    private sealed record Container(
        SceneObject Owner,
        Vector2 Origin,
        float Left,
        float Top,
        float Width,
        ScreenRect? Clip
    )
    {
        public float RowCursor { get; set; }
        public float ContentBottom { get; set; }
        public Scroller? Scroller { get; init; }

        public ScreenRect Absolute(ScreenRect area) => area.Moved(Left, Top);
    }

    /// <summary>Gathers the wheel and drags over a scroll view, in pixels, until its next frame takes them.</summary>
    private sealed class Scroller : PointerBehaviour
    {
        public float Pending { get; set; }
        public float ContentHeight { get; set; }

        protected internal override bool TakeWheel(float notches)
        {
            Pending -= notches * WheelPixels;
            return true;
        }

        protected internal override bool TakeDrag() => true;

        protected internal override void OnDrag(Vector2 delta) => Pending += delta.Y * UiRoot.PixelDensity;
    }

    private sealed class Removal(Action drawer) : IDisposable
    {
        public void Dispose() => Drawers.Remove(drawer);
    }
}

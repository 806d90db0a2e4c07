namespace Lanternfall.Engine.Ui;

/// <summary>A rectangle of the interface. An object has at most one. This plain kind draws nothing.</summary>
public class Widget : Behaviour
{
    [Copied]
    private Vector2 _givenSize;

    /// <summary>In design units. A side that is set to 0 follows the content.</summary>
    public Vector2 Size
    {
        get => Resolve(_givenSize);
        set => Give(value);
    }

    public float Width
    {
        get => Size.X;
        set => Give(_givenSize with { X = value });
    }

    public float Height
    {
        get => Size.Y;
        set => Give(_givenSize with { Y = value });
    }

    /// <summary>The point of the rectangle that lies at the object's position.</summary>
    public Pivot Pivot
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Multiplies what this widget draws, but not its children.</summary>
    public Color Color
    {
        get;
        set => Set(ref field, value);
    } = Color.White;

    /// <summary>Fades this widget and all below it. At 0 they take no clicks either.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Drains the colour from this widget and all below it.</summary>
    public bool Grey { get; set; }

    /// <summary>Orders the object, with all below it, among its siblings. Below 0 it goes behind its parent.</summary>
    public int Depth
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (this is DrawPanel)
                DrawPanel.Relayer();
        }
    }

    /// <summary>The render queue in which it was last drawn.</summary>
    public int Queue { get; internal set; } = RenderQueue.Transparent;

    /// <summary>Has been painted at least once, so that <see cref="Queue"/> tells where it draws.</summary>
    public bool HasDrawn { get; internal set; }

    public bool HasArea => Size is { X: > 0, Y: > 0 };

    /// <summary>The rectangle in the object's own space, as anchors see it.</summary>
    public Rect Frame
    {
        get
        {
            var size = Size;
            var min = -size * Pivot.Fraction();
            return new(min, min + size);
        }
    }

    /// <summary>What it covers, in the object's own space.</summary>
    public virtual Rect Bounds => Frame;

    internal float LastDrawnScale { get; set; }

    /// <summary>
    /// Rises whenever a setting that shapes what the widget draws changes, so that a widget that only moved can draw the
    /// quads it drew last where it now stands.
    /// </summary>
    internal int Version { get; private set; }

    /// <summary>The quads drawn last, for a widget that can draw them again moved; null for one that cannot.</summary>
    internal KeptQuads? Kept { get; set; }

    /// <summary>Whether the widget draws nothing that can change while its settings, size and place hold.</summary>
    internal virtual bool KeepsQuads => false;

    /// <summary>Tells the widget that something it draws from has changed.</summary>
    private protected void Changed() => Version++;

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Version++;
    }

    private void Give(Vector2 size)
    {
        if (size == _givenSize)
            return;
        _givenSize = size;
        Version++;
    }

    protected Vector2 GivenSize => _givenSize;

    /// <summary>The real size, for the size that was set.</summary>
    protected virtual Vector2 Resolve(Vector2 given) => given;

    internal virtual void Draw(UiPainter painter) { }

    /// <summary>Gets ready to be drawn soon, as a widget just outside the window is.</summary>
    internal virtual void Prepare(UiPainter painter) { }
}

namespace Lanternfall.Engine.Ui;

/// <summary>Where children lie across a line: the start is the top of a row and the left of a column.</summary>
public enum CrossAlign
{
    Center,
    Start,
    End,
}

/// <summary>A row or a column. It lines up its active children, apart from anchored ones, whenever they change.</summary>
public sealed class Strip : Widget
{
    [Copied]
    private Vector2 _contentSize;
    private int _arrangedFor;

    public bool Vertical { get; set; }
    public float Gap { get; set; }
    public CrossAlign Align { get; set; }

    private int Along => Vertical ? 1 : 0;
    private int Across => 1 - Along;

    /// <summary>Lines the children up now, for code that needs their places before the frame ends.</summary>
    public void Arrange()
    {
        var fingerprint = Measure();
        if (fingerprint == _arrangedFor)
            return;
        _arrangedFor = fingerprint;

        var frame = Frame;
        var content = Rect.Around(
            frame.At(Pivot) + (new Vector2(0.5f) - Pivot.Fraction()) * _contentSize,
            _contentSize
        );
        var side =
            Align == CrossAlign.Center ? 0.5f
            : (Align == CrossAlign.Start) == Vertical ? 0
            : 1;
        var edge = Vertical ? new Vector2(side, 1) : new Vector2(0, side);
        var cursor = frame.At(edge);
        cursor[Along] = content.At(edge)[Along];
        var children = Owner.ChildList;
        foreach (var i in Owner.ActiveChildIndices)
        {
            if (BoundsOf(children[i]) is not { } bounds)
                continue;
            children[i].Place(cursor - bounds.At(edge));
            cursor[Along] += (bounds.Size[Along] + Gap) * (Vertical ? -1 : 1);
        }
    }

    protected override Vector2 Resolve(Vector2 given) =>
        new(given.X > 0 ? given.X : _contentSize.X, given.Y > 0 ? given.Y : _contentSize.Y);

    /// <summary>Takes the size of the content, and sums up everything that the arrangement depends on.</summary>
    /// <remarks>
    /// It runs in every frame for every row on the screen, so it reads only the children that are switched on: a row of
    /// marks that are mostly hidden, as each cell of a long list holds, would otherwise cost a frame a read of each.
    /// </remarks>
    private int Measure()
    {
        HashCode fingerprint = new();
        Vector2 size = default;
        size[Along] = -Gap;
        var children = Owner.ChildList;
        foreach (var i in Owner.ActiveChildIndices)
        {
            if (BoundsOf(children[i]) is not { } bounds)
                continue;
            size[Along] += bounds.Size[Along] + Gap;
            size[Across] = Math.Max(size[Across], bounds.Size[Across]);
            fingerprint.Add(HashCode.Combine(children[i], bounds));
        }
        _contentSize = Vector2.Max(size, Vector2.Zero);
        return HashCode.Combine(fingerprint.ToHashCode(), Frame, Gap, Align);
    }

    private static Rect? BoundsOf(SceneObject child) =>
        child.TakesRoom() && child.Anchor is null
            ? child.LocalBounds().Transformed(Matrix3x2.CreateScale(child.LocalScale.Flat()))
            : null;
}

namespace Lanternfall.Engine.Ui;

/// <summary>Puts its active children in cells, before its first frame and whenever it is asked to.</summary>
public sealed class Grid : Behaviour
{
    public Vector2 Cell { get; set; } = new(100);

    /// <summary>The number of cells in a line; 0 puts them all in one.</summary>
    public int PerLine
    {
        get;
        set
        {
            field = value;
            _shapeChanges++;
        }
    }

    /// <summary>Whether a line runs downwards rather than to the right.</summary>
    public bool Vertical
    {
        get;
        set
        {
            field = value;
            _shapeChanges++;
        }
    }
    public bool SortByName { get; set; }

    /// <summary>The cell whose centre lies at the grid's own position.</summary>
    public Pivot Origin { get; set; } = Pivot.TopLeft;

    /// <summary>Off for a list that takes only the measures from the grid, and places the cells itself.</summary>
    public bool PlacesChildren { get; set; } = true;

    /// <summary>The children that get a cell, in the order of their cells.</summary>
    public List<SceneObject> Items()
    {
        var items = Owner.Children.Where(child => child.TakesRoom());
        return [.. SortByName ? items.OrderBy(child => child.Name, StringComparer.Ordinal) : items];
    }

    public void Reposition()
    {
        var items = Items();
        if (!PlacesChildren || items.Count == 0)
            return;
        var perLine = PerLine > 0 ? Math.Min(PerLine, items.Count) : items.Count;
        var last = OffsetOf(perLine - 1, (items.Count - 1) / perLine);
        var origin = new Rect(new(0, last.Y), new(last.X, 0)).At(Origin);
        for (var i = 0; i < items.Count; i++)
            items[i].Place(OffsetOf(i % perLine, i / perLine) - origin);
    }

    protected override void OnStart() => Reposition();

    private (int Children, int Moves, int Shape) _orderSeenAt = (-1, -1, -1);
    private int _lineOrder;

    /// <summary>Rises whenever the way the cells run changes.</summary>
    private int _shapeChanges;

    /// <summary>
    /// Whether the children, active or not, come one after another along the grid, as it places them: 1 if their
    /// <see cref="LineKey"/> never falls from one to the next, -1 if it never rises (a grid of a negative cell runs back),
    /// and 0 otherwise. In either order the cells near a window are a run of children that can be searched for.
    /// </summary>
    internal int LineOrder
    {
        get
        {
            // Only this grid's own children count: a change elsewhere in the scene leaves their order as it was.
            var now = (Owner.ChildChanges, Owner.ChildMoves, _shapeChanges);
            if (now == _orderSeenAt)
                return _lineOrder;
            _orderSeenAt = now;
            var children = Owner.ChildList;
            var (rises, falls) = (true, true);
            for (var i = 1; i < children.Count && (rises || falls); i++)
            {
                var (before, after) = (LineKey(children[i - 1]), LineKey(children[i]));
                rises &= before <= after;
                falls &= before >= after;
            }
            return _lineOrder =
                rises ? 1
                : falls ? -1
                : 0;
        }
    }

    /// <summary>Whether the cells follow one another across the grid, rather than down it: line after line, or in a single line.</summary>
    internal bool RunsAcross => PerLine > 0 ? Vertical : !Vertical;

    /// <summary>How far along the grid a child stands, in the grid's own space: rising from the first cell to the last.</summary>
    internal float LineKey(SceneObject child) => RunsAcross ? child.LocalPosition.X : -child.LocalPosition.Y;

    /// <summary>
    /// The count of the owner's <see cref="SceneObject.ChildChanges"/> when the layout last visited every child, near
    /// the window or not. Until it moves again, a child that has never been laid out cannot have come.
    /// </summary>
    internal int LaidOutAt { get; set; } = -1;

    private Vector2 OffsetOf(int place, int line) => Cell * (Vertical ? new Vector2(line, -place) : new(place, -line));
}

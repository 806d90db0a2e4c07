namespace Lanternfall.Engine.Ui;

/// <summary>Puts its active children in cells, before its first frame and whenever it is asked to.</summary>
public sealed class Grid : Behaviour
{
    public Vector2 Cell { get; set; } = new(100);

    /// <summary>The number of cells in a line; 0 puts them all in one.</summary>
    public int PerLine { get; set; }

    /// <summary>Whether a line runs downwards rather than to the right.</summary>
    public bool Vertical { get; set; }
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

    private Vector2 OffsetOf(int place, int line) => Cell * (Vertical ? new Vector2(line, -place) : new(place, -line));
}

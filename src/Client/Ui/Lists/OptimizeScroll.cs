namespace Lanternfall.Client;

/// <summary>A recycling list laid out in the cells of the grid on its object. New data start again at the top.</summary>
public sealed class OptimizeScroll : RecyclingList
{
    private Grid? _grid;

    protected override void BeforeInit()
    {
        _grid = Child<Grid>();
        _grid.SortByName = true;
        // The list lays the grid's children out itself, after its build and each refill: the grid's own start would
        // otherwise put a list scrolled before its first frame back at the top.
        _grid.PlacesChildren = false;
    }

    protected override (float CellHeight, int PerLine) LineGeometry() =>
        (_grid!.Cell.Y, _grid.PerLine == 0 ? 1 : _grid.PerLine);

    protected override void AfterInit() => Reposition();

    protected override void AfterRefill()
    {
        Reposition();
        getScrollView.ResetPosition();
    }

    /// <summary>Puts the items, in the order of their names, in lines of <see cref="RecyclingList._perLine"/>, one cell apart.</summary>
    private void Reposition()
    {
        for (var place = 0; place < _childrenList.Count; place++)
        {
            var (line, column) = Math.DivRem(place, _perLine);
            _childrenList[place].Place(_grid!.Cell * new Vector2(column, -line));
        }
    }
}

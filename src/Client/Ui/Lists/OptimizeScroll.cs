namespace Lanternfall.Client;

/// <summary>A recycling list with the cell size and line length of the grid on its object. New data start at the top.</summary>
public sealed class OptimizeScroll : RecyclingList
{
    private Grid _grid => field ??= Child<Grid>();

    protected override float _cellHeight => IsHorizontal ? _grid.Cell.X : _grid.Cell.Y;

    // A grid whose lines run the way the view scrolls is a single file.
    protected override int _perLine => _grid.Vertical == IsHorizontal ? Math.Max(_grid.PerLine, 1) : 1;

    protected override void Place(SceneObject cell, int index)
    {
        var (line, place) = Math.DivRem(index, _perLine);
        cell.Place(_grid.Cell * (IsHorizontal ? new Vector2(line, -place) : new(place, -line)));
    }

    protected override void AfterFill()
    {
        // The grid knows only the cells that exist, and would pull a scrolled list's cells back to the top.
        _grid.PlacesChildren = false;
        getScrollView.ResetPosition();
    }
}

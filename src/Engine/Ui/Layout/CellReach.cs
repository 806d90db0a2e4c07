namespace Lanternfall.Engine.Ui;

/// <summary>
/// How far from a clipping window the cells of a grid inside it can still matter: the window grown by its own size on
/// each side, as far as art is painted ahead of scrolling, and each cell taken a whole cell wide around its place. A
/// cell beyond it can neither show nor take the pointer, so it is not visited while the window stays away. When the
/// cells stand in the order in which the grid places them, those near the window are found by halving, so that a long list costs a
/// frame what its window shows rather than what it holds.
/// </summary>
internal readonly struct CellReach
{
    private readonly Matrix3x2 _toCanvas;
    private readonly Vector2 _halfCell;
    private readonly Rect _reach;

    private CellReach(Matrix3x2 toCanvas, Vector2 halfCell, Rect reach, Grid grid)
    {
        (_toCanvas, _halfCell, _reach, Grid) = (toCanvas, halfCell, reach, grid);
        (First, End) = (0, grid.Owner.ChildList.Count);
        if (toCanvas is { M12: 0, M21: 0 } && grid.LineOrder is not 0 and var order)
            (First, End) = NearRun(grid, order);
    }

    public Grid Grid { get; }

    /// <summary>The run of children, from <see cref="First"/> up to <see cref="End"/>, outside which no cell is near.</summary>
    public int First { get; }
    public int End { get; }

    /// <summary>The reach of the cells under <paramref name="parent"/>, or null unless a grid places them.</summary>
    /// <param name="clip">The window on the canvas that clips them.</param>
    public static CellReach? Of(SceneObject parent, Rect clip)
    {
        if (parent.Grid is not { Enabled: true, PlacesChildren: true } grid)
            return null;
        var toCanvas = parent.ToCanvas();
        var cell = Vector2.Abs(grid.Cell);
        var halfCell = new Rect(-cell, cell).Transformed(toCanvas).Size / 2;
        return new(toCanvas, halfCell, clip.Grown(clip.Size), grid);
    }

    /// <summary>Whether the cell, as it stands now, lies near enough to the window to be visited.</summary>
    public bool Holds(SceneObject cell)
    {
        // A grid may give its cells no height, or no width, when they stand in one line.
        var apart = Vector2.Abs(Vector2.Transform(cell.LocalPosition.Flat(), _toCanvas) - _reach.Center);
        var within = _halfCell + _reach.Size / 2;
        return apart.X <= within.X && apart.Y <= within.Y;
    }

    /// <summary>The children that come near the window along the grid, for children in the grid's order, unturned.</summary>
    /// <param name="order">1 for children whose keys rise one after another, -1 for keys that fall.</param>
    private (int First, int End) NearRun(Grid grid, int order)
    {
        // On the canvas a cell's place along the grid is its key, scaled and moved: the sign of the scale says which way it runs.
        var (scale, offset, low, high, half) = grid.RunsAcross
            ? (_toCanvas.M11, _toCanvas.M31, _reach.Min.X, _reach.Max.X, _halfCell.X)
            : (-_toCanvas.M22, _toCanvas.M32, _reach.Min.Y, _reach.Max.Y, _halfCell.Y);
        var children = grid.Owner.ChildList;
        scale *= order;
        if (scale < 0)
            (scale, offset, low, high) = (-scale, -offset, -high, -low);
        var (first, end) = (Before(low - half), Before(high + half, inclusive: true));
        return (first, end);

        // The first child that stands at or past a place on the canvas, or past it if inclusive.
        int Before(float place, bool inclusive = false)
        {
            var (from, to) = (0, children.Count);
            while (from < to)
            {
                var middle = (from + to) / 2;
                var along = order * grid.LineKey(children[middle]) * scale + offset;
                if (inclusive ? along > place : along >= place)
                    to = middle;
                else
                    from = middle + 1;
            }
            return from;
        }
    }
}

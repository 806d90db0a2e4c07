namespace Lanternfall.Engine;

/// <summary>A beam through points that the caller places.</summary>
public sealed class LineVisual : RibbonVisual
{
    [Copied]
    private Vector3[] _points = [];

    /// <summary>In world space.</summary>
    public Span<Vector3> Points => _points;

    public int PointCount
    {
        get => _points.Length;
        set => Array.Resize(ref _points, value);
    }

    protected internal override void Draw(DrawList list) => DrawRibbon(list, _points);
}

using System.Runtime.InteropServices;

namespace Lanternfall.Engine;

/// <summary>The streak that a moving object leaves. It starts at the object, and is wiped when hidden.</summary>
public sealed class TrailVisual : RibbonVisual
{
    // Newest first. The first point follows the object.
    private readonly List<Vector3> _points = [];
    private readonly List<float> _ages = [];

    /// <summary>Seconds that a point of the trail lasts.</summary>
    public float Lifetime { get; set; } = 0.3f;

    /// <summary>How far the object moves before the trail gets a new point.</summary>
    public float Spacing { get; set; } = 0.05f;
    public int PointCount => _points.Count;

    public void Clear()
    {
        _points.Clear();
        _ages.Clear();
    }

    public void Advance(float seconds)
    {
        foreach (ref var age in CollectionsMarshal.AsSpan(_ages))
            age += seconds;
        while (_ages.Count > 0 && _ages[^1] > Lifetime)
        {
            _points.RemoveAt(_points.Count - 1);
            _ages.RemoveAt(_ages.Count - 1);
        }

        if (_points.Count < 2 || Vector3.Distance(_points[0], _points[1]) >= Spacing * SizeFactor)
        {
            _points.Insert(0, default);
            _ages.Insert(0, 0);
        }
        (_points[0], _ages[0]) = (Owner.Position, 0);
    }

    protected internal override void Draw(DrawList list) => DrawRibbon(list, CollectionsMarshal.AsSpan(_points));

    protected override void OnLateFrame() => Advance(Clock.Delta);

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }
}

using System.Globalization;

namespace Lanternfall.Client;

/// <summary>
/// Sails a boat of the sea's scenery once along a fixed line of points: it starts where the line stands after
/// <see cref="mtime"/> of its fifty seconds, and glides on through the points ahead of it, turned along the way.
/// </summary>
public sealed class ShipModel : Behaviour
{
    /// <summary>Seconds for the whole line.</summary>
    private const float FIXTIME = 50;

    /// <summary>Seconds for the boat to turn to a new heading.</summary>
    private const float looktime = 1;

    /// <summary>The move's easing: linear, an even speed over what is left of the line.</summary>
    public const Ease easeType = Ease.Linear;

    /// <summary>The boat turns to face along the line as it goes.</summary>
    public const bool orienttopath = true;

    private float _speed;
    private int _next;

    /// <summary>The object whose children are the line's points, in order; the scene sets it.</summary>
    public SceneObject? points { get; set; }

    /// <summary>The line's points.</summary>
    public List<SceneObject> path1 { get; } = [];

    /// <summary>Seconds already sailed when the scene opens.</summary>
    public float mtime { get; set; }

    /// <summary>The fraction of the line at the start.</summary>
    public float prent { get; private set; }

    /// <summary>The positions still ahead of the boat.</summary>
    public List<Vector3> path { get; } = [];

    public bool IsSailing => _next < path.Count;

    protected override void OnStart()
    {
        path.Clear();
        path1.Clear();
        if (points.Exists())
            path1.AddRange(points.Children);
        if (path1.Count == 0)
            return;

        prent = Math.Clamp(mtime / FIXTIME, 0, 1);
        Spline line = new(path1.Select(point => point.Position));
        var start = line.At(prent);
        Owner.Position = start;
        path.AddRange(path1.Select(point => point.Position).Where(point => point.X >= start.X));

        // Linear easing: an even speed over what is left of the line, in the time that is left.
        var left = path.Aggregate(
            (Length: 0f, From: start),
            (sum, to) => (sum.Length + Vector3.Distance(sum.From, to), to)
        );
        float time = FIXTIME - mtime;
        _speed = left.Length / MathF.Max(time, 0.001f);
        _next = 0;
        AnimationStart(time);
    }

    public void AnimationUpdate(bool moving) => Log.Info("update :" + moving);

    public void AnimationStart(float time) => Log.Info("start :" + time.ToString(CultureInfo.InvariantCulture));

    public void AnimationEnd(string name) => Log.Info("end : " + name);

    protected override void OnFrame()
    {
        if (!IsSailing)
            return;
        var step = _speed * Clock.Delta;
        var at = Owner.Position;
        while (IsSailing && step > 0)
        {
            var to = path[_next];
            var distance = Vector3.Distance(at, to);
            if (distance > step)
            {
                at += (to - at) * (step / distance);
                break;
            }
            (at, step) = (to, step - distance);
            _next++;
        }
        var heading = IsSailing ? path[_next] - at : Vector3.Zero;
        Owner.Position = at;
        AnimationUpdate(IsSailing);
        if (!IsSailing)
            AnimationEnd(Owner.Name);
        if (orienttopath && heading.LengthSquared() > 1e-6f)
            Owner.Rotation = Quaternion.Slerp(Owner.Rotation, Turned(heading), MathF.Min(1, Clock.Delta / looktime));
    }

    /// <summary>The turn that faces along a heading, level with the sea.</summary>
    private static Quaternion Turned(Vector3 heading) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(heading.X, heading.Z));
}

namespace Lanternfall.Client;

/// <summary>Fires once at each of its targets, at a moment of one of its clips.</summary>
public sealed class MissileLauncher : Behaviour
{
    public float speed;
    public SceneObject? fireAnchor;
    public string targetAnchor = "";
    public float disappearDelay;
    public SceneObject? effect;
    public string triggerAnim = "";
    public float triggerTime;
    public List<SceneObject>? targets;

    public void OnAnimationEvent(string name)
    {
        if (name == effect?.Name && targets is not null)
            Fire();
    }

    public void Fire()
    {
        if (effect is null || targets is null)
            return;
        Debuger.Log("fire");
        var muzzle = fireAnchor ?? Owner;
        foreach (var target in targets)
        {
            var shot = effect.CopyAt(muzzle.Position, muzzle.Rotation);
            shot.LocalScale = Vector3.One;
            shot.Add(new Missile { speed = speed, disappearDelay = disappearDelay }).SetTarget(target, targetAnchor);
        }
        targets = null;
    }

    protected override void OnStart()
    {
        // Clips are shared, so another launcher may have added the event already.
        ClipEvent trigger = new(triggerTime, nameof(OnAnimationEvent), effect?.Name ?? "");
        if (Get<ClipPlayer>()?[triggerAnim]?.Clip.Events is { } events && !events.Contains(trigger))
            events.Add(trigger);
    }
}

/// <summary>Flies straight to a target, following it if it moves, and vanishes there.</summary>
public sealed class Missile : Behaviour
{
    public float speed;

    /// <summary>Carried from the launcher; the missile vanishes on arrival.</summary>
    public float disappearDelay;
    public SceneObject? target;
    public Vector3 startPos;
    public float startTime;

    /// <summary>The flight time, fixed at launch.</summary>
    public float remainTime;

    public void SetTarget(SceneObject target, string anchorName) => this.target = target.Find(anchorName) ?? target;

    protected override void OnStart()
    {
        startPos = Owner.Position;
        startTime = Clock.Time;
        _lastGoal = (target ?? Owner).Position;
        remainTime = Vector3.Distance(startPos, _lastGoal) / speed;
    }

    /// <summary>Where the target was last seen, which a missile whose target is gone flies on to.</summary>
    private Vector3 _lastGoal;

    protected override void OnFrame()
    {
        var flown = Clock.Time - startTime;
        var goal = _lastGoal = target.Exists() ? target.Position : _lastGoal;
        Owner.Position = Vector3.Lerp(startPos, goal, remainTime > 0 ? Math.Min(1, flown / remainTime) : 1);
        if (flown > remainTime)
            Owner.Destroy();
    }
}

/// <summary>Stretches a strip on its object between two others, as a beam that faces the camera.</summary>
public sealed class DeformMesh : Behaviour
{
    public SceneObject? p0;
    public SceneObject? p1;

    /// <summary>Placed on the corners when set.</summary>
    public SceneObject? point0;
    public SceneObject? point1;
    public SceneObject? point2;
    public SceneObject? point3;

    /// <summary>Half the width of the beam.</summary>
    public float width = 1;

    /// <summary>The strip's corners in world space, in the order of its four vertices.</summary>
    public (Vector3 A, Vector3 D, Vector3 C, Vector3 B) Corners { get; private set; }

    protected override void OnLateFrame()
    {
        if (p0 is null || p1 is null || Camera.Main is not { } camera)
            return;
        var forward = Vector3.Normalize(camera.Owner.Forward);
        var along = Vector3.Normalize(p1.Position - p0.Position);
        var side = Vector3.Normalize(Vector3.Cross(forward, along)) * width;
        var (a, b, c, d) = (p0.Position + side, p0.Position - side, p1.Position + side, p1.Position - side);
        point0?.Position = a;
        point1?.Position = b;
        point2?.Position = c;
        point3?.Position = d;
        Corners = (a, d, c, b);

        // The line visual draws the same camera-facing strip between the two ends.
        var line = Owner.GetOrAdd<LineVisual>();
        (line.PointCount, line.StartWidth, line.EndWidth) = (2, 2 * width, 2 * width);
        (line.Points[0], line.Points[1]) = (p0.Position, p1.Position);
    }
}

namespace Lanternfall.Client;

/// <summary>Fires once at each of its targets, at a moment of one of its clips.</summary>
public sealed class MissileLauncher : Behaviour
{
    public float speed;
    public SceneObject? fireAnchor;
    public string targetAnchor = "";
    public SceneObject? effect;
    public string triggerAnim = "";
    public float triggerTime;
    public List<SceneObject>? targets;

    public void OnAnimationEvent(string name)
    {
        if (name == effect?.Name)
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
            shot.Add(new Missile { speed = speed }).SetTarget(target, targetAnchor);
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

    private SceneObject? target;

    public void SetTarget(SceneObject target, string anchorName) => this.target = target.Find(anchorName) ?? target;

    protected override void OnStart()
    {
        var (startPos, goal) = (Owner.Position, target ?? Owner);
        var remainTime = Vector3.Distance(startPos, goal.Position) / speed;
        Tween
            .Run(Owner, remainTime, progress => Owner.Position = Vector3.Lerp(startPos, goal.Position, progress))
            .Then(Owner.Destroy);
    }
}

/// <summary>Stretches the line on its object between two others, as a beam that faces the camera.</summary>
public sealed class DeformMesh : Behaviour
{
    public SceneObject? p0;
    public SceneObject? p1;

    /// <summary>Half the width of the beam.</summary>
    public float width = 1;

    protected override void OnLateFrame()
    {
        if (p0 is null || p1 is null)
            return;
        var line = Owner.GetOrAdd<LineVisual>();
        (line.PointCount, line.StartWidth, line.EndWidth) = (2, 2 * width, 2 * width);
        (line.Points[0], line.Points[1]) = (p0.Position, p1.Position);
    }
}

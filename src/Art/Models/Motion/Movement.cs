namespace Lanternfall.Art;

/// <summary>How a figure arrives at a key.</summary>
public enum Pace
{
    Smooth,
    Linear,

    /// <summary>Gathering speed, as a blow does.</summary>
    In,

    /// <summary>Losing speed, as a recoil does.</summary>
    Out,
}

public readonly record struct PoseKey(float Time, Pose Pose, Pace Pace);

/// <summary>A clip as poses over time.</summary>
public sealed record Movement(ClipPlan Plan, IReadOnlyList<PoseKey> Keys)
{
    /// <summary>How far hair, capes and tails trail behind the body, in seconds.</summary>
    private const float Lag = 0.12f;

    public Pose PoseAt(float time)
    {
        time = Plan.Loops ? (time + Plan.Length) % Plan.Length : Math.Clamp(time, 0, Plan.Length);
        var next = 1;
        while (next < Keys.Count - 1 && Keys[next].Time < time)
            next++;
        var (from, to) = (Keys[next - 1], Keys[next]);
        var t = (time - from.Time) / (to.Time - from.Time);
        var weight = to.Pace switch
        {
            Pace.Linear => t,
            Pace.In => t * t,
            Pace.Out => 1 - (1 - t) * (1 - t),
            _ => Geometry.SmoothStep(0, 1, t),
        };
        return from.Pose.Towards(to.Pose, weight);
    }

    /// <summary>The turn of whatever hangs loose: it trails the body's movement and stirs in the breeze.</summary>
    public Vector3 SwayAt(float time)
    {
        var (now, before) = (PoseAt(time), PoseAt(time - Lag));
        var travel = now[Channel.Move] + now[Channel.Hips] - before[Channel.Move] - before[Channel.Hips];
        var turn = now[Channel.Body] - before[Channel.Body];
        var breeze = Geometry.Sin(360 * time / Plan.Length);
        Vector3 sway = new(
            travel.Z * 90 - travel.Y * 70 + breeze * 2,
            breeze * 5 - turn.Y * 0.35f,
            breeze * 2 - turn.Z * 0.6f
        );
        return Vector3.Clamp(sway, new(-8, -25, -20), new(35, 25, 20)) + now[Channel.Tail];
    }
}

namespace Lanternfall.Client;

public enum LinkType
{
    /// <summary>A beam from the attacker to each target.</summary>
    RayLine,

    /// <summary>One chain through the attacker and all targets.</summary>
    MulLine,

    /// <summary>A beam from each target to the attacker.</summary>
    ReverseRayLine,
}

public sealed record LinkData(
    string Effect,
    LinkType Type,
    string FireBone,
    string TargetBone,
    float GrowTime,
    float ShrinkTime
);

/// <summary>Joins an attacker to its targets with lines, which follow them as they move.</summary>
public sealed class LinkCtrl(LinkData link, SkillProcessData firing, float delay, float duation)
    : EffectWindow(delay, duation, () => TakeLines(link, firing))
{
    protected override void Advance(float elapsed)
    {
        var source = GetLinePoint(firing.attacker, link.FireBone);
        foreach (var (index, effect) in Effects.Index())
        {
            if (effect.Object.GetInChildren<LineVisual>() is not { } line)
                continue;
            if (link.Type == LinkType.MulLine)
                Draw(line, [source, .. firing.skillTargets.Select(target => GetLinePoint(target, link.TargetBone))]);
            else
                DrawRay(line, source, GetLinePoint(firing.skillTargets[index], link.TargetBone), elapsed);
        }
    }

    private static IEnumerable<PooledEffect> TakeLines(LinkData link, SkillProcessData firing) =>
        Enumerable
            .Range(0, link.Type == LinkType.MulLine ? 1 : firing.skillTargets.Length)
            .Select(_ => PooledEffect.FromScript(link.Effect))
            .OfType<PooledEffect>();

    private static Vector3 GetLinePoint(ClientRole role, string bone) => role.FindBone(bone)?.Position ?? Vector3.Zero;

    private static void Draw(LineVisual line, ReadOnlySpan<Vector3> points)
    {
        line.PointCount = points.Length;
        points.CopyTo(line.Points);
    }

    /// <summary>A beam grows out of where it comes from, and shrinks into where it goes.</summary>
    private void DrawRay(LineVisual line, Vector3 attacker, Vector3 target, float elapsed)
    {
        var (from, to) = link.Type == LinkType.RayLine ? (attacker, target) : (target, attacker);
        var left = Duration - elapsed;
        if (link.GrowTime > 0 && elapsed <= link.GrowTime)
            Draw(line, [from, Vector3.Lerp(from, to, elapsed / link.GrowTime)]);
        else if (link.ShrinkTime > 0 && left <= link.ShrinkTime)
            Draw(line, [to, Vector3.Lerp(to, from, left / link.ShrinkTime)]);
        else
            Draw(line, [from, to]);
    }
}

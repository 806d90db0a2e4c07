namespace Lanternfall.Client;

public enum BulletTrackType
{
    BulletLine,
    BulletParabola,
}

public enum BulletType
{
    /// <summary>One for each target.</summary>
    Bullet,

    /// <summary>One for all, at their middle.</summary>
    Bomb,
}

/// <param name="Model">The effect that flies, or empty for an unseen one.</param>
public sealed record BulletData(
    string Model,
    float Duation,
    string casterAnchor,
    string targetAnchor,
    BulletTrackType trackType,
    BulletType bulletType
);

/// <summary>A missile in flight. It is only for show: the simulation has timed the hit for its arrival.</summary>
public sealed class ClientBullet : ITickerable
{
    private readonly float endTime;

    private ClientBullet(BulletData data, ClientRole caster, ClientRole[] targets)
    {
        endTime = Clock.Time + data.Duation;
        if (PooledEffect.FromScript(data.Model) is not { } missile)
            return;

        var start = AnchorOn(caster, data.casterAnchor);
        var end = targets.Centre(target => AnchorOn(target, data.targetAnchor));
        missile.PlaceAt(start, Rotations.Facing(end - start)).ReleaseAfter(data.Duation);
        if (data.trackType == BulletTrackType.BulletParabola)
            TweenPosAsParabola.Begin(missile.Object, data.Duation, start, end, null);
        else
            mTweenPosition.TweenPosition(missile.Object, data.Duation, start, end);
    }

    /// <summary>Sends off the missiles of one line of a script.</summary>
    public static void Release(BulletData data, SkillProcessData firing)
    {
        if (firing.skillTargets is [])
            Debuger.LogWarning("No target exist (ReleaseBullets)");
        else if (data.bulletType == BulletType.Bomb)
            Launch(firing.skillTargets);
        else
            Array.ForEach(firing.skillTargets, target => Launch([target]));

        void Launch(ClientRole[] targets) => BattleClient.me.bullets.Add(new(data, firing.attacker, targets));
    }

    public void Ticker()
    {
        if (Clock.Time > endTime)
            BattleClient.me.bullets.Remove(this);
    }

    private static Vector3 AnchorOn(ClientRole role, string anchor) => (role.FindBone(anchor) ?? role.model).Position;
}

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

/// <summary>One missile's settings.</summary>
/// <param name="EffectValue">The firing skill's factor, as the skill's record gives it.</param>
/// <param name="Model">The effect that flies, below the effects folder, or empty for an unseen one.</param>
/// <param name="casterAnchor">The mount on the attacker where the flight starts.</param>
/// <param name="targetAnchor">The mount on each target where it ends.</param>
public sealed record BulletData(
    RoleProperty EffectProperty,
    float EffectValue,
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
    private const float MissileRest = 0.2f;

    public ClientBullet(BulletData data, ClientRole caster, ClientRole target)
        : this(data, caster, target, [target]) { }

    public ClientBullet(BulletData data, ClientRole caster, ClientRole[] targets)
        : this(data, caster, null, targets) { }

    private ClientBullet(BulletData data, ClientRole caster, ClientRole? target, ClientRole[] targets)
    {
        (this.data, this.caster, this.target, this.targets) = (data, caster, target, targets);
        startTime = Clock.Time;
        endTime = startTime + data.Duation;
        LoadModel();
    }

    public BulletData data { get; }

    /// <summary>The one target of a <see cref="BulletType.Bullet"/>.</summary>
    public ClientRole? target { get; }

    /// <summary>Every target of a <see cref="BulletType.Bomb"/>.</summary>
    public ClientRole[] targets { get; }
    public ClientRole caster { get; }

    /// <summary>The skill that fired it: a hit shown for it plays that skill's hit effects.</summary>
    public BattleClient.Skill? casterSkill { get; set; }
    public int counter { get; set; }
    public float startTime { get; }
    public float endTime { get; }

    /// <summary>The visible missile, while it flies; none for an unseen one.</summary>
    public SceneObject? missile { get; private set; }

    /// <summary>Puts the missile at the attacker's mount and sends it to the target's, once: it follows no one.</summary>
    public void LoadModel()
    {
        if (data.Model is "" || PooledEffect.FromScript(data.Model) is not { } effect)
            return;
        var start = GetAnchor(caster.model, data.casterAnchor).Position;
        var end = GetTargetPosition();
        effect.PlaceAt(start, Rotations.Facing(end - start));
        missile = effect.Object;

        // Back to the pool when the flight is over, and not handed out again for a moment after.
        var life = missile.GetOrAdd<DestroyByTimeCtrl>();
        life.duation = data.Duation;
        life.Init(bUseEffectPool: true, effect.Folder, MissileRest);
        if (data.trackType == BulletTrackType.BulletParabola)
            TweenPosAsParabola.Begin(missile, data.Duation, start, end, null);
        else
            mTweenPosition.TweenPosition(
                missile,
                data.Duation,
                start,
                end,
                0,
                mTweenPosition.TweenType.FromPosToPos,
                mTweenPosition.CoordinateType.Global,
                true,
                0
            );
    }

    /// <summary>The first object of this name in the model, the model itself included, or else the model.</summary>
    public static SceneObject GetAnchor(SceneObject model, string anchor) =>
        model.Name == anchor ? model : model.FindByName(anchor) ?? model;

    /// <summary>Where the flight ends: the target's mount, or the middle of every target's for a bomb.</summary>
    public Vector3 GetTargetPosition()
    {
        switch (data.bulletType)
        {
            case BulletType.Bullet when target is not null:
                return GetAnchor(target.model, data.targetAnchor).Position;
            case BulletType.Bomb:
                return targets.Centre(one => GetAnchor(one.model, data.targetAnchor).Position);
            default:
                Debuger.LogWarning("The Bullet can't get target position");
                return Vector3.Zero;
        }
    }

    public void Ticker()
    {
        counter--;
        if (Clock.Time > endTime)
        {
            Explosion();
            BattleClient.me.bullets.Remove(this);
        }
    }

    /// <summary>The arrival shows nothing of its own: the hit is the simulation's, and plays where it lands.</summary>
    public void Explosion() { }

    public void ExplosionTarget(ClientRole role) { }

    public void onEvent(BattleEvent evt) { }
}

/// <summary>Sends off the missiles of one line of a script.</summary>
public static class SkillProcess
{
    /// <summary>One missile for each target, in target order.</summary>
    public static void ReleaseBullets(
        SkillProcessData data,
        string model,
        float duation,
        string casterAnchor,
        string targetAnchor,
        BulletTrackType bulletType
    )
    {
        if (data.skillTargets is [])
        {
            Debuger.LogWarning("No target exist (ReleaseBullets)");
            return;
        }
        var settings = Settings(data, model, duation, casterAnchor, targetAnchor, bulletType, BulletType.Bullet);
        foreach (var target in data.presentTargets)
            Add(new ClientBullet(settings, data.attacker, target), data);
    }

    /// <summary>One missile for all the targets, to their middle.</summary>
    public static void ReleaseBomb(
        SkillProcessData data,
        string model,
        float duation,
        string casterAnchor,
        string targetAnchor,
        BulletTrackType bulletType
    )
    {
        if (data.presentTargets is not [_, ..] targets)
            return;
        var settings = Settings(data, model, duation, casterAnchor, targetAnchor, bulletType, BulletType.Bomb);
        Add(new ClientBullet(settings, data.attacker, targets), data);
    }

    private static BulletData Settings(
        SkillProcessData data,
        string model,
        float duation,
        string casterAnchor,
        string targetAnchor,
        BulletTrackType track,
        BulletType kind
    ) =>
        new(
            data.skill?.data?.EffectProperty ?? default,
            data.skill?.data?.EffectValue ?? 0,
            model,
            duation,
            casterAnchor,
            targetAnchor,
            track,
            kind
        );

    private static void Add(ClientBullet bullet, SkillProcessData data)
    {
        (bullet.counter, bullet.casterSkill) = (1, data.skill);
        BattleClient.me.bullets.Add(bullet);
    }
}

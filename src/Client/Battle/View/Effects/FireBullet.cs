namespace Lanternfall.Client;

/// <summary>Waits on the attacker for its moment, then looses the missiles of a script line.</summary>
public sealed class FireBullet : Behaviour
{
    public float delay;
    public float duation;
    public float startTime;
    public float endTime;
    public required ClientRole role;
    public string model = "";
    public string anchorA = "";
    public string anchorB = "";
    public BulletTrackType trackType;
    public BulletType bulletType;

    /// <summary>The attack that fires; without one, the attacker's latest.</summary>
    public SkillProcessData? skillProcessData;

    protected override void OnStart()
    {
        startTime = Clock.Time + delay;
        endTime = startTime + duation;
    }

    protected override void OnFrame()
    {
        if (Clock.Time <= startTime)
            return;
        Fire();
        Remove();
    }

    public void Fire()
    {
        if ((skillProcessData ?? role.skillProcessData) is not { } data)
            return;
        if (bulletType == BulletType.Bomb)
            SkillProcess.ReleaseBomb(data, model, duation, anchorA, anchorB, trackType);
        else
            SkillProcess.ReleaseBullets(data, model, duation, anchorA, anchorB, trackType);
    }
}

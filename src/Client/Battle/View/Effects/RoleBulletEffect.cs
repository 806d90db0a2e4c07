namespace Lanternfall.Client;

/// <summary>
/// Sends an effect from the attacker to each target at once, only for show. Each flies to where its target's mount was
/// at the launch, and all go back to the pool when their life is over, arrived or not.
/// </summary>
public sealed class RoleBulletEffect : Behaviour
{
    public float m_fDelay;
    public float m_fDuation;
    public float m_fFireStartTime;
    public string m_strEffect = "";
    public string m_strFireBone = "";
    public string m_strTargetBone = "";
    public required SkillProcessData m_SkillProcessData;

    private readonly List<PooledEffect> m_listEffects = [];
    private float m_fStartTime;
    private float m_fEndTime;
    private bool m_bFire;

    public IReadOnlyList<PooledEffect> Launched => m_listEffects;

    protected override void OnStart() => Init();

    /// <summary>Counts its times from now.</summary>
    public void Init()
    {
        m_fStartTime = Clock.Time + m_fDelay;
        m_fEndTime = m_fStartTime + m_fDuation;
        m_bFire = false;
    }

    protected override void OnFrame()
    {
        if (Clock.Time >= m_fEndTime)
        {
            Remove();
            return;
        }
        if (!m_bFire && Clock.Time >= m_fStartTime)
        {
            m_bFire = true;
            Fire();
        }
    }

    protected override void OnDestroy()
    {
        m_listEffects.ForEach(effect => effect.Release());
        m_listEffects.Clear();
    }

    private void Fire()
    {
        m_listEffects.Clear();
        var start = m_SkillProcessData.attacker.GetBonePosition(m_strFireBone);
        foreach (var target in m_SkillProcessData.presentTargets)
        {
            if (PooledEffect.FromScript(m_strEffect) is not { } effect)
                continue;
            var goal = target.GetBoneTransform(m_strTargetBone);
            effect.PlaceAt(start, goal.Rotation);
            mTweenPosition.TweenPosition(effect.Object, m_fFireStartTime, start, goal.Position);
            m_listEffects.Add(effect);
        }
    }
}

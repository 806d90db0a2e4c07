namespace Lanternfall.Client;

/// <summary>
/// Spreads a big skill's effect over each camp that it strikes: the left one over the player's, the right one over the
/// enemy's. The effects stay until the scene collects them, at the next such effect.
/// </summary>
public sealed class RoleDestEffect : Behaviour
{
    public required SkillProcessData skillProcessData;
    public float m_fDuation;
    public float m_fDelay;
    public string m_strEffectLeft = "";
    public string m_strEffectRight = "";

    private float m_fStartTime;
    private float m_fEndTime;
    private bool m_bFirst = true;

    protected override void OnStart()
    {
        m_fStartTime = Clock.Time + m_fDelay;
        m_fEndTime = m_fStartTime + m_fDuation;
    }

    protected override void OnFrame()
    {
        if (m_bFirst && Clock.Time > m_fStartTime && Clock.Time < m_fEndTime)
        {
            m_bFirst = false;
            PlaceEffect();
        }
        if (Clock.Time > m_fEndTime)
            Remove();
    }

    public void PlaceEffect()
    {
        var (targets, scene) = (skillProcessData.presentTargets, BattleClientScene.GetInstance());
        if (targets.Any(target => !target.IsEnemy))
            scene.ShowBigSkillDestEffect(true, m_strEffectLeft);
        if (targets.Any(target => target.IsEnemy))
            scene.ShowBigSkillDestEffect(false, m_strEffectRight);
    }

    public void EndEffect() => BattleClientScene.GetInstance().ProcessCollectBigDestEffect();
}

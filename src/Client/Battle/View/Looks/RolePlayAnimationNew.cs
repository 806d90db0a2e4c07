namespace Lanternfall.Client;

/// <summary>A request for a clip: played once when its time comes, or kept playing for a while.</summary>
public sealed class RolePlayAnimationNew
{
    private readonly ClientRole m_curRole;
    private readonly UpdateRoleAnimation m_curUpdateRoleAnimation;
    private readonly string m_strAnim;
    private readonly float m_fDelay;
    private readonly float m_fDuation;
    private readonly bool m_bIsOnce;
    private readonly float m_fStartTime;
    private readonly float m_fEndTime;

    private bool m_bIsControlling;
    private bool m_bIsEnd;

    public RolePlayAnimationNew(ClientRole curRole, string strAnim, float fDuation, float fDelay)
    {
        (m_curRole, m_curUpdateRoleAnimation, m_strAnim) = (curRole, curRole.updateRoleAnim, strAnim);
        var view = m_curUpdateRoleAnimation;

        // The run has no end of its own: played once, it would go on after the role has arrived.
        m_bIsOnce = fDuation == 0 || (view.RestartsClips && strAnim != ParameterDef.ANIM_RUN);
        if (fDuation == 0 || strAnim == ParameterDef.ANIM_WIN)
            fDuation = Math.Max(fDuation, view.GetAnimLength(strAnim));
        (m_fDelay, m_fDuation) = (fDelay, fDuation);
        m_fStartTime = Clock.Time + m_fDelay;
        m_fEndTime = m_fStartTime + m_fDuation;
    }

    public bool IsControlling => m_bIsControlling;
    public bool IsEnd => m_bIsEnd;

    public void OnUpdate()
    {
        var now = Clock.Time;
        if (m_bIsOnce)
        {
            if (now < m_fStartTime)
                return;
            m_bIsControlling = true;
            m_curUpdateRoleAnimation.PlayOnceAnim(m_strAnim);
            m_bIsEnd = true;
        }
        else if (now >= m_fEndTime)
        {
            m_bIsControlling = false;
            m_curUpdateRoleAnimation.StopAnim(m_strAnim);
            m_bIsEnd = true;
        }
        else if (now > m_fStartTime)
        {
            // A held clip starts in the first frame after its start.
            m_bIsControlling = true;
            m_curUpdateRoleAnimation.PlayLoopAnim(m_strAnim);
        }
    }
}

namespace Lanternfall.Client;

/// <summary>A request for a clip: played once when its time comes, or kept playing for a while.</summary>
public sealed class RolePlayAnimationNew
{
    private readonly UpdateRoleAnimation _view;
    private readonly string m_strAnim;
    private readonly bool m_bIsOnce;
    private readonly float m_fStartTime;
    private readonly float m_fEndTime;

    public RolePlayAnimationNew(UpdateRoleAnimation view, string strAnim, float fDuation, float fDelay)
    {
        (_view, m_strAnim) = (view, strAnim);

        // The run has no end of its own: played once, it would go on after the role has arrived.
        m_bIsOnce = fDuation == 0 || (view.RestartsClips && strAnim != ParameterDef.ANIM_RUN);
        if (fDuation == 0 || strAnim == ParameterDef.ANIM_WIN)
            fDuation = Math.Max(fDuation, view.GetAnimLength(strAnim));
        m_fStartTime = Clock.Time + fDelay;
        m_fEndTime = m_fStartTime + fDuation;
    }

    public bool IsControlling { get; private set; }
    public bool IsEnd { get; private set; }

    public void OnUpdate()
    {
        if (Clock.Time < m_fStartTime)
            return;
        IsEnd = m_bIsOnce || Clock.Time >= m_fEndTime;
        IsControlling = !IsEnd;
        if (m_bIsOnce)
            _view.PlayOnceAnim(m_strAnim);
        else if (IsEnd)
            _view.StopAnim(m_strAnim);
        else
            _view.AnimPlay(m_strAnim);
    }
}

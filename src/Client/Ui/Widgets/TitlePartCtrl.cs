namespace Lanternfall.Client;

/// <summary>One page of the opening titles, which knows when it has been shown for long enough.</summary>
public sealed class TitlePartCtrl : Behaviour
{
    public float fLifeTime;

    private float m_fElapseTime;
    private float m_fLifeTime;
    private bool m_bEnd;

    public void Init() => (m_bEnd, m_fElapseTime, m_fLifeTime) = (false, 0, fLifeTime);

    public void OnUpdate(float fDeltaTime)
    {
        m_fElapseTime += fDeltaTime;
        m_bEnd |= m_fElapseTime >= m_fLifeTime;
    }

    public bool IsEnd() => m_bEnd;

    public void ForceEnd() => m_bEnd = true;
}

namespace Lanternfall.Client;

/// <summary>Hands an effect back to its pool when its life is over.</summary>
public sealed class DestroyByTimeCtrl : Behaviour
{
    private const float RetireDelay = 0.15f;

    public float duation = 1;

    private float startTime;
    private bool m_bUseEffectPool;
    private string m_strPath = "";
    private float m_fReliveDelayTime;
    private float m_fDeadTime;

    /// <param name="fReliveDelayTime">How long it rests before the pool hands it out again.</param>
    public void Init(bool bUseEffectPool, string strPath, float fReliveDelayTime) =>
        (startTime, m_bUseEffectPool, m_strPath, m_fReliveDelayTime) = (
            Clock.Time,
            bUseEffectPool,
            strPath,
            fReliveDelayTime
        );

    /// <summary>The time after which the pool may hand it out again.</summary>
    public float GetDeadTime() => m_fDeadTime;

    public void DestroyRes()
    {
        m_fDeadTime = Clock.Time + m_fReliveDelayTime;
        if (m_bUseEffectPool)
            ObjectsPoolMgr.me.ProcessEffectObjectDead(Owner, m_strPath, true);
        else
            ObjectsPoolMgr.me.ProcessParticlesTrailDead(Owner);
    }

    public void DestroyResDelay() => After(RetireDelay, () => ObjectsPoolMgr.me.ProcessParticlesTrailDead(Owner));

    protected override void OnFrame()
    {
        if (Clock.Time - startTime > duation)
            DestroyRes();
    }
}

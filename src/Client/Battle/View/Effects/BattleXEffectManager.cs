namespace Lanternfall.Client;

/// <summary>Plays effects that stand free in the world for a fixed time.</summary>
public sealed class BattleXEffectManager
{
    private readonly List<EffectLifeCtrl> m_listEffects = [];

    public void PlayEffect(
        string? strEffectName,
        Vector3 pos,
        Quaternion rotation,
        float fLifeTime,
        string strEffectPath
    )
    {
        if (PooledEffect.Take(strEffectPath, strEffectName) is { } effect)
            m_listEffects.Add(new(effect.PlaceAt(pos, rotation), fLifeTime));
    }

    public void OnUpdate() => m_listEffects.RemoveAll(static life => life.Expires(Clock.Delta));

    /// <summary>Ends them all, so that none is left for the next battle.</summary>
    public void ClearEffects() => m_listEffects.RemoveAll(static life => life.Expires(float.PositiveInfinity));

    private sealed class EffectLifeCtrl(PooledEffect effect, float lifeTime)
    {
        private float m_fElapseTime;

        /// <summary>Ages the effect, and gives it back if its time is up.</summary>
        public bool Expires(float seconds)
        {
            m_fElapseTime += seconds;
            if (m_fElapseTime < lifeTime)
                return false;
            effect.Release();
            return true;
        }
    }
}

namespace Lanternfall.Client;

/// <summary>Plays effects that stand free in the world for a fixed time.</summary>
public sealed class BattleXEffectManager
{
    /// <summary>The templates to load before a battle. None are named: every effect is loaded on its first use.</summary>
    private readonly List<string> effectTemplateNames = [];

    private readonly Dictionary<string, SceneObject> templateDic = [];
    private readonly List<EffectLifeCtrl> m_listEffects = [];
    private readonly List<EffectLifeCtrl> m_listCollectEffects = [];

    public int Running => m_listEffects.Count;

    public void Init()
    {
        foreach (var name in effectTemplateNames)
            if (EffectResMgr.me.GetEffectResource(ResourcePathDefine.EffectPath, name) is { } template)
                templateDic[name] = template;
    }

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

    public void OnUpdate()
    {
        foreach (var life in m_listEffects)
        {
            if (life.IsDead())
                m_listCollectEffects.Add(life);
            else if (life.OnUpdate(Clock.Delta))
                m_listCollectEffects.Add(life);
        }
        foreach (var life in m_listCollectEffects)
        {
            // Each goes back to the folder that it came from, so that the next battle takes it again.
            life.GetEffectObject().Release();
            m_listEffects.Remove(life);
        }
        m_listCollectEffects.Clear();
    }

    /// <summary>Ends them all, so that none is left for the next battle.</summary>
    public void ClearEffects()
    {
        m_listEffects.ForEach(life => life.GetEffectObject().Release());
        m_listEffects.Clear();
    }

    private sealed class EffectLifeCtrl(PooledEffect objEffect, float fLifeTime)
    {
        private readonly PooledEffect m_objEffect = objEffect;
        private readonly float m_fLifeTime = fLifeTime;
        private float m_fElapseTime;
        private bool m_bIsDead;

        /// <summary>Ages it.</summary>
        /// <returns>Whether its time is up now.</returns>
        public bool OnUpdate(float deltaTime)
        {
            m_fElapseTime += deltaTime;
            return m_bIsDead = m_fElapseTime >= m_fLifeTime;
        }

        public bool IsDead() => m_bIsDead;

        public PooledEffect GetEffectObject() => m_objEffect;
    }
}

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
        if (string.IsNullOrEmpty(strEffectName))
            return;
        if (PooledEffect.Take(strEffectPath, strEffectName) is { } effect)
            m_listEffects.Add(new(effect.PlaceAt(pos, rotation), fLifeTime));
    }

    public void OnUpdate()
    {
        foreach (var life in m_listEffects)
        {
            if (!life.IsDead())
                life.OnUpdate(Clock.Delta);
            if (life.IsDead())
                m_listCollectEffects.Add(life);
        }
        foreach (var life in m_listCollectEffects)
        {
            // Whatever folder it came from, it goes back among the buff effects, where its own folder does not look.
            life.GetEffectObject().ReleaseTo(ResourcePathDefine.BufferEffectPath);
            m_listEffects.Remove(life);
        }
        m_listCollectEffects.Clear();
    }

    /// <summary>Leaves them be: an effect still running when a battle ends is not cut short.</summary>
    public void ClearEffects() { }

    private sealed class EffectLifeCtrl(PooledEffect objEffect, float fLifeTime)
    {
        private readonly PooledEffect m_objEffect = objEffect;
        private readonly float m_fLifeTime = fLifeTime;
        private float m_fElapseTime;
        private bool m_bIsDead;

        /// <summary>Ages it, and marks it dead once its time is up.</summary>
        public void OnUpdate(float deltaTime)
        {
            m_fElapseTime += deltaTime;
            if (m_fElapseTime >= m_fLifeTime)
                m_bIsDead = true;
        }

        public bool IsDead() => m_bIsDead;

        public PooledEffect GetEffectObject() => m_objEffect;
    }
}

namespace Lanternfall.Client;

/// <summary>Keeps retired effects and hands them out again, so that a battle copies each template only a few times.</summary>
[OutlivesSession]
public sealed partial class ObjectsPoolMgr : Singleton<ObjectsPoolMgr>
{
    public const string POOL_NAME = "PoolObjects";
    public const string Seaway_POOL_NAME = "SeawayPoolObjects";

    /// <summary>Retired effects by template path, oldest first.</summary>
    private readonly Dictionary<string, List<SceneObject>> m_mapEffectObjectPool = [];
    private SceneObject? m_objPool;
    private SceneObject? m_seawayObjPool;

    /// <summary>Scratch list of the copies made ahead of use.</summary>
    private readonly List<SceneObject> m_listPreCreate = [];

    public SceneObject GetPoolContainObject() => Container(ref m_objPool, POOL_NAME);

    public SceneObject GetSeawayPoolContainObject() => Container(ref m_seawayObjPool, Seaway_POOL_NAME);

    public void Init()
    {
        m_listParticlesTrailDeads.Clear();
        m_listParticlesTrailLivings.Clear();
        m_mapEffectObjectPool.Clear();
        GetPoolContainObject();
    }

    /// <summary>An active effect, reused if one is free.</summary>
    /// <param name="bNeedPool">Puts it under the pool's parent, on the effect layer.</param>
    public SceneObject? CreateEffectObject(string strPath, string? strName, bool bNeedPool)
    {
        if (string.IsNullOrEmpty(strName))
            return null;

        var effect = TakeRetired(strPath, strName) ?? CopyTemplate(strPath, strName);
        if (effect is not null && bNeedPool)
        {
            effect.SetParent(GetPoolContainObject(), keepWorldPose: true);
            effect.SetLayerDeep(ParameterDef.LAYER_EFFECT);
        }
        return effect;
    }

    /// <summary>Retires an effect. Retiring it again changes nothing.</summary>
    public bool ProcessEffectObjectDead(SceneObject? objDead, string strPath, bool bLocateZero)
    {
        if (!objDead.Exists())
            return false;

        objDead.Active = false;
        if (bLocateZero)
            objDead.Position = Vector3.Zero;
        var retired = Retired(strPath + objDead.Name);
        if (!retired.Contains(objDead))
            retired.Add(objDead);
        return true;
    }

    public void PreCreatePoolObjects(int iPreCreateCount, string strEffectPath, string strEffectName, bool bNeedPool)
    {
        // All are made before any is retired, or each would be the same object again.
        m_listPreCreate.Clear();
        while (
            m_listPreCreate.Count < iPreCreateCount
            && CreateEffectObject(strEffectPath, strEffectName, bNeedPool) is { } effect
        )
        {
            effect.Active = true;
            m_listPreCreate.Add(effect);
        }
        m_listPreCreate.ForEach(effect => ProcessEffectObjectDead(effect, strEffectPath, false));
    }

    public int GetDeadObjectsCount() => m_mapEffectObjectPool.Values.Sum(retired => retired.Count);

    /// <summary>Destroys all trails, all retired effects, and whatever is still under the pool's parent.</summary>
    public void RemoveAll()
    {
        RemoveAllDeadObjects(m_listParticlesTrailLivings);
        RemoveAllDeadObjects(m_listParticlesTrailDeads);
        foreach (var retired in m_mapEffectObjectPool.Values)
            RemoveAllDeadObjects(retired);
        m_mapEffectObjectPool.Clear();
        GetPoolContainObject().DestroyChildren();
    }

    public void RemoveAllDeadObjects(List<SceneObject> listDeadObjects)
    {
        listDeadObjects.ForEach(dead => dead.Destroy());
        listDeadObjects.Clear();
    }

    private static SceneObject Container(ref SceneObject? known, string name) =>
        known.Exists() ? known : known = Scenes.Find(name) ?? new(name);

    private List<SceneObject> Retired(string key) =>
        m_mapEffectObjectPool.GetValueOrDefault(key) ?? (m_mapEffectObjectPool[key] = []);

    private SceneObject? TakeRetired(string path, string name)
    {
        var retired = Retired(path + name);
        var effect = retired.Find(candidate => !candidate.IsDoomed && candidate.Name == name && HasRested(candidate));
        if (effect is not null)
        {
            retired.Remove(effect);
            effect.Active = true;
        }
        return effect;
    }

    private static bool HasRested(SceneObject effect) =>
        effect.Get<DestroyByTimeCtrl>() is not { } life || life.GetDeadTime() < Clock.Time;

    private static SceneObject? CopyTemplate(string path, string name)
    {
        var template = EffectResMgr.me.IsEffectBundlePath(path)
            ? EffectResMgr.me.GetEffectResource(path, name)
            : Assets.Load<SceneObject>(path + name);
        if (template is null)
            Log.Error("can't find the effect,the path is =====>>>>>>>" + path + name);

        var effect = template?.Copy();
        effect?.Name = name;
        return effect;
    }
}

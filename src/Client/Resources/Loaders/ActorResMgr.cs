namespace Lanternfall.Client;

/// <summary>Hands out the templates of actor models by name.</summary>
[OutlivesSession]
public sealed class ActorResMgr : Singleton<ActorResMgr>
{
    private readonly Dictionary<string, ActorResource> m_mapActors = [];
    private readonly Dictionary<string, List<ActorModelInfo>> m_mapModelInfos = [];

    public void Init() => ResourceDownManager.me.addEvent(dataLoaded);

    /// <summary>A model, now. While its bundle is still on the way, this is a placeholder.</summary>
    public SceneObject? GetActorRes(string modelName)
    {
        if (!ResourceLoadConfig.IsUseBundle())
            return Assets.Load<SceneObject>(ResourcePathDefine.ActorModelPath + modelName);
        if (m_mapActors.TryGetValue(modelName, out var actor))
            return actor.mainData<SceneObject>();

        Debuger.LogWarning($"GetActorRes:Model({modelName})");
        Request(modelName);
        return Assets.Load<SceneObject>(ResourcePathDefine.OtherPath + ParameterDef.ACTOR_DEFAULT);
    }

    /// <summary>Serves a request before returning if the model is at hand, and otherwise when it arrives.</summary>
    public void LoadActorModel(string modelName, ActorModelInfo request)
    {
        if (!ResourceLoadConfig.IsUseBundle())
        {
            request.InvokeInfo(GetActorRes(modelName));
            return;
        }

        m_mapModelInfos.TryAdd(modelName, []);
        m_mapModelInfos[modelName].Add(request);
        if (Request(modelName)?.readyToUse() is true)
            dataLoaded(ResourceLoadType.Actor, modelName);
    }

    public void RemoveActor(string modelName) => m_mapActors.Remove(modelName);

    private static ActorResource? Request(string modelName) =>
        ResourceDownManager.me.getResource(ResourceLoadType.Actor, modelName) as ActorResource;

    private void dataLoaded(ResourceLoadType kind, string name)
    {
        if (kind != ResourceLoadType.Actor || Request(name) is not { bundle: not null } actor)
            return;

        m_mapActors.TryAdd(name, actor);
        if (m_mapModelInfos.Remove(name, out var waiting))
            waiting.ForEach(request => Runtime.Guarded(() => request.InvokeInfo(actor.mainData<SceneObject>())));
    }
}

using Lanternfall.Art;

namespace Lanternfall.Client;

/// <summary>Hands out the templates of actor models by name.</summary>
[OutlivesSession]
public sealed class ActorResMgr : Singleton<ActorResMgr>
{
    /// <summary>
    /// A model's template holds its mesh and bones, a quarter of a megabyte, and a long game meets every hero and
    /// monster; so only the templates of the models asked for last stay cached, enough for the fullest battle (six a
    /// side and a spirit beast each) and a screen over it. Copies already made keep what they use.
    /// </summary>
    public const int TemplatesKept = 16;

    private readonly List<string> _recent = [];

    /// <summary>The template of every model that has arrived; null when its bundle held none.</summary>
    private readonly Dictionary<string, SceneObject?> m_mapActors = [];
    private readonly Dictionary<string, List<ActorModelInfo>> m_mapModelInfos = [];

    public void Init() => ResourceDownManager.me.addEvent(dataLoaded);

    /// <summary>A model, now. While its bundle is still on the way, this is a placeholder.</summary>
    public SceneObject? GetActorRes(string modelName)
    {
        if (!ResourceLoadConfig.IsUseBundle())
            return Kept(ResourcePathDefine.ActorModelPath + modelName);
        if (m_mapActors.TryGetValue(modelName, out var template))
            return template;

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

    /// <summary>
    /// Starts working out, on another thread, a model that a show is about to ask for, so that the frame in which it
    /// appears does not stall for its mesh and clips.
    /// </summary>
    public void Prepare(string modelName)
    {
        var path = ResourcePathDefine.ActorModelPath + modelName;
        if (!ResourceLoadConfig.IsUseBundle() && !Assets.IsCached<SceneObject>(path))
            Cast.PrepareModel(path);
    }

    private SceneObject? Kept(string path)
    {
        var template = Assets.Load<SceneObject>(path);
        if (template is null)
            return null;
        _recent.Remove(path);
        _recent.Add(path);
        if (_recent.Count > TemplatesKept)
        {
            Assets.Forget(_recent[0]);
            _recent.RemoveAt(0);
        }
        return template;
    }

    public void RemoveActor(string modelName) => m_mapActors.Remove(modelName);

    private static ActorResource? Request(string modelName) =>
        ResourceDownManager.me.getResource(ResourceLoadType.Actor, modelName) as ActorResource;

    private void dataLoaded(ResourceLoadType kind, string name)
    {
        if (kind != ResourceLoadType.Actor)
            return;

        if (!m_mapActors.ContainsKey(name))
            m_mapActors[name] = Request(name)?.mainData<SceneObject>();
        var template = m_mapActors[name];
        if (m_mapModelInfos.Remove(name, out var waiting))
            waiting.ForEach(request => Runtime.Guarded(() => request.InvokeInfo(template)));
    }
}

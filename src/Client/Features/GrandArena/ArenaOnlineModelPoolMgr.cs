namespace Lanternfall.Client;

/// <summary>
/// The Grand Arena hall's store of rival models that have left their plinths, kept by model name for the next rival
/// who wears the same one, and flushed once it holds too many.
/// </summary>
public sealed class ArenaOnlineModelPoolMgr : Singleton<ArenaOnlineModelPoolMgr>
{
    /// <summary>The path of the heroes' models, which come through the actor loader.</summary>
    public const string ActorPath = "Actor/";

    /// <summary>At a check with this many models waiting, all of them are destroyed.</summary>
    public const int maxModelNum = 20;

    private readonly Dictionary<string, List<SceneObject>> ModelPool = [];

    /// <summary>The one pool, made on first use.</summary>
    private static ArenaOnlineModelPoolMgr poolMgr => me;

    public static ArenaOnlineModelPoolMgr Ins => poolMgr;

    /// <summary>The models put into the pool and not taken out again.</summary>
    public int modelNum { get; private set; }

    /// <summary>A model by name, from the pool when one waits there, or else made new; active.</summary>
    public SceneObject? ResourceModelPool(string path, string modelName)
    {
        SceneObject? model = null;
        if (ModelPool.TryGetValue(modelName, out var waiting))
        {
            model = waiting.FirstOrDefault(pooled => pooled.Exists());
            if (model is not null)
            {
                waiting.Remove(model);
                modelNum--;
            }
        }
        model ??= Load(path, modelName);
        if (model is null)
            return null;
        model.Name = modelName;
        model.Active = true;
        return model;
    }

    /// <summary>Puts a model away, hidden, under the hall's pool holder.</summary>
    public void ProcessInstantiateObjectDead(SceneObject model)
    {
        model.Active = false;
        if (!ModelPool.TryGetValue(model.Name, out var waiting))
            ModelPool[model.Name] = waiting = [];
        waiting.Add(model);
        modelNum++;
        if (ArenaScreenManager.Ins?.modelPoolParent is { } holder)
            model.SetParent(holder);
    }

    /// <summary>Destroys every waiting model once there are too many of them.</summary>
    public void CheckPoolNum()
    {
        Debuger.Log("Model  Num ------------------------" + modelNum);
        if (modelNum < maxModelNum)
            return;
        foreach (var model in ModelPool.Values.SelectMany(waiting => waiting).Where(model => model.Exists()))
            model.Destroy();
        RemoveAll();
    }

    /// <summary>Forgets the waiting models; they belong to the hall's scene and go with it.</summary>
    public void RemoveAll()
    {
        modelNum = 0;
        ModelPool.Clear();
    }

    private static SceneObject? Load(string path, string modelName)
    {
        if (path != ActorPath)
            return ResourcesPoolMgr.me.InstantiateObjectFromPathName(path, modelName, bNeedPool: false);
        var holder = ArenaScreenManager.Ins?.modelPoolParent;
        return ActorResMgr.me.GetActorRes(modelName) is { } template ? template.Copy(holder) : null;
    }
}

namespace Lanternfall.Client;

/// <summary>A behaviour with one instance, made on first use on an object that outlives scenes.</summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>, new()
{
    private static T? this_obj;

    public static T me
    {
        get
        {
            CreateInstance();
            return this_obj!;
        }
    }

    public static void CreateInstance()
    {
        if (this_obj.Exists())
            return;

        var found = Scenes.FindAll<T>().Where(instance => !instance.Owner.IsDoomed).ToList();
        if (found.Count > 1)
        {
            Debuger.Log($"You have more than one {typeof(T).Name} in the scene. You only need 1, it's a singleton!");
            found.ForEach(instance => instance.Owner.Destroy());
        }
        if (found is [var only])
        {
            this_obj = only;
            this_obj.Owner.Name = typeof(T).Name;
        }
        else
        {
            // The new behaviour registers itself and runs Init when it is created; made here, it runs Init again.
            this_obj = new SceneObject(typeof(T).Name).Add<T>();
            this_obj.Init();
        }
        this_obj.Owner.KeepAcrossScenes = true;
    }

    public static void ReleaseInstance()
    {
        this_obj?.Owner.Destroy();
        this_obj = null;
    }

    /// <summary>Runs once, when the instance is created.</summary>
    public virtual void Init() { }

    public virtual void Show() => Owner.Active = true;

    public virtual void Hide() => Owner.Active = false;

    protected override void OnCreate()
    {
        if (this_obj.Exists())
            return;
        this_obj = (T)this;
        HoldInSession(this_obj);
        Init();
    }

    protected override void OnQuit() => this_obj = null;

    private static void HoldInSession(T instance) =>
        SessionScope.Hold(
            typeof(T),
            () =>
            {
                if (this_obj == instance)
                    ReleaseInstance();
            }
        );
}

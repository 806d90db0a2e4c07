/*
 * Makes the first instance to run OnCreate the one that me returns, and builds none itself, so
 * callers must handle null. While that one exists, later instances get neither registration nor
 * Init.
 */
namespace Lanternfall.Client;

/// <summary>A behaviour with one instance, which somebody else must put into a scene.</summary>
public abstract class SingletonBehaviourNoCreate<T> : Behaviour
    where T : SingletonBehaviourNoCreate<T>
{
    private static T? this_obj;

    public static T? me => this_obj.Exists() ? this_obj : null;

    public static void ReleaseInstance()
    {
        this_obj?.Owner.Destroy();
        this_obj = null;
    }

    public virtual void Init() { }

    protected override void OnCreate()
    {
        Debuger.Log("singleton  awake before" + typeof(T).FullName);
        if (me is not null)
            return;
        Owner.KeepAcrossScenes = true;
        this_obj = (T)this;
        var instance = this_obj;
        SessionScope.Hold(
            typeof(T),
            () =>
            {
                // By the time this runs another instance may be registered, and that one must
                // stay.
                if (this_obj == instance)
                    ReleaseInstance();
            }
        );
        Init();
    }
}

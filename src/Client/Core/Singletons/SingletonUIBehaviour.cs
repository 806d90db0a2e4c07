/*
 * Builds the single instance when me is first read, or again once the old one no longer exists.
 * CreateInstance copies the template under the UI root, registers the release with SessionScope
 * and then calls Init.
 */
namespace Lanternfall.Client;

/// <summary>A behaviour with one instance, made on first use from the UI template of its own name.</summary>
public abstract class SingletonUIBehaviour<T> : Behaviour
    where T : SingletonUIBehaviour<T>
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
        var instance = this_obj = PanelTools
            .AddChild(Game.Ins.mUIRoot, PanelTools.Template(typeof(T).Name))
            .Require<T>();
        SessionScope.Hold(
            typeof(T),
            () =>
            {
                if (this_obj == instance)
                    ReleaseInstance();
            }
        );
        // The field is already set here, so an Init that reads me gets this instance instead of
        // building a second one.
        this_obj.Init();
    }

    public static void ReleaseInstance()
    {
        this_obj?.Owner.Destroy();
        this_obj = null;
    }

    public virtual void Init() { }

    public virtual void Show() => Owner.Active = true;

    public virtual void Hide() => Owner.Active = false;

    protected override void OnQuit() => this_obj = null;
}

using System.Runtime.CompilerServices;

namespace Lanternfall.Client;

/// <summary>A piece of a panel that is shown, hidden and refreshed on its own: a tab, a row, a cell.</summary>
public abstract class UiCommon : Behaviour
{
    public bool isInit { get; private set; }

    /// <summary>Bound and initialised: a look-up from now on comes too late for `check` to see it.</summary>
    private bool _isBuilt;

    /// <summary>Shows it, and refreshes it even if it was showing.</summary>
    public virtual void Show()
    {
        EnsureInit();
        Owner.Active = true;
        UpdateUi();
    }

    public virtual void Hide() => Owner.Active = false;

    /// <summary>Refreshes it from the current data.</summary>
    public virtual void UpdateUi() => Debuger.LogError("you should realize the function UpdateUi.");

    /// <summary>Binds handlers. It runs once, on creation or at the first show.</summary>
    protected virtual void Init() { }

    protected override void OnCreate() => EnsureInit();

    /// <summary>For a method that may be called while the object has never been active.</summary>
    protected void EnsureInit()
    {
        if (isInit)
            return;
        isInit = true;
        ChildBinding.BindAll(this);
        Init();
        _isBuilt = true;
    }

    /// <summary>A child that the template must have. Look it up in a bound property or in <see cref="Init"/>.</summary>
    protected SceneObject Child(string path, [CallerFilePath] string file = "", [CallerLineNumber] int line = 0) =>
        ChildLookup.At(() => Owner.Require(path), path, _isBuilt, file, line);

    /// <summary>A widget or behaviour that the template must have, looked up as <see cref="Child(string, string, int)"/>.</summary>
    protected T Child<T>(string path = "", [CallerFilePath] string file = "", [CallerLineNumber] int line = 0)
        where T : class => ChildLookup.At(() => Owner.Require<T>(path), path, _isBuilt, file, line);
}

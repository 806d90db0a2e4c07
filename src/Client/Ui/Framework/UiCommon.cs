namespace Lanternfall.Client;

/// <summary>A piece of a panel that is shown, hidden and refreshed on its own: a tab, a row, a cell.</summary>
public abstract class UiCommon : Behaviour
{
    public bool isInit { get; private set; }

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
    }
}

namespace Lanternfall.Client;

/// <summary>Lets a clip's or a tween's event hide the object.</summary>
public sealed class DisabeObject : Behaviour
{
    public void DisableThis() => Owner.Active = false;
}

/// <summary>The report of an object's destruction.</summary>
public delegate void DestroyHandler();

/// <summary>Reports the destruction of its object.</summary>
public sealed class effectDestroy : Behaviour
{
    private DestroyHandler? destroyBack;

    public void RegisterFun(DestroyHandler destroyBack) => this.destroyBack = destroyBack;

    protected override void OnDestroy() => destroyBack?.Invoke();
}

/// <summary>Shows a mesh from its object's first frame on.</summary>
public sealed class ShowWhenStart : Behaviour
{
    public Visual? meshRender;

    protected override void OnStart() => meshRender?.Enabled = true;
}

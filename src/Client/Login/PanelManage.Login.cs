namespace Lanternfall.Client;

public sealed partial class PanelManage
{
    /// <summary>The login panels hand their root here as they are built; no animation is added to them here.</summary>
    public void LoginAnimLoad(SceneObject root) { }
}

namespace Lanternfall.Client;

/// <summary>Hands out draw depths, so that the panel shown last is on top.</summary>
[OutlivesSession]
public sealed class GameUIManager : Singleton<GameUIManager>
{
    private const int OverlayGap = 10;

    /// <summary>The last depth handed out. It only grows.</summary>
    public int mDepth { get; private set; } = 1;

    /// <summary>The panels built so far, in order.</summary>
    public List<PanelID> UIPools { get; } = [];

    /// <returns>False if the object has no draw panel.</returns>
    public bool SetUIPanelDepth(SceneObject target)
    {
        var panel = target.Get<DrawPanel>();
        panel?.Depth = ++mDepth;
        return panel is not null;
    }

    /// <summary>Puts an overlay above everything shown so far, and above the next few panels too.</summary>
    public void SetTopPanelDepth(SceneObject target, int offset) =>
        target.Get<DrawPanel>()?.Depth = mDepth + OverlayGap + offset;
}

namespace Lanternfall.Client;

/// <summary>Hands out draw depths, so that the panel shown last is on top.</summary>
[OutlivesSession]
public sealed class GameUIManager : Singleton<GameUIManager>
{
    private const int OverlayGap = 10;

    /// <summary>The panels built so far, by the number of their building.</summary>
    private readonly Dictionary<int, PanelID> mUIPools = [];

    /// <summary>The number of the next panel built.</summary>
    private int mCount;

    /// <summary>The last depth handed out. It only grows.</summary>
    public int mDepth { get; private set; } = 1;

    public int Count => mCount;

    public int Depth => mDepth;

    /// <summary>Records a panel that was just built.</summary>
    public PanelID UIPools
    {
        set => mUIPools[mCount++] = value;
    }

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

namespace Lanternfall.Client;

/// <summary>A banner that fades once for each showing and closes itself.</summary>
[Panel(PanelID.BattleStartPanel, "UiBattleStart")]
public sealed class UiBattleStart : PanelBase
{
    /// <summary>The fade: the first alpha tween among the panel's children.</summary>
    private static AlphaTween? tween;

    public new readonly PanelID id = PanelID.BattleStartPanel;

    protected override void Initimp()
    {
        tween = Root.GetInChildren<AlphaTween>(includeInactive: true);
        tween?.Finished += tweenFinish;
    }

    protected override void onShow()
    {
        base.onShow();
        tween?.Restart();
    }

    private void tweenFinish() => Hide();
}

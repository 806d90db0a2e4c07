namespace Lanternfall.Client;

/// <summary>A banner that fades once and closes itself.</summary>
[Panel(PanelID.BattleStartPanel, "UiBattleStart")]
public sealed class UiBattleStart : PanelBase
{
    private AlphaTween tween => field ??= Child<AlphaTween>("Banner");

    protected override void Initimp() => tween.Finished = Hide;

    protected override void onShow()
    {
        base.onShow();
        tween.Restart();
    }
}

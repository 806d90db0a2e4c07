namespace Lanternfall.Client;

/// <summary>Black bars that close over the top and bottom of the screen in the opening battle's first scene.</summary>
[Panel(PanelID.FakeMaskChange, "FakeBattle/UiFakeMaskTween")]
public sealed class UIFakeMaskChange : PanelBase
{
    private PositionTween maskTop => field ??= Child<PositionTween>("Top/MaskTop");
    private PositionTween maskButton => field ??= Child<PositionTween>("Bottom/MaskButton");

    /// <summary>Both bars slide from where the template starts them to where it ends them.</summary>
    public void ChangeMoveStart()
    {
        maskTop.Restart();
        maskButton.Restart();
    }
}

namespace Lanternfall.Client;

/// <summary>Asks whether to leave the game, when the platform's SDK says that the player wants to.</summary>
[Panel(PanelID.UIQUIT, "Team/UiQuit")]
[OutlivesSession]
public sealed class UIQuit : PanelBase
{
    private const int DepthOffset = 30;

    protected override void Initimp()
    {
        m_clostBtn = Child("QuXiaoButton");
        Child("QueDingButton").OnClick(CloseApplication);
    }

    /// <summary>Leaves the game at once.</summary>
    public static void CloseApplication() => Runtime.RequestQuit();

    protected override void onShow() => RaiseOverAll(DepthOffset);
}

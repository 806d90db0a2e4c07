namespace Lanternfall.Client;

/// <summary>
/// The desktop's stand-in for a phone: a text message that an account service sends shows here for ten seconds, as
/// it would on the player's phone. It belongs to the platform, not to the game, and says so.
/// </summary>
[Panel(PanelID.PlatformPhone, "Platform/UiPlatformPhone")]
[OutlivesSession]
public sealed class UiPlatformPhone : PanelBase
{
    public const float ShownSeconds = 10;

    private const int DepthOffset = 60;

    private Label Message => field ??= Child<Label>("AnchorTopRight/Phone/Message");

    private Routine? _fading;

    /// <summary>Shows a message that has just arrived.</summary>
    public static void Receive(string message)
    {
        var phone = Game.Open<UiPlatformPhone>();
        phone.Message.Text = message;
        phone._fading?.Stop();
        phone._fading = phone.After(ShownSeconds, phone.Hide);
    }

    protected override void Initimp() => Child("AnchorTopRight/Phone/Dismiss").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(DepthOffset);
    }
}

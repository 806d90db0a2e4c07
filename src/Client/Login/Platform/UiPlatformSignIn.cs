using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// The desktop platform's sign-in: a platform account's name and key. A new name makes an account. It belongs to the
/// platform, not to the game, and says so; the game hears only the platform's result.
/// </summary>
[Panel(PanelID.PlatformSignIn, "Platform/UiPlatformSignIn")]
[OutlivesSession]
public sealed class UiPlatformSignIn : PanelBase
{
    public const string LoginPath = "platform/login";

    private const int DepthOffset = 50;

    private TextInput NameField => field ??= Child<TextInput>("Box/Name/Input");
    private TextInput KeyField => field ??= Child<TextInput>("Box/Key/Input");
    private Label Fault => field ??= Child<Label>("Box/Fault");

    /// <summary>Hears a signed-in account: its name, uid and login key.</summary>
    public delegate void SignedInHandler(string name, string uid, string key);

    private SignedInHandler? _signedIn;
    private Action? _cancelled;

    /// <summary>Asks for a platform account, and tells the caller what came of it.</summary>
    public static void Open(SignedInHandler signedIn, Action cancelled)
    {
        var dialog = PanelManage.Get<UiPlatformSignIn>();
        (dialog._signedIn, dialog._cancelled) = (signedIn, cancelled);
        dialog.Show();
    }

    protected override void Initimp()
    {
        Child("Box/SignIn").OnClick(OnSignIn);
        Child("Box/Cancel").OnClick(OnCancel);
        KeyField.Submitted = _ => OnSignIn();
    }

    protected override void onShow()
    {
        base.onShow();
        RaiseOverAll(DepthOffset);
        Fault.Text = "";
        NameField.Value = DesktopPlatform.LastName();
        KeyField.Value = "";
        (NameField.Value == "" ? NameField : KeyField).HasFocus = true;
    }

    protected override void onHide()
    {
        base.onHide();
        KeyField.Value = "";
    }

    private void OnSignIn()
    {
        var (name, key) = (NameField.Value, KeyField.Value);
        HttpMgr.SendMsgStr(
            SDKParams.CN_HOST + LoginPath,
            "get",
            [("name", Utils.ToBase64(name)), ("key", Utils.ToBase64(key))],
            text => OnReply(text, name),
            holdsAddress: true
        );
    }

    private void OnReply(string text, string name)
    {
        var reply = PhoneAccount.Read(text);
        var data = reply?["data"] as JsonObject;
        if (reply is null || data is null)
            return;
        if ($"{reply["status"]}" != "ok" || $"{data["uid"]}" is not { Length: > 0 } uid)
        {
            Fault.Text = $"{data["msg"]}";
            return;
        }
        Hide();
        _signedIn?.Invoke(name, uid, $"{data["keysum"]}");
    }

    private void OnCancel()
    {
        Hide();
        _cancelled?.Invoke();
    }
}

using System.Collections;
using System.Text;
using System.Text.Json;

namespace Lanternfall.Client;

/// <summary>The plain login: a name and a numeric key, with no account service. The key is never stored.</summary>
[Panel(PanelID.LoginPanel, "UILogin")]
[OutlivesSession]
public sealed class UILogin : PanelBase
{
    /// <summary>Logged once the panel has been drawn, which is where the start-up time ends.</summary>
    public const string ReadyLine = "Ready to log in.";
    public const string Picture = "UiTexUseCode/Login/1";

    private const string LastNameKey = "UserLoginName";
    private const string AllNamesKey = "UserLoginNameArr";
    private const string Music = "Audios/bgm/uibgm/denglu";
    private const int NameIsEmpty = 611;

    private TextInput LoginName => field ??= Child<TextInput>("Login Input");
    private TextInput KeySum => field ??= Child<TextInput>("Password Input");
    private SceneObject LoginButton => field ??= Child("loginBtn");
    private Picture Backdrop => field ??= Child<Picture>("DiBan/Zuo");
    private Label Version => field ??= Child<Label>("ver");

    /// <summary>Return counts only when a click would: not during a request, and not under a prompt.</summary>
    private bool CouldClickLogin =>
        GameData.Ins.IsCanClick && Pointer.HitTest(LoginButton.ScreenBounds().Center)?.Owner == LoginButton;

    public override void update()
    {
        if (Input.WasPressed(Key.Tab))
            (LoginName.HasFocus ? KeySum : LoginName).HasFocus = true;

        if (Input.WasPressed(Key.Return) && CouldClickLogin)
            OnLoginClick();
    }

    protected override void Initimp()
    {
        LoginButton.OnClick(OnLoginClick);
        KeySum.Accepts = Rune.IsDigit;
    }

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        ResourceManager.SetTexture(Backdrop, Picture, LoginResPreLoad.LoginPicture);
        AudioManager.me.PlayRegistPanel(Music, PanelID.LoginPanel, AudioManager.ChannelName.BgMusic, loop: true);
        GameData.Ins.IsStartGame = false;
        GameData.Ins.IsFirstLogin = true;
        LoginName.Value = Settings.GetString(LastNameKey);
        Version.Text = $"version:{SDKParams.version}";
        (LoginName.Value == "" ? LoginName : KeySum).HasFocus = true;
        StartRoutine(ReportReady());
    }

    protected override void onHide()
    {
        base.onHide();
        AudioManager.me.StopAll();
        Backdrop.Texture = null;
        KeySum.Value = "";
    }

    private static IEnumerator ReportReady()
    {
        yield return Wait.FrameEnd;
        yield return null;
        Log.Info(ReadyLine);
    }

    private static void Remember(string name)
    {
        Settings.Set(LastNameKey, name);
        Settings.Set(AllNamesKey, JsonSerializer.Serialize(StoredNames().Union([name])));
    }

    private static string[] StoredNames()
    {
        try
        {
            return JsonSerializer.Deserialize<string[]>(Settings.GetString(AllNamesKey, "[]")) ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private void OnLoginClick()
    {
        var name = LoginName.Value;
        if (name == "")
        {
            GameData.ShowTips(StringManager.GetById(NameIsEmpty));
            return;
        }

        Remember(name);
        DataManager.getLoginData().mLoginName = name;
        HttpMgr.SendMsg(ReqURL.LOGIN, [("uid", name), ("keysum", KeySum.Value), ("sex", 1), ("nick", name)], LoginBack);
    }

    private void LoginBack(List<MsgData> reply)
    {
        if (!LoginFlow.IsWelcome(reply))
            return;
        Hide();
        LoginFlow.Complete(onLoadComplete);
    }

    /// <summary>The city has loaded for a keeper still to be named: the guide asks for the name.</summary>
    public void onLoadComplete() => GuideManager.me.onLoadComplete();
}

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

    /// <summary>Set once the Return key has logged in: it does so once a run, and the button always.</summary>
    public bool IsClick { get; private set; }

    private TextInput LoginName => field ??= Child<TextInput>("Login Input");
    private TextInput KeySum => field ??= Child<TextInput>("Password Input");

    /// <summary>The last key pressed while the panel showed, in the frame before.</summary>
    private KeyChanged? evt;

    private Picture m_bgTexture => field ??= Child<Picture>("DiBan/Zuo");
    private SceneObject LoginButton => field ??= Child("loginBtn");
    private Label Version => field ??= Child<Label>("ver");

    public override void OnGui() => evt = Input.Events.OfType<KeyChanged>().LastOrDefault(change => change.IsDown);

    public override void update()
    {
        if (evt is { Key: Key.Return } && !IsClick)
        {
            IsClick = true;
            OnLoginClick();
        }
    }

    protected override void Initimp()
    {
        LoginButton.OnClick(OnLoginClick);
        KeySum.Accepts = OnKeySum;
    }

    /// <summary>The key takes digits alone.</summary>
    private static bool OnKeySum(Rune typed) => Rune.IsDigit(typed);

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        ResourceManager.SetTexture(m_bgTexture, Picture, LoginResPreLoad.LoginPicture);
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
        m_bgTexture.Texture = null;
    }

    private static IEnumerator ReportReady()
    {
        yield return Wait.FrameEnd;
        yield return null;
        StartStages.Mark("login ready");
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
            PanelManage.me.ShowCommonTips(StringManager.GetById(NameIsEmpty), ErrorID.Def);
            return;
        }

        var login = DataManager.getLoginData();
        (login.mLoginName, login.mKeysum) = (name, KeySum.Value);
        Remember(name);
        this.login();
    }

    /// <summary>The game login with the typed name, which is also the nick, and the typed key.</summary>
    private void login()
    {
        var (name, key) = (LoginName.Value, KeySum.Value);
        HttpMgr.SendMsg(ReqURL.LOGIN, [("uid", name), ("keysum", key), ("sex", 1), ("nick", name)], LoginBack);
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

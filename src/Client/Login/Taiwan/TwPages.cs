/*
 * Runs the passport screens around login: registering, binding a trial, password help, the
 * agreement, and the zone selection. The two forms share one path: a click checks the inputs
 * locally, TwPassport.Ask sends them, and the callback runs the reply through Read, then
 * IsSuccess, then Tell. Stored settings change only after a successful reply, and a refusal leaves
 * the form open. Registering then passes the raw reply to UITwAccountManager, while binding drops
 * the trial's key and reopens that panel. The zone selection mostly fills in what
 * RegionalLoginMain asks of an edition.
 */
namespace Lanternfall.Client;

/// <summary>A new passport: a name of letters and digits, a password twice, and the agreement's tick.</summary>
[Panel(PanelID.TwRegister, "UiTaiWan/UiLogin/UiRegister")]
[OutlivesSession]
public sealed class UITwRegister : PanelBase
{
    /// <summary>
    /// Text ids for StringManager; the first three have the same values in UITwBindInfo, so the two
    /// forms word these faults alike.
    /// </summary>
    private const int NameIsEmpty = 611;
    private const int PasswordIsEmpty = 21550;
    private const int PasswordsDiffer = 21551;
    private const int NotAgreed = 21552;

    /// <summary>
    /// Looked up by its path on first use, then kept in the property's backing field, like the
    /// controls below.
    /// </summary>
    private TextInput usrName => field ??= Child<TextInput>("Login Input");
    private TextInput Usrpwd => field ??= Child<TextInput>("Password Input");
    private TextInput UsrRepeatPwd => field ??= Child<TextInput>("Password Repeat Input");
    private ToggleAgree agree => field ??= Child<ToggleAgree>("GuiZhang");

    protected override void Initimp()
    {
        // IsBmp comes first because a rune beyond that range does not fit one char: the cast would
        // cut an emoji down to some other character, which might pass. After it, 'a' comes back as
        // itself and is accepted, while '_' comes back as the null character and is refused.
        usrName.Accepts = rune =>
            rune.IsBmp && OnValidata(usrName.Value, usrName.Value.Length, (char)rune.Value) != RejectedChar;
        Child("GuiZhang/Button").OnClick(() => Game.Open(PanelID.TwGameAgree));
        Child("Button").OnClick(OnRegisterHandle);
        Child("Frame/ButtonClose").OnClick(Hide);
    }

    /// <summary>What a validator returns for a character it refuses.</summary>
    public const char RejectedChar = '\0';

    /// <summary>Only ASCII letters and digits may be typed into the name: the character typed, else the null one.</summary>
    public static char OnValidata(string text, int charIndex, char addedChar) =>
        Utils.isIntergerOrLetter(addedChar.ToString()) ? addedChar : RejectedChar;

    private void OnRegisterHandle()
    {
        var (name, pwd) = (usrName.Value, Usrpwd.Value);
        // The first arm that holds wins, so one press reports one fault. With passwords "x" and
        // "y" and no tick, the player sees 21551, and 21552 only once the passwords agree.
        int? fault = true switch
        {
            _ when name == "" => NameIsEmpty,
            _ when pwd == "" => PasswordIsEmpty,
            _ when pwd != UsrRepeatPwd.Value => PasswordsDiffer,
            _ when !agree.IsAgree => NotAgreed,
            _ => null,
        };
        if (fault is { } id)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(id));
            return;
        }
        // The callback captures the name and password as sent, so editing the fields before the
        // reply arrives cannot change what is remembered.
        TwPassport.Ask(
            "passport.register.action.php",
            [("passport", name), ("password", pwd)],
            result => callBack(result, name, pwd)
        );
    }

    private void callBack(string result, string name, string pwd)
    {
        if (TwPassport.Read(result) is not { } reply)
            return;
        if (!TwPassport.IsSuccess(reply))
        {
            TwPassport.Tell(reply);
            return;
        }
        // Stored before LoginCallBack runs below, so the account manager already finds the new
        // passport in the settings.
        TwPassport.Remember(name, pwd);
        Hide();
        TwPassport.Tell(reply);
        Settings.Set(ToggleEvent.SettingName, 2);
        PanelManage.Get<UITwAccountManager>().LoginCallBack(result);
    }
}

/// <summary>What binding a trial does, before its form.</summary>
[Panel(PanelID.TwAccountBind, "UiTaiWan/UiLogin/UiBindExplain")]
[OutlivesSession]
public sealed class UITwAccountBind : PanelBase
{
    protected override void Initimp()
    {
        // Nothing is sent from here; the form of UITwBindInfo does the binding.
        Child("Box/Button").OnClick(() => LeaveFor(PanelID.TwBindInfo));
        Child("Box/ButtonClose").OnClick(Hide);
    }
}

/// <summary>Binds this device's trial to a new passport name, which keeps its keepers.</summary>
[Panel(PanelID.TwBindInfo, "UiTaiWan/UiLogin/UiBind")]
[OutlivesSession]
public sealed class UITwBindInfo : PanelBase
{
    private const int NameIsEmpty = 611;
    private const int PasswordIsEmpty = 21550;
    private const int PasswordsDiffer = 21551;
    private const int NoTrial = 21553;

    private TextInput m_loginLbl => field ??= Child<TextInput>("Login Input");
    private TextInput m_pwdLbl => field ??= Child<TextInput>("Password Input");
    private TextInput m_pwdLbl_1 => field ??= Child<TextInput>("Password Repeat Input");

    protected override void Initimp()
    {
        Child("Button").OnClick(OnLoginHandle);
        Child("Frame/ButtonClose").OnClick(Hide);
    }

    private void OnLoginHandle()
    {
        var (name, pwd) = (m_loginLbl.Value, m_pwdLbl.Value);
        // The trial is checked last, and must exist before its id is read below. A successful bind
        // removes the key, so another attempt then ends in NoTrial.
        int? fault = true switch
        {
            _ when name == "" => NameIsEmpty,
            _ when pwd == "" => PasswordIsEmpty,
            _ when pwd != m_pwdLbl_1.Value => PasswordsDiffer,
            _ when !Settings.Has(TwPassport.TrialKey) => NoTrial,
            _ => null,
        };
        if (fault is { } id)
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(id));
            return;
        }
        var trial = Settings.GetString(TwPassport.TrialKey);
        // The digest covers the plain values, joined without separators in this order, whereas Ask
        // encodes each value as Base64 for sending. Trial "T1", name "bob" and password "pw" give
        // the prefix followed by "T1bobpw2".
        var sign = TwPassport.Digest(SDKParams.TW_Passport_Prefix + trial + name + pwd + TwPassport.Site);
        TwPassport.Ask(
            "passport.bindpassport.php",
            [("trd_uid", trial), ("newpassport", name), ("password", pwd), ("site", TwPassport.Site), ("sign", sign)],
            result => loginFbCallBack(result, name, pwd)
        );
    }

    private void loginFbCallBack(string result, string name, string pwd)
    {
        if (TwPassport.Read(result) is not { } reply)
            return;
        if (!TwPassport.IsSuccess(reply))
        {
            TwPassport.Tell(reply);
            return;
        }
        Settings.Set(ToggleEvent.SettingName, 2);
        TwPassport.Remember(name, pwd);
        Hide();
        // Reached only on success: after a refusal the trial's id stays, and binding can be tried
        // again.
        Settings.Remove(TwPassport.TrialKey);
        TwPassport.Tell(reply);
        var manager = PanelManage.Get<UITwAccountManager>();
        // Hidden and opened again so that it shows anew, now that the settings above have changed.
        manager.Hide();
        Game.Open(PanelID.TwAccountManager);
    }
}

/// <summary>How a forgotten password is recovered.</summary>
[Panel(PanelID.TwForgetPwd, "UiTaiWan/UiLogin/UiCustomService")]
[OutlivesSession]
public sealed class UITwForgetPwd : PanelBase
{
    protected override void Initimp()
    {
        Child("Box/Button").OnClick(Hide);
        Child("Box/ButtonClose").OnClick(Hide);
    }
}

/// <summary>The game's agreement, fetched from the passport's host each time it shows.</summary>
[Panel(PanelID.TwGameAgree, "UiTaiWan/UiLogin/UiManagementRules")]
[OutlivesSession]
public sealed class UiTwGameAgree : PanelBase
{
    private Label LogLbl => field ??= Child<Label>("ScrollViewBody/ScrollView/Log");

    protected override void Initimp() => Child("Frame/ButtonBack").OnClick(Hide);

    protected override void onShow()
    {
        base.onShow();
        // Cleared before the request, so an earlier text does not linger while the page loads or
        // if the download fails.
        LogLbl.Text = "";
        DownloadManager.me.DownTWNotifyload(DownloadManager.ResourceType.Texture, "", OnPostHandle);
    }

    private void OnPostHandle(DownloadManager.ResourceType type, string name, WebCall w)
    {
        // Any other status leaves the label empty. AsText turns closing paragraph and heading tags
        // into line breaks before it strips the remaining tags: "<h1>Rules</h1><p>One</p>" becomes
        // "Rules" and "One" on two lines, the last break trimmed.
        if (w.Status == (int)System.Net.HttpStatusCode.OK)
            LogLbl.Text = AsText(w.Text);
    }

    /// <summary>The page's markup, as lines of text.</summary>
    public static string AsText(string html) =>
        System
            .Text.RegularExpressions.Regex.Replace(
                System.Text.RegularExpressions.Regex.Replace(html, "</(p|h[1-6])>", "\n"),
                "<[^>]+>",
                ""
            )
            .Trim();
}

/// <summary>The Taiwanese edition's zones and game login, after the passport's exchange at the gateway.</summary>
[Panel(
    PanelID.TwLoginMain,
    "UiTaiWan/UiLogin/UILoginMain",
    "UiLoadingRes/" + PageRowTemplate,
    "UiLoadingRes/" + ZoneRowTemplate
)]
[OutlivesSession]
public sealed class UITwLoginMain : RegionalLoginMain
{
    protected override string ListAddress => SDKParams.TW_ServerList_URL;
    protected override string EditionCode => "tw";
    /// <summary>
    /// Read from GameData at each access, so the panel uses the latest value and keeps no copy.
    /// </summary>
    protected override System.Text.Json.Nodes.JsonNode? Token => GameData.Ins._jsonData;
    protected override bool SetsMol => false;

    /// <summary>
    /// The bracket codes enclose the zone's name alone; the tag and id before it stay outside them.
    /// </summary>
    protected override string SelectedText(ChannelInfo zone) =>
        ServerList.Numbered(Tag(zone) + "    " + zone.ID) + "[DBDB70]" + zone.Name + "[-]";

    protected override string ZoneText(ChannelInfo zone) =>
        ServerList.Numbered(zone.ID) + zone.Name + "    " + Tag(zone);

    /// <summary>
    /// RecentText of the list needs a zone, so having none is answered here with an empty text.
    /// </summary>
    protected override string RecentText(ChannelInfo? zone) => zone is null ? "" : List.RecentText(zone);

    protected override void Initimp()
    {
        base.Initimp();
        var manager = Child("AnchiorTopLeft/managerButton");
        // The button is switched on here, after the base's own set-up, and leads to the account
        // manager.
        manager.Active = true;
        manager.OnClick(OnOpenAccountManagerHandle);
        LoginAnimLoad();
    }

    private void OnOpenAccountManagerHandle() => LeaveFor(PanelID.TwAccountManager);

    /// <summary>The lanterns drift between the backdrop and the rest.</summary>
    private void LoginAnimLoad() => PanelTools.Template("LoginAnim").Copy(Root).SiblingIndex = 1;

    private string Tag(ChannelInfo zone) => List.Tag(zone);
}

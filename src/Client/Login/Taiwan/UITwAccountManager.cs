using System.Text.Json.Nodes;

namespace Lanternfall.Client;

/// <summary>
/// The Taiwanese edition's first login panel: a trial account of this device, or a passport's name and password. The
/// passport's token is traded at the gateway for the game's login, and the zones follow.
/// </summary>
[Panel(PanelID.TwAccountManager, "UiTaiWan/UiLogin/UIAccountManagement")]
[OutlivesSession]
public sealed class UITwAccountManager : PanelBase
{
    private const int FacebookType = 0;
    private const int TrialType = 1;
    private const int PassportType = 2;

    private ToggleEvent toggleEvent => field ??= Child<ToggleEvent>("Select");
    private TextInput userName => field ??= Child<TextInput>("ZhangHaoChuangKou/Login Input");
    private TextInput userPwd => field ??= Child<TextInput>("ZhangHaoChuangKou/Password Input");

    private Toggle[] ToggleBtns =>
        field ??= [
            Child<Toggle>("Select/FaceBookDuiGou"),
            Child<Toggle>("Select/ShiWanDuiGou"),
            Child<Toggle>("Select/ZhangHaoDuiGou"),
        ];

    protected override void Initimp()
    {
        Child("AnchiorBottomLeft/RegisterButton").OnClick(OnRegisterHandle);
        Child("AnchiorBottomRight/ForgetButton").OnClick(OnForgetPwdHandle);
        Child("Select/BangDingButton").OnClick(onBindHandle);
        Child("LoginBtn").OnClick(onLoginHandle);
        Child("AnchiorTopLeft/ButtonBack").Active = false;
        // There is no Facebook login here, so its choice is not offered.
        ToggleBtns[FacebookType].Owner.Active = false;
        PanelManage.me.LoginAnimLoad(Root);
    }

    // Each page opens over this panel, which stays open underneath.
    private void onBindHandle() => Game.Open(PanelID.TwAccountBind);

    private void OnRegisterHandle() => Game.Open(PanelID.TwRegister);

    private void OnForgetPwdHandle() => Game.Open(PanelID.TwForgetPwd);

    protected override void onShow()
    {
        base.onShow();
        Clock.Scale = 1;
        GameData.Ins.IsStartGame = false;
        if (Settings.Has(TwPassport.UidKey))
        {
            userName.Value = Settings.GetString(TwPassport.NameKey);
            userPwd.Value = ProtectedStore.Get(TwPassport.PasswordKey);
        }
        else
            userName.Value = "";
        // A stored Facebook choice, which is no longer offered, selects the trial.
        var chosen = Settings.Has(ToggleEvent.SettingName) ? Settings.GetInt(ToggleEvent.SettingName) : TrialType;
        ToggleBtns[chosen is TrialType or PassportType ? chosen : TrialType].Value = true;
    }

    private void onLoginHandle()
    {
        switch (toggleEvent.platformType)
        {
            case FacebookType:
                GameData.Ins.fromId = 4;
                break;
            case TrialType:
                tryPlayLogin();
                break;
            case PassportType:
                GameData.Ins.fromId = 0;
                commonLogin(userName.Value, userPwd.Value);
                break;
        }
    }

    public void tryPlayLogin()
    {
        GameData.Ins.fromId = 2;
        if (!Settings.Has(TwPassport.TrialKey))
            Settings.Set(TwPassport.TrialKey, TwPassport.DeviceId);
        var trial = Settings.GetString(TwPassport.TrialKey);
        TwPassport.Ask(
            "passport.trdlogin.action.php",
            [("trd_uid", trial), ("password", TwPassport.Digest(SDKParams.TW_Passport_Prefix + trial)), ("fid", "2")],
            LoginCallBack
        );
    }

    /// <summary>Only the password's digest leaves the device.</summary>
    public void commonLogin(string passport, string pwd)
    {
        TwPassport.Remember(passport, pwd);
        TwPassport.Ask(
            "passport.login.action.php",
            [("passport", passport), ("password", TwPassport.Digest(pwd))],
            LoginCallBack
        );
    }

    /// <summary>A passport's reply of a login or a registration: its token goes to the gateway.</summary>
    public void LoginCallBack(string result)
    {
        if (TwPassport.Read(result) is not { } reply || reply["result"] is null)
            return;
        if (!TwPassport.IsSuccess(reply))
        {
            TwPassport.Tell(reply);
            return;
        }
        // A success without the passport, or then without its token, goes no further than it came.
        if (reply["guid"] is not { } guid)
            return;
        var orders = GameData.Ins.mGooglePayOrders;
        orders["guid"] = $"{guid}";
        orders["passport"] = $"_{GameData.Ins.fromId}_fb";
        if (reply["token"] is null)
            return;
        HttpMgr.SendMsgStr(
            SDKParams.TW_LoginBack_URL,
            "post",
            [("uid", $"{guid}"), ("session", TwPassport.Digest($"{reply["token"]}"))],
            OnLoginGetTokenHandle,
            holdsAddress: true
        );
    }

    public void OnLoginGetTokenHandle(string msg)
    {
        JsonNode? reply;
        try
        {
            reply = JsonNode.Parse(msg);
        }
        catch (System.Text.Json.JsonException)
        {
            return;
        }
        if (reply is not JsonObject gateway || gateway["status"] is not { } status)
            return;
        if ($"{status}" == "fail")
        {
            if (gateway["data"]?["msg"] is { } message)
                PanelManage.me.ShowCommonTips($"{message}");
            return;
        }
        GameData.Ins._jsonData = gateway;
        LeaveFor(PanelID.TwLoginMain);
        if (RegionalLoginMain.ReadExt(gateway)?["uid"] is { } uid)
            Settings.Set(TwPassport.UidKey, $"{uid}");
    }
}

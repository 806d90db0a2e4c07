/*
 * Turns a phone, a confirmation code and a password into a stored phone account. The flow number
 * in GameData, set by the panel that opens this one, picks the title, the buttons, the requests
 * and the way back: 1 registers, 2 binds a guest, 3 resets a password, 4 registers from the login.
 * OnGetCode asks for the code, and update counts down until another may be asked for. OnConfirm
 * checks the fields and sends them, and an accepted reply is stored before the zone selection
 * opens.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Lanternfall.Client;

/// <summary>
/// One panel for four flows of the phone account: registering, binding the guest to a phone, resetting a forgotten
/// password, and registering from the login. A code confirms the phone; it may be asked for once in 120 seconds.
/// </summary>
[Panel(PanelID.ChinaRegisterPanel, "UiChinalogin/UiChinaLoginCreate")]
[OutlivesSession]
public sealed partial class UIChinalRegister : PanelBase
{
    public const int LockSeconds = 120;

    private const int PhoneNotValid = 1168;
    private const int GetCode = 1169;
    private const int Countdown = 1170;
    private const int NoPhone = 1171;
    private const int NoCode = 1172;
    private const int NoPassword = 1173;
    private const int NoRepeat = 1174;
    private const int PhoneLength = 1175;
    private const int PasswordLength = 1176;
    private const int PhoneDigits = 11;

    private TextInput _phoneText => field ??= Child<TextInput>("PhoneNumber/Phone/Input");
    private TextInput _codeText => field ??= Child<TextInput>("CodeNmuber/Code/Input");
    private TextInput _pwdText => field ??= Child<TextInput>("PassWord/Input");
    private TextInput _pwdRepeatText => field ??= Child<TextInput>("Password1/Input");
    private SceneObject _rightGo => field ??= Child("PhoneNumber/Dui");
    private SceneObject _errorGo => field ??= Child("PhoneNumber/Cuo");
    private SceneObject _titleReg => field ??= Child("CreateNumber/TiTle/New");
    private SceneObject _titleBinding => field ??= Child("CreateNumber/TiTle/Old");
    private SceneObject _titleForgetpwd => field ??= Child("CreateNumber/TiTle/binding");
    private SceneObject _agreementClause => field ??= Child("UserAgreement");
    private SceneObject _protocolBtn => field ??= Child("Protocol");
    private SceneObject _hasAccountBtn => field ??= Child("YiYouLogin");
    private Label _timeLbl => field ??= Child<Label>("CodeNmuber/HuoQu/Label");

    // The resend lock runs on across shows.
    private int _totalTime = LockSeconds;
    /// <summary>
    /// True only while the countdown runs, from an accepted code reply until update ends it.
    /// </summary>
    private bool _isStart;
    /// <summary>
    /// False from the moment a code request is sent, so it also covers the wait for the reply, when
    /// _isStart is still false. A failed reply, a lost request or the end of the countdown sets it
    /// back.
    /// </summary>
    private bool _isClickVerify = true;
    /// <summary>
    /// The real time of the last counted step, or of the reply that started the countdown.
    /// </summary>
    private float _time = -1;
    private float _fFixTime;

    /// <summary>
    /// Read afresh at each use, so the number must be set before this panel shows and must not
    /// change while it is open.
    /// </summary>
    private static int Flow => GameData.Ins.m_cnAccountType;

    /// <summary>A 1, one or more of the digits 2 to 9, then nine digits; what follows is not looked at.</summary>
    [GeneratedRegex(@"^[1]+[2-9]+\d{9}")]
    private static partial Regex PhonePattern { get; }

    public static bool getIsCorrectPhone(string text) => PhonePattern.IsMatch(text);

    /// <summary>The get-code button may send.</summary>
    public bool CanAskForCode => _isClickVerify;

    protected override void Initimp()
    {
        Child("QueRen").OnClick(OnConfirm);
        Child("QuXiao").OnClick(OnCancel);
        _hasAccountBtn.OnClick(() => LeaveFor(PanelID.ChinaLoginPanel));
        _protocolBtn.OnClick(OpenAgreement);
        Child("UserAgreement/Rule/ButtonClose").OnClick(() => _agreementClause.Active = false);
        Child("CodeNmuber/HuoQu").OnClick(OnGetCode);
        _phoneText.Changed = OnPhoneChanged;
        _phoneText.Accepts = Rune.IsDigit;
        _codeText.Accepts = Rune.IsDigit;
    }

    protected override void onShow()
    {
        base.onShow();
        foreach (var field in (TextInput[])[_phoneText, _codeText, _pwdText, _pwdRepeatText])
            field.Value = "";
        foreach (
            var hidden in (SceneObject[])
                [_agreementClause, _rightGo, _errorGo, _titleReg, _titleBinding, _titleForgetpwd]
        )
            hidden.Active = false;
        (_hasAccountBtn.Active, _protocolBtn.Active) = (true, true);
        // Everything optional was switched off above, so each flow turns on just its own title.
        // Flows 1 and 4 look alike and differ only in where OnCancel leads.
        switch (Flow)
        {
            case 1 or 4:
                _titleReg.Active = true;
                break;
            // A guest being bound came from the guest panel, so the way to the phone login is
            // hidden.
            case 2:
                (_titleBinding.Active, _hasAccountBtn.Active) = (true, false);
                break;
            case 3:
                (_titleForgetpwd.Active, _hasAccountBtn.Active, _protocolBtn.Active) = (true, false, false);
                break;
        }
        // While the countdown runs, the label belongs to update and keeps the seconds left.
        if (!_isStart)
            _timeLbl.Text = StringManager.GetById(GetCode);
    }

    protected override void onHide()
    {
        base.onHide();
        _pwdText.Value = "";
        _pwdRepeatText.Value = "";
    }

    /// <summary>Counts the lock down in real time; the fractions of each step are carried, so none is lost.</summary>
    public override void update()
    {
        var now = Clock.RealTime;
        if (_isStart && now - _time >= 1)
        {
            // Whole seconds come off the lock and the rest is saved up. Steps of 1.4 and 1.7
            // seconds take off 1 and leave 0.4, then take off 1 plus the 1 carried from 1.1 and
            // leave 0.1: 3 seconds for 3.1 passed.
            var elapsed = now - _time;
            var whole = (int)elapsed;
            _fFixTime += elapsed - whole;
            if (_fFixTime >= 1)
            {
                whole += (int)_fFixTime;
                _fFixTime -= (int)_fFixTime;
            }
            _totalTime -= whole;
            _time = now;
            _timeLbl.Text = StringManager.Format(Countdown, _totalTime);
        }
        // Checked after the step, so that a long gap between updates, which can take the count
        // below zero at once, ends with the button's normal text and not a negative number. The -1
        // is replaced when the next countdown starts.
        if (_isStart && _totalTime < 1)
        {
            (_totalTime, _isStart, _isClickVerify) = (-1, false, true);
            _timeLbl.Text = StringManager.GetById(GetCode);
        }
    }

    /// <summary>The first check that fails on confirming, or the empty text.</summary>
    public string getErrorTips()
    {
        var (phone, code, pass, repeat) = (_phoneText.Value, _codeText.Value, _pwdText.Value, _pwdRepeatText.Value);
        // The first arm that holds wins, so empty fields are reported before malformed ones. The
        // length check is needed beside the pattern, which has no end anchor: 123456789012 matches
        // it but has twelve digits, and gives PhoneLength. Passwords of 6 and of 15 characters
        // both pass.
        int? fault = true switch
        {
            _ when phone == "" => NoPhone,
            _ when code == "" => NoCode,
            _ when pass == "" => NoPassword,
            _ when repeat == "" || repeat != pass => NoRepeat,
            _ when phone.Length != PhoneDigits => PhoneLength,
            _ when !getIsCorrectPhone(phone) => PhoneNotValid,
            _ when pass.Length is < 6 or > 15 => PasswordLength,
            _ => null,
        };
        return fault is { } id ? StringManager.GetById(id) : "";
    }

    /// <summary>The reply hook of the registration statistics, which this edition does not send.</summary>
    public void cnRegDataStatisticsHandle(string result) { }

    public void switchPanel() => LeaveFor(PanelID.ChinaSelectServerPanel);

    private void OnPhoneChanged(string text)
    {
        var isRight = getIsCorrectPhone(text);
        (_rightGo.Active, _errorGo.Active) = (isRight, !isRight);
    }

    private void OnGetCode()
    {
        var phone = _phoneText.Value;
        if (!getIsCorrectPhone(phone))
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(PhoneNotValid));
            return;
        }
        if (!_isClickVerify)
            return;
        // Locked before sending, so that a second click cannot ask for another code while the
        // first request is out.
        _isClickVerify = false;
        // Binding names both phones. For a guest, the stored phone is the name that the service
        // made at the guest login. Flows 1 and 4 take the last arm.
        var (path, values) = Flow switch
        {
            2 => (SDKParams.CN_LOGIN_GUEST_CODE_URL, new[] { ("oldPhone", PhoneAccount.Phone), ("newPhone", phone) }),
            3 => (SDKParams.CN_LOGIN_RESET_CODE_URL, [("phone", phone)]),
            _ => (SDKParams.CN_LOGIN_CHECK_CODE_URL, [("phone", phone)]),
        };
        // A request that is lost frees the button, since no reply will.
        PhoneAccount.Send(path, values, OnCodeReply, onLost: () => _isClickVerify = true);
    }

    private void OnCodeReply(string text)
    {
        var reply = PhoneAccount.Read(text);
        // An unreadable reply or an Id of "0" frees the button at once, but only a readable one
        // has a reason to show. Any other Id starts the full countdown.
        if (reply is null || PhoneAccount.Member(reply, "Id") == PhoneAccount.Failed)
        {
            _isClickVerify = true;
            if (reply is not null)
                ErrorManager.me.LonginSystemHandler(text);
            return;
        }
        (_fFixTime, _totalTime, _time, _isStart) = (0, LockSeconds, Clock.RealTime, true);
        // Member gives the empty text for a missing "Sms", so a reply without a message is passed
        // over.
        if (PhoneAccount.Member(reply, "Sms") is { Length: > 0 } message)
            UiPlatformPhone.Receive(message);
    }

    private void OnConfirm()
    {
        if (getErrorTips() is { Length: > 0 } fault)
        {
            PanelManage.me.ShowCommonTips(fault);
            return;
        }
        // Copied before sending, so that the reply handler stores the very phone and password that
        // were sent, even if the fields are edited or cleared by onHide meanwhile.
        var (phone, code, pass) = (_phoneText.Value, _codeText.Value, _pwdText.Value);
        (string, string)[] device = [("device", PhoneAccount.Device), ("os", PhoneAccount.Os)];
        // Only binding has an old phone to name; the other flows share the request below.
        if (Flow == 2)
            PhoneAccount.Send(
                SDKParams.CN_LOGIN_BINDING_URL,
                [("oldPhone", PhoneAccount.Phone), ("newPhone", phone), ("code", code), ("pass", pass), .. device],
                text => OnAccountReply(text, phone, pass)
            );
        else
        {
            PhoneAccount.Send(
                SDKParams.CN_LOGIN_REGISTER_URL,
                [("phone", phone), ("code", code), ("pass", pass), .. device],
                text => OnAccountReply(text, phone, pass)
            );
            GuideManager.me.DataeyeStep(GuideTypeData.V3);
        }
    }

    /// <summary>
    /// Keep stores the account as a phone account, so a bound guest is no longer a guest, and the
    /// start panel will lead to the phone login. If it refuses the reply, this panel stays open
    /// with its fields as they are.
    /// </summary>
    private void OnAccountReply(string text, string phone, string pass)
    {
        if (PhoneAccount.Keep(text, PhoneAccount.PhoneKind, PhoneAccount.PhoneKind, phone, pass))
            switchPanel();
    }

    private void OpenAgreement()
    {
        Raise(Child("UserAgreement/Rule/ScrollViewBody/ScrollView"));
        _agreementClause.Active = true;
    }

    private void OnCancel()
    {
        // Leads back to the panel that set the flow; with an unknown flow there is none, and the
        // panel just hides.
        PanelID? back = Flow switch
        {
            1 => PanelID.ChinaMainPanel,
            2 => PanelID.ChinaGuestPanel,
            3 or 4 => PanelID.ChinaLoginPanel,
            _ => null,
        };
        if (back is { } panel)
            LeaveFor(panel);
        else
            Hide();
    }
}

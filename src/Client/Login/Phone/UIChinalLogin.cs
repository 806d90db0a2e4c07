/*
 * Logs a phone account in and stores it for the zone selection, which sends the game login itself.
 * The fields are filled from the stored account on each showing; OnLogin sends them to the account
 * service, and only a reply that PhoneAccount.Keep accepts leads on. The two other buttons open
 * the registration panel.
 */
namespace Lanternfall.Client;

/// <summary>The phone account's login: its phone and password, filled in from the stored account.</summary>
[Panel(PanelID.ChinaLoginPanel, "UiChinalogin/UiChinaLoginMain")]
[OutlivesSession]
public sealed class UIChinalLogin : PanelBase
{
    private const int PhoneIsEmpty = 1177;
    private const int PasswordIsEmpty = 1178;

    private TextInput _phoneText => field ??= Child<TextInput>("Number/Input");
    private TextInput _pwdText => field ??= Child<TextInput>("Password/Input");

    protected override void Initimp()
    {
        Child("Login").OnClick(OnLogin);
        Child("CreateNumber/Create").OnClick(() => OpenRegistration(4));
        Child("ForgetPassword/Create").OnClick(() => OpenRegistration(3));
    }

    protected override void onShow()
    {
        base.onShow();
        if (Settings.Has(SDKParams.PLAYER_LOGIN_PHONE_TAG))
        {
            _phoneText.Value = PhoneAccount.Phone;
            _pwdText.Value = PhoneAccount.Password;
        }
    }

    /// <summary>
    /// The password does not stay in the hidden field; onShow fills it again from protected storage
    /// if an account is stored.
    /// </summary>
    protected override void onHide()
    {
        base.onHide();
        _pwdText.Value = "";
    }

    private void OnLogin()
    {
        var (phone, pass) = (_phoneText.Value, _pwdText.Value);
        if (phone == "" || pass == "")
        {
            PanelManage.me.ShowCommonTips(StringManager.GetById(phone == "" ? PhoneIsEmpty : PasswordIsEmpty));
            return;
        }
        PhoneAccount.Send(
            SDKParams.CN_LOGIN_COMMON_URL,
            [("phone", phone), ("pass", pass), ("device", PhoneAccount.Device), ("os", PhoneAccount.Os)],
            text =>
            {
                // PhoneKind is passed twice: as the reply's expected Id and as the kind to store.
                // On a refusal Keep shows the service's reason and the player stays here.
                if (PhoneAccount.Keep(text, PhoneAccount.PhoneKind, PhoneAccount.PhoneKind, phone, pass))
                    LeaveFor(PanelID.ChinaSelectServerPanel);
            }
        );
    }

    /// <summary>
    /// The flow is set before leaving because the registration panel reads it as it shows: 4
    /// registers, 3 resets the password.
    /// </summary>
    private void OpenRegistration(int flow)
    {
        GameData.Ins.m_cnAccountType = flow;
        LeaveFor(PanelID.ChinaRegisterPanel);
    }
}

namespace Lanternfall.Client;

/// <summary>The stored guest account: start playing, or bind it to a phone first.</summary>
[Panel(PanelID.ChinaGuestPanel, "UiChinalogin/UiChinaLoginGuest")]
[OutlivesSession]
public sealed class UIChinalGuest : PanelBase
{
    private SceneObject _bindingTips => field ??= Child("TiShi");
    private Label _accountLbl => field ??= Child<Label>("Number/Label");

    protected override void Initimp()
    {
        Child("KaiShiYouXi").OnClick(login);
        Child("BangDing").OnClick(Bind);
        Child("TiShi/LiKeBangDing").OnClick(Bind);
        Child("TiShi/Next").OnClick(() => LeaveFor(PanelID.ChinaSelectServerPanel));
    }

    protected override void onShow()
    {
        base.onShow();
        _bindingTips.Active = false;
        _accountLbl.Text = PhoneAccount.Guid;
    }

    /// <summary>Offers to bind the guest before it plays.</summary>
    public void login() => _bindingTips.Active = true;

    private void Bind()
    {
        GameData.Ins.m_cnAccountType = 2;
        LeaveFor(PanelID.ChinaRegisterPanel);
    }
}

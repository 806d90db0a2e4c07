namespace Lanternfall.Client;

/// <summary>Edits the guild's notice. It stays open until the reply, which closes it.</summary>
[Panel(PanelID.LabourMgrNoticePanel, "UiLabour/UiLabourMgrNotice")]
public sealed class UiLabourMgrNotice : PanelBase
{
    private TextInput Input => field ??= Child<TextInput>("ShuruKuang/Input");

    protected override void Initimp()
    {
        m_clostBtn = Child("ButtonClose");
        Child("SureBtn").OnClick(() => DataManager.getLabourData().GetLabourClaim(Input.Value));
    }

    protected override void onShow()
    {
        base.onShow();
        Input.Value = UserData.Player.Labour.Claim ?? "";
    }
}

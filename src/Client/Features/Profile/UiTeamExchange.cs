namespace Lanternfall.Client;

/// <summary>Redeems a gift code.</summary>
[Panel(PanelID.TeamExchangePanel, "Team/UiExchangeCode")]
public sealed class UiTeamExchange : PanelBase
{
    private TextInput Code => field ??= Child<TextInput>("Input");
    private SceneObject Rules => field ??= Child("UiExchangeTips");

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("QuXiaoButton");
        Child("GuiZeButton").OnClick(() => Rules.Active = true);
        Rules.Require("Sprite").OnClick(() => Rules.Active = false);
        Child("QueDingButton").OnClick(OnOkClick);
    }

    protected override void onShow()
    {
        base.onShow();
        Code.Value = "";
        Code.HasFocus = true;
    }

    private void OnOkClick() => DataManager.getUiTeamData().GetTeamEncode(Code.Value);
}

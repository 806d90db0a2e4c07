/*
 * Takes a gift code from the input field and hands it to UITeamData, whose reply handler closes
 * this panel. Each showing starts with an empty, focused field, and a tips overlay opens and
 * closes over it without touching the code.
 */
namespace Lanternfall.Client;

/// <summary>Redeems a gift code.</summary>
[Panel(PanelID.TeamExchangePanel, "Team/UiExchangeCode")]
public sealed class UiTeamExchange : PanelBase
{
    private TextInput idInput => field ??= Child<TextInput>("Input");
    private SceneObject tips => field ??= Child("UiExchangeTips");

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("QuXiaoButton");
        Child("GuiZeButton").OnClick(TipsClickHandle);
        // The overlay is closed by a click on its own Sprite child.
        tips.Require("Sprite").OnClick(CloseTips);
        Child("QueDingButton").OnClick(OnOkClick);
    }

    protected override void onShow()
    {
        base.onShow();
        GameUIManager.me.SetUIPanelDepth(tips);
        idInput.Value = "";
        idInput.HasFocus = true;
    }

    private void TipsClickHandle() => tips.Active = true;

    private void CloseTips() => tips.Active = false;

    private void OnOkClick() => DataManager.getUiTeamData().GetTeamEncode(idInput.Value);
}

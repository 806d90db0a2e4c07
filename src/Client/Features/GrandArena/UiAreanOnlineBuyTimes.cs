namespace Lanternfall.Client;

/// <summary>The offer of one more Grand Arena attempt. It stays open after a purchase, showing the next price.</summary>
[Panel(PanelID.UiPromopts, "UiPromopt3")]
public sealed class UiAreanOnlineBuyTimes : PanelBase
{
    private Label lblTimes => field ??= Child<Label>("Time/Num");
    private Label lblNeedDiamond => field ??= Child<Label>("Cost/Num");
    private Label lblRefDesc => field ??= Child<Label>("Cost/Label1");

    private Action? SureDo;

    protected override void Initimp()
    {
        m_clostBtn = Child("CloseButton");
        Child("Confirm").OnClick(OnSureClick);
    }

    /// <summary>Runs the offer's action and leaves the prompt open for the next one.</summary>
    private void OnSureClick() => SureDo?.Invoke();

    public void ShowUiPromopts(string text, string refDesc, int needDiamond, Action? sureDo)
    {
        DataManager.getArenaOnlineData().isCanMove = false;
        (lblTimes.Text, lblRefDesc.Text, lblNeedDiamond.Text) = (text, refDesc, $"{needDiamond}");
        SureDo = sureDo;
    }

    protected override void onHide()
    {
        base.onHide();
        DataManager.getArenaOnlineData().isCanMove = true;
    }
}

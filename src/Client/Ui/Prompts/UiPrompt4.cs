namespace Lanternfall.Client;

/// <summary>
/// A one-button prompt on the template of <see cref="UiPrompt2"/>: confirming hides it and, unless it asked about the
/// coin exchange, tells the question's listener. The registry leaves it out: no screen of the game opens it.
/// </summary>
[Panel(PanelID.PromptPanel4, "UiPromopt2", Registered = false)]
public sealed class UiPrompt4 : PanelBase
{
    private const int DepthOffset = 25;

    private Label label => field ??= Child<Label>("Sprite/TipsLabel");

    private ErrorID errorId;

    public void SetPromopt2(string _prompt, ErrorID _id) => (label.Text, errorId) = (_prompt, _id);

    public override void OnCloseBtnClick() => Hide();

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = Child("Sprite/ButtonClose");
        Child("Sprite/ButtonConfirm").OnClick(OnClose);
    }

    protected override void onShow() => RaiseOverAll(DepthOffset);

    private void OnClose()
    {
        Hide();
        if (errorId != ErrorID.E_TO_COINHAND)
            ObserverEvent.SendEvent(eEventType.PormoptCloseMsg);
    }
}

namespace Lanternfall.Client;

/// <summary>A confirmation with one text, a confirm and a cancel button, each with an action of its own.</summary>
[Panel(PanelID.promptPanelQuit, "Team/UiQuitAccount")]
public sealed class UIUserQuit : PanelBase
{
    private Label label => field ??= Child<Label>("Bg/Sprite");

    private Action? mBackFUnc;
    private Action? mCancleBackFUnc;

    protected override void Initimp()
    {
        m_clostBtn = Child("QuXiaoButton");
        Child("QueDingButton").OnClick(OnClose);
    }

    /// <summary>An empty text keeps the one shown before.</summary>
    public void SetPromopt3(string prompt, Action? back, Action? cancleAct)
    {
        (mBackFUnc, mCancleBackFUnc) = (back, cancleAct);
        if (prompt != "")
            label.Text = prompt;
    }

    public override void OnCloseBtnClick()
    {
        Hide();
        mCancleBackFUnc?.Invoke();
    }

    private void OnClose()
    {
        Hide();
        mBackFUnc?.Invoke();
    }
}

/*
 * Asks a question with a confirm and a cancel button and keeps one callback for each. SetPromopt3
 * replaces the text, captions, callbacks and error id together, so a new question inherits nothing
 * from the one before. Confirming runs OnClose and cancelling runs OnCloseBtnClick, and both read
 * what that call stored.
 */
namespace Lanternfall.Client;

/// <summary>A question whose buttons run the asker's callbacks.</summary>
public abstract class ChoicePrompt : PanelBase
{
    private const int ToTheBag = 669;
    private const int CarryOn = 670;
    private const int Cancel = 671;
    private const int Confirm = 672;
    private const int Title = 479;
    private const float BagFullCaptionSize = 22;
    private const float CaptionSize = 25;

    protected SceneObject CancelButton => field ??= Child("ButtonBack");
    private Label label => field ??= Child<Label>("ShowLbl");
    private Label TitleLabel => field ??= Child<Label>("Bg/Label");
    private Label m_lCancleBtnLabel => field ??= Child<Label>("ButtonBack/Label");
    private Label m_lOkBtnLabel => field ??= Child<Label>("Button1/Label");

    private ErrorID errorId;
    private Action? mBackFUnc;
    private Action? mCancleBackFUnc;
    /// <summary>
    /// Governs cancelling only; confirming hides the prompt whatever this holds.
    /// </summary>
    private bool IsClose = true;

    /// <param name="isClose">Whether cancelling hides the prompt.</param>
    public void SetPromopt3(string _prompt, ErrorID _id, Action? back, Action? cancleAct, bool isClose = true)
    {
        (errorId, mBackFUnc, mCancleBackFUnc, IsClose) = (_id, back, cancleAct, isClose);
        // A full bag changes captions and their size only, 669 and 670 at 22 instead of 672 and
        // 671 at 25; going to the bag is left to the callback.
        var isBagFull = _id == ErrorID.E_BAG_FULL;
        label.Text = _prompt;
        TitleLabel.Text = StringManager.GetById(Title);
        m_lOkBtnLabel.FontSize = m_lCancleBtnLabel.FontSize = isBagFull ? BagFullCaptionSize : CaptionSize;
        m_lOkBtnLabel.Text = StringManager.GetById(isBagFull ? ToTheBag : Confirm);
        m_lCancleBtnLabel.Text = StringManager.GetById(isBagFull ? CarryOn : Cancel);
    }

    public override void OnCloseBtnClick()
    {
        // Hiding comes before the callback, so a callback that shows this prompt again is not
        // undone. With IsClose false the prompt stays up and each further cancel runs the callback
        // again.
        if (IsClose)
            Hide();
        mCancleBackFUnc?.Invoke();
    }

    protected override void Initimp()
    {
        mIsCanEase = true;
        m_clostBtn = CancelButton;
        Child("Button1").OnClick(OnClose);
    }

    private void OnClose()
    {
        Hide();
        // The coin exchange opens before the callback, which still runs after it.
        if (errorId == ErrorID.E_TO_COINHAND)
            Game.TryOpen(PanelID.ChangeToCoin);
        mBackFUnc?.Invoke();
    }
}

/// <summary>The prompt with a confirm and a cancel button.</summary>
[Panel(PanelID.PromptPanel3, "UiDiamondToVigour")]
public sealed class UiPrompt3 : ChoicePrompt;

/// <summary>The prompt that can only be confirmed.</summary>
[Panel(PanelID.promptPanelNew, "UiDiamondToVigour")]
public sealed class UiPromptnew : ChoicePrompt
{
    protected override void Initimp()
    {
        // The base wires the confirm button first; then cancel is hidden and confirm moves to the
        // middle, at x 0.
        base.Initimp();
        CancelButton.Active = false;
        Child("Button1").LocalPosition = new(0, -100, 0);
    }
}

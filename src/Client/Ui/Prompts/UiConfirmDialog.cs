/*
 * Asks the player a two-button question in a dialog copied from a template for each call. Begin
 * puts the copy under the panel root, fills in the texts, stores the callbacks and wires the
 * buttons. Either button leads to Answer, which runs that button's callback and destroys the copy.
 */
namespace Lanternfall.Client;

/// <summary>A question that is not a panel: each is a new object, and goes with its answer.</summary>
public sealed class UiConfirmDialog : Behaviour
{
    /// <summary>
    /// Each child is looked up by its path on first use and then kept.
    /// </summary>
    private Label labelTitle => field ??= Child<Label>("Title");
    private Label labelContent => field ??= Child<Label>("Content");
    private Label labelConfirm => field ??= Child<Label>("Confirm/Label");
    private Label labelCancel => field ??= Child<Label>("Cancel/Label");
    private SceneObject btnConfirm => field ??= Child("Confirm");
    private SceneObject btnCancel => field ??= Child("Cancel");
    /// <summary>
    /// Null is allowed: that button then only closes the dialog.
    /// </summary>
    private Action? confirmCallBack;
    private Action? cancelCallBack;

    public static UiConfirmDialog Begin(
        string title,
        string content,
        Action? confirmCallBack,
        Action? cancelCallBack
    ) => Begin(title, content, null, null, confirmCallBack, cancelCallBack);

    /// <param name="confirm">Without it, both buttons keep the template's captions.</param>
    public static UiConfirmDialog Begin(
        string title,
        string content,
        string? confirm,
        string? cancel,
        Action? confirmCallBack,
        Action? cancelCallBack
    )
    {
        var root = PanelTools.AddChild(PanelManage.me.getRoot(), PanelTools.Template(nameof(UiConfirmDialog)));
        GameUIManager.me.SetUIPanelDepth(root);
        var dialog = root.Require<UiConfirmDialog>();
        (dialog.labelTitle.Text, dialog.labelContent.Text) = (title, content);
        // A cancel caption given without a confirm caption is ignored. With "Yes" and null, the
        // cancel button goes blank but still works.
        if (confirm is not null)
            (dialog.labelConfirm.Text, dialog.labelCancel.Text) = (confirm, cancel ?? "");
        (dialog.confirmCallBack, dialog.cancelCallBack) = (confirmCallBack, cancelCallBack);
        dialog.btnConfirm.OnClick(dialog.OnConfirmClick);
        dialog.btnCancel.OnClick(dialog.OnCancelClick);
        return dialog;
    }

    private void OnConfirmClick() => Answer(confirmCallBack);

    private void OnCancelClick() => Answer(cancelCallBack);

    private void Answer(Action? callback)
    {
        // Runs before the destruction, so the dialog still exists during the callback.
        callback?.Invoke();
        Owner.Destroy();
    }
}

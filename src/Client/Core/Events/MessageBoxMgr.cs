/*
 * Packs the texts, callbacks and looks of a message box into one record and fires it on
 * GlobalEventSet as the m_obj of the event arguments. The overloads that take texts build the
 * record through Request, change it using "with", and end in the first ShowMessageBox. Nothing is
 * returned: an answer can come only through the callbacks in the record, and a caller is not told
 * if no subscriber took the event.
 */
namespace Lanternfall.Client;

/// <summary>
/// Bits that combine: both buttons together are 1 | 16 = 17.
/// </summary>
[Flags]
public enum MESSBOX_FLAG
{
    MB_CANCEL = 1,
    MB_CONFIRM = 16,
}

/// <summary>Asks for a message box by an event, for whichever panel draws them.</summary>
public static class MessageBoxMgr
{
    public static void ShowMessageBox(ShowMessageBoxEvent showMessageBoxEvent) =>
        SLG.GlobalEventSet.FireEvent(eEventType.ShowMessageBox, new(showMessageBoxEvent));

    /// <summary>
    /// Keeps both buttons, since btnFlag stays at its default, but the callback is for confirm
    /// only; cancel has none.
    /// </summary>
    public static void ShowMessageBox(
        string strTitleText,
        string strContentText,
        SLG.Subscriber? eventCallBack,
        SLG.EventArgs? eventArgs,
        bool bHidePrevious
    ) =>
        ShowMessageBox(
            Request(strTitleText, strContentText, eventCallBack, eventArgs) with
            {
                bHidePrevious = bHidePrevious,
            }
        );

    /// <summary>
    /// Sets btnFlag to 16 in place of the default 17, which leaves out the cancel bit.
    /// </summary>
    public static void ShowConfirm(
        string strTitleText,
        string strContentText,
        SLG.Subscriber? eventCallBack,
        SLG.EventArgs? eventArgs
    ) =>
        ShowMessageBox(
            Request(strTitleText, strContentText, eventCallBack, eventArgs) with
            {
                btnFlag = MESSBOX_FLAG.MB_CONFIRM,
                bHidePrevious = false,
                ContentTextClolor = Color.Red,
            }
        );

    public static void ShowConfirm(string strTitleText, string strContentText) =>
        ShowConfirm(strTitleText, strContentText, null, null);

    /// <summary>
    /// Fills only the texts and the confirm pair; whatever a caller does not override keeps the
    /// record's defaults.
    /// </summary>
    private static ShowMessageBoxEvent Request(
        string title,
        string content,
        SLG.Subscriber? onConfirm,
        SLG.EventArgs? confirmArgs
    ) =>
        new()
        {
            strTitleText = title,
            strContentText = content,
            eventConfirmCallBack = onConfirm,
            eventConfirmArgs = confirmArgs,
        };

    /// <summary>One message box that is asked for: its texts, what each button calls, and how it shows.</summary>
    public sealed record ShowMessageBoxEvent
    {
        public string? strTitleText { get; init; }
        public string? strContentText { get; init; }
        public string? strCancelText { get; init; }
        public string? strConfirmText { get; init; }
        public SLG.Subscriber? eventConfirmCallBack { get; init; }
        /// <summary>
        /// Stays null in requests made from texts; to react to cancel, build the record and pass it
        /// to ShowMessageBox.
        /// </summary>
        public SLG.Subscriber? eventCancelCallBack { get; init; }
        public SLG.EventArgs? eventCancelArgs { get; init; }
        public SLG.EventArgs? eventConfirmArgs { get; init; }
        public Color ContentTextClolor { get; init; } = Color.White;
        public MESSBOX_FLAG btnFlag { get; init; } = MESSBOX_FLAG.MB_CANCEL | MESSBOX_FLAG.MB_CONFIRM;
        public bool bHidePrevious { get; init; } = true;
    }
}

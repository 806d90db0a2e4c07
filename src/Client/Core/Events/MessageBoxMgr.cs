namespace Lanternfall.Client;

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

    public static void ShowMessageBox(
        string strTitleText,
        string strContentText,
        SLG.Subscriber? eventCallBack,
        SLG.EventArgs? eventArgs,
        bool bHidePrevious
    ) => ShowMessageBox(new(strTitleText, strContentText, eventCallBack, eventArgs) { bHidePrevious = bHidePrevious });

    public static void ShowConfirm(
        string strTitleText,
        string strContentText,
        SLG.Subscriber? eventCallBack = null,
        SLG.EventArgs? eventArgs = null
    ) =>
        ShowMessageBox(
            new(strTitleText, strContentText, eventCallBack, eventArgs)
            {
                btnFlag = MESSBOX_FLAG.MB_CONFIRM,
                bHidePrevious = false,
                ContentTextClolor = Color.Red,
            }
        );

    public sealed record ShowMessageBoxEvent(
        string strTitleText,
        string strContentText,
        SLG.Subscriber? eventConfirmCallBack,
        SLG.EventArgs? eventConfirmArgs
    )
    {
        public string? strCancelText { get; init; }
        public string? strConfirmText { get; init; }
        public SLG.Subscriber? eventCancelCallBack { get; init; }
        public SLG.EventArgs? eventCancelArgs { get; init; }
        public Color ContentTextClolor { get; init; } = Color.White;
        public MESSBOX_FLAG btnFlag { get; init; } = MESSBOX_FLAG.MB_CANCEL | MESSBOX_FLAG.MB_CONFIRM;
        public bool bHidePrevious { get; init; } = true;
    }
}

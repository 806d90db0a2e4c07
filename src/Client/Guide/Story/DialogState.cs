using System.Globalization;

namespace Lanternfall.Client;

/// <summary>What the dialogue panel is to do with a row of a story.</summary>
public enum DialogAction
{
    Talk = -1,
    Next = -2,
    Choice = -3,
    End = -4,
    FixedBackground = -8,
    PictureScroll = -10,
    PictureZoom = -11,
    TalkShaking = -12,
}

/// <summary>
/// The methods that a story row can name. Each writes its row into the one action record, and hands the record on.
/// </summary>
public sealed class DialogState
{
    private const string TalkMethod = "dialog";

    private readonly Dictionary<string, Action<string[]>> Methods;

    public DialogState() =>
        Methods = new()
        {
            [TalkMethod] = dialog,
            ["dialogShake"] = cells => Line(DialogAction.TalkShaking, cells),
            ["select"] = select,
            ["secondselect1"] = select,
            ["secondselect2"] = select,
            ["AddBg"] = cells => Picture(DialogAction.FixedBackground, cells),
            ["PictureMove"] = cells => Picture(DialogAction.PictureScroll, cells),
            ["PictureForward"] = cells => Picture(DialogAction.PictureZoom, cells),
            ["music"] = cells => Play("music", cells[0], AudioManager.ChannelName.Dialogue),
            ["bgMusic"] = cells => Play("bgMusic", cells[0], AudioManager.ChannelName.BgMusic),
            ["end"] = _ => dlgData.Id = (int)DialogAction.End,
        };

    /// <summary>The one action record: each method overwrites only the fields that it sets.</summary>
    public DialogData dlgData { get; } = new();

    /// <summary>Takes the record once a method has written it.</summary>
    public Action<DialogData>? CallBackFun { get; set; }

    /// <summary>A row that names no method is a label for choices to jump to, and is passed over.</summary>
    public void Run(StoryDialogData row)
    {
        string[] cells = [row.CardId, row.PosId, row.ExpressId, row.DialogContent];

        // All but a talk line take the cells that are filled, wherever they stand.
        if (row.Method != TalkMethod)
            cells = [.. cells.OrderBy(cell => cell == "")];
        if (Methods.TryGetValue(row.Method, out var method))
            method(cells);
        else
            dlgData.Id = (int)DialogAction.Next;
        CallBackFun?.Invoke(dlgData);
    }

    private void dialog(string[] cells)
    {
        Debuger.Log($"dialog:CardId({cells[0]}),PosId({cells[1]}),ExpressId({cells[2]})");
        Line(DialogAction.Talk, cells);
    }

    private void select(string[] cells)
    {
        dlgData.Id = (int)DialogAction.Choice;
        (dlgData.SelectDialogGroup1, dlgData.SelectDialogGroup1Args) = (cells[0], cells[1]);
        (dlgData.SelectDialogGroup2, dlgData.SelectDialogGroup2Args) = (cells[2], cells[3]);
    }

    private void Line(DialogAction action, string[] cells)
    {
        dlgData.Id = (int)action;
        (dlgData.CardId, dlgData.PosId, dlgData.ExpressId, dlgData.DialogContent) = (
            cells[0],
            cells[1],
            cells[2],
            cells[3]
        );
    }

    private void Picture(DialogAction action, string[] cells)
    {
        dlgData.Id = (int)action;
        dlgData.BgUrl = cells[0];
        if (action == DialogAction.PictureScroll)
            dlgData.Time = float.TryParse(cells[1], CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
    }

    private void Play(string method, string path, AudioManager.ChannelName channel)
    {
        if (channel == AudioManager.ChannelName.Dialogue)
            AudioManager.me.StopChannel(channel);
        AudioManager.me.Play("Audios/" + path, channel);
        Debuger.Log(method);
        dlgData.Id = (int)DialogAction.Next;
    }
}

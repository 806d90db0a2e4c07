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

/// <summary>The methods that a story row can name. Each turns its row into an action.</summary>
public static class DialogState
{
    private const string TalkMethod = "dialog";

    private static readonly Dictionary<string, Func<string[], DialogData>> Methods = new()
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
        ["end"] = _ => new() { Id = (int)DialogAction.End },
    };

    /// <summary>A row that names no method is a label for choices to jump to, and is passed over.</summary>
    public static DialogData Run(StoryDialogData row)
    {
        string[] cells = [row.CardId, row.PosId, row.ExpressId, row.DialogContent];

        // All but a talk line take the cells that are filled, wherever they stand.
        if (row.Method != TalkMethod)
            cells = [.. cells.OrderBy(cell => cell == "")];
        return Methods.TryGetValue(row.Method, out var method) ? method(cells) : new() { Id = (int)DialogAction.Next };
    }

    private static DialogData dialog(string[] cells)
    {
        Debuger.Log($"dialog:CardId({cells[0]}),PosId({cells[1]}),ExpressId({cells[2]})");
        return Line(DialogAction.Talk, cells);
    }

    private static DialogData select(string[] cells) =>
        new()
        {
            Id = (int)DialogAction.Choice,
            SelectDialogGroup1 = cells[0],
            SelectDialogGroup1Args = cells[1],
            SelectDialogGroup2 = cells[2],
            SelectDialogGroup2Args = cells[3],
        };

    private static DialogData Line(DialogAction action, string[] cells) =>
        new()
        {
            Id = (int)action,
            CardId = cells[0],
            PosId = cells[1],
            ExpressId = cells[2],
            DialogContent = cells[3],
        };

    private static DialogData Picture(DialogAction action, string[] cells) =>
        new()
        {
            Id = (int)action,
            BgUrl = cells[0],
            Time = float.TryParse(cells[1], CultureInfo.InvariantCulture, out var seconds) ? seconds : 0,
        };

    private static DialogData Play(string method, string path, AudioManager.ChannelName channel)
    {
        if (channel == AudioManager.ChannelName.Dialogue)
            AudioManager.me.StopChannel(channel);
        AudioManager.me.Play("Audios/" + path, channel);
        Debuger.Log(method);
        return new() { Id = (int)DialogAction.Next };
    }
}

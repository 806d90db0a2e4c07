namespace Lanternfall.Rules.Tables;

/// <summary>A line of a story dialogue. The lines of one GroudType and GroudID play in table order.</summary>
public sealed class StoryDialogData
{
    public int Id { get; set; }
    public int GroudType { get; set; }
    public int GroudID { get; set; }

    /// <summary>The label at which a choice continues.</summary>
    public string Method { get; set; } = "";
    public string CardId { get; set; } = "";
    public string PosId { get; set; } = "";
    public string ExpressId { get; set; } = "";
    public string DialogContent { get; set; } = "";
}

/// <summary>The dialogue that the story player is showing.</summary>
public sealed class DialogData
{
    public string FunName { get; set; } = "";
    public int Id { get; set; }
    public string BgUrl { get; set; } = "";
    public string CardId { get; set; } = "";
    public string PosId { get; set; } = "";
    public string ExpressId { get; set; } = "";
    public string DialogContent { get; set; } = "";
    public string SelectDialogGroup1 { get; set; } = "";
    public string SelectDialogGroup2 { get; set; } = "";
    public string SelectDialogGroup1Args { get; set; } = "";
    public string SelectDialogGroup2Args { get; set; } = "";
    public string CollectDialogGroup1 { get; set; } = "";
    public string CollectDialogGroup1Args { get; set; } = "";
    public string CollectDialogGroup2 { get; set; } = "";
    public string CollectDialogGroup2Args { get; set; } = "";
    public float Time { get; set; }
}

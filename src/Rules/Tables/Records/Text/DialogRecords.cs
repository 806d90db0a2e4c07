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

/// <summary>
/// The action that the story player carries out. No table loads it: the story's script object keeps one, and each of
/// its methods writes the fields it sets from a story row.
/// </summary>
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

/// <summary>A passage of five dialogue lines. Declared; no table loads it and nothing reads it.</summary>
public sealed class DialogCommonData
{
    public int Id { get; set; }
    public int PassDesc { get; set; }
    public string Dialog1 { get; set; } = "";
    public string DialogText1 { get; set; } = "";
    public string Dialog2 { get; set; } = "";
    public string DialogText2 { get; set; } = "";
    public string Dialog3 { get; set; } = "";
    public string DialogText3 { get; set; } = "";
    public string Dialog4 { get; set; } = "";
    public string DialogText4 { get; set; } = "";
    public string Dialog5 { get; set; } = "";
    public string DialogText5 { get; set; } = "";
}

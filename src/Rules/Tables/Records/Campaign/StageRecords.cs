namespace Lanternfall.Rules.Tables;

/// <summary>A stage. A campaign id reads T CC SS: map type, chapter, stage.</summary>
[StoredAs("BattleClient.InstanceData")]
public sealed class InstanceData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Greet { get; set; } = "";
    public int PreId { get; set; }

    /// <summary>Dialogue ids joined by "|": one for each of three waves, then one for the victory.</summary>
    public string Dialogue { get; set; } = "";

    /// <summary>1 normal, 2 elite, 3 guild, 6 trial, 7 practice, 8 god, 12 world boss, 13 tower.</summary>
    public int MapType { get; set; }

    /// <summary>1 the main camera, 2 the second.</summary>
    public int ViewType { get; set; }
    public int NextId { get; set; }
    public int NeedLevel { get; set; }
    public int DailyTimes { get; set; }
    public int ConsumeVigour { get; set; }

    /// <summary>The number of waves.</summary>
    public int StepCount { get; set; }

    /// <summary>The monster group of the first wave.</summary>
    public int Step1 { get; set; }
    public int Step2 { get; set; }
    public int Step3 { get; set; }
    public string SceneId1 { get; set; } = "";
    public string SceneId2 { get; set; } = "";
    public string SceneId3 { get; set; } = "";
    public int Exp { get; set; }
    public int Coin { get; set; }
    public int Drop1 { get; set; }
    public int Drop2 { get; set; }
    public int Drop3 { get; set; }
    public int Drop4 { get; set; }
    public int Drop5 { get; set; }
    public int Boss1Drop { get; set; }
    public string Desc { get; set; } = "";
    public string Icon { get; set; } = "";

    /// <summary>Items shown in place of the drop lists.</summary>
    public int[] DropIcon { get; set; } = [];
    public int[] FirstDrop { get; set; } = [];
    public int[] FirstDropCount { get; set; } = [];
    public int[] BestHeros { get; set; } = [];

    /// <summary>Below this power the stage is marked hard.</summary>
    public int HardFP { get; set; }

    /// <summary>The recommended power.</summary>
    public int NeedFP { get; set; }

    /// <summary>Above this power the stage is marked easy.</summary>
    public int EasyFP { get; set; }
}

/// <summary>A chapter: the stages from Start to End.</summary>
public sealed class InstanceChapterData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>1 normal, 2 elite, 3 guild.</summary>
    public int Type { get; set; }
    public int Start { get; set; }
    public int End { get; set; }
    public int Level { get; set; }
    public int PreId { get; set; }
    public int[] Drop { get; set; } = [];
    public int[] DropGroup { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>A chapter's bronze, silver and gold chests. Each list holds three numbers as text.</summary>
public sealed class StarPrizeData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Type { get; set; }
    public string[] StarCount { get; set; } = [];
    public string[] ItemId { get; set; } = [];
    public string[] ItemCount { get; set; } = [];
    public string[] Diamond { get; set; } = [];
    public string[] Coin { get; set; } = [];
    public string Desc { get; set; } = "";
}

/// <summary>A battle scene's music and god cameras. Found by SceneName.</summary>
public sealed class SceneConfigData
{
    public int Id { get; set; }
    public string SceneName { get; set; } = "";
    public int IfMirror { get; set; }
    public string RolePos { get; set; } = "";
    public string MosterPos { get; set; } = "";
    public string WinCamera { get; set; } = "";
    public string BgMusic { get; set; } = "";
    public float[] CameraPosLeft { get; set; } = [];
    public float[] CameraPosRight { get; set; } = [];
}

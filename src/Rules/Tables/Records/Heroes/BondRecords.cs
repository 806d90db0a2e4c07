namespace Lanternfall.Rules.Tables;

/// <summary>A hero's two bonds of three partners each. A partner's values go by that partner's quality.</summary>
[StoredAs("BattleClient.FriendshipData")]
public sealed class FriendshipData
{
    public int Id { get; set; }
    public string Name1 { get; set; } = "";
    public int Target1_1Id { get; set; }
    public int Target1_1Type { get; set; }
    public int[] Target1_1Values { get; set; } = [];
    public int Target1_1Open { get; set; }
    public int Target1_2Id { get; set; }
    public int Target1_2Type { get; set; }
    public int[] Target1_2Values { get; set; } = [];
    public int Target1_2Open { get; set; }
    public int Target1_3Id { get; set; }
    public int Target1_3Type { get; set; }
    public int[] Target1_3Values { get; set; } = [];
    public int Target1_3Open { get; set; }
    public string Name2 { get; set; } = "";
    public int Target2_1Id { get; set; }
    public int Target2_1Type { get; set; }
    public int[] Target2_1Values { get; set; } = [];
    public int Target2_1Open { get; set; }
    public int Target2_2Id { get; set; }
    public int Target2_2Type { get; set; }
    public int[] Target2_2Values { get; set; } = [];
    public int Target2_2Open { get; set; }
    public int Target2_3Id { get; set; }
    public int Target2_3Type { get; set; }
    public int[] Target2_3Values { get; set; } = [];
    public int Target2_3Open { get; set; }
}

/// <summary>Two states, A and B, that combine into a third in battle.</summary>
public sealed class ComboData
{
    public int Id { get; set; }
    public string Icon { get; set; } = "";
    public string Name { get; set; } = "";
    public string AIcon { get; set; } = "";
    public string ADesc { get; set; } = "";
    public string ACardDesc { get; set; } = "";
    public string BIcon { get; set; } = "";
    public string BDesc { get; set; } = "";
    public string BCardDesc { get; set; } = "";
    public string CIcon { get; set; } = "";
    public string CDesc { get; set; } = "";

    /// <summary>Set by the combo model once the player has triggered the combo.</summary>
    public bool IsOpen { get; set; }
}

/// <summary>An affection task. No screen shows these.</summary>
public sealed class LoveTaskData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int CardId { get; set; }
    public int CardIdHelp { get; set; }
    public int NeedLp { get; set; }
    public string Needs { get; set; } = "";
    public string Options { get; set; } = "";
}

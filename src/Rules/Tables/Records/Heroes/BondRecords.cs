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

/// <summary>A gift of affection for a hero. Declared for the bond of affection, which the game does not have.</summary>
public sealed class LoveItemData
{
    public int Id { get; set; }
    public int CardId { get; set; }
    public int RewardLp { get; set; }
    public int Mettle { get; set; }
    public int Cultivation { get; set; }
    public int Knowledge { get; set; }
    public int EventProp { get; set; }
    public int EventId { get; set; }
}

/// <summary>A step of affection and its reward. Declared, never loaded.</summary>
public sealed class LoveLevelData
{
    public int Id { get; set; }
    public string LoveRelationShip { get; set; } = "";
    public int Lp { get; set; }
    public string RewardId { get; set; } = "";
    public string RewardCount { get; set; } = "";
}

/// <summary>A note of affection between the player and a hero. Declared, never loaded.</summary>
public sealed class LoveNoteData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Desc { get; set; } = "";
    public int CardId { get; set; }
    public int Type { get; set; }
    public int MinNeedLp { get; set; }
    public int MaxNeedLp { get; set; }
    public int NeedPower { get; set; }
    public string RewardLp { get; set; } = "";
    public string RewardProperty { get; set; } = "";
}

/// <summary>A line that a hero says at a step of affection. Declared, never loaded.</summary>
public sealed class LoveNoteTalkData
{
    public int Id { get; set; }
    public int LoveCard { get; set; }
    public int LpLevel { get; set; }
    public string LoveCardName { get; set; } = "";
    public string RandTalk { get; set; } = "";
    public int SoundName { get; set; }
}

/// <summary>A line that a hero says at work. Declared, never loaded.</summary>
public sealed class LoveWorkTalkData
{
    public int Id { get; set; }
    public int LoveCard { get; set; }
    public string LoveName { get; set; } = "";
    public string RandTalk { get; set; } = "";
}

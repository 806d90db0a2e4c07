namespace Lanternfall.Rules.Tables;

/// <summary>One wave of enemies. Id: stage × 10 + wave.</summary>
[StoredAs("BattleClient.MonsterGroupData")]
public sealed class MonsterGroupData
{
    /// <summary>The boss's position, 1 to 6; 0 for none.</summary>
    public int Boss1 { get; set; }
    public int Boss2 { get; set; }
    public string Desc { get; set; } = "";
    public int Id { get; set; }
    public int Level { get; set; }

    /// <summary>The card at position 1; 0 for none.</summary>
    public int M1 { get; set; }
    public int M2 { get; set; }
    public int M3 { get; set; }
    public int M4 { get; set; }
    public int M5 { get; set; }
    public int M6 { get; set; }
    public int MStatus { get; set; }
    public int Quality { get; set; }
    public int Star { get; set; }

    /// <summary>The difficulty. At 1.25 the monsters keep their own stats.</summary>
    public float Threshold { get; set; }

    /// <summary>The card introduced before the wave.</summary>
    public int BossShow { get; set; }
}

/// <summary>A fixed lineup of six heroes and a god.</summary>
[StoredAs("BattleClient.RoleGroupData")]
public class RoleGroupData
{
    public int Id { get; set; }
    public int Role0 { get; set; }
    public int Role1 { get; set; }
    public int Role2 { get; set; }
    public int Role3 { get; set; }
    public int Role4 { get; set; }
    public int Role5 { get; set; }
    public int Animal0 { get; set; }
    public int BossPos { get; set; }
}

/// <summary>A lineup of the scripted opening battle.</summary>
public sealed class FakeBattleConfigData : RoleGroupData;

/// <summary>The level and pursuit skills of a hero in the battle debug scene.</summary>
public sealed class BatterConfigData
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public int Level { get; set; }
    public int Skill_1 { get; set; }
    public int Skill_2 { get; set; }
}

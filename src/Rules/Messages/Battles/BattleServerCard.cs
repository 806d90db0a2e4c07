namespace Lanternfall.Rules.Messages;

/// <summary>A fighter with its final values, as the server sends it for a battle. Id 0 is an empty slot.</summary>
public sealed class BattleServerCard
{
    public int Id { get; set; }
    public int Type { get; set; }
    public List<int> Skills { get; set; } = [];
    public List<int> PassSkills { get; set; } = [];
    public List<int> ArtifactSkills { get; set; } = [];
    public List<int> PursuitSkills { get; set; } = [];
    public int Quality { get; set; }
    public int Star { get; set; }
    public int Level { get; set; }
    public int MaxHp { get; set; }
    public int Lp { get; set; }
    public int Hp { get; set; }
    public int Ap { get; set; }
    public int Vp { get; set; }
    public int Dpp { get; set; }
    public int Dmp { get; set; }
    public int Sp { get; set; }
    public int Cp { get; set; }
    public int Dcp { get; set; }
    public int Tp { get; set; }
    public int Dtp { get; set; }
    public int Op { get; set; }
    public int Mp { get; set; }
    public int[] Talent { get; set; } = [];
    public int Rhp { get; set; }
    public int Rep { get; set; }

    /// <summary>The hero has broken through, and uses its breakthrough skill scripts.</summary>
    public bool Break { get; set; }
}

namespace Lanternfall.Client;

/// <summary>A saved start: everything that decides a debug battle, as one small JSON file.</summary>
public sealed class BattleDebugData
{
    /// <summary>The fighters by station: 0-8 the player's side, 9-17 the first wave, 18-26 the second, 27 on the third.</summary>
    public Dictionary<int, SingleRoleData> debugroleDatas { get; set; } = [];
    public string sceneName { get; set; } = "BattleScene010";
    public int banchs { get; set; } = 1;
    public bool isAutobattle { get; set; } = true;
    public int startbanch { get; set; } = 1;
    public BattleType battletype { get; set; }
    public int seed { get; set; }

    /// <summary>The manual skill inputs recorded in a battle, in order, or null.</summary>
    public Queue<ManualInputData>? manuals { get; set; }

    /// <summary>The step in which the god was called.</summary>
    public int callAnimalStep { get; set; }
}

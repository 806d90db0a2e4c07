namespace Lanternfall.Battle;

/// <summary>Everything that decides one battle. Equal inputs give equal battles on every machine.</summary>
public sealed class InputData
{
    public BattleType battleType { get; set; }

    /// <summary>Whether the player's big skills fire by themselves.</summary>
    public bool isAutoBattle { get; set; }
    public ulong seed { get; set; }

    /// <summary>The number of waves.</summary>
    public int banchs { get; set; } = 1;
    public int startbanch { get; set; } = 1;

    /// <summary>Roles by station. An enemy of wave w, counted from 0, stands under its station + 9w.</summary>
    public Dictionary<int, RoleData?> roles { get; set; } = [];

    /// <summary>Recorded inputs, oldest first. A replay consumes them.</summary>
    public Queue<ManualInputData> manuals { get; set; } = new();

    /// <summary>The step in which the player's god animal enters on a replay.</summary>
    public int callAnimalStep { get; set; }

    /// <summary>The monster that a boss summons.</summary>
    public RoleData? callRole { get; set; }

    /// <summary>Makes a client host replay the recorded inputs, as a server host would.</summary>
    public bool bIsPVELocalCheck { get; set; }
}

/// <summary>A request that the role at a station fire one of its skills out of turn.</summary>
public sealed class ManualInputData
{
    public ManualInputData() { }

    /// <remarks>Such a skill always pays its energy, so <paramref name="needToChangeMp"/> is not kept.</remarks>
    public ManualInputData(int roleidx, int skillidx, bool needToChangeMp)
    {
        Roleidx = roleidx;
        Skillidx = skillidx;
    }

    public int Step { get; set; }
    public int Roleidx { get; set; }
    public int Skillidx { get; set; }
}

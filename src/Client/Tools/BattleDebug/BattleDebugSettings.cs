namespace Lanternfall.Client;

/// <summary>What "dev.json" gives the battle debug scene and its widgets.</summary>
public sealed class BattleDebugSettings
{
    public BattleType battleType { get; set; }
    public int waveCount { get; set; } = 3;

    /// <summary>Role groups of the enemy waves, one a wave.</summary>
    public List<int> monsterGroups { get; set; } = [2, 3, 4];

    /// <summary>Battle scenes, one a wave.</summary>
    public List<string> scenNames { get; set; } = ["BattleScene004", "BattleScene004", "BattleScene004"];

    /// <summary>The role group of the player's lineup.</summary>
    public int playerGroup { get; set; } = 1;

    public DebugInfo debugInfo { get; set; } = new() { DebugFloatEffect = true };

    /// <summary>The property changer's anchor, in screen pixels from the top left.</summary>
    public WidgetPlace ChangeRolePropertity { get; set; } = new() { x = 800, y = 120 };

    public RoleInfoPlace ShowRolesInfo { get; set; } = new() { x = 10, y = 130 };

    /// <summary>The battle-check service's address; empty is the game server's own.</summary>
    public string BattleCheckService { get; set; } = "";
}

public sealed class WidgetPlace
{
    public bool show { get; set; } = true;
    public int x { get; set; }
    public int y { get; set; }
}

public sealed class RoleInfoPlace
{
    public bool show { get; set; } = true;
    public bool showEfb { get; set; }
    public bool showMaxMp { get; set; }
    public bool showMaxHp { get; set; } = true;
    public bool showDcp { get; set; }
    public bool showCp { get; set; }
    public bool showDtp { get; set; }
    public bool showTp { get; set; }
    public int roleIndex { get; set; }
    public int x { get; set; }
    public int y { get; set; }
}

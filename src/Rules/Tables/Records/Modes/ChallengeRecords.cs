namespace Lanternfall.Rules.Tables;

/// <summary>The reward of a range of tower ranks.</summary>
public sealed class TowerReward
{
    public int Id { get; set; }
    public int LevelTop { get; set; }
    public int LevelBottom { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemCount { get; set; } = [];
    public int Coin { get; set; }
}

/// <summary>A one-time reward for reaching a floor of the tower.</summary>
public sealed class TowerStepReward
{
    public int Id { get; set; }
    public int NeedStep { get; set; }
    public int Diamond { get; set; }
    public int Coin { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemCount { get; set; } = [];
}

/// <summary>A buff bought with stars in the tower.</summary>
public sealed class QCTBuffData
{
    public int Id { get; set; }
    public string Icon { get; set; } = "";
    public int Property { get; set; }

    /// <summary>1 the whole lineup, anything else one hero.</summary>
    public int Target { get; set; }
    public int Value { get; set; }
    public int NeedStar { get; set; }
    public string Desc { get; set; } = "";

    /// <summary>1 when the value is in ten-thousandths.</summary>
    public int ValueType { get; set; }
}

/// <summary>The reward of a range of world boss ranks.</summary>
public sealed class WorldBossRewardData
{
    public int Id { get; set; }
    public int LevelTop { get; set; }
    public int LevelBottom { get; set; }
    public int[] Item { get; set; } = [];
    public int[] ItemCount { get; set; } = [];
    public int SoulCoin { get; set; }
}

/// <summary>An expedition stage: 101 and up on normal, 201 and up on hard.</summary>
public sealed class ExpdData
{
    public int Id { get; set; }
    public int Type { get; set; }
    public int Coin { get; set; }
    public int Score { get; set; }
    public int Index { get; set; }
    public int Drop1 { get; set; }
    public int Drop2 { get; set; }
    public int Drop3 { get; set; }
}

/// <summary>An achievement of the expedition, bought with its points.</summary>
public sealed class ExpdReward
{
    public int Id { get; set; }
    public int WinCount { get; set; }
    public int ExpdScore { get; set; }
    public int RewardType { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public string Desc { get; set; } = "";
}

/// <summary>An achievement of the sea route, bought with its coin.</summary>
public sealed class SeaRewardData
{
    public int Id { get; set; }
    public int RobberyCount { get; set; }
    public int SeaCoin { get; set; }
    public int RewardType { get; set; }
    public int ItemId { get; set; }
    public int Count { get; set; }
    public string Desc { get; set; } = "";
}

namespace Lanternfall.Battle;

/// <summary>One action of the battle's flow, with everything that came of it.</summary>
public sealed class OutStepData
{
    public int step;
    public int round;

    /// <summary>The number of the duel, from 0, in a tourney.</summary>
    public int tourneyround;

    /// <summary>The number of the wave, from 0, on the two steps that switch waves.</summary>
    public int banch;
    public BattleFlowSwitchType flowSwitchType;
    public List<OutBase> outqueue = [];
}

public sealed class OutData
{
    public List<OutStepData>? stepDatas;
}

public enum BattleFlowSwitchType
{
    NoFlowSwitch = 0,
    SwitchAnimal = 1,
    SwitchRound = 2,
    SwitchTourneyRound = 3,
    SwitchToReady = 4,
    SwitchBanchOver = 5,
    SwitchBanchStart = 6,
}

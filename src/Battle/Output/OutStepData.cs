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

/// <summary>A stage of a battle's flow, as an interface for a player of the stream; the simulation never fills one.</summary>
public class FlowData
{
    public BattleFlowType type;
    public int step;
    public List<OutBase> outqueue = [];
}

public sealed class SwitchRound : FlowData
{
    public int round;
}

public sealed class SwitchTourneyRound : FlowData
{
    public int round;
    public int tourneyRound;
}

public enum BattleFlowType
{
    MyCampEnterBattle = 0,
    BattleReady = 1,
    StartBattle = 2,
    StepData = 3,
    SwitchRound = 4,
    SwitchTourneyRound = 5,
    SwitchAnimal = 6,
    EndBattle = 7,
    Result = 8,
}

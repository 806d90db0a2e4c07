namespace Lanternfall.Battle.Host;

/// <summary>Collects output records into steps, and holds the finished steps until they are asked for.</summary>
internal sealed class ResultQueue
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static ResultQueue me => _me ?? Begin();

    [ThreadStatic]
    private static ResultQueue? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static ResultQueue Begin() => _me = new();

    private readonly Queue<OutStepData> steps = new();

    /// <summary>The open step or, between steps, the next one, which is where the debugger's records go.</summary>
    public OutStepData curStepData { get; private set; } = new();

    public void Reset()
    {
        steps.Clear();
        curStepData = new();
        curOutBase = null;
    }

    public void Init() => Reset();

    public OutStepData StartStep()
    {
        curStepData.step = Battle.me.step;
        curStepData.round = Battle.me.round;
        curStepData.tourneyround = curStepData.banch = 0;
        curStepData.flowSwitchType = BattleFlowSwitchType.NoFlowSwitch;
        return curStepData;
    }

    /// <summary>The last record pushed.</summary>
    public OutBase? curOutBase { get; private set; }

    /// <summary>Declared for a debugging build; nothing sets or reads it.</summary>
    public bool debug;

    public bool PushOutBase(OutBase record)
    {
        curOutBase = record;
        curStepData.outqueue.Add(record);
        return true;
    }

    /// <summary>Whether a step holds nothing worth delivering. Nothing asks, and the answer is always no.</summary>
    public static bool IsEmptyStep(OutStepData step) => false;

    /// <summary>Pushes a record of something that happens to a role at this moment.</summary>
    public void PushOutBase(Role role, OutBase record)
    {
        record.roleIndex = role.roleIndex;
        record.time = Battle.me.timer;
        _ = PushOutBase(record);
    }

    /// <summary>A step without records leaves no trace: it is neither delivered nor counted.</summary>
    /// <returns>The step that was closed.</returns>
    public OutStepData EndStep()
    {
        var closed = curStepData;
        if (closed.outqueue.Count == 0)
            return closed;

        steps.Enqueue(closed);
        curStepData = new();
        var battle = Battle.me;
        if (!battle.hasBattleOver)
            battle.step++;
        battle.timer = 0;
        return closed;
    }

    public OutStepData? PopStepData() => steps.TryDequeue(out var step) ? step : null;
}

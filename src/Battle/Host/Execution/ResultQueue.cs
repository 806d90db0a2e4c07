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
    private bool _isDiscarding;

    /// <summary>The records of the open step that were discarded, or not made, while steps are discarded.</summary>
    private int _uncounted;

    /// <summary>The open step or, between steps, the next one, which is where the debugger's records go.</summary>
    public OutStepData curStepData { get; private set; } = new();

    public void Reset()
    {
        steps.Clear();
        curStepData = new();
        curOutBase = null;
        _isDiscarding = false;
        _uncounted = 0;
    }

    public void Init() => Reset();

    /// <summary>For a battle that nobody watches. Steps kept in vain lengthen collections, which stop every thread.</summary>
    public void DiscardSteps()
    {
        steps.Clear();
        _isDiscarding = true;
    }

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
        if (_isDiscarding)
            _uncounted++;
        else
            curStepData.outqueue.Add(record);
        return true;
    }

    /// <summary>Whether a step holds nothing worth delivering. Nothing asks, and the answer is always no.</summary>
    public static bool IsEmptyStep(OutStepData step) => false;

    /// <summary>
    /// While steps are discarded, counts a record as pushed without its being made, and says so; a step is still
    /// counted only if it holds a record. Where making a record costs work, ask this first.
    /// </summary>
    public bool SkipsRecord()
    {
        if (!_isDiscarding)
            return false;

        _uncounted++;
        return true;
    }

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
        if (closed.outqueue.Count == 0 && _uncounted == 0)
            return closed;

        if (_isDiscarding)
        {
            curStepData.outqueue.Clear();
            _uncounted = 0;
        }
        else
        {
            steps.Enqueue(curStepData);
            curStepData = new();
        }
        var battle = Battle.me;
        if (!battle.hasBattleOver)
            battle.step++;
        battle.timer = 0;
        return closed;
    }

    public OutStepData? PopStepData() => steps.TryDequeue(out var step) ? step : null;
}

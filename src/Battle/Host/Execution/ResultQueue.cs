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

    /// <summary>The open step or, between steps, the next one, which is where the debugger's records go.</summary>
    public OutStepData curStepData { get; private set; } = new();

    public void Reset()
    {
        steps.Clear();
        curStepData = new();
        _isDiscarding = false;
    }

    /// <summary>For a battle that nobody watches. Steps kept in vain lengthen collections, which stop every thread.</summary>
    public void DiscardSteps()
    {
        steps.Clear();
        _isDiscarding = true;
    }

    public void StartStep()
    {
        curStepData.step = Battle.me.step;
        curStepData.round = Battle.me.round;
        curStepData.tourneyround = curStepData.banch = 0;
        curStepData.flowSwitchType = BattleFlowSwitchType.NoFlowSwitch;
    }

    public void PushOutBase(OutBase record) => curStepData.outqueue.Add(record);

    /// <summary>Pushes a record of something that happens to a role at this moment.</summary>
    public void PushOutBase(Role role, OutBase record)
    {
        record.roleIndex = role.roleIndex;
        record.time = Battle.me.timer;
        PushOutBase(record);
    }

    /// <summary>A step without records leaves no trace: it is neither delivered nor counted.</summary>
    public void EndStep()
    {
        if (curStepData.outqueue.Count == 0)
            return;

        if (_isDiscarding)
        {
            curStepData.outqueue.Clear();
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
    }

    public OutStepData? PopStepData() => steps.TryDequeue(out var step) ? step : null;
}

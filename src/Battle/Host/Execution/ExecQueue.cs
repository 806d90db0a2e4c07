namespace Lanternfall.Battle.Host;

/// <summary>Runs the units of a step in order of time.</summary>
internal sealed class ExecQueue
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static ExecQueue me => _me ?? Begin();

    [ThreadStatic]
    private static ExecQueue? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static ExecQueue Begin() => _me = new();

    private readonly List<ExecUnit> queue = [];

    /// <summary>Units that run in a step of their own, once the current one is done.</summary>
    private readonly List<ExecUnit> tailQueue = [];

    /// <summary>The units run since the battle began.</summary>
    public int counter;

    public bool HasTailUnits => tailQueue.Count > 0;

    public void Reset()
    {
        Clear();
        counter = 0;
    }

    public void Init() => Reset();

    public void Push(ExecUnit unit) => PushToQueue(queue, unit);

    public void PushTail(ExecUnit unit) => PushToQueue(tailQueue, unit);

    public void Remove(ExecUnit unit) => queue.Remove(unit);

    /// <summary>Whether a skill of the role at this station waits to be fired. Nothing in a battle asks.</summary>
    public bool IsExistRoleIndexFromeExecQueueFireSkill(int roleIndex) =>
        queue.Exists(unit => unit is ExecFireSkill fire && fire.GetSkillRoleIndex() == roleIndex);

    public void Update()
    {
        // Looked up once: each look at a thread's own costs a call.
        var (battle, events, guard) = (Battle.me, BattleEventSystem.me, RunawayGuard.me);
        while (queue.Count > 0 || HasTailUnits)
        {
            if (!guard.AllowsUnit(counter))
            {
                Clear();
                return;
            }
            if (queue.Count == 0)
                StartTailStep();
            Pop()!.Do(battle, events, this);
        }
    }

    /// <summary>Takes the earliest unit out of the queue, or null if there is none.</summary>
    public ExecUnit? Pop()
    {
        if (queue.Count == 0)
            return null;

        var unit = queue[0];
        queue.RemoveAt(0);
        return unit;
    }

    private void Clear()
    {
        queue.Clear();
        tailQueue.Clear();
    }

    private void StartTailStep()
    {
        ResultQueue.me.EndStep();
        ResultQueue.me.StartStep();
        foreach (var unit in tailQueue)
            unit.ChangeTime(Battle.me.timer);
        tailQueue.Clear();
    }

    /// <summary>Units of one time keep the order they came in, except that a death goes ahead of them all.</summary>
    private static void PushToQueue(List<ExecUnit> list, ExecUnit unit)
    {
        var goesFirst = unit is ExecRoleToDeath;
        var index = list.Count;
        while (index > 0 && (list[index - 1].time > unit.time || goesFirst && list[index - 1].time == unit.time))
            index--;
        list.Insert(index, unit);
    }
}

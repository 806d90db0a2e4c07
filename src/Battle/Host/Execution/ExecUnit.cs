namespace Lanternfall.Battle.Host;

/// <summary>Something that happens at one moment of a step.</summary>
internal abstract class ExecUnit(long time)
{
    public long time = time;

    /// <summary>Sets the clock, does the work, and delivers the events that the work posted.</summary>
    public void Do()
    {
        Battle.me.timer = time;
        RealDo();
        BattleEventSystem.me.Update();
        ExecQueue.me.counter++;
    }

    /// <summary>Queues the unit for a new time, in place of any earlier one.</summary>
    public void ChangeTime(long newTime)
    {
        ExecQueue.me.Remove(this);
        time = newTime;
        ExecQueue.me.Push(this);
    }

    protected abstract void RealDo();
}

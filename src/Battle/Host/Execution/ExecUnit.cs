namespace Lanternfall.Battle.Host;

/// <summary>Something that happens at one moment of a step.</summary>
internal abstract class ExecUnit(long time)
{
    /// <summary>When a player of the stream shows what the unit did; nothing in the simulation reads it.</summary>
    public MatchingTime matchTime = MatchingTime.OutTime;
    public long time = time;

    /// <summary>Sets the clock, does the work, and delivers the events that the work posted. The queue counts it.</summary>
    /// <param name="battle">This thread's.</param>
    /// <param name="events">This thread's.</param>
    /// <param name="queue">This thread's.</param>
    public void Do(Battle battle, BattleEventSystem events, ExecQueue queue)
    {
        PreDo(battle);
        RealDo();
        PostDo(events, queue);
    }

    protected virtual void PreDo(Battle battle) => battle.timer = time;

    protected virtual void PostDo(BattleEventSystem events, ExecQueue queue)
    {
        events.Update();
        queue.counter++;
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

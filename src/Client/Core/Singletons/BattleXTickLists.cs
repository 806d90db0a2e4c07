namespace Lanternfall.Client.BattleX;

/// <summary>An object that a tick list of the battle's own kind calls once a tick.</summary>
public interface ITickerable : Lanternfall.Client.ITickerable;

/// <summary>Ticks a list of objects, logging each addition. What is added or removed during a tick takes effect at the next.</summary>
public sealed class SingletonManager<T> : Singleton<SingletonManager<T>>
    where T : ITickerable
{
    private readonly Lanternfall.Client.SingletonManager<T>.TickQueue queue = new();

    public void Add(T t)
    {
        Debuger.Log("SingletonManager.Add:" + t);
        queue.Add(t);
    }

    public void Remove(T t) => queue.Remove(t);

    public void Reset() => queue.Reset();

    public void Ticker() => queue.Ticker();
}

/// <summary>Ticks a list of objects, which must not change during a tick.</summary>
public sealed class Manager<T>
    where T : ITickerable
{
    private readonly Lanternfall.Client.Manager<T> list = new();

    public void Add(T t) => list.Add(t);

    public void Remove(T t) => list.Remove(t);

    public void Ticker() => list.Ticker();
}

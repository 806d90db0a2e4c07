namespace Lanternfall.Client;

public interface ITickerable
{
    void Ticker();
}

/// <summary>Ticks a list of objects. What is added or removed during a tick takes effect at the next.</summary>
public sealed class SingletonManager<T> : Singleton<SingletonManager<T>>
    where T : ITickerable
{
    private readonly TickQueue queue = new();

    public void Add(T t) => queue.Add(t);

    public void Remove(T t) => queue.Remove(t);

    public void Reset() => queue.Reset();

    public void Ticker() => queue.Ticker();

    /// <summary>The ticked objects, with those waiting to join and to leave.</summary>
    internal sealed class TickQueue
    {
        private List<T> datas = [];
        private List<T> adds = [];
        private List<T> removes = [];

        public void Add(T t) => adds.Add(t);

        public void Remove(T t) => removes.Add(t);

        public void Reset() => (datas, adds, removes) = ([], [], []);

        public void Ticker()
        {
            datas.AddRange(adds);
            adds.Clear();
            foreach (var leaving in removes)
                datas.Remove(leaving);
            removes.Clear();
            foreach (var item in datas)
                item.Ticker();
        }
    }
}

/// <summary>Ticks a list of objects, which must not change during a tick.</summary>
public sealed class Manager<T>
    where T : ITickerable
{
    private readonly List<T> datas = [];

    public void Add(T t) => datas.Add(t);

    public void Remove(T t) => datas.Remove(t);

    public void Ticker() => datas.ForEach(item => item.Ticker());
}

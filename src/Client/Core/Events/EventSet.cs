namespace Lanternfall.Client.SLG;

/// <summary>Named events, each with any number of subscribers.</summary>
public class EventSet<T>
    where T : notnull
{
    private readonly Dictionary<T, Event<T>> m_events = [];

    private bool m_muted;

    public bool isMuted
    {
        get => m_muted;
        set => m_muted = value;
    }

    public Event<T>? getEvent(T name, bool bCreateIfMissing) =>
        bCreateIfMissing ? GetOrCreate(name) : m_events.GetValueOrDefault(name);

    public bool isEventPresent(T name) => m_events.ContainsKey(name);

    /// <summary>Drops the event with all its subscriptions. A firing that is under way goes on.</summary>
    public void removeEvent(T name) => m_events.Remove(name);

    public void removeAllEvents() => m_events.Clear();

    public virtual Connection<T> subscribeEvent(T name, Subscriber subscriber) =>
        GetOrCreate(name).subscribe(subscriber);

    public virtual Connection<T> subscribeEvent(T name, int group, Subscriber subscriber) =>
        GetOrCreate(name).subscribe(group, subscriber);

    public virtual void fireEvent(T name, EventArgs? args) => fireEvent_impl(name, args);

    /// <returns>Whether anybody was called.</returns>
    public virtual bool fireEvent_impl(T name, EventArgs? args) =>
        !isMuted && m_events.TryGetValue(name, out var found) && found.fireEvent(args);

    private Event<T> GetOrCreate(T name) => m_events.GetValueOrDefault(name) ?? (m_events[name] = new(name));
}

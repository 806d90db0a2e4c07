namespace Lanternfall.Client.SLG;

public sealed record EventArgs(object? m_obj = null, int m_type = 0);

/// <returns>True to let the event go on to the next subscriber.</returns>
public delegate bool Subscriber(EventArgs? args);

/// <summary>One event and its subscribers, in numbered groups. Groups are called in the order of their first use.</summary>
public sealed class Event<T>(T name)
{
    public const int DefaultGroup = -1;

    private readonly OrderedDictionary<int, List<Connection<T>>> m_events = [];

    public T getName() => name;

    public Connection<T> subscribe(Subscriber subscriber) => subscribe(DefaultGroup, subscriber);

    public Connection<T> subscribe(int group, Subscriber subscriber)
    {
        Connection<T> connection = new(group, subscriber, this);
        m_events.TryAdd(group, []);
        m_events[group].Add(connection);
        return connection;
    }

    public void unsubscribe(Connection<T> connection) =>
        m_events.GetValueOrDefault(connection.group)?.Remove(connection);

    /// <summary>Calls those who were subscribed when it began and have not disconnected since.</summary>
    /// <returns>Whether anybody was called.</returns>
    public bool fireEvent(EventArgs? args)
    {
        var wasHeard = false;
        foreach (var connection in m_events.Values.SelectMany(group => group).ToList())
        {
            if (connection.subscriber is not { } subscriber)
                continue;
            wasHeard = true;
            if (!subscriber(args))
                break;
        }
        return wasHeard;
    }
}

/// <summary>One subscription.</summary>
public sealed class Connection<T>(int group, Subscriber subscriber, Event<T> ev)
{
    private Event<T>? m_event = ev;

    public int group { get; } = group;
    public Subscriber? subscriber { get; private set; } = subscriber;

    public bool connected() => subscriber is not null;

    public Event<T>? getEvent() => m_event;

    public void disconnect()
    {
        m_event?.unsubscribe(this);
        (subscriber, m_event) = (null, null);
    }
}

namespace Lanternfall.Client.SLG;

public sealed record EventArgs(object? m_obj = null, int m_type = 0);

/// <returns>True to let the event go on to the next subscriber.</returns>
public delegate bool Subscriber(EventArgs? args);

/// <summary>One event and its subscribers, in numbered groups. Groups are called in the order of their first use.</summary>
public sealed class Event<T>(T name)
{
    public const int DefaultGroup = -1;

    private readonly Multimap<int, Connection<T>> m_events = new();
    private readonly T m_name = name;

    public T getName() => m_name;

    public Connection<T> subscribe(Subscriber subscriber) => subscribe(DefaultGroup, subscriber);

    public Connection<T> subscribe(int group, Subscriber subscriber)
    {
        Connection<T> connection = new(group, subscriber, this);
        m_events.Add(group, connection);
        return connection;
    }

    public void unsubscribe(Connection<T> connection)
    {
        if (m_events.TryGetValue(connection.group, out var group))
            group.Remove(connection);
    }

    /// <summary>Calls those who were subscribed when it began and have not disconnected since.</summary>
    /// <returns>Whether anybody was called.</returns>
    public bool fireEvent(EventArgs? args)
    {
        var wasHeard = false;
        foreach (var connection in m_events.dictionary.Values.SelectMany(group => group).ToList())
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
    private Subscriber? m_subscriber = subscriber;
    private readonly int m_group = group;
    private Event<T>? m_event = ev;

    public int group => m_group;
    public Subscriber? subscriber => m_subscriber;

    public bool connected() => m_subscriber is not null;

    public Event<T>? getEvent() => m_event;

    public void disconnect()
    {
        m_event?.unsubscribe(this);
        (m_subscriber, m_event) = (null, null);
    }
}

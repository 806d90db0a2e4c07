namespace Lanternfall.Client;

/// <summary>The event bus with one handler for each event: a new handler replaces the one before.</summary>
public sealed class ObserverEvent : Singleton<ObserverEvent>
{
    private static readonly Dictionary<eEventType, EventHandler> EventHandlePool = [];

    public delegate void EventHandler(ObserverEventArgs? args);

    public static void AddEventListener(eEventType type, EventHandler eventHandler)
    {
        RemoveEvent(type);
        EventHandlePool[type] = eventHandler;
    }

    public static void RemoveEvent(eEventType type)
    {
        if (EventHandlePool.Remove(type))
            Debuger.Log("remove event name  " + type);
    }

    /// <summary>Takes off every handler that is a method of this owner.</summary>
    public static void RemoveEventsOf(object owner)
    {
        foreach (var (type, handler) in EventHandlePool.ToList())
            if (handler.Target == owner)
                RemoveEvent(type);
    }

    public static void SendEvent(eEventType type, ObserverEventArgs? args = null) =>
        Call(type, EventHandlePool.GetValueOrDefault(type), args);

    /// <summary>Takes the handler off and then calls it, so that it answers this event only.</summary>
    public static void SendEventOnce(eEventType type, ObserverEventArgs? args = null)
    {
        var handler = EventHandlePool.GetValueOrDefault(type);
        RemoveEvent(type);
        Call(type, handler, args);
    }

    private static void Call(eEventType type, EventHandler? handler, ObserverEventArgs? args)
    {
        if (handler is null)
            Debuger.Log("not register " + type);
        else
            handler(args);
    }
}

public sealed record ObserverEventArgs(int ActId = 0, int m_Type = 0, SceneObject? go = null, object? m_args = null)
{
    public ObserverEventArgs(int actId)
        : this(actId, 0) { }

    public ObserverEventArgs(object args)
        : this(m_args: args) { }
}

namespace Lanternfall.Battle.Host;

internal interface EventReceiver
{
    void onEvent(BattleEvent evt);
}

/// <summary>Delivers events after the work that posted them, to receivers in a fixed order.</summary>
/// <remarks>
/// Registering and unregistering wait in the same queue as the events. So the receivers never change during a
/// delivery, and a receiver gets exactly the events posted between its two calls.
/// </remarks>
internal sealed class BattleEventSystem : Singleton<BattleEventSystem>
{
    private readonly Queue<Operation> operQueue = new();

    /// <summary>In delivery order. A newcomer takes the slot vacated last, which decides the order of its draws.</summary>
    private readonly List<EventReceiver?> receivers = [];
    private readonly Stack<int> _vacantSlots = new();
    private readonly Dictionary<EventReceiver, int> _slotOf = new(ReferenceEqualityComparer.Instance);

    public void Reset()
    {
        operQueue.Clear();
        receivers.Clear();
        _vacantSlots.Clear();
        _slotOf.Clear();
    }

    public void postEvent(BattleEvent evt) => operQueue.Enqueue(new(Event: evt));

    public void RegistReceiver(EventReceiver receiver) => operQueue.Enqueue(new(Joining: receiver));

    public void UnRegistReceiver(EventReceiver receiver) => operQueue.Enqueue(new(Leaving: receiver));

    /// <summary>Runs the queue dry, including what the receivers add to it.</summary>
    public void Update()
    {
        while (operQueue.TryDequeue(out var operation))
        {
            if (operation.Event is { } evt)
                fireEvent(evt);
            else if (operation.Joining is { } joining)
                Seat(joining);
            else if (operation.Leaving is { } leaving)
                Unseat(leaving);
        }
    }

    private void fireEvent(BattleEvent evt)
    {
        if (!RunawayGuard.me.AllowsEvent(receivers.Count))
            return;

        foreach (var receiver in receivers)
            receiver?.onEvent(evt);
    }

    private void Seat(EventReceiver receiver)
    {
        if (_slotOf.ContainsKey(receiver))
            return;

        if (!_vacantSlots.TryPop(out var slot))
        {
            slot = receivers.Count;
            receivers.Add(null);
        }
        receivers[slot] = receiver;
        _slotOf[receiver] = slot;
    }

    private void Unseat(EventReceiver receiver)
    {
        if (!_slotOf.Remove(receiver, out var slot))
            return;

        receivers[slot] = null;
        _vacantSlots.Push(slot);
    }

    /// <summary>Exactly one of the three is set.</summary>
    private readonly record struct Operation(
        BattleEvent? Event = null,
        EventReceiver? Joining = null,
        EventReceiver? Leaving = null
    );
}

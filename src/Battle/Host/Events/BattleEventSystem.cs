using System.Runtime.InteropServices;

namespace Lanternfall.Battle.Host;

internal interface EventReceiver
{
    void onEvent(BattleEvent evt);

    /// <summary>The kinds of event that it acts on. It is given no others, and they must not change while it is seated.</summary>
    IReadOnlyList<BattleEventType> Hears { get; }
}

/// <summary>Delivers events after the work that posted them, to receivers in a fixed order.</summary>
/// <remarks>
/// Registering and unregistering wait in the same queue as the events. So the receivers never change during a
/// delivery, and a receiver gets exactly the events posted between its two calls. An event goes only to those who
/// hear its kind, in the order of their seats, so that a battle's cost does not grow with the square of its lineup.
/// </remarks>
internal sealed class BattleEventSystem : Singleton<BattleEventSystem>
{
    private readonly Queue<Operation> operQueue = new();

    /// <summary>In delivery order. A newcomer takes the slot vacated last, which decides the order of its draws.</summary>
    private readonly List<EventReceiver?> receivers = [];
    private readonly Stack<int> _vacantSlots = new();
    private readonly Dictionary<EventReceiver, int> _slotOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>For each kind of event, those who hear it, by seat.</summary>
    private readonly List<Hearer>[] _hearers = Array.ConvertAll(
        Enum.GetValues<BattleEventType>(),
        _ => new List<Hearer>()
    );

    public void Reset()
    {
        operQueue.Clear();
        receivers.Clear();
        _vacantSlots.Clear();
        _slotOf.Clear();
        foreach (var hearers in _hearers)
            hearers.Clear();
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
        // The guard still counts every seat, as the limits of a runaway battle were set by that count.
        if (!RunawayGuard.me.AllowsEvent(receivers.Count))
            return;

        foreach (var (_, receiver) in CollectionsMarshal.AsSpan(_hearers[(int)evt.eventType]))
            receiver.onEvent(evt);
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
        foreach (var kind in receiver.Hears)
        {
            var hearers = _hearers[(int)kind];
            var at = hearers.BinarySearch(new(slot, receiver));
            if (at < 0)
                hearers.Insert(~at, new(slot, receiver));
        }
    }

    private void Unseat(EventReceiver receiver)
    {
        if (!_slotOf.Remove(receiver, out var slot))
            return;

        receivers[slot] = null;
        _vacantSlots.Push(slot);
        foreach (var kind in receiver.Hears)
        {
            var hearers = _hearers[(int)kind];
            if (hearers.BinarySearch(new(slot, receiver)) is >= 0 and var at)
                hearers.RemoveAt(at);
        }
    }

    /// <summary>Ordered by the seat alone: one receiver holds a seat at a time.</summary>
    private readonly record struct Hearer(int Slot, EventReceiver Receiver) : IComparable<Hearer>
    {
        public int CompareTo(Hearer other) => Slot.CompareTo(other.Slot);
    }

    /// <summary>Exactly one of the three is set.</summary>
    private readonly record struct Operation(
        BattleEvent? Event = null,
        EventReceiver? Joining = null,
        EventReceiver? Leaving = null
    );
}

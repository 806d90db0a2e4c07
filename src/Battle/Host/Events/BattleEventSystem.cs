using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Lanternfall.Battle.Host;

/// <summary>A class rather than an interface, as a call through a class's table is quicker on the busiest path.</summary>
internal abstract class EventReceiver
{
    public abstract void onEvent(BattleEvent evt);

    /// <summary>The kinds of event that it acts on. It is given no others, and they must not change while it is seated.</summary>
    public abstract IReadOnlyList<BattleEventType> Hears { get; }

    /// <summary>Which events of those kinds it acts on. It must not change while the receiver is seated.</summary>
    public virtual EventAddress Address => EventAddress.Everyone;

    /// <summary>Its seat while it has one, which only the event system sets: no table of seats is looked up.</summary>
    internal BattleEventSystem.Seating? seating;
}

/// <summary>Delivers events after the work that posted them, to receivers in a fixed order.</summary>
/// <remarks>
/// Registering and unregistering wait in the same queue as the events. So the receivers never change during a
/// delivery, and a receiver gets exactly the events posted between its two calls. An event goes only to those who
/// hear its kind, in the order of their seats, so that a battle's cost does not grow with the square of its lineup;
/// and of those who act only on one role's events, only to that role's.
/// </remarks>
internal sealed class BattleEventSystem
{
    /// <summary>This thread's own, so that battles on different threads share nothing and need no locks.</summary>
    public static BattleEventSystem me => _me ?? Begin();

    [ThreadStatic]
    private static BattleEventSystem? _me;

    /// <summary>Apart from <see cref="me"/>, which stays small enough to be compiled into each caller.</summary>
    private static BattleEventSystem Begin() => _me = new();

    private readonly Queue<Operation> operQueue = new();

    /// <summary>Made with the operation queue, and never filled: events wait there.</summary>
    private readonly Queue<BattleEvent> evtQueue = new();

    /// <summary>In delivery order. A newcomer takes the slot vacated last, which decides the order of its draws.</summary>
    private readonly List<EventReceiver?> receivers = [];
    private readonly Stack<int> _vacantSlots = new();

    /// <summary>For each kind of event, those who hear all of it, by seat.</summary>
    private readonly List<Hearer>[] _hearers = Array.ConvertAll(
        Enum.GetValues<BattleEventType>(),
        _ => new List<Hearer>()
    );

    /// <summary>For each kind of event and station, those who hear only what befalls the role there, by seat.</summary>
    private readonly List<Hearer>?[,] _befalling = new List<Hearer>?[KindCount, (int)Stations.RoleCount];

    /// <summary>For each kind of event and station, those who hear only what the role there brings about, by seat.</summary>
    private readonly List<Hearer>?[,] _broughtAbout = new List<Hearer>?[KindCount, (int)Stations.RoleCount];

    private static readonly int KindCount = Enum.GetValues<BattleEventType>().Length;

    /// <summary>For each kind of event, how many hear only one role's: mostly none, and then no address is looked at.</summary>
    private readonly int[] _addressed = new int[KindCount];

    public void Reset()
    {
        operQueue.Clear();
        evtQueue.Clear();
        foreach (var receiver in receivers)
            receiver?.seating = null;
        receivers.Clear();
        _vacantSlots.Clear();
        foreach (var hearers in _hearers)
            hearers.Clear();
        foreach (var hearers in _befalling)
            hearers?.Clear();
        foreach (var hearers in _broughtAbout)
            hearers?.Clear();
        Array.Clear(_addressed);
    }

    public void postEvent(BattleEvent evt) => operQueue.Enqueue(new(evt, OperationKind.PostEvent));

    public void RegistReceiver(EventReceiver receiver) =>
        operQueue.Enqueue(new(receiver, OperationKind.RegistReceiver));

    public void UnRegistReceiver(EventReceiver receiver) =>
        operQueue.Enqueue(new(receiver, OperationKind.UnrgistReceiver));

    /// <summary>Delivers an event at once, past the queue. Nothing in a battle does this.</summary>
    public void sendEvent(BattleEvent evt) => fireEvent(evt, RunawayGuard.me);

    /// <summary>Runs the queue dry, including what the receivers add to it.</summary>
    public void Update()
    {
        var guard = RunawayGuard.me;
        // The kind says what the subject is, so it is taken as that without a cast.
        while (operQueue.TryDequeue(out var operation))
        {
            switch (operation.Kind)
            {
                case OperationKind.PostEvent:
                    fireEvent(Unsafe.As<BattleEvent>(operation.Subject), guard);
                    break;
                case OperationKind.RegistReceiver:
                    Seat(Unsafe.As<EventReceiver>(operation.Subject));
                    break;
                default:
                    Unseat(Unsafe.As<EventReceiver>(operation.Subject));
                    break;
            }
        }
    }

    /// <param name="guard">This thread's.</param>
    private void fireEvent(BattleEvent evt, RunawayGuard guard)
    {
        // The guard still counts every seat, as the limits of a runaway battle were set by that count.
        if (!guard.AllowsEvent(receivers.Count))
            return;

        var kind = (int)evt.eventType;
        var everyone = CollectionsMarshal.AsSpan(_hearers[kind]);
        if (_addressed[kind] == 0)
        {
            foreach (var (_, receiver, _) in everyone)
                receiver.onEvent(evt);
            return;
        }

        var sufferer = evt.Sufferer;
        var attacker = evt.GetAttacker();
        var befalling = Addressed(_befalling, kind, sufferer);
        var broughtAbout = Addressed(_broughtAbout, kind, attacker);
        if (befalling.IsEmpty && broughtAbout.IsEmpty)
        {
            foreach (var (_, receiver, _) in everyone)
                receiver.onEvent(evt);
            return;
        }

        // The three lists are each in the order of their seats, and a receiver is in one of them: merged by seat, the
        // event reaches its receivers in the same order as if all of them heard it.
        int e = 0,
            b = 0,
            a = 0;
        while (true)
        {
            var next = int.MaxValue;
            if (e < everyone.Length)
                next = everyone[e].Slot;
            if (b < befalling.Length && befalling[b].Slot < next)
                next = befalling[b].Slot;
            if (a < broughtAbout.Length && broughtAbout[a].Slot < next)
                next = broughtAbout[a].Slot;
            if (next == int.MaxValue)
                return;

            if (e < everyone.Length && everyone[e].Slot == next)
                everyone[e++].Receiver.onEvent(evt);
            else if (b < befalling.Length && befalling[b].Slot == next)
            {
                if (befalling[b].Role == sufferer)
                    befalling[b].Receiver.onEvent(evt);
                b++;
            }
            else
            {
                if (broughtAbout[a].Role == attacker)
                    broughtAbout[a].Receiver.onEvent(evt);
                a++;
            }
        }
    }

    /// <summary>Those who hear only a role's events of a kind: by its station, so a newcomer there is told apart.</summary>
    private static ReadOnlySpan<Hearer> Addressed(List<Hearer>?[,] lists, int kind, Role? role) =>
        role is not null && (uint)role.roleIndex < (uint)lists.GetLength(1)
            ? CollectionsMarshal.AsSpan(lists[kind, role.roleIndex])
            : [];

    private List<Hearer> ListOf(int kind, EventAddress address)
    {
        if (address.Role is not { } role || (uint)role.roleIndex >= (int)Stations.RoleCount)
            return _hearers[kind];

        var lists = address.IsAttacker ? _broughtAbout : _befalling;
        return lists[kind, role.roleIndex] ??= [];
    }

    private void Seat(EventReceiver receiver)
    {
        if (receiver.seating is not null)
            return;

        if (!_vacantSlots.TryPop(out var slot))
        {
            slot = receivers.Count;
            receivers.Add(null);
        }
        receivers[slot] = receiver;
        var address = receiver.Address;
        receiver.seating = new(slot, address);
        var kinds = receiver.Hears;
        for (var i = 0; i < kinds.Count; i++)
        {
            var hearers = ListOf((int)kinds[i], address);
            Hearer hearer = new(slot, receiver, address.Role);
            var at = hearers.BinarySearch(hearer);
            if (at >= 0)
                continue;

            hearers.Insert(~at, hearer);
            if (hearers != _hearers[(int)kinds[i]])
                _addressed[(int)kinds[i]]++;
        }
    }

    private void Unseat(EventReceiver receiver)
    {
        if (receiver.seating is not { } seating)
            return;

        receiver.seating = null;
        var (slot, address) = seating;
        receivers[slot] = null;
        _vacantSlots.Push(slot);
        var kinds = receiver.Hears;
        for (var i = 0; i < kinds.Count; i++)
        {
            var hearers = ListOf((int)kinds[i], address);
            if (hearers.BinarySearch(new(slot, receiver, address.Role)) is not (>= 0 and var at))
                continue;

            hearers.RemoveAt(at);
            if (hearers != _hearers[(int)kinds[i]])
                _addressed[(int)kinds[i]]--;
        }
    }

    /// <summary>Ordered by the seat alone: one receiver holds a seat at a time.</summary>
    /// <param name="Role">The role whose events alone it hears, if it has an address.</param>
    private readonly record struct Hearer(int Slot, EventReceiver Receiver, Role? Role) : IComparable<Hearer>
    {
        public int CompareTo(Hearer other) => Slot.CompareTo(other.Slot);
    }

    /// <summary>A receiver's seat, and the address that it had when it took it.</summary>
    internal readonly record struct Seating(int Slot, EventAddress Address);

    /// <summary>An event to deliver, or a receiver to seat or unseat: one reference, so that queueing one is cheap.</summary>
    private readonly record struct Operation(object Subject, OperationKind Kind);

    private enum OperationKind : byte
    {
        PostEvent,
        RegistReceiver,
        UnrgistReceiver,
    }
}

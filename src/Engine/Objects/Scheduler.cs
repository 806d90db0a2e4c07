/*
 * Queues behaviours that still need their start and steps the others from one list, which the
 * frame and late-frame passes share. Runtime.Step drains the queue several times a frame; the late
 * pass prunes the list.
 */
namespace Lanternfall.Engine;

/// <summary>Gives behaviours their start, frame and late-frame steps, in the order in which they began to run.</summary>
internal static class Scheduler
{
    private static readonly Queue<Behaviour> Starting = [];
    private static readonly List<Behaviour> Stepping = [];

    public static void Enlist(Behaviour behaviour, bool needsStart)
    {
        if (needsStart)
            Starting.Enqueue(behaviour);
        else if (!behaviour.IsListed && (behaviour.Kind.HasFrame || behaviour.Kind.HasLateFrame))
        {
            behaviour.IsListed = true;
            Stepping.Add(behaviour);
        }
    }

    public static void RunStarts()
    {
        while (Starting.TryDequeue(out var behaviour))
            behaviour.RunStart();
    }

    public static void RunFrame()
    {
        // The count is taken first, so a behaviour enlisted during the pass waits for the next
        // one.
        for (int i = 0, count = Stepping.Count; i < count; i++)
            if (Stepping[i] is { IsRunning: true, Kind.HasFrame: true } behaviour)
                behaviour.RunFrame();
    }

    public static void RunLateFrame()
    {
        for (int i = 0, count = Stepping.Count; i < count; i++)
            if (Stepping[i] is { IsRunning: true, Kind.HasLateFrame: true } behaviour)
                behaviour.RunLateFrame();
        // The predicate also writes IsListed, so a behaviour dropped here can be enlisted again.
        Stepping.RemoveAll(static behaviour => !(behaviour.IsListed = behaviour.IsRunning));
    }
}

using System.Reflection;

namespace Lanternfall.Rules;

/// <summary>
/// One account's stay in the client: it begins when a login reply builds the player's state and ends at the next such
/// reply. Whatever is made for an account (singletons, feature models, built panels) holds its own drop here, and
/// <see cref="End"/> drops it all, so that the next account starts as in a fresh process. A class marked
/// <see cref="OutlivesSessionAttribute"/> holds its drop for the whole run instead.
/// </summary>
public static class SessionScope
{
    private static readonly Lock Gate = new();
    private static List<Action> _session = [];
    private static List<Action> _run = [];

    /// <summary>Calls <paramref name="drop"/> when the session ends, or, for a class that outlives it, the run.</summary>
    /// <param name="owner">The class of what is dropped: its mark decides which.</param>
    public static void Hold(Type owner, Action drop)
    {
        var mark = owner.GetCustomAttribute<OutlivesSessionAttribute>(inherit: true);
        if (mark is { Forever: true })
            return;
        lock (Gate)
            (mark is null ? _session : _run).Add(drop);
    }

    /// <summary>Drops what the account's session holds, newest first. What a drop makes belongs to the next session.</summary>
    public static void End()
    {
        List<Action> drops;
        lock (Gate)
            (drops, _session) = (_session, []);
        DropAll(drops);
    }

    /// <summary>Ends the session, then drops what outlives it too: a test's way back to a fresh process.</summary>
    public static void EndRun()
    {
        End();
        List<Action> drops;
        lock (Gate)
            (drops, _run) = (_run, []);
        DropAll(drops);
    }

    private static void DropAll(List<Action> drops)
    {
        for (var index = drops.Count - 1; index >= 0; index--)
            drops[index]();
    }
}

/// <summary>
/// Marks a class whose instances serve every account of a run (tables, resources, pools, sound, the panel registry), or
/// a field of global state that is not the account's. The session scope keeps them at a new login.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field, Inherited = true)]
public sealed class OutlivesSessionAttribute : Attribute
{
    /// <summary>Not even the end of the run drops it: a store that others hold and that is filled again in place.</summary>
    public bool Forever { get; init; }
}

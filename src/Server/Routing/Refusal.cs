using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Server;

/// <summary>The client presents a few error ids in a way of their own, and shows any other as a tip.</summary>
public enum RefusalId
{
    Tip = 1,
    WrongKey = 2,
    BadRequest = 3,

    /// <summary>Sends the player back to the login.</summary>
    SessionLost = 4,

    /// <summary>Offers to exchange diamonds for coins.</summary>
    NotEnoughCoins = 21,

    /// <summary>Reopens the Arena with a fresh offer of rivals.</summary>
    ArenaRivalMoved = 71,

    /// <summary>Reloads the Grand Arena's hall with a fresh offer of rivals.</summary>
    GrandArenaRivalMoved = 290,
}

/// <summary>Ends a request. All that it had changed or sent is dropped, and the player reads the message.</summary>
public sealed class Refusal(string message, RefusalId id = RefusalId.Tip) : Exception(message)
{
    internal string ToReply(string path) =>
        MsgJson.Frame(MsgId.ACK_ERROR, path, new Error { Id = (int)id, Desc = Message });
}

internal static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, string message, RefusalId id = RefusalId.Tip)
    {
        if (condition)
            throw new Refusal(message, id);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, string message, RefusalId id = RefusalId.Tip) =>
        If(!condition, message, id);

    /// <summary>The row of an id that came from the client.</summary>
    public static T GetOrRefuse<T>(this Table<T> table, int id, string message)
        where T : class, new() => table.GetById(id) ?? throw new Refusal(message);
}

using System.Runtime.CompilerServices;

namespace Lanternfall.Client;

/// <summary>
/// A group of global handlers, which fold the messages of every reply into the player's state. Derive from it in any
/// folder: <see cref="Load"/> finds the class. A handler that throws ends the dispatch of its reply.
/// </summary>
public abstract class DataTrigger
{
    protected static Player Player => UserData.Player;

    public static void Load()
    {
        foreach (
            var group in typeof(DataTrigger).Assembly.GetTypes().Where(type => type.BaseType == typeof(DataTrigger))
        )
            ((DataTrigger)Activator.CreateInstance(group)!).Register();
    }

    protected abstract void Register();

    protected static void On<T>(MsgId id, Action<T> apply) =>
        OnText(id, json => apply(MsgJson.JsonDeserializeObject<T>(json)));

    protected static void OnText(MsgId id, MsgDataTrigger trigger) => DataTriggerMgr.me.RegTrigger(id, trigger);

    /// <summary>Refuses a message that lacks a record, rather than put a hole into the player's state.</summary>
    protected static T Present<T>(T? record, [CallerArgumentExpression(nameof(record))] string name = "")
        where T : class => record ?? throw new InvalidDataException($"The message has no {name}.");
}

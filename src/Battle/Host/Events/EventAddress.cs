namespace Lanternfall.Battle.Host;

/// <summary>
/// The events of its kinds that a receiver acts on: all of them, or only those that befell one role, or only those
/// that one role brought about. The event system gives a receiver with an address no other events of those kinds.
/// </summary>
/// <param name="Role">Null for all events.</param>
/// <param name="IsAttacker">The role brought the event about (<see cref="BattleEvent.GetAttacker"/>) rather than suffered it.</param>
internal readonly record struct EventAddress(Role? Role, bool IsAttacker = false)
{
    public static EventAddress Everyone => default;

    public static EventAddress Befalling(Role role) => new(role);

    public static EventAddress BroughtAboutBy(Role role) => new(role, IsAttacker: true);
}

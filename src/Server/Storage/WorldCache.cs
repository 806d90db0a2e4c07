namespace Lanternfall.Server;

/// <summary>
/// The shared states that the last requests left, as objects, so that the next request that asks for one need not read
/// and parse it again. An entry is used only while the save file's count of changes to shared states is what it was when
/// the entry was kept: any write of a shared state, any undoing and any commit by another connection moves it. A request
/// takes its states out, and only one that went through puts them back, so a state that a failed request changed is
/// never used again.
/// </summary>
internal sealed class WorldCache
{
    private readonly Dictionary<Type, (long Version, byte[]? Saved, object State)> _states = [];

    /// <summary>
    /// The state of a type, taken out of the cache, with the bytes that the save holds of it: none for a state that it
    /// does not hold yet, which is kept as new.
    /// </summary>
    public (object State, byte[]? Saved)? Take(Type type, long version) =>
        _states.Remove(type, out var kept) && kept.Version == version ? (kept.State, kept.Saved) : null;

    public void Clear() => _states.Clear();

    /// <summary>Keeps the states of a request that went through, each with the bytes that its save now holds.</summary>
    public void Keep(IEnumerable<(Type Type, object State, byte[]? Saved)> states, long version)
    {
        foreach (var (type, state, saved) in states)
            _states[type] = (version, saved, state);
    }
}

using System.Globalization;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lanternfall.Server;

/// <summary>
/// A collection of the player's record whose entries are stored one to a part, named by the collection's part name
/// and the entry's key: where it sits in the record, and how its entries are read, written and noted.
/// </summary>
internal abstract class EntryMap(JsonPropertyInfo member, PropertyInfo map, string prefix)
{
    /// <summary>The part name of the collection, which each entry's part name continues with the entry's key.</summary>
    public string Prefix { get; } = prefix;

    /// <summary>The type of the record's member that holds the collection.</summary>
    public Type Holder { get; } = map.DeclaringType!;

    public static bool IsEntryMap(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(NotedMap<,>);

    public static EntryMap Of(JsonPropertyInfo member, PropertyInfo map, string prefix) =>
        (EntryMap)
            Activator.CreateInstance(
                typeof(EntryMap<,>).MakeGenericType(map.PropertyType.GetGenericArguments()),
                member,
                map,
                prefix
            )!;

    /// <summary>The collection in a record, or null where the member that holds it is missing.</summary>
    public object? Reach(Player player) => member.Get!(player) is { } holder ? map.GetValue(holder) : null;

    public void ClearNotes(Player player)
    {
        if (Reach(player) is { } current)
            ClearNotes(current);
    }

    public abstract void ClearNotes(object map);

    public abstract bool NotedAll(object map);

    public abstract IEnumerable<string> NotedKeys(object map);

    public abstract IEnumerable<string> Keys(object map);

    /// <summary>The entry of a key, with its type to be written as, or null if the collection has none.</summary>
    public abstract (object? Value, Type Type)? Entry(object map, string key);

    /// <summary>Puts an entry read from its part, without noting it.</summary>
    /// <exception cref="JsonException">The part is damaged.</exception>
    /// <exception cref="FormatException">The key is not one.</exception>
    public abstract void Put(object map, string key, byte[] json);

    public abstract void Clear(object map);
}

internal sealed class EntryMap<TKey, TValue>(JsonPropertyInfo member, PropertyInfo map, string prefix)
    : EntryMap(member, map, prefix)
    where TKey : notnull, IParsable<TKey>, IFormattable
{
    public override void ClearNotes(object map) => Of(map).ClearNotes();

    public override bool NotedAll(object map) => Of(map).NotedAll;

    public override IEnumerable<string> NotedKeys(object map) => Of(map).NotedKeys.Select(Name);

    public override IEnumerable<string> Keys(object map) => Of(map).Unnoted.Keys.Select(Name);

    public override (object? Value, Type Type)? Entry(object map, string key) =>
        Of(map).Unnoted.TryGetValue(TKey.Parse(key, CultureInfo.InvariantCulture), out var value)
            ? (value, typeof(TValue))
            : null;

    public override void Put(object map, string key, byte[] json) =>
        Of(map)[TKey.Parse(key, CultureInfo.InvariantCulture)] =
            JsonSerializer.Deserialize<TValue>(json, SaveJson.Options)
            ?? throw new JsonException($"An entry of {Prefix} is null.");

    public override void Clear(object map) => Of(map).Clear();

    private static NotedMap<TKey, TValue> Of(object map) => (NotedMap<TKey, TValue>)map;

    private static string Name(TKey key) => key.ToString(null, CultureInfo.InvariantCulture);
}

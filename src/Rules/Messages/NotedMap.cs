using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Lanternfall.Rules.Messages;

/// <summary>
/// A dictionary that notes which of its entries were reached since its notes were last cleared: a key looked up, set
/// or removed is noted, and a walk over the entries notes them all. The server writes back only the entries that a
/// request reached, so a bag of ten thousand pieces costs the use of one item no more than a small bag does. It reads
/// and writes as JSON exactly as a plain dictionary does.
/// </summary>
public sealed class NotedMap<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, TValue> _entries = [];
    private readonly HashSet<TKey> _noted = [];

    public NotedMap() { }

    public NotedMap(IEnumerable<KeyValuePair<TKey, TValue>> entries)
    {
        foreach (var (key, value) in entries)
            _entries.Add(key, value);
    }

    /// <summary>Every entry was reached, or may have been, since the notes were cleared.</summary>
    public bool NotedAll { get; private set; }

    /// <summary>The keys reached since the notes were cleared, when not all were.</summary>
    public IReadOnlyCollection<TKey> NotedKeys => _noted;

    /// <summary>Forgets what was reached.</summary>
    public void ClearNotes()
    {
        _noted.Clear();
        NotedAll = false;
    }

    /// <summary>The entries, without noting them: for the one who writes them.</summary>
    public IReadOnlyDictionary<TKey, TValue> Unnoted => _entries;

    public int Count => _entries.Count;

    public TValue this[TKey key]
    {
        get => _entries[Note(key)];
        set => _entries[Note(key)] = value;
    }

    public ICollection<TKey> Keys => All(_entries.Keys);
    public ICollection<TValue> Values => All(_entries.Values);
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;
    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;
    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => false;

    public void Add(TKey key, TValue value) => _entries.Add(Note(key), value);

    public bool TryAdd(TKey key, TValue value) => _entries.TryAdd(Note(key), value);

    public bool ContainsKey(TKey key) => _entries.ContainsKey(Note(key));

    public bool Remove(TKey key) => _entries.Remove(Note(key));

    public bool Remove(TKey key, [MaybeNullWhen(false)] out TValue value) => _entries.Remove(Note(key), out value);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) =>
        _entries.TryGetValue(Note(key), out value);

    public TValue? GetValueOrDefault(TKey key) => _entries.GetValueOrDefault(Note(key));

    public TValue GetValueOrDefault(TKey key, TValue fallback) => _entries.GetValueOrDefault(Note(key), fallback);

    public void Clear()
    {
        NotedAll = true;
        _entries.Clear();
    }

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => All(_entries).GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void ICollection<KeyValuePair<TKey, TValue>>.Add(KeyValuePair<TKey, TValue> entry) => Add(entry.Key, entry.Value);

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> entry) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)All(_entries)).Contains(entry);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int index) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)All(_entries)).CopyTo(array, index);

    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> entry) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)_entries).Remove(new(Note(entry.Key), entry.Value));

    private TKey Note(TKey key)
    {
        if (!NotedAll)
            _noted.Add(key);
        return key;
    }

    private T All<T>(T reached)
    {
        NotedAll = true;
        _noted.Clear();
        return reached;
    }
}

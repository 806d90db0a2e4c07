namespace Lanternfall.Client.SLG;

/// <summary>A list of values for each key, kept in the order in which the keys were first used.</summary>
public sealed class Multimap<K, V>
    where K : notnull
{
    private readonly OrderedDictionary<K, List<V>> m_dictionary = [];

    public OrderedDictionary<K, List<V>> dictionary => m_dictionary;

    /// <summary>The list of a key; a missing key gets an empty one, which is kept.</summary>
    public List<V> this[K key] => m_dictionary.TryGetValue(key, out var list) ? list : m_dictionary[key] = [];

    public void Add(K key, V value) => this[key].Add(value);

    public bool TryGetValue(K key, out List<V> list) => m_dictionary.TryGetValue(key, out list!);
}

/*
 * Adapts a dictionary to Map without copying, so changes on either side show in the other.
 */
namespace Zandrel.Collections;

public sealed class DictionaryMap<K, V>(IDictionary<K, V> innerDictionary) : Map<K, V> where K : notnull
{
    public bool IsEmpty => Size == 0;

    public int Size => innerDictionary.Count;

    public IEnumerable<K> Keys => innerDictionary.Keys;

    public V this[K key]
    {
        get => innerDictionary[key];
        set => innerDictionary[key] = value;
    }

    public bool ContainsKey(K key) => innerDictionary.ContainsKey(key);

    /// <summary>
    /// A stored null answers empty, like a missing key, although ContainsKey is true for it.
    /// </summary>
    public Maybe<V> Get(K key) => innerDictionary.TryGetValue(key, out var value) ? value.ToMaybe() : default;

    public void Put(K key, V value) => this[key] = value;

    /// <summary>
    /// The entry goes even when the answer is empty because its value was null.
    /// </summary>
    public Maybe<V> Remove(K key) => innerDictionary.Remove(key, out var value) ? value.ToMaybe() : default;
}

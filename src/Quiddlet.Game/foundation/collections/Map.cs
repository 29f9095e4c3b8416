namespace Zandrel.Collections;

/// <summary>A table whose lookups answer with an optional value. A stored null counts as absent.</summary>
public interface Map<K, V> where K : notnull
{
    bool IsEmpty { get; }

    int Size { get; }

    IEnumerable<K> Keys { get; }

    /// <summary>Unlike <see cref="Get"/>, reading a missing key throws.</summary>
    V this[K key] { get; set; }

    bool ContainsKey(K key);

    Maybe<V> Get(K key);

    void Put(K key, V value);

    Maybe<V> Remove(K key);
}

public static class Map
{
    public static Map<K, V> Empty<K, V>() where K : notnull => new DictionaryMap<K, V>(new Dictionary<K, V>());

    /// <summary>Of entries with the same key, the last one stays.</summary>
    public static Map<K, V> Of<K, V>(params Entry<K, V>[] entries) where K : notnull
    {
        var map = Empty<K, V>();
        foreach (var entry in entries) map.Put(entry.Key, entry.Value);
        return map;
    }

    /// <summary>Wraps the dictionary without copying it.</summary>
    public static Map<K, V> ToMap<K, V>(this IDictionary<K, V> dictionary) where K : notnull => new DictionaryMap<K, V>(dictionary);

    public record struct Entry<K, V>(K Key, V Value);

    public static class Entry
    {
        public static Entry<K, V> Create<K, V>(K key, V value) => new(key, value);
    }
}

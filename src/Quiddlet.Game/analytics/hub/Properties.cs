using System.Collections;
using Zandrel.Analytics.Helper;
using Zandrel.Core.Events.Infrastructure.Analytics;

namespace Zandrel.Analytics.Data;

/// <summary>Named values in the order they were added. No tracker can carry an absent value, so one is left out.</summary>
public sealed class Properties : IEnumerable<KeyValuePair<string, object>>
{
    private readonly Dictionary<string, object> _values = [];

    public Properties(IEnumerable<KeyValuePair<string, object?>>? values = null)
    {
        foreach (var (key, value) in values ?? []) Add(key, value);
    }

    public static Properties Empty => [];

    /// <summary>A copy.</summary>
    public Dictionary<string, object> Data => new(_values);

    public object this[string key] => _values[key];

    public static Properties From(Properties properties) => Empty.Merge(properties);

    public void Add(string key, object? value)
    {
        if (value is not null) _values[key] = value;
    }

    public bool ContainsKey(string key) => _values.ContainsKey(key);

    /// <summary>A new bag, in which the other's value wins.</summary>
    public Properties Merge(IEnumerable<KeyValuePair<string, object>> other) => new(DictionaryExtensions.Merge(_values, other)!);

    public string GetLog() => string.Concat(_values.Select(pair => $"Key: {pair.Key} - Value: {AnalyticValue.Text(pair.Value)}\n"));

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

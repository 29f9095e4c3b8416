/*
 * Remembers the keys of events that must be sent only once. The list is read from the preferences
 * at construction, and a new key is added to it and the whole list written back.
 */
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.Events.Infrastructure.Analytics;

public sealed class AnalyticKeysRepository : IEventKeyRepository
{
    private const string StorageKey = "eventKeyRepository";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly List<string> _keys = StoredJson.ReadOrEmpty<List<string>>(StorageKey);

    public bool ContainsEventKey(string eventKey) => _keys.Contains(eventKey);

    public void Put(string eventKey)
    {
        // Keeps the list free of duplicates and saves a needless write.
        if (ContainsEventKey(eventKey)) return;

        _keys.Add(eventKey);
        App.Prefs.SetString(StorageKey, JsonSerializer.Serialize(_keys, Indented));
    }
}

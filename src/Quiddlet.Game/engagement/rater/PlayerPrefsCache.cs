/*
 * Keeps the rating record as one JSON object under a single preference key, read once at
 * construction. Lookups use the dictionary in memory; saving a count or a date writes all of it
 * back.
 */
using System.Text.Json;
using Zandrel.Json;

namespace Zandrel.Core.Rater;

public sealed class PlayerPrefsCache : IRateCacheService
{
    private const string StorageKey = "CustomRateConditionalService";
    private const string CountKey = "turnPassIteration";
    private const string DateKey = "rateDate";

    private readonly Dictionary<string, JsonElement> _record = StoredJson.ReadOrEmpty<Dictionary<string, JsonElement>>(StorageKey);

    /// <summary>
    /// Changes memory only, so a later SaveTurnPassQuantity or SaveDate has to follow for the flag
    /// to last.
    /// </summary>
    public void SaveOccasion(string key, bool value) => _record[key] = JsonSerializer.SerializeToElement(value);

    public bool GetOccasion(string key) => _record.Read<bool>(key).OrElse(false);

    public void SaveTurnPassQuantity(int count) => Save(CountKey, count);

    public void SaveDate(DateTime date) => Save(DateKey, date);

    public int GetTurnPassQuantity() => _record.Read<int>(CountKey).OrElse(0);

    /// <summary>
    /// Without a stored date this gives the current time, as if the last occasion were now.
    /// </summary>
    public DateTime GetDateTime() => _record.Read<DateTime>(DateKey).OrElse(Clock.Now);

    private void Save(string key, object value)
    {
        _record[key] = JsonSerializer.SerializeToElement(value);
        App.Prefs.SetString(StorageKey, JsonSerializer.Serialize(_record));
    }
}

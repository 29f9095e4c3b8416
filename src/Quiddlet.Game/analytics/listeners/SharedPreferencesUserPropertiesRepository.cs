/*
 * Keeps facts about the player as JSON values in a dictionary that is loaded at construction. Get
 * reads the dictionary, and Put updates it and writes all of it to the preferences.
 */
using System.Text.Json;
using Zandrel.Analytics.User;
using Zandrel.Json;
using Zandrel.TurnBased.Events.Domain;

namespace Zandrel.TurnBased.Events.Infrastructure;

public sealed class SharedPreferencesUserPropertiesRepository : IUserPropertiesRepository
{
    private const string StorageKey = "bundleKey";

    /// <summary>
    /// The key under which TagDaysSinceInstall stores its date; Clear uses it to pick the entry to
    /// keep.
    /// </summary>
    private static readonly string InstallDateKey = UserPropertyKeys.New().DAYS_SINCE_INSTALL;

    private Dictionary<string, JsonElement> _properties = [];

    public SharedPreferencesUserPropertiesRepository() => LoadUserProperties();

    public void LoadUserProperties() => _properties = StoredJson.ReadOrEmpty<Dictionary<string, JsonElement>>(StorageKey);

    public void Put(string key, object value)
    {
        // Serialized at once, so later changes to the object do not alter the entry, and Get can
        // read it as the type it asks for.
        _properties[key] = JsonSerializer.SerializeToElement(value);
        App.Prefs.SetString(StorageKey, JsonSerializer.Serialize(_properties));
    }

    public Maybe<T> Get<T>(string key) => _properties.Read<T>(key);

    public void Clear() => _properties = _properties.Where(property => property.Key == InstallDateKey).ToDictionary();
}

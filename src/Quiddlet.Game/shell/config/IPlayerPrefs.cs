/*
 * Gives callers typed access to stored values by key, so that they don't depend on the store
 * itself; PlayerPrefsRepository implements it over App.Prefs.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Core.Settings;

/// <summary>Small typed values kept on this device between runs.</summary>
public interface IPlayerPrefs
{
    void Set(string key, int value);

    void Set(string key, float value);

    void Set(string key, string value);

    void Set(string key, bool value);

    bool GetBool(string key, bool defaultValue = false);

    /// <summary>
    /// The result can be null only if the caller passes null as the default.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetString(string key, string? defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0);
}

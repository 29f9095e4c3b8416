/*
 * Implements IPlayerPrefs by passing each call to App.Prefs, adding what that store is not given
 * directly: bools, and a null default for strings.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Core.Settings;

public sealed class PlayerPrefsRepository : IPlayerPrefs
{
    public void Set(string key, int value) => App.Prefs.SetInt(key, value);

    public void Set(string key, float value) => App.Prefs.SetFloat(key, value);

    public void Set(string key, string value) => App.Prefs.SetString(key, value);

    /// <summary>
    /// Bools are stored as the ints 1 and 0, and GetBool must use the same coding. A stored int
    /// other than 1 reads as false.
    /// </summary>
    public void Set(string key, bool value) => Set(key, value ? 1 : 0);

    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>
    /// The key is checked first so that a null default can come back as null, since the store is
    /// handed "" in its place.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetString(string key, string? defaultValue = "") =>
        App.Prefs.HasKey(key) ? App.Prefs.GetString(key, defaultValue ?? "") : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => App.Prefs.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => App.Prefs.GetFloat(key, defaultValue);
}

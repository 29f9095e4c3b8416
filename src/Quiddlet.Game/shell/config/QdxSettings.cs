/*
 * Joins the two sources of settings for the rest of the game. Only null from LocalProperties leads
 * on to the asset, so a local false, 0 or empty string still wins.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Core.Settings;

/// <summary>Reads a setting from the local properties, else from the settings asset, else gives the caller's default.</summary>
public static class QdxSettings
{
    /// <summary>
    /// Null can come back only if the caller gives no default.
    /// </summary>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetStringOrDefault(string id, string? defaultValue = null) =>
        LocalProperties.GetString(id) ?? EngineApplicationSettings.GetOrDefault(id, defaultValue);

    public static bool GetBoolOrDefault(string id, bool defaultValue = false) =>
        LocalProperties.GetBool(id) ?? EngineApplicationSettings.GetOrDefault(id, defaultValue);

    /// <summary>
    /// A local value that isn't a valid int counts as absent, so the asset is asked next.
    /// </summary>
    public static int GetIntOrDefault(string id, int defaultValue = 0) =>
        LocalProperties.GetInt(id) ?? EngineApplicationSettings.GetOrDefault(id, defaultValue);

    public static float GetFloatOrDefault(string id, float defaultValue = 0) =>
        LocalProperties.GetFloat(id) ?? EngineApplicationSettings.GetOrDefault(id, defaultValue);

    /// <summary>
    /// Fixed, in step with EnvironmentSetting&lt;T&gt;, whose GetValue gives the Production value.
    /// </summary>
    public static string GetEnvironment() => "Production";
}

/*
 * Loads the settings asset from JSON and answers lookups by id. Get and its typed forms demand
 * that the asset and the entry exist, while GetOrDefault tolerates the absence of both. Override
 * puts an entry at the front of the loaded list, where it hides a later one with the same id; it
 * needs a loaded asset.
 */
using System.Text.Json;

namespace Zandrel.Core.Settings;

/// <summary>The settings asset of this run, read at its first use.</summary>
public static class EngineApplicationSettings
{
    private const string ResourceName = "Settings/ApplicationSettings";

    /// <summary>
    /// Null when the resource is missing or can't be read.
    /// </summary>
    private static readonly PerRun<ScriptableEngineSettings?> Loaded = new(Load);

    private static ScriptableEngineSettings Asset => Loaded.Value ?? throw new InvalidOperationException(
        "No ApplicationSettings.asset is created in Resources. Use the MenuItem under Zandrel-Settings");

    public static string GetString(string id) => Get<string>(id);

    public static bool GetBool(string id) => Get<bool>(id);

    public static int GetInt(string id) => Get<int>(id);

    public static float GetFloat(string id) => Get<float>(id);

    public static TemplateReference GetTemplate(string id) => Get<TemplateReference>(id);

    /// <summary>
    /// Throws KeyNotFoundException for an unknown id. The value is cast, not converted, so asking
    /// for an int entry as a float throws InvalidCastException.
    /// </summary>
    public static T Get<T>(string id) => Asset.Get<T>(id);

    public static bool Contains(string id) => Asset.Contains(id);

    /// <summary>
    /// The default also stands in for a null value or one of another type: an int entry asked for
    /// as a float gives the default.
    /// </summary>
    public static T GetOrDefault<T>(string id, T defaultValue) => Loaded.Value?.Find(id)?.GetValue() is T value ? value : defaultValue;

    /// <summary>Lets the host supply, before the game starts, a value that is only known at launch.</summary>
    public static void Override(ScriptableEngineSetting setting) => Asset.Settings.Insert(0, setting);

    private static ScriptableEngineSettings? Load()
    {
        try
        {
            return Resources.LoadText(ResourceName) is { } json ? JsonSerializer.Deserialize<ScriptableEngineSettings>(json) : null;
        }
        catch (Exception exception) when (exception is JsonException or NotSupportedException)
        {
            // Bad JSON is logged and then treated like a missing asset, so GetOrDefault still
            // works while Asset throws.
            Log.Error($"{ResourceName} can't be read: {exception.Message}");
            return null;
        }
    }
}

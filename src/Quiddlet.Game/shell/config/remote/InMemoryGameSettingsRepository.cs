/*
 * Keeps the fetched settings in memory only, so they must be fetched again in each run.
 */
namespace Zandrel.Core.Settings;

public interface IGameSettingsRepository
{
    /// <summary>Replaces every setting. The names are in capitals.</summary>
    void PutAll(IReadOnlyDictionary<string, string> settings);

    string Get(string gameSetting);
}

public sealed class InMemoryGameSettingsRepository : IGameSettingsRepository
{
    private IReadOnlyDictionary<string, string> _settings = new Dictionary<string, string>();

    /// <summary>
    /// Swaps the whole map, so settings missing from the new one are gone.
    /// </summary>
    public void PutAll(IReadOnlyDictionary<string, string> settings) => _settings = settings;

    /// <summary>
    /// "bonus_enabled" finds BONUS_ENABLED; an unknown name gives "".
    /// </summary>
    public string Get(string gameSetting) => _settings.GetValueOrDefault(gameSetting.ToUpperInvariant()) ?? "";
}

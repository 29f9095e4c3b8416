/*
 * Initialize fetches the settings and stores them in the repository; the getters then read and
 * parse from there, without a request.
 */
using System.Globalization;
using Zandrel.Core.Analytics;

namespace Zandrel.Core.Settings;

public sealed class GameSettingsService(IGameSettingsGateway gateway, IGameSettingsRepository repository) : IGameSettingsService
{
    public IObservable<Unit> Initialize() => gateway.Get()
        .Do(repository.PutAll)
        .AsUnit()
        .SelectError(error => new InitializationException("InitializeGameSettings", error));

    public string GetString(string gameSetting) => repository.Get(gameSetting);

    /// <summary>
    /// Empty text gives 0, but other text that isn't an int throws.
    /// </summary>
    public int GetInt(string gameSetting) => GetString(gameSetting) is { Length: > 0 } text ? int.Parse(text, CultureInfo.InvariantCulture) : 0;

    /// <summary>
    /// Accepts "true" or "false" in any case; "1" throws.
    /// </summary>
    public bool GetBool(string gameSetting) => GetString(gameSetting) is { Length: > 0 } text && bool.Parse(text);
}

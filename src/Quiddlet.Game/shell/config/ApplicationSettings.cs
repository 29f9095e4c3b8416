/*
 * Reads the game's settings by key from the engine's own settings, afresh at each access, so
 * nothing is cached here.
 */
namespace Zandrel.Core.Settings;

public sealed class ApplicationSettings : IApplicationSettings
{
    public string GameId => EngineApplicationSettings.GetString("GameID");

    /// <summary>
    /// The two parts are joined with nothing between them, so the prefix must bring its own
    /// separator: "x/" and "g" give "x/g".
    /// </summary>
    public string ServicesUrl => EngineApplicationSettings.GetString("UrlPrefix") + GameId;

    public string AmplitudeId => EngineApplicationSettings.GetString("AmplitudeId");

    public int GameSplashIdleTime => EngineApplicationSettings.GetInt("GameSplashIdleTime");

    public string AdsConfigPath => EngineApplicationSettings.GetString("AdsConfigPath");

    public string DynamicLink => EngineApplicationSettings.GetString("DynamicLink");

    public string AppStoreId => EngineApplicationSettings.GetString("AppStoreId");

    public string DeeplinkScheme => EngineApplicationSettings.GetString("DeeplinkScheme");
}

namespace Zandrel.Core.Settings;

/// <summary>The identities and endpoints that come from the settings asset alone: no local override, no default.</summary>
public interface IApplicationSettings
{
    string GameId { get; }

    string ServicesUrl { get; }

    string AmplitudeId { get; }

    int GameSplashIdleTime { get; }

    string AdsConfigPath { get; }

    string DynamicLink { get; }

    string AppStoreId { get; }

    string DeeplinkScheme { get; }
}

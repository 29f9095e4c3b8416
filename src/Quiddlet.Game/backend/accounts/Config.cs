/*
 * Holds the base URL of the game services in Provider, with null read as an empty string.
 */
using Zandrel.Core.Providers;

namespace Zandrel.PlatformLogin;

public static class Config
{
    private const string GameServicesUrlId = "gameServicesUrl";

    public static string GameServicesUrl
    {
        get => Provider.Get<string>(GameServicesUrlId) ?? "";
        set => Provider.Set(value, GameServicesUrlId);
    }
}

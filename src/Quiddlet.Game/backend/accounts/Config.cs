using Zandrel.Core.Providers;
using Zandrel.Platform.Users.Actions;
using Zandrel.PlatformLogin.Accounts.Domain;
using Zandrel.PlatformLogin.Login.Actions;
using Zandrel.PlatformLogin.UserProfiles.Domain;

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

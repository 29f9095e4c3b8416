/*
 * Keeps one Users client, bound to the services address as it stands at the first call.
 */
using Zandrel.Core.Providers;
using Zandrel.PlatformLogin;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static class UserProvider
{
    public static Users Get() => Provider.GetOrInstanciate(() => Users.WithGamesUrl(ServiceProvider.ApplicationSettings().ServicesUrl));
}

using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Profiles.Infrastructure;
using Zandrel.Core.Providers;
using Zandrel.EventBus;
using Zandrel.PlatformLogin;
using Zandrel.Sessions.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    public static IUserProfileService UserProfileService() => Provider.GetOrInstanciate<IUserProfileService>(() =>
        new InMemoryUserProfileService(new PlatformUserProfileService(
            UserProvider.Get(),
            ActionsProvider.FacebookLogout(),
            ActionsProvider.RefreshAccessToken(),
            AccessTokenStorage(),
            UserPropertiesRepository(),
            RiddlesRepository(),
            GetEventTagger())));

    public static Users UsersService() => UserProvider.Get();

    public static IAccessTokenStorage AccessTokenStorage() => Context.AccessTokenStorage();

    public static ILoggedUserInfoRepository LoggedUserInfoRepository() =>
        Provider.GetOrInstanciate<ILoggedUserInfoRepository>(() => new LoggedUserInfoRepository());

    public static IEventBus EventBus() => Provider.GetOrInstanciate<IEventBus>(() => new SingleStreamEventBus());
}

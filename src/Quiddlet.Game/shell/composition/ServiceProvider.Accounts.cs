/*
 * Supplies the account services: profile, token storage, logged-in user, pending changes and event
 * bus. Most are created on first request and kept in Provider's registry under their interface,
 * and they draw on ActionsProvider for use cases, which in turn draws on this class.
 */
using Zandrel.Core.Http;
using Zandrel.Core.MainApplication.Services;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Profiles.Infrastructure;
using Zandrel.Core.Providers;
using Zandrel.EventBus;
using Zandrel.PlatformLogin;
using Zandrel.Sessions.Domain;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// The in-memory service wraps the platform one, so callers reach the platform only through it.
    /// </summary>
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

    /// <summary>The requests' way out, with the changes of the player who is logged in that are still unacknowledged.</summary>
    public static PendingChanges PendingChanges() => Provider.GetOrInstanciate(() =>
    {
        // Both arguments are functions, so the player and token are looked up when needed and
        // follow a change of login.
        var changes = new PendingChanges(() => UserProfileService().Get().Select(user => user.Id).OrElse(""), () => ActionsProvider.GetAccessToken().Execute());
        // Runs once, inside the factory and before the instance is stored, so neither follower may
        // call PendingChanges() while being attached.
        SettledChanges.Follow(changes);
        ErrorResponseHandler.FollowChangesWait(changes);
        return changes;
    });

    public static IEventBus EventBus() => Provider.GetOrInstanciate<IEventBus>(() => new SingleStreamEventBus());
}

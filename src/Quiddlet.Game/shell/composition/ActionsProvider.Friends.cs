/*
 * Supplies the friend-invite start-up step and the shared action that opens gameplay.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Deeplinks;
using Zandrel.Core.Friends;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Providers;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    /// <summary>
    /// Defer puts off finding the handler until subscription, so a failure there is wrapped too.
    /// </summary>
    public static IObservable<Unit> InitializeFriendsDynamicLinkHandler() => Observable
        .Defer(() => FriendsProvider.FriendInviteDynamicLinkHandler().Execute())
        .SelectError(error => new InitializationException("InitializeFriends", error));

    /// <summary>
    /// Keeps the navigator found on first request; one set later does not reach it.
    /// </summary>
    public static NavigateToGameplay NavigateToGameplay() => Provider.GetOrInstanciate(() => new NavigateToGameplay(
        EngineGlobalObjectsProvider.GetMainNavigator(),
        ServiceProvider.UserLives(),
        ServiceProvider.FriendsService(),
        ServiceProvider.MatchesRepository()));
}

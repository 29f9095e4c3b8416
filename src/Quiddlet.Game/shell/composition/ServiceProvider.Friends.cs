/*
 * Assembles friends, friend challenges and deep links. FriendsService takes its main collaborators
 * through the constructor and the others as properties, so code that builds one elsewhere has to
 * set those as well. Deep links are served by two handlers, one for continuing a match and one for
 * a pending match.
 */
using Zandrel.Core.Deeplinks;
using Zandrel.Core.Friends;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Providers;
using Zandrel.TurnBased.Deeplink.Infrastructure.Providers;
using AsyncEventActions = Zandrel.Core.AsyncEvents.Providers.ActionsProvider;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ServiceProvider
{
    /// <summary>
    /// AsyncEventActions is an alias, because plain ActionsProvider already names a different class
    /// in the other accessors.
    /// </summary>
    public static FriendsService FriendsService() => Provider.GetOrInstanciate(() =>
        new FriendsService(FriendsProvider.GetFriendsProvider(), FriendsRepository(), UserProfileService())
        {
            GetAsyncEvent = AsyncEventActions.GetAsyncEvent(),
            DeleteAsyncEvent = AsyncEventActions.DeleteAsyncEvent(),
            AcceptNewFriend = FriendsProvider.AcceptNewFriend(),
            PlayerPrefs = PlayerPrefs(),
            EventTagger = GetEventTagger(),
            PropertyKeys = AnalyticsEventsProvider.UserPropertyKeys(),
        });

    public static IFriendsRepository FriendsRepository() => Provider.GetOrInstanciate(() => new InMemoryFriendsRepository());

    /// <summary>
    /// AppRaterService receives this same repository, so the rating flow sees the challenges
    /// recorded in it.
    /// </summary>
    public static IFriendChallengeRepository FriendChallengeRepository() => Provider.GetOrInstanciate(() => new InMemoryFriendChallengeRepository());

    public static IDeeplinkService DeeplinkService() => Provider.GetOrInstanciate(() =>
        new DeeplinkService(DeeplinkHandlersProvider.ContinueMatchHandler(), DeeplinkHandlersProvider.PendingMatchHandler()));
}

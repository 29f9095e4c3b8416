using Zandrel.Core.Analytics;
using Zandrel.Core.Friends;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    public static IObservable<Unit> InitializeFriendsDynamicLinkHandler() => Observable
        .Defer(() => FriendsProvider.FriendInviteDynamicLinkHandler().Execute())
        .SelectError(error => new InitializationException("InitializeFriends", error));
}

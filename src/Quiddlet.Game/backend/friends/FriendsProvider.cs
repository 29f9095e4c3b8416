/*
 * Builds the friends feature by hand, from the backend client up to the handler of invite links.
 * An accessor gets its parts from other accessors and hands a factory to GetOrInstanciate, so
 * asking for a top object such as FriendInviteDynamicLinkHandler also brings in what lies beneath
 * it. Objects that hold state, such as the dynamic links and the challenge repository, have to be
 * the same ones everywhere, so take them from here or from ServiceProvider instead of constructing
 * new ones.
 */
using Zandrel.Core.Settings;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Facebook.Infrastructure;
using Zandrel.Friends.Actions;
using Zandrel.Friends.Domain;
using Zandrel.Friends.Infrastructure;
using AsyncEventActions = Zandrel.Core.AsyncEvents.Providers.ActionsProvider;

using Provider = Zandrel.Core.Providers.Provider;

namespace Zandrel.Core.Friends;

/// <summary>The wiring of friends and invitations. Each accessor returns the one object of its kind.</summary>
public static class FriendsProvider
{
    private static IApplicationSettings Settings => ServiceProvider.ApplicationSettings();

    public static PlatformFriendService PlatformFriendServiceProvider() =>
        Provider.GetOrInstanciate(() => new PlatformFriendService(Settings.ServicesUrl, WebClientProvider.WebClient(), Header()));

    /// <summary>
    /// Null means no extra headers: PlatformFriendService then sends an empty set besides its own
    /// Content-Type.
    /// </summary>
    public static IHeaders? Header() => null;

    /// <summary>
    /// One client plays three roles: accepting, listing and inviting all go through the same
    /// PlatformFriendService.
    /// </summary>
    public static IAcceptFriendService IAcceptFriendServiceProvider() => PlatformFriendServiceProvider();

    public static IListFriendsService IListFriendsServiceProvider() => PlatformFriendServiceProvider();

    public static IInviteFriendService IInviteFriendServiceProvider() => PlatformFriendServiceProvider();

    /// <summary>
    /// Build throws when the Facebook service is null, so the service is passed even while the
    /// feature is off; it checks the feature itself at each subscription.
    /// </summary>
    public static ProviderConfigurations FriendsModuleInitializerProvider() => Provider.GetOrInstanciate(() =>
        new ProviderConfigurations.Builder().WithApplicationFriends().WithFacebookFriends(FacebookListFriendConfiguration()).Build());

    public static FacebookListFriendConfiguration FacebookListFriendConfiguration() =>
        Provider.GetOrInstanciate(() => new FacebookListFriendConfiguration(ServiceProvider.Feature(), FacebookProvider.Sdk()));

    public static IQdxGetFriends GetFriendsProvider() =>
        Provider.GetOrInstanciate(() => new QdxGetFriends(new GetFriends(FriendsModuleInitializerProvider(), IListFriendsServiceProvider())));

    public static IGetFriendUserIdService IGetUserIdServiceProvider() =>
        Provider.GetOrInstanciate(() => new GetFriendUserIdService(ActionsProvider.GetUserIdFromIdentity()));

    public static IQdxGetFriendUserId GetFriendUserIdProvider() =>
        Provider.GetOrInstanciate(() => new QdxGetFriendUserId(new GetFriendUserId(IGetUserIdServiceProvider())));

    public static AcceptFriend AcceptInviteProvider() => Provider.GetOrInstanciate(() => new AcceptFriend(IAcceptFriendServiceProvider()));

    /// <summary>
    /// The challenge repository comes from ServiceProvider because the inviter stored in it is read
    /// elsewhere; a private one would keep that inviter out of sight.
    /// </summary>
    public static AcceptNewFriend AcceptNewFriend() => Provider.GetOrInstanciate(() =>
        new AcceptNewFriend(AcceptInviteProvider(), EventsProvider.NotifyEvent(), ServiceProvider.FriendChallengeRepository()));

    public static IInviteCodeHandler IInviteCodeHandler() => Provider.GetOrInstanciate(() => new InviteCodeHandler(
        AsyncEventActions.SaveAsyncEvent(), EventsProvider.NotifyEvent(), ServiceProvider.UserProfileService(), AcceptNewFriend()));

    public static FriendInviteDynamicLinkHandler FriendInviteDynamicLinkHandler() =>
        Provider.GetOrInstanciate(() => new FriendInviteDynamicLinkHandler(Settings.DynamicLink, IInviteCodeHandler(), DynamicLinks()));

    public static ShareFriendInvite ShareFriendInviteProvider() => Provider.GetOrInstanciate(() => new ShareFriendInvite(
        IInviteFriendServiceProvider(), IShareMessageServiceProvider(), IShareFriendServiceProvider(), IInviteFriendMessageServiceProvider()));

    public static IInviteFriendMessageService IInviteFriendMessageServiceProvider() => Provider.GetOrInstanciate(() => new InviteFriendMessage());

    public static IShareMessageService IShareMessageServiceProvider() =>
        Provider.GetOrInstanciate(() => new ShareMessageService(Settings.AppStoreId, Settings.DynamicLink, DynamicLinks()));

    public static IShareFriendService IShareFriendServiceProvider() =>
        Provider.GetOrInstanciate(() => new ShareFriendService(new ClipboardShareSheet()));

    /// <summary>
    /// Shared by the link handler, which listens on it, and by the message service. A link waits
    /// inside the object it was delivered to, so a second instance would keep links that the
    /// handler never hears of.
    /// </summary>
    public static DesktopDynamicLinks DynamicLinks() => Provider.GetOrInstanciate(() => new DesktopDynamicLinks());
}

/*
 * Supplies the account and session use cases, each made on first request and then kept in
 * Provider's registry. An entry is filed under its id if it has one, and otherwise under the full
 * name of the type argument. Factories call one another for their collaborators, so asking for
 * LinkAccount also creates the users service if it isn't there yet.
 */
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Providers;
using Zandrel.Core.WebClient.Providers;
using Zandrel.Platform.Users.Actions;
using Zandrel.Platform.Users.Domain;
using Zandrel.Platform.Users.Infrastructure;
using Zandrel.Sessions.Actions;
using Zandrel.Sessions.Domain;
using Zandrel.Sessions.Infrastructure;
using GetAccessToken = Zandrel.Core.Authorization.GetAccessToken;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    public static GetUserProfile GetUserProfile() => Provider.GetOrInstanciate(() => new GetUserProfile(ServiceProvider.UserProfileService()));

    public static LogoutProfile GetLogoutAction() => Provider.GetOrInstanciate(() => new LogoutProfile(
        ServiceProvider.UserProfileService(),
        ServiceProvider.UserWallet(),
        ServiceProvider.FriendsRepository(),
        ServiceProvider.FriendChallengeRepository(),
        ServiceProvider.WonCollectibleItemRepository()));

    public static FacebookLogout FacebookLogout() => Provider.GetOrInstanciate(() => new FacebookLogout());

    /// <summary>
    /// The using alias at the top settles which GetAccessToken type is meant.
    /// </summary>
    public static GetAccessToken GetAccessToken() => Provider.GetOrInstanciate(() => new GetAccessToken(ServiceProvider.AccessTokenStorage()));

    public static RefreshAccessToken RefreshAccessToken() => Provider.GetOrInstanciate(() =>
        new RefreshAccessToken(RefreshTokenService(), ServiceProvider.AccessTokenStorage(), ServiceProvider.EventBus()));

    /// <summary>
    /// The written type argument files the service under the interface; left to inference, the key
    /// would be PlatformRefreshToken.
    /// </summary>
    public static IRefreshTokenService RefreshTokenService() =>
        Provider.GetOrInstanciate<IRefreshTokenService>(() => new PlatformRefreshToken(WebClientProvider.WebClient()));

    /// <summary>
    /// The id replaces the type name as the key, so Provider.Get&lt;IUsersService&gt;() without
    /// "qdxUserService" would not find this instance.
    /// </summary>
    public static IUsersService UserService() =>
        Provider.GetOrInstanciate<IUsersService>(() => new PlatformUsersService(WebClientProvider.WebClient()), "qdxUserService");

    public static LinkAccount LinkAccount() => Provider.GetOrInstanciate(
        () => new LinkAccount(UserService(), UserProvider.Get().UserProfileRepository(), ServiceProvider.AccessTokenStorage()), "qdxLinkAccount");

    /// <summary>
    /// Shares the users service with LinkAccount but takes no token storage.
    /// </summary>
    public static UnlinkAccount UnlinkAccount() =>
        Provider.GetOrInstanciate(() => new UnlinkAccount(UserService(), UserProvider.Get().UserProfileRepository()), "qdxUnlinkAccount");

    public static GetUserIdFromIdentity GetUserIdFromIdentity() =>
        Provider.GetOrInstanciate(() => new GetUserIdFromIdentity(UserService()), "qdxUserIdFromIdentity");
}

/*
 * Wires the login package by hand, each method building its object from the others. Services and
 * repositories are handed to Provider as factories, so that callers can share one instance, while
 * LoginWithPlatform, GetMyProfile and Logout are made anew at each call and keep their state in
 * those shared objects. Config.GameServicesUrl has to be set before AccountsService is first
 * built.
 */
using Zandrel.Core.Providers;
using Zandrel.Encryptions.Infrastructure;
using Zandrel.Platform.Users.Actions;
using Zandrel.Platform.Users.Domain;
using Zandrel.Platform.Users.Infrastructure;
using Zandrel.PlatformLogin.Accounts.Domain;
using Zandrel.PlatformLogin.Accounts.Infrastructure;
using Zandrel.PlatformLogin.Login.Actions;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.PlatformLogin.Login.Infrastructure;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.PlatformLogin.UserProfiles.Infrastructure;
using Zandrel.Sessions.Domain;
using Zandrel.Sessions.Infrastructure;
using Zandrel.Web.Client;
using AccountActions = Package.Accounts.Infrastructure.ActionsProvider;

namespace Zandrel.PlatformLogin;

/// <summary>The login package's own composition.</summary>
public static class Context
{
    /// <summary>A bare client: no log, no token, none of the game's headers.</summary>
    public static IWebClient WebClient() => Provider.GetOrInstanciate<IWebClient>(ReactiveWebClient.Create);

    /// <summary>
    /// The login service reads the URL at each login, so building it early does no harm.
    /// </summary>
    public static ILoginService LoginService() => Provider.GetOrInstanciate<ILoginService>(() => new LoginWebService(WebClient(), new DeviceTokens()));

    public static IUserProfileRepository UserProfileRepository() =>
        Provider.GetOrInstanciate<IUserProfileRepository>(() => new EncryptedSharedPreferencesUserProfilesRepository(new StringCipher()));

    /// <summary>
    /// Building this also builds GetAccount, whose account service copies the URL at that moment; a
    /// URL set later does not reach it.
    /// </summary>
    public static IAccountsService AccountsService() => Provider.GetOrInstanciate<IAccountsService>(() =>
        new PlatformAccountsService(AccountActions.GetAccount(), AccountActions.UpdateAccount(), AccountActions.DeleteAccount()));

    public static IAccessTokenStorage AccessTokenStorage() =>
        Provider.GetOrInstanciate<IAccessTokenStorage>(() => new PlayerPrefsAccessTokenStorage());

    /// <summary>
    /// Takes all four stores and services, because a login changes the user, the tokens and the
    /// account together.
    /// </summary>
    public static LoginWithPlatform LoginWithPlatform() => new(LoginService(), UserProfileRepository(), AccountsService(), AccessTokenStorage());

    public static GetMyProfile GetMyProfile() => new(UserProfileRepository());

    public static Logout Logout() => new(UserProfileRepository(), AccountsService(), AccessTokenStorage());

    public static IUsersService UsersService() => Provider.GetOrInstanciate<IUsersService>(() => new PlatformUsersService(WebClient()));

    /// <summary>
    /// Linking brings new tokens along with the user, hence the token storage here; the reply to an
    /// unlink has only the user.
    /// </summary>
    public static LinkAccount LinkAccount() =>
        Provider.GetOrInstanciate(() => new LinkAccount(UsersService(), UserProfileRepository(), AccessTokenStorage()));

    public static UnlinkAccount UnlinkAccount() => Provider.GetOrInstanciate(() => new UnlinkAccount(UsersService(), UserProfileRepository()));

    public static GetUserIdFromIdentity GetUserIdFromIdentity() => Provider.GetOrInstanciate(() => new GetUserIdFromIdentity(UsersService()));
}

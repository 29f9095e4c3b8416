/*
 * Fronts Context for callers of the login package. The private constructor leaves WithGamesUrl as
 * the way to an instance, so the URL is set before a service is asked for.
 */
using Zandrel.Platform.Users.Actions;
using Zandrel.PlatformLogin.Accounts.Domain;
using Zandrel.PlatformLogin.Login.Actions;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.PlatformLogin;

/// <summary>The way into the platform's login package.</summary>
public sealed class Users
{
    private Users()
    {
    }

    public static Users WithGamesUrl(string url)
    {
        // Stored in Config and not in the instance, so a later call replaces it for earlier
        // instances too.
        Config.GameServicesUrl = url;
        return new Users();
    }

    public IAccountsService AccountService() => Context.AccountsService();

    public GetMyProfile GetMyProfile() => Context.GetMyProfile();

    public IUserProfileRepository UserProfileRepository() => Context.UserProfileRepository();

    public GetUserIdFromIdentity GetUserIdFromIdentity() => Context.GetUserIdFromIdentity();

    public Logout Logout() => Context.Logout();
}

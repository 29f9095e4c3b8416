using Zandrel.Accounts.Core.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Core.Profiles.Domain;

/// <summary>Tells the game who is playing.</summary>
public interface IUserProfileService
{
    /// <summary>Takes note that the stored user has changed.</summary>
    void Refresh(User user);

    Maybe<User> Get();

    /// <summary>The logged-in user's id; the empty text when nobody is logged in.</summary>
    IObservable<string> GetAccountId();

    IObservable<Account> GetOrCreateAccount();

    IObservable<Unit> Logout();
}

using Zandrel.PlatformLogin.Accounts.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Sessions.Domain;

namespace Zandrel.PlatformLogin.Login.Actions;

/// <summary>Returns the device to a new guest account. The user and the tokens go at the call, the account on subscription.</summary>
public sealed class Logout(IUserProfileRepository users, IAccountsService accounts, IAccessTokenStorage tokenStorage)
{
    public IObservable<Unit> Execute()
    {
        users.Remove();
        tokenStorage.Delete();
        return accounts.Remove().SelectMany(_ => accounts.Get()).AsUnit();
    }
}

using Zandrel.PlatformLogin.Accounts.Domain;
using Zandrel.PlatformLogin.Login.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Sessions.Domain;

namespace Zandrel.PlatformLogin.Login.Actions;

/// <summary>Logs in and makes this device the user's: the stored user, the tokens and the account all change over.</summary>
public sealed class LoginWithPlatform(
    ILoginService loginService, IUserProfileRepository users, IAccountsService accounts, IAccessTokenStorage tokenStorage)
{
    public IObservable<LoginResponse> Execute(LoginRequest request) => loginService.Login(request)
        .Do(response => users.Put(response.User))

        // The guest's tokens go now, so nothing kept for it can be sent again.
        .Do(response => GiveUpGuest(request.UserId, response.User.Id))
        .Do(response => tokenStorage.Set(Token.From(response.AccessToken, response.RefreshToken)))
        .SelectMany(response => accounts.UpdateAccount(response.User.Id, response.AccessToken, response.RefreshToken).Select(_ => response));

    private static void GiveUpGuest(string guest, string user)
    {
        if (guest.Length > 0 && guest != user) ServiceProvider.PendingChanges().GivenUp(guest);
    }
}

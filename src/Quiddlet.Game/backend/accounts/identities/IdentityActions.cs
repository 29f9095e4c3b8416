/*
 * Runs the identity calls and stores what they bring back. Do acts while the reply passes, so the
 * stores have changed before the caller sees it, and a failed request changes nothing.
 */
using Zandrel.Platform.Users.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;
using Zandrel.Sessions.Domain;

namespace Zandrel.Platform.Users.Actions;

public sealed class LinkAccount(IUsersService usersService, IUserProfileRepository userProfileRepository, IAccessTokenStorage accessTokenStorage)
{
    /// <summary>
    /// The user is stored before the tokens; if that throws, the old tokens stay.
    /// </summary>
    public IObservable<LinkAccountResponse> Execute(LinkAccountRequest request) => usersService.LinkAccount(request)
        .Do(reply => userProfileRepository.Put(reply.User))
        .Do(reply => accessTokenStorage.Set(Token.From(reply.AccessToken, reply.RefreshToken)));
}

public sealed class UnlinkAccount(IUsersService usersService, IUserProfileRepository userProfileRepository)
{
    /// <summary>
    /// No tokens come back, so those in use stay.
    /// </summary>
    public IObservable<UnlinkAccountResponse> Execute(UnlinkAccountRequest request) =>
        usersService.UnlinkAccount(request).Do(reply => userProfileRepository.Put(reply.User));
}

public sealed class GetUserIdFromIdentity(IUsersService usersService)
{
    public IObservable<string> Execute(string provider, string providerUserId) =>
        usersService.GetUserId(GetUserIdFromIdentityRequest.ForIdentity(provider, providerUserId));
}

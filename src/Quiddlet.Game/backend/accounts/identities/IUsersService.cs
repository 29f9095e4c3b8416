/*
 * Links a user to an outside identity, unlinks it, and finds a user by it.
 */
namespace Zandrel.Platform.Users.Domain;

public interface IUsersService
{
    IObservable<LinkAccountResponse> LinkAccount(LinkAccountRequest request);

    IObservable<UnlinkAccountResponse> UnlinkAccount(UnlinkAccountRequest request);

    IObservable<string> GetUserId(GetUserIdFromIdentityRequest request);
}

/*
 * Finds the platform user id by handing the friend's provider and id, as an identity, to the users
 * module.
 */
using Zandrel.Friends.Domain;
using Zandrel.Platform.Users.Actions;

namespace Zandrel.Friends.Infrastructure;

public sealed class GetFriendUserIdService(GetUserIdFromIdentity getUserIdFromIdentity) : IGetFriendUserIdService
{
    public IObservable<string> From(Friend friend) => getUserIdFromIdentity.Execute(friend.Provider, friend.ProviderUserId);
}

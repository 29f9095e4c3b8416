/*
 * Passes the code and the accepting player's id straight to the service.
 */
using Zandrel.Friends.Domain;

namespace Zandrel.Friends.Actions;

public sealed class AcceptFriend(IAcceptFriendService service)
{
    public IObservable<Unit> Execute(InviteCode code, string friendId) => service.AcceptFriend(code, friendId);
}

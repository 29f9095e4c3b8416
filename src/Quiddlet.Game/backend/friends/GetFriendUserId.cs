using Zandrel.Friends.Domain;

using Provider = Zandrel.Friends.Domain.Provider;

namespace Zandrel.Friends.Actions;

/// <summary>Finds a friend's platform user id, whichever provider knows them.</summary>
public sealed class GetFriendUserId(IGetFriendUserIdService service)
{
    public IObservable<string> Execute(Friend friend) =>
        friend.Provider == Provider.APPLICATION_PROVIDER ? Observable.Return(friend.ProviderUserId) : service.From(friend);
}

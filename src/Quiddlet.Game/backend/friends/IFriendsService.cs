using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public interface IFriendsService
{
    /// <summary>Asks the backend at each subscription. Never fails: a failure yields an empty list and keeps the friends known so far.</summary>
    IObservable<List<Friend>> Refresh();

    /// <summary>The friends last listed, or during a refresh the fresh ones.</summary>
    IObservable<List<Friend>> GetFriends();

    /// <summary>Accepts the invitation that arrived while nobody was logged in; ends without a value when there is none.</summary>
    IObservable<Unit> AcceptPendingFriendRequests();

    /// <summary>Notes that this opponent is a friend, if they are.</summary>
    void SetOpponentType(Maybe<string> opponentId);
}

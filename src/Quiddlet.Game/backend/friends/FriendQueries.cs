/*
 * Puts the friend list and the user id lookup behind interfaces, so that a caller such as
 * FriendsService needn't know the use cases; both classes only forward the call and its stream.
 */
using Zandrel.Friends.Actions;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public interface IQdxGetFriends
{
    IObservable<List<Friend>> Invoke(string userId);
}

public interface IQdxGetFriendUserId
{
    IObservable<string> Invoke(Friend friend);
}

public sealed class QdxGetFriends(GetFriends getFriends) : IQdxGetFriends
{
    public IObservable<List<Friend>> Invoke(string userId) => getFriends.Execute(userId);
}

public sealed class QdxGetFriendUserId(GetFriendUserId getFriendUserId) : IQdxGetFriendUserId
{
    public IObservable<string> Invoke(Friend friend) => getFriendUserId.Execute(friend);
}

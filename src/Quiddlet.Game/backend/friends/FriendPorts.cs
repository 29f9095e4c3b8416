namespace Zandrel.Friends.Domain;

public interface IListFriendsService
{
    IObservable<List<Friend>> GetFriends(string userId, IReadOnlyList<Provider> providers);
}

public interface IInviteFriendService
{
    /// <summary>Yields an invite code.</summary>
    IObservable<string> Invite(string userId);
}

public interface IAcceptFriendService
{
    /// <param name="friendId">The player who accepts.</param>
    IObservable<Unit> AcceptFriend(InviteCode code, string friendId);
}

public interface IGetFriendUserIdService
{
    IObservable<string> From(Friend friend);
}

public interface IFacebookConfigurationService
{
    /// <summary>Ends without a value when there is none.</summary>
    IObservable<string> GetAccessToken();
}

/// <summary>Extra headers for every friends request.</summary>
public interface IHeaders
{
    IObservable<Dictionary<string, string>> GetConfiguration();
}

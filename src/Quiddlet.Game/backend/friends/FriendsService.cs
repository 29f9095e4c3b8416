/*
 * Keeps the player's friends up to date and accepts an invitation that waited for a login. Refresh
 * gets the account id, asks for the friends, stores them and reports their number as a user
 * property; GetFriends and SetOpponentType then read the repository. AcceptPendingFriendRequests
 * reads the saved event and removes it once its fate is settled.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Analytics;
using Zandrel.Core.AsyncEvents.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Settings;
using Zandrel.Friends.Domain;
using Zandrel.TurnBased.Domain;
using Zandrel.Web.Client.Error;

namespace Zandrel.Core.Friends;

public sealed class FriendsService(IQdxGetFriends getFriends, IFriendsRepository repository, IUserProfileService userProfileService) : IFriendsService
{
    /// <summary>The name of the pending event that holds an invitation until somebody is logged in.</summary>
    public const string FriendRequestEvent = "FRIEND_REQUEST";

    /// <summary>
    /// Holds the acceptance that callers share. Finally clears it on success and failure alike, so
    /// the next call starts afresh.
    /// </summary>
    private IObservable<Unit>? _acceptance;
    /// <summary>
    /// Set when Refresh is called, before anyone subscribes, and cleared when a list comes out. The
    /// stream is cold, so subscribing to it asks the backend again.
    /// </summary>
    private IObservable<List<Friend>>? _refreshUnderWay;

    public required GetAsyncEvent GetAsyncEvent { private get; init; }

    public required DeleteAsyncEvent DeleteAsyncEvent { private get; init; }

    public required AcceptNewFriend AcceptNewFriend { private get; init; }

    public required IPlayerPrefs PlayerPrefs { private get; init; }

    public required EventTagger EventTagger { private get; init; }

    public required QdxUserPropertyKeys PropertyKeys { private get; init; }

    public IObservable<List<Friend>> Refresh()
    {
        Log.Info("Refreshing Friends List");
        return _refreshUnderWay = Observable.Defer(userProfileService.GetAccountId)
            .SelectMany(getFriends.Invoke)
            .Do(repository.PutAll)
            .Do(friends => EventTagger.SetUserProperty(PropertyKeys.FRIENDS_QTY, friends.Count))
            .Catch((Exception error) =>
            {
                Log.Error(error.ToString());
                // The catch sits after PutAll, so this empty list goes to the subscriber and not
                // into the repository.
                return Observable.Return(new List<Friend>());
            })
            .Do(_ => _refreshUnderWay = null);
    }

    public IObservable<List<Friend>> GetFriends() => _refreshUnderWay ?? Observable.Return(repository.GetAll());

    public IObservable<Unit> AcceptPendingFriendRequests()
    {
        Log.Info("Getting pending friends requests");
        if (!GetAsyncEvent.Excecute(FriendRequestEvent).TryGet(out var request)) return Observable.Empty<Unit>();

        // Subscribed to after a success or a final failure. A 404 or an unreadable code drops the
        // invitation, while a 401 or a 500 leaves it for another try.
        var forget = DeleteAsyncEvent.Excecute(FriendRequestEvent);

        // Whoever asks while the request is under way shares it.
        return _acceptance ??= userProfileService.GetAccountId()
            .SelectMany(accountId => AcceptNewFriend.Execute(new InviteCode(request.Data), accountId))
            .Catch((Exception error) => (IsFinal(error) ? forget : Streams.ReturnUnit()).SelectMany(Observable.Throw<Unit>(error)))
            .SelectMany(forget)
            .Finally(() => _acceptance = null)
            .PublishLast()
            .AutoConnect();
    }

    public void SetOpponentType(Maybe<string> opponentId)
    {
        // Facebook friends are passed over because theirs is a Facebook id, not a platform one.
        // For the friend 42 this sets OpponentType_42 to "friend".
        if (opponentId.TryGet(out var id) && repository.GetAll().Any(friend => !friend.IsFromFacebook && friend.ProviderUserId == id))
            PlayerPrefs.Set($"OpponentType_{id}", nameof(OpponentType.friend));
    }

    /// <summary>Whether trying this invitation again could only fail again.</summary>
    private static bool IsFinal(Exception error) =>
        error is InvalidInviteCodeException or HttpWebResponseError { StatusCode: >= 400 and < 500 and not 401 };
}

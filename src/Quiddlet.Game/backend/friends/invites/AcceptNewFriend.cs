/*
 * Accepts through AcceptFriend first and only then reports the event and stores the inviter, so a
 * refused invitation leaves the challenge as it was. Errors are logged and still reach the
 * subscriber.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Friends.Actions;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

/// <summary>Accepts an invitation and remembers the inviter as the friend to challenge.</summary>
public sealed class AcceptNewFriend(AcceptFriend acceptFriend, NotifyEvent notifyEvent, IFriendChallengeRepository challengeRepository)
{
    public IObservable<Unit> Execute(InviteCode inviteCode, string userId) => acceptFriend.Execute(inviteCode, userId)
        .Do(_ => OnAccepted(inviteCode))
        .DoOnError(error => Log.Error(error.Message))
        .DoOnCompleted(() => Log.Info("FriendInviteDynamicLinkHandler::On complete"));

    private void OnAccepted(InviteCode inviteCode)
    {
        notifyEvent.Execute(AnalyticsEventsProvider.FriendRequestAccepted());
        // Throws when the code can't be read as JSON, which fails the stream although the backend
        // has accepted. A null id clears any earlier challenge.
        var friendId = inviteCode.InviterId();
        Log.Info($"FriendInviteDynamicLinkHandler::Friend Id: {friendId}");
        challengeRepository.Set(friendId);
        Log.Info("FriendInviteDynamicLinkHandler::Accepted friend");
    }
}

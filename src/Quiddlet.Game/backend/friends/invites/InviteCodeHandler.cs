using Zandrel.Core.AsyncEvents.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Core.Friends;

public interface IInviteCodeHandler
{
    void HandleInvitationReceived(string inviteId);
}

/// <summary>Accepts an invitation at once, or keeps it until somebody has logged in.</summary>
public sealed class InviteCodeHandler(
    SaveAsyncEvent saveAsyncEvent, NotifyEvent notifyEvent, IUserProfileService userProfileService, AcceptNewFriend acceptNewFriend)
    : IInviteCodeHandler
{
    public void HandleInvitationReceived(string inviteId)
    {
        notifyEvent.Execute(AnalyticsEventsProvider.FriendRequestReceived(inviteId));
        if (userProfileService.Get().TryGet(out var user))
        {
            // It logs its own failure, and nobody is waiting for it.
            acceptNewFriend.Execute(new InviteCode(inviteId), user.Id).CatchIgnore().Subscribe();
        }
        else
        {
            saveAsyncEvent.Excecute(new AsyncEvent(FriendsService.FriendRequestEvent, inviteId))
                .Subscribe(_ => Log.Info("FriendInviteDynamicLinkHandler::Store friend accept request"));
        }
    }
}

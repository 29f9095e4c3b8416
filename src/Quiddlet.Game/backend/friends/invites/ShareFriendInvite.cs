/*
 * Runs the steps of an invitation in turn, each fed by the one before: code, link, message, share.
 * A share that reports false becomes an error, and whichever step fails, the subscriber gets a
 * CannotShareInviteException without the cause.
 */
using Zandrel.Friends.Domain;

namespace Zandrel.Friends.Actions;

public sealed class ShareFriendInvite(
    IInviteFriendService invitations, IShareMessageService links, IShareFriendService sharing, IInviteFriendMessageService messages)
{
    /// <summary>Yields once the invitation has been handed over, and stays open.</summary>
    public IObservable<Unit> Execute(string userId) => invitations.Invite(userId)
        .SelectMany(links.GetInviteLink)
        .SelectMany(messages.GetPlayTogetherMessage)
        .SelectMany(sharing.Share)
        .Select(isShared => isShared ? Unit.Default : throw new CannotShareInviteException())
        .SelectError(_ => new CannotShareInviteException());
}

/*
 * Answers "matches/pending" links. The base class sends the analytics event; PlayMatch then
 * returns false whatever the force, so the caller gets the same answer as for an unknown link.
 */
namespace Zandrel.Core.Deeplinks;

/// <summary>Only reports that a reminder brought the player back.</summary>
public sealed class DeeplinkPendingMatchHandler(string scheme, NotifyEvent notifyEvent) : DeeplinkBaseHandler(scheme, notifyEvent)
{
    protected override string DeeplinkMatcherUri => "matches/pending";

    protected override DeepLinkNotifactionType NotificationType => DeepLinkNotifactionType.PLAY_MATCH_LOCAL;

    protected override bool PlayMatch(DeeplinkInfo info, bool force)
    {
        Log.Info("Enter from notification matches/pending");
        return false;
    }
}

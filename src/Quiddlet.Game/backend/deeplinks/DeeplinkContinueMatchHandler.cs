/*
 * Opens the match named in a "matches/play" link, but only when forced.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Core.Deeplinks;

public sealed class DeeplinkContinueMatchHandler(string scheme, NotifyEvent notifyEvent, NavigateToGameplay navigateToGameplay)
    : DeeplinkBaseHandler(scheme, notifyEvent)
{
    protected override string DeeplinkMatcherUri => "matches/play";

    protected override DeepLinkNotifactionType NotificationType => DeepLinkNotifactionType.PLAY_MATCH;

    protected override bool PlayMatch(DeeplinkInfo info, bool force)
    {
        Log.Info("Enter from notification matches/play");
        // DeeplinkListener passes false, so a link that arrives through it is reported by the base
        // class and goes no further. The match id is required only past this point.
        if (!force) return false;
        if (!info.QueryParams().TryGetValue("matchId", out var matchId)) throw new ArgumentException("No match id on match deeplink");

        // With "?matchId=42" and force, match 42 is reported, then opened, and the result is true.
        NotifyEvent.Execute(AnalyticsEventsProvider.NotificationPlayMatchOpenedEvent(matchId));
        navigateToGameplay.Execute(matchId);
        return true;
    }
}

/*
 * Builds events for invitations, opened notifications and errors, and leaves the sending to the
 * caller. The type picked here decides the prefix of the key, so WalletError is known to trackers
 * as "err_wallet". The parameter names are part of what is reported, so renaming one changes the
 * data.
 */
using Zandrel.Core.Deeplinks;
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.Providers;
using Zandrel.TurnBased.Domain;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

/// <summary>The events of invitations, notifications and errors.</summary>
public static class AnalyticsEventsProvider
{
    public static QdxUserPropertyKeys UserPropertyKeys() => Provider.GetOrInstanciate(() => new QdxUserPropertyKeys());

    public static AnalyticEvent FriendRequestReceived(string inviteId) =>
        AnalyticType.Conversion.Event("friend_request_received", ("inviteId", inviteId));

    public static AnalyticEvent FriendRequestAccepted() => AnalyticType.Conversion.Event("friend_request_accepted");

    /// <summary>
    /// The "nti" in the id is plain text: the type is Navigation, so the key is "nav_nti_open".
    /// </summary>
    public static AnalyticEvent NotificationOpenedEvent(DeepLinkNotifactionType notificationType) =>
        AnalyticType.Navigation.Event("nti_open", ("type", notificationType));

    public static AnalyticEvent NotificationPlayMatchOpenedEvent(string matchId) =>
        AnalyticType.Navigation.Event("push_play_match", ("matchId", matchId));

    public static AnalyticEvent Error(string eventId, string message) => AnalyticType.Error.Event(eventId, ("message", message));

    /// <summary>
    /// Uses the same id as the shorter overload would, with the placement as an extra parameter.
    /// </summary>
    public static AnalyticEvent Error(string eventId, string message, string placement) =>
        AnalyticType.Error.Event(eventId, ("message", message), ("placement", placement));

    public static AnalyticEvent WalletError() => AnalyticType.Error.Event("wallet");
}

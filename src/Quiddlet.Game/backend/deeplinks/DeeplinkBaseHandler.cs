/*
 * Gives deep link handlers their common course. DeeplinkMatcher pairs the full address with
 * NotificationOpened, DeeplinkService calls that when a link matches, and the subclass decides in
 * PlayMatch what follows.
 */
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Core.Deeplinks;

/// <param name="scheme">With its separator, as in "quiddlet://".</param>
public abstract class DeeplinkBaseHandler(string scheme, NotifyEvent notifyEvent) : IDeeplinkHandler
{
    protected NotifyEvent NotifyEvent { get; } = notifyEvent;

    /// <summary>The link, less the scheme.</summary>
    protected abstract string DeeplinkMatcherUri { get; }

    protected abstract DeepLinkNotifactionType NotificationType { get; }

    public virtual DeeplinkActionBinding DeeplinkMatcher() => new(scheme + DeeplinkMatcherUri, NotificationOpened);

    public bool NotificationOpened(DeeplinkInfo info, bool force)
    {
        Log.Info("Enter from notification base");
        // Reported before PlayMatch, so the opening counts even when the handler then declines or
        // throws.
        NotifyEvent.Execute(AnalyticsEventsProvider.NotificationOpenedEvent(NotificationType));
        return PlayMatch(info, force);
    }

    /// <inheritdoc cref="DeeplinkAction"/>
    protected abstract bool PlayMatch(DeeplinkInfo info, bool force);
}

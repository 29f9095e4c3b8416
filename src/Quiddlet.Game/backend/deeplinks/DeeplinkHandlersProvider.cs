/*
 * Builds the deep link handlers from the application's own services. The scheme in the settings
 * must include its separator, because the base handler puts the path straight after it.
 */
using Zandrel.Core.Deeplinks;
using Zandrel.Core.Providers;

namespace Zandrel.TurnBased.Deeplink.Infrastructure.Providers;

public static class DeeplinkHandlersProvider
{
    /// <summary>
    /// Read inside the factory lambdas, so the settings are needed only when a handler is built.
    /// </summary>
    private static string Scheme => ServiceProvider.ApplicationSettings().DeeplinkScheme;

    public static DeeplinkContinueMatchHandler ContinueMatchHandler() => Provider.GetOrInstanciate(() =>
        new DeeplinkContinueMatchHandler(Scheme, EventsProvider.NotifyEvent(), ActionsProvider.NavigateToGameplay()));

    public static DeeplinkPendingMatchHandler PendingMatchHandler() =>
        Provider.GetOrInstanciate(() => new DeeplinkPendingMatchHandler(Scheme, EventsProvider.NotifyEvent()));
}

/*
 * Supplies the analytics start-up steps, each kept in the registry after its first request.
 */
using Zandrel.Core.Events.Infrastructure.Analytics;
using Zandrel.Core.MainApplication.Actions;
using Zandrel.Core.Providers;
using Zandrel.TurnBased.Events.Actions;

namespace Zandrel.Core.MainApplication.Infrastructure.Providers;

public static partial class ActionsProvider
{
    /// <summary>
    /// The type argument is inferred from the lambda, so the key is AccountEventListener. Writing
    /// IInitializable without an id would give these steps one common key, and the second would
    /// receive the first's instance.
    /// </summary>
    public static IInitializable InitializeAccountEventListener() =>
        Provider.GetOrInstanciate(() => new AccountEventListener(ServiceProvider.GetEventTagger(), EventsProvider.EventObservable()));

    public static IInitializable InitializeAnalyticsListener() => Provider.GetOrInstanciate(() =>
        new AnalyticsEventListener(EventsProvider.EventObservable(), ServiceProvider.GetEventTagger(), new AnalyticKeysRepository()));

    public static IInitializable TagInitializationEvents() => Provider.GetOrInstanciate(() => new TagInitializationEvents(TagActions()));

    public static ITagAction[] TagActions() =>
        [TagActionsProvider.DaysSinceInstall(), TagActionsProvider.LanguageDevice(), TagActionsProvider.GameLanguage()];
}

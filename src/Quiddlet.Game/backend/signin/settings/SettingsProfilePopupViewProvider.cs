/*
 * Creates the settings popup and wires its presenter to the shared services, so neither class has
 * to look up the presenter's dependencies itself.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;

namespace Zandrel.Presentation.Popups.SettingsProfilePopup;

public static class SettingsProfilePopupViewProvider
{
    public static SettingsProfilePopupView View() => ViewSettingsProvider.Popup<SettingsProfilePopupView>("SettingsProfilePopupView");

    /// <summary>
    /// Gives a new presenter on every call. The view keeps the one it asked for, which matters
    /// because a presenter holds the subscriptions of its own view.
    /// </summary>
    public static SettingsProfilePopupViewPresenter Presenter(ISettingsProfilePopupView view) => new(
        view,
        ActionsProvider.GetUserProfile(),
        ActionsProvider.GetLogoutAction(),
        ServiceProvider.AvatarService(),
        EventsProvider.NotifyEvent(),
        ServiceProvider.TranslatorService(),
        EngineGlobalObjectsProvider.GetAudioContext(),
        ServiceProvider.Sync(),
        ServiceProvider.PushNotificationsService(),
        ServiceProvider.ErrorPopupProvider(),
        ServiceProvider.GetEventTagger(),
        AnalyticsEventsProvider.UserPropertyKeys());
}

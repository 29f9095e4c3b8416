/*
 * Creates the loading screen and wires its presenter to the game's services. LoadingView calls
 * Presenter with itself when it loads, so each loaded view gets a presenter of its own.
 */
using ViewNavigator.Infrastructure.Services;
using Zandrel.Core.Shop;
using Zandrel.FacebookLogin.Infrastructure;
using Zandrel.Platform.Notifications.Providers;
using Zandrel.Presentation.Screens.Loading.Presentation;

namespace Zandrel.Presentation.Screens.Loading.EngineDelivery;

public static class LoadingProvider
{
    public static LoadingView View() => ViewSettingsProvider.Screen<LoadingView>("Loading");

    /// <summary>
    /// The start-up and synchronisation jobs are obtained once, here, but the presenter subscribes
    /// to them only when their stage begins. A retry subscribes to the same observable again, so
    /// both must be able to run more than once.
    /// </summary>
    public static LoadingPresenter Presenter(ILoadingView view) => new(view, ActionsProvider.LoadJobs(), ServiceProvider.Sync().Synchronize())
    {
        NotifyEvent = EventsProvider.NotifyEvent(),
        GetUserProfile = ActionsProvider.GetUserProfile(),
        ErrorPopupProvider = ServiceProvider.ErrorPopupProvider(),
        PlayerPrefs = ServiceProvider.PlayerPrefs(),
        LogInToFacebook = permissions => new FacebookLoginFlow(permissions).LogIn().AsUnit(),

        UserPropertiesTagAction = TagActionsProvider.UserProperties(),
        AppRaterService = ServiceProvider.AppRaterService(),
        ConsumeNotification = NotificationsActionsProvider.ConsumeNotificationMessage(),

        DeeplinkService = ServiceProvider.DeeplinkService(),

        InitializeAdsService = ActionsProvider.InitializeAdsService(),
        GetIapProducts = ShopActionsProvider.GetStoreProducts(),
    };
}

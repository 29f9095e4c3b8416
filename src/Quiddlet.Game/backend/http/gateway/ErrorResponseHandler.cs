using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;

namespace Zandrel.Core.Http;

/// <summary>Tells the player about a failed request that the game can't go on without.</summary>
public static class ErrorResponseHandler
{
    private const string ForcedUpdateMarker = "QDX-Required-Version";

    public static void HandleHttpError(HttpError error)
    {
        if (NavigationService.IsActive<DefaultPopupView>()) return;

        if (error.Body?.Contains(ForcedUpdateMarker, StringComparison.Ordinal) == true) AskToUpdate();
        else OfferReload(error, "TID_server_problem");
    }

    public static void HandleNetworkError(NetworkError error) => OfferReload(error, "TID_connection_problem");

    /// <summary>Restarts the game from its entry view. Services that exist already survive.</summary>
    public static void NavigateToLoading()
    {
        EngineGlobalObjectsProvider.GetAudioContext().StopAllSounds();
        NavigationService.GetOrCreateInstance<ApplicationEntryView>()
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true);
    }

    private static void OfferReload(Exception error, string message) =>
        ErrorPopupProvider.OpenErrorPopUp(EventsProvider.NotifyEvent(), error, "TID_error", message, "TID_reload", NavigateToLoading);

    private static void AskToUpdate() => NavigationService.GetOrCreateInstance<DefaultPopupView>()
        .WithParameters(_ => App.OpenUrl(MarketSettings.AppUrl), "TID_out_of_date", "TID_notification_forced_update_qdx", "TID_update", "", false)
        .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
}

using System.Runtime.CompilerServices;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Zandrel.Core.Http;

/// <summary>Tells the player about a failed request that the game can't go on without.</summary>
public static class ErrorResponseHandler
{
    private const string ForcedUpdateMarker = "QDX-Required-Version";

    private static readonly PerRun<StrongBox<bool>> IsTellingChangesWait = new(() => new(false));

    public static void HandleHttpError(HttpError error)
    {
        if (NavigationService.IsActive<DefaultPopupView>()) return;

        if (AsksToUpdate(error)) AskToUpdate();
        else OfferReload(error, "TID_server_problem");
    }

    /// <summary>Whether the server refuses this version of the game, whatever the status: the player is asked to update.</summary>
    public static bool AsksToUpdate(HttpError error) => error.Body?.Contains(ForcedUpdateMarker, StringComparison.Ordinal) == true;

    public static void HandleNetworkError(NetworkError error) => OfferReload(error, "TID_connection_problem");

    /// <summary>
    /// Tells the player that kept changes wait for the server, once no match is being played and no popup is up: nothing is lost,
    /// and nothing reloads. Its button tries them again at once. One notice at a time; a failure while it is up is reported all
    /// the same.
    /// </summary>
    public static void TellChangesWait(Exception error)
    {
        Log.Warning($"A kept change waits for the server: {error.Message}");
        if (IsTellingChangesWait.Value.Value)
        {
            ErrorPopupProvider.Report(EventsProvider.NotifyEvent(), error);
            return;
        }

        IsTellingChangesWait.Value.Value = true;
        FrameLoop.Updated += TellWhenFree;

        void TellWhenFree()
        {
            if (NavigationService.IsActive<DefaultPopupView>() || NavigationService.IsActive<CartridgeView>()
                || !NavigationService.IsActive<QuiddletTabBar>())
                return;

            FrameLoop.Updated -= TellWhenFree;
            ErrorPopupProvider.OpenErrorPopUp(EventsProvider.NotifyEvent(), error, "TID_error", "TID_changes_wait_for_server", "TID_continue_", () =>
            {
                IsTellingChangesWait.Value.Value = false;
                ServiceProvider.PendingChanges().TryAgainNow();
            });
        }
    }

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

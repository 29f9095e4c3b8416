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

    /// <summary>How long the notice that changes wait takes to pop in, before which it can't close.</summary>
    private static readonly TimeSpan NoticeAppears = TimeSpan.FromSeconds(1);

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
    /// Tells the player that kept changes wait for the server, once no match is being played and no popup is up, and for as long
    /// as one of them still waits: nothing is lost, and nothing reloads. Its button tries them again at once; it closes by itself
    /// once nothing waits any more, and doesn't come up at all if nothing waits by the time it could. One notice at a time; a
    /// failure while it is up is reported all the same.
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
        DefaultPopupView? notice = null;
        var openedAt = DateTime.MinValue;
        FrameLoop.Updated += Follow;

        void Follow()
        {
            var isWaiting = ServiceProvider.PendingChanges().IsWaiting;
            if (notice is not null)
            {
                // It closes once it has popped in: a notice still up would tell of a wait that is over.
                if (isWaiting || Clock.UtcNow - openedAt < NoticeAppears || !NavigationService.IsActive<DefaultPopupView>()) return;

                FrameLoop.Updated -= Follow;
                notice.Close(accept: false);
                return;
            }

            if (!isWaiting)
            {
                Log.Info("The kept changes that waited for the server have gone: nobody need be told");
                FrameLoop.Updated -= Follow;
                IsTellingChangesWait.Value.Value = false;
                return;
            }

            if (NavigationService.IsActive<DefaultPopupView>() || NavigationService.IsActive<CartridgeView>()
                || !NavigationService.IsActive<QuiddletTabBar>())
                return;

            // Asked for before it is set up: asked for while on show, the popup would be hidden.
            notice = NavigationService.GetOrCreateInstance<DefaultPopupView>();
            openedAt = Clock.UtcNow;
            ErrorPopupProvider.OpenErrorPopUp(EventsProvider.NotifyEvent(), error, "TID_error", "TID_changes_wait_for_server", "TID_continue_", () =>
            {
                FrameLoop.Updated -= Follow;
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

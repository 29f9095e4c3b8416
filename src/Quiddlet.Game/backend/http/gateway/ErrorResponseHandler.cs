using System.Runtime.CompilerServices;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.EngineDelivery;
using Zandrel.Core.Navigators;
using Zandrel.Core.Settings;
using Zandrel.EngineTranslationClient;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Web.Utilities;

namespace Zandrel.Core.Http;

/// <summary>Tells the player about a failed request that the game can't go on without.</summary>
public static class ErrorResponseHandler
{
    private static readonly PerRun<StrongBox<bool>> IsTellingChangesWait = new(() => new(false));

    /// <summary>Why the logged-in player's changes wait, as the kept changes last told it; null when nothing waits.</summary>
    private static readonly PerRun<StrongBox<ChangeSignal?>> Reason = new(() => new(null));

    /// <summary>The notice that changes wait, while it is up.</summary>
    private static readonly PerRun<StrongBox<DefaultPopupView?>> ChangesWaitNotice = new(() => new(null));

    /// <summary>
    /// Whether the player has closed the notice while changes still wait: it comes again once they have all gone, or another of
    /// their failures is reported, or the reason changes.
    /// </summary>
    private static readonly PerRun<StrongBox<ChangeSignal?>> DismissedReason = new(() => new(null));

    /// <summary>Whether the request to update waits for the popup that is up (the notice that changes wait, say) to close for it.</summary>
    private static readonly PerRun<StrongBox<bool>> IsUpdateDue = new(() => new(false));

    /// <summary>Whether the request to update is up: one at a time.</summary>
    private static readonly PerRun<StrongBox<bool>> IsUpdateUp = new(() => new(false));

    public static void HandleHttpError(HttpError error)
    {
        if (AsksToUpdate(error)) AskToUpdate();
        else if (!NavigationService.IsActive<DefaultPopupView>()) OfferReload(error, "TID_server_problem");
    }

    /// <summary>Whether the server refuses this version of the game, whatever the status: the player is asked to update.</summary>
    public static bool AsksToUpdate(HttpError error) => error.Body?.Contains(Replies.UpdateMarker, StringComparison.Ordinal) == true;

    public static void HandleNetworkError(NetworkError error) => OfferReload(error, "TID_connection_problem");

    /// <summary>
    /// Tells the player of the kept changes that wait from the first failed try of one on, rather than from the end of its round of
    /// tries (see <see cref="TellChangesWait"/>), as the kept changes say when the reason for the wait changes
    /// (<see cref="PendingChanges.WaitChanged"/>): nothing asks them on every frame. The player is asked to update whenever the
    /// kept changes say that the backend asks for it, whichever request met the demand (<see cref="PendingChanges.UpdateAsked"/>):
    /// nothing gets through meanwhile, and no screen is left waiting for what they hold.
    /// </summary>
    public static void FollowChangesWait(PendingChanges changes)
    {
        changes.WaitChanged += reason =>
        {
            Reason.Value.Value = reason;
            if (reason != DismissedReason.Value.Value) DismissedReason.Value.Value = null;
            if (!IsTellingChangesWait.Value.Value && !IsUpdateDue.Value.Value && reason is not null && DismissedReason.Value.Value is null)
                StartTellingChangesWait();
        };
        changes.UpdateAsked += _ =>
        {
            Log.Warning("The server asks for a newer game: the player is asked to update");
            AskToUpdate();
        };
    }

    /// <summary>
    /// Reports a failed kept change that waits for the server, and tells the player that kept changes wait, once no match is being
    /// played and no popup is up, for as long as one of them still waits: nothing is lost, and nothing reloads. The notice says
    /// whether the server answered with an error or couldn't be reached, and its button tries them again at once; it closes by itself
    /// once nothing waits any more, and doesn't come up at all if nothing waits by the time it could. One notice at a time.
    /// </summary>
    public static void TellChangesWait(Exception error)
    {
        Log.Warning($"A kept change waits for the server: {error.Message}");
        ErrorPopupProvider.Report(EventsProvider.NotifyEvent(), error);
        DismissedReason.Value.Value = null;
        StartTellingChangesWait();
    }

    private static void StartTellingChangesWait()
    {
        if (IsTellingChangesWait.Value.Value) return;

        IsTellingChangesWait.Value.Value = true;
        DefaultPopupView? notice = null;
        var told = default(ChangeSignal?);
        FrameLoop.Updated += Follow;

        void Follow()
        {
            var reason = Reason.Value.Value;
            if (notice is not null)
            {
                // It says what happens now: the server may answer once it could not be reached, or stop answering.
                if (reason is { } now && now != told)
                {
                    told = now;
                    notice.SetMessage(TranslatorProvider.GetTranslator().Translate(MessageOf(now)));
                }

                // A notice still up would tell of a wait that is over; one that hasn't appeared yet closes once it has.
                if (reason is not null || !NavigationService.IsActive<DefaultPopupView>()) return;

                FrameLoop.Updated -= Follow;
                notice.Close(accept: false);
                return;
            }

            if (reason is null)
            {
                Log.Info("The kept changes that waited for the server have gone: nobody need be told");
                FrameLoop.Updated -= Follow;
                IsTellingChangesWait.Value.Value = false;
                return;
            }

            if (IsUpdateDue.Value.Value || NavigationService.IsActive<DefaultPopupView>() || NavigationService.IsActive<CartridgeView>()
                || !NavigationService.IsActive<QuiddletTabBar>())
                return;

            // Asked for before it is set up: asked for while on show, the popup would be hidden.
            Log.Info($"The player is told that kept changes wait: {(reason == ChangeSignal.Failed ? "the server answered with an error" : "the server can't be reached")}");
            notice = ChangesWaitNotice.Value.Value = NavigationService.GetOrCreateInstance<DefaultPopupView>();
            told = reason;
            notice.WithParameters(
                    _ =>
                    {
                        FrameLoop.Updated -= Follow;
                        ChangesWaitNotice.Value.Value = null;
                        DismissedReason.Value.Value = Reason.Value.Value;
                        IsTellingChangesWait.Value.Value = false;
                        ServiceProvider.PendingChanges().TryAgainNow();
                    },
                    "TID_error",
                    MessageOf(reason.Value),
                    "TID_continue_")
                .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
        }
    }

    private static string MessageOf(ChangeSignal reason) =>
        reason == ChangeSignal.Failed ? "TID_changes_wait_for_server_error" : "TID_changes_wait_for_server";

    /// <summary>Restarts the game from its entry view. Services that exist already survive.</summary>
    public static void NavigateToLoading()
    {
        EngineGlobalObjectsProvider.GetAudioContext().StopAllSounds();
        NavigationService.GetOrCreateInstance<ApplicationEntryView>()
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.REPLACE_AS_ROOT, destroyOnUnload: true);
    }

    private static void OfferReload(Exception error, string message) =>
        ErrorPopupProvider.OpenErrorPopUp(EventsProvider.NotifyEvent(), error, "TID_error", message, "TID_reload", NavigateToLoading);

    /// <summary>
    /// Asks the player to update, once: a request already up or waiting to come is not asked for again. The notice that changes
    /// wait gives way to it, and another popup that is up is let close first: nothing gets through until the game is updated.
    /// </summary>
    private static void AskToUpdate()
    {
        if (IsUpdateUp.Value.Value || IsUpdateDue.Value.Value) return;
        if (!NavigationService.IsActive<DefaultPopupView>())
        {
            ShowUpdate();
            return;
        }

        IsUpdateDue.Value.Value = true;
        ChangesWaitNotice.Value.Value?.Close(accept: false);
        MainThread.EveryUpdate().Where(_ => !NavigationService.IsActive<DefaultPopupView>()).Take(1).Subscribe(_ =>
        {
            IsUpdateDue.Value.Value = false;
            ShowUpdate();
        });
    }

    private static void ShowUpdate()
    {
        IsUpdateUp.Value.Value = true;
        NavigationService.GetOrCreateInstance<DefaultPopupView>()
            .WithParameters(
                _ =>
                {
                    IsUpdateUp.Value.Value = false;
                    App.OpenUrl(MarketSettings.AppUrl);
                },
                "TID_out_of_date",
                "TID_notification_forced_update_qdx",
                "TID_update",
                "",
                false)
            .Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
    }
}

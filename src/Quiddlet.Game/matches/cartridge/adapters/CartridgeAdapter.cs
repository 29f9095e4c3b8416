/*
 * Carries a game from start to close on behalf of a subclass. Play stores the session, lets the
 * subclass start the game in OnPlay and then loads the advertisements. While the game runs, the
 * subclass reaches host and view through Game and calls the protected methods to report an error,
 * record a reminder or close. Closing goes through ShowInterstitial and ends in OnClose.
 */
using System.Globalization;
using Cartridge.Core.Domain.Host;
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Analytics;
using Zandrel.Core.Http;
using Zandrel.Core.Navigators;
using Zandrel.Core.Rater;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Services;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

namespace Zandrel.Cartridges.CartridgeAdapters;

/// <summary>Runs one game of a mode inside the cartridge screen: starts it, answers its events and closes it.</summary>
public abstract class CartridgeAdapter(
    GameMode gameMode,
    IAdsService adsService,
    IAppRaterService appRaterService,
    IErrorPopupProvider errorPopupProvider,
    MatchNotificationService matchNotificationsService)
{
    /// <summary>
    /// Set by the first request to close and not reset by Play, so one instance closes one game.
    /// </summary>
    private bool _closing;

    protected Session Game
    {
        // Throws until Play has run, so a subclass can't use it in its constructor.
        get => field ?? throw new InvalidOperationException("No game has been started");
        private set;
    }

    public void Play(ICartridgeHost host, ICartridgeView view, Maybe<IMatchStatus> matchStatus, int coins, string referral, Action onClose)
    {
        // The session has to be set before OnPlay, which may already need the host or the view.
        Game = new(host, view, matchStatus, onClose);
        OnPlay(coins, referral);
        adsService.Load(AdsSpaceId.Interstitial);
        adsService.Load(AdsSpaceId.VideoReward);
    }

    public GameMode GameMode() => gameMode;

    public abstract void StopListening();

    protected static string? GetBackendUrl() => QdxSettings.GetStringOrDefault("BackendUrl");

    protected abstract void OnPlay(int coins, string referral);

    /// <summary>
    /// The base doesn't call the session's OnCloseGame; that is left to the subclass.
    /// </summary>
    protected virtual void OnClose() => appRaterService.ShowAppRater();

    /// <summary>Closes the game, once, after an advertisement if one is ready and however that ends.</summary>
    protected void ShowInterstitial()
    {
        if (_closing)
            return;

        // Set before the advertisement starts, so a second request while it is showing returns
        // above and OnClose isn't run twice.
        _closing = true;
        if (adsService.IsAvailable(AdsSpaceId.Interstitial))
        {
            Game.View.StopAllSounds();
            // Defer turns an exception thrown by the call itself into a stream error. Take(1)
            // completes at the first value, and CatchIgnore logs an error and completes, so a
            // value, an empty end and a failure all lead to OnClose.
            Observable.Defer(() => adsService.ShowInterstitial(AdsSpaceId.Interstitial))
                .Take(1).CatchIgnore(Log.Exception).SubscribeToCompletion(OnClose);
        }
        else
        {
            adsService.NotifyEventInterstitialNotReady(AdsSpaceId.Interstitial);
            OnClose();
        }
    }

    /// <summary>
    /// If the "exception" entry is missing or isn't an Exception, the popup is still opened, with
    /// null as the inner error.
    /// </summary>
    protected void DoOnError(IReadOnlyDictionary<string, object?> parameters) => errorPopupProvider.OpenErrorPopUp(
        new InAppException("Gameplay", parameters.GetValueOrDefault("exception") as Exception),
        "TID_error",
        "TID_exception_fallback",
        "TID_reload",
        ErrorResponseHandler.NavigateToLoading);

    /// <summary>Records a reminder for the moment when the opponent will have answered.</summary>
    protected void AddMatchNotification(IReadOnlyDictionary<string, object?> parameters)
    {
        var (tid, matchId) = (Text("tid"), Text("matchId"));
        // The remaining time is in milliseconds: "90000" sets the reminder 90 seconds from now. It
        // is worked out before the user is fetched, so a slow answer doesn't push it back.
        var time = Clock.Now.AddMilliseconds(double.Parse(Text("botPlayRemainingTime"), CultureInfo.InvariantCulture));
        // The reminder carries the opponent's name, so if the lookup fails, the error is logged
        // and no reminder is added.
        Game.Host.GetUser(Text("opponentId"))
            .CatchIgnore(Log.Exception)
            .Subscribe(opponent => matchNotificationsService.AddMatchNotification(tid, time, opponent.Name, matchId));

        // A missing key throws, while a null value becomes empty text. The invariant culture
        // writes a number such as 1.5 with a point, as the parse above expects on any device.
        string Text(string key) => Convert.ToString(parameters[key], CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>What the screen hands over for the game.</summary>
    protected sealed record Session(ICartridgeHost Host, ICartridgeView View, Maybe<IMatchStatus> MatchStatus, Action OnCloseGame);
}

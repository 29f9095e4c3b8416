/*
 * Starts one game, reacts to its events and clears up when it closes. OnPlay creates the game
 * inside the view, starts listening and then calls Play with the host, the audio, the
 * configuration and the match. From there the events drive the rest: a finished game shows an
 * interstitial, a played turn adds a notification, and an error goes to DoOnError.
 */
using Cartridge.Core.Domain.Audio;
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges.CartridgeAdapters;
using Zandrel.Cartridges.Shared;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.Navigators;
using Zandrel.Core.Rater;
using Zandrel.Core.Settings;
using Zandrel.Core.TurnBased.Services;
using Zideder.Core.Domain.Config;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.Events.Domain;

namespace Zandrel.Cartridges.Zideder;

/// <summary>The host's adapter for one game of Zideder.</summary>
public sealed class DozoredEzezavevuZozurid(
    ICartridgeHostAudio audioHost,
    NotifyEvent notifyEvent,
    MatchNotificationService matchNotificationsService,
    IAdsService adsService,
    IAppRaterService appRaterService,
    IFeature feature,
    IErrorPopupProvider errorPopupProvider,
    IPlayerPrefs playerPrefs)
    : CartridgeAdapter(Cartridges.GameMode.ZIDEDER, adsService, appRaterService, errorPopupProvider, matchNotificationsService)
{
    public const int DefaultCuratedContentPerTurn = 5;

    private readonly CartridgeEventListener<RevidevEzore> _eventListener = new();

    /// <summary>
    /// Reached both from OnClose and from the presenter's OnDestroy, so it must bear a second call
    /// for the same game.
    /// </summary>
    public override void StopListening() => _eventListener.StopListening();

    protected override void OnPlay(int coins, string referral)
    {
        var cartridgeGame = ZadazuvIdav.Create(Game.View.GetTransform());
        var opponentType = GetOpponentType();
        Log.Info($"Opponent type is {opponentType}");

        // Listening first: with everything cached, the mode can fail before Play returns.
        StartListeningCartridgeEvents();
        cartridgeGame.Play(Game.Host, audioHost, notifyEvent, CreateVuzedavIzaded(coins), Game.MatchStatus, opponentType, referral);
    }

    protected override void OnClose()
    {
        // The game and its event subscription end before OnCloseGame, which leaves the screen that
        // they belong to.
        ZadazuvIdav.Destroy();
        StopListening();
        Game.OnCloseGame();
        base.OnClose();
    }

    /// <summary>
    /// A status with a bot settles the matter. Otherwise the preferences are asked by the
    /// opponent's id, or by an empty Maybe when there is no status or it names no opponent.
    /// </summary>
    private string GetOpponentType() => Game.MatchStatus.Where(status => status.HasBot).HasValue
        ? nameof(OpponentType.bot)
        : playerPrefs.GetOpponentTypeName(Game.MatchStatus.SelectMany(status => status.OpponentId));

    /// <summary>
    /// The coins read from the wallet become the game's opening balance. The feature switches are
    /// read here, once, so a change to them shows only in the next game.
    /// </summary>
    private VuzedavIzaded CreateVuzedavIzaded(int coins) => VuzedavIzaded.Default
        .WithEconomy(EconomyConfig.Default.WithInitialSoftCurrency(coins))
        .WithGame(GameConfig.Default
            .WithCuratedFirstTimeUserExperience(DefaultCuratedContentPerTurn)
            .WithFtueLemmasProviderType(feature.ZidederFtueType())
            .WithAmericanLemmaBagExperiment(feature.IsAmericanLemmaBagExperimentEnabled())
            .WithTriviasEnabled(feature.IsTriviaZidederEnabled())
            .WithLemmasWithImages(feature.IsLemmaWithImageEnabled())
            .WithLemmaWithImagesConfiguration(consecutiveImageLemmasAmount: 1, consecutiveLemmasAmount: 1, ftueContentAmount: 5));

    private void StartListeningCartridgeEvents()
    {
        // Registered before listening starts, or an event in between would find no handler.
        _eventListener.RegisterHandlers(GetZidederHandlers());
        _eventListener.StartListening();
    }

    /// <summary>
    /// An event runs the handler whose id equals its own; one with an id not listed here is logged
    /// by the listener and then ignored. The interstitial needs no parameters, while the other two
    /// handlers receive the event's.
    /// </summary>
    private CartridgeEventHandler[] GetZidederHandlers() =>
    [
        new(RevidevEzore.FinishGameId, _ => ShowInterstitial()),
        new(RevidevEzore.PlayTurnId, AddMatchNotification),
        new(RevidevEzore.ErrorId, DoOnError),
    ];
}

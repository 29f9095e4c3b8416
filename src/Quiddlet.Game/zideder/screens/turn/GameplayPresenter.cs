using Cartridge.Core.Domain.Host;
using Zideder.Core.Domain.Config;
using Zideder.Core.Domain.Economy;
using Zideder.Core.Domain.Gameplay;
using Zideder.Core.Domain.Lemma;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.Domain.Skin;
using Zideder.Core.Domain.Wallet;
using Zideder.Core.EngineDelivery.Game;
using Zideder.Core.Events;
using Zideder.Core.Events.Domain;
using Zideder.Core.Infrastructure;
using Zideder.Core.Infrastructure.Matches;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// Runs one turn: spin, walk, the tile's rule, a riddle, and round again until an answer fails or the last tile is reached.
/// This file holds the state, the start and the end; the moves and the riddles have a file each.
/// </summary>
public partial class GameplayPresenter(
    IGameplayView view,
    ICartridgeHost host,
    IRandomService randomService,
    IQuizManager quizManager,
    MatchService matchService,
    IWalletService walletService,
    PowerUpService powerUpService,
    PlayerSkinRepository skinRepository,
    TurnEconomyTracker economyTracker,
    Configs configs,
    string matchId,
    IObservable<Unit> exitButtonClickObservable,
    NotifyEvent notifyEvent,
    TurnGameplayTracker gameplayTracker,
    TurnUpload upload)
{
    private const int START_TILE = MatchPlayer.StartingTile;

    private readonly Match _match = matchService.GetLocal(matchId);
    private readonly PowerUpEventListener _powerUpEventListener = new();

    /// <summary>What lasts as long as the screen.</summary>
    private readonly Disposer _disposable = new();

    /// <summary>The animations that the turn is waiting for.</summary>
    private readonly Disposer _steps = new();

    private int _currentPosition;
    private bool _hasEnded;
    private bool _isLeftReported;

    private VuzedavIzaded Config => configs.Current;

    private Dictionary<string, object> Metadata => host.GetMatchMetadata(_match.Id, _match.OpponentId);

    public bool IsTriviaEnabled() => Config.IsTriviaEnabled();

    public void OnLoad()
    {
        economyTracker.Clean();
        gameplayTracker.Clean();
        walletService.Reset(Config.GetInitialSoftCurrency());
        _currentPosition = _prevUserPosition = gameplayTracker.TurnStartingPosition = _match.Me.CurrentPosition;
        _rules = [.. _match.Rules.Select(CreateRule)];

        var skins = skinRepository.Get(Config.GetSkinSet()) ?? throw new InvalidOperationException($"There are no {Config.GetSkinSet()} tokens.");
        view.InitializeBoard(
            _match.BoardId,
            [.. _match.Rules.Where(rule => !rule.IsFinishTile).Select(rule => rule.ViewId)],
            _match.Coins,
            [.. _match.Rules.Select(rule => rule.Source)]);
        view.InitializeRoulette(DICE_MAX_ROLL, OnSpinCompleted);
        view.InitializeResults(_match);
        view.InitializePlayerPositions(_currentPosition, _match.OpponentPosition, _match.EndPosition);
        view.InitializeCoins(walletService.GetCurrentAmount());
        view.InitializePlayerSkins(skins.PlayerSkin, skins.OpponentSkin);
        view.InitializeCamera(_currentPosition == START_TILE);
        view.CalculateTilesAlpha(_currentPosition);
    }

    public void OnStart()
    {
        view.DisablePowerUps();
        view.DisableRoulette();
        var intro = _currentPosition == START_TILE ? view.PlayCameraIntro() : view.DoNotPlayCameraIntro();
        Play(intro.Concat(view.ShowFirstSpinFeedback()), then: () =>
        {
            ListenToPowerUps();
            view.EnablePowerUps();
            view.EnableRouletteRotation();
        });

        exitButtonClickObservable.Select(_ => view.ShowExitPopup()).Switch().Subscribe().AddTo(_disposable);
    }

    /// <summary>
    /// Closes the mode once the turn is saved, or on record with a try of its upload failed: its match then says that the turn is on
    /// its way. Either way the turn is reported as left before the mode closes, once. A turn that has ended already is not sent again.
    /// </summary>
    public void Exit()
    {
        var isLeaving = !_hasEnded;
        EndTurn(FinishTurnReason.back, onSaved: ReportLeft);
        upload.WhenSaved().Subscribe(_ =>
        {
            // A turn on record goes on without its reply, which can't change how a turn that was left ends.
            if (isLeaving) ReportLeft(_match);
            notifyEvent.Execute(new RevidevEzore(ZadazuvIdav.Events.FINISH_GAME));
        }).AddTo(_disposable);
    }

    public void OnDestroy()
    {
        StopTurn();
        powerUpService.Clear();
        _disposable.Dispose();
    }

    /// <summary>Plays an animation and goes on when it has ended, unless the turn ends first.</summary>
    private void Play(IObservable<Unit> step, Action? then = null) => step.SubscribeToCompletion(WhileTurnLasts(then)).AddTo(_steps);

    private Action WhileTurnLasts(Action? action) => () =>
    {
        if (!_hasEnded) action?.Invoke();
    };

    private void Earn(int coins)
    {
        walletService.Add(coins);
        economyTracker.AddCoins(coins);
        view.UpdateCoins(walletService.GetCurrentAmount(), coins, increment: true);
    }

    private void OfferSecondChance(string titleId, string descriptionId, string placement, Action onUsed, Action onSkipped) => host.ShowSecondChance(
        cost =>
        {
            if (_hasEnded) return;

            walletService.Withdraw((int)cost);
            economyTracker.AddSecondChanceCoins((int)cost);
            view.UpdateCoins(walletService.GetCurrentAmount(), (int)cost, increment: false);
            onUsed();
        },
        WhileTurnLasts(onSkipped),
        walletService.GetCurrentAmount(),
        titleId,
        descriptionId,
        placement);

    /// <param name="onSaved">What the server's reply brings about; by default, the report of how the turn ended.</param>
    private void EndTurn(FinishTurnReason reason, Action<Match>? onSaved = null)
    {
        if (_hasEnded) return;

        StopTurn();
        Log.Info($"The turn has ended: {reason}");
        view.FinishTurn();
        view.DisableRoulette();
        view.DisablePowerUps();

        _match.MovePlayerTo(_currentPosition);
        upload.Start(onDelayed => matchService.PlayTurn(_match, onDelayed), onSaved ?? (reply => NotifyTurnFinished(reply, reason)));
    }

    private void ReportLeft(Match match)
    {
        if (_isLeftReported) return;

        _isLeftReported = true;
        NotifyTurnFinished(match, FinishTurnReason.back);
        notifyEvent.Execute(VevudevIrudeZovadezo.Resign(_match));
    }

    private void StopTurn()
    {
        _hasEnded = true;
        _steps.Dispose();
        TurnTimer.PauseTimer();
        _powerUpEventListener.StopListening();
    }

    private void NotifyTurnFinished(Match reply, FinishTurnReason reason)
    {
        var (me, delta) = (_match.Me, _currentPosition - gameplayTracker.TurnStartingPosition);
        notifyEvent.Execute(reply.IsFinished()
            ? VevudevIrudeZovadezo.GameFinish(
                _match, economyTracker, gameplayTracker, _currentPosition, delta, me.HasSeenFtueContent, me.HasSeenTutorial, Metadata)
            : VevudevIrudeZovadezo.TurnFinish(
                _match, reason, economyTracker, gameplayTracker, _currentPosition, delta, quizManager.HasSeenFtueContentInTurn(), Metadata));
    }
}

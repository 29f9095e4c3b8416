/*
 * Handles what surrounds a single-player round. Quitting reports the result, shows an interstitial
 * if one is ready and opens the game-over screen; the exit popup and the lose popup both lead
 * there. A power-up runs in three steps, each waiting for the one before: the feedback animation,
 * the payment and the effect. The score and the counts are set at creation and only read here,
 * while CurrentRiddle changes with ShowRiddle.
 */
using Zandrel.Analytics;
using Zandrel.Core.Ads.Domain;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.PowerUp;
using Zandrel.Core.Riddles.Domain;
using Zandrel.TurnBased.Domain;

namespace Zandrel.Presentation.Screens.SinglePlayer.Presentation;

/// <summary>The frame of a single-player round: quitting, losing, power-ups and the high score. The round has no play.</summary>
public sealed class SinglePlayerRoundPresenter(
    ISinglePlayerRoundView view,
    NotifyEvent notifyEvent,
    IRiddleService riddleService,
    IAdsService adsService,
    HighScore highScore,
    EventTagger eventTagger,
    QdxUserPropertyKeys userPropertyKeys,
    PowerUpService powerUpService)
{
    public const int MinigameTimeSeconds = 60;
    public const int PointsPerMinigameWon = 10;
    public const int PointsPerStrike = 10;

    /// <summary>
    /// The pause between closing the lose popup and quitting.
    /// </summary>
    private static readonly TimeSpan QuitDelay = TimeSpan.FromSeconds(0.5);

    public int StrikesLeft { get; init; } = 1;

    public int QuickShots { get; init; }

    /// <summary>In seconds.</summary>
    public float TotalTime { get; init; }

    public int CompletedMinigamesCount { get; init; }

    public int Score { get; init; }

    public Riddle? CurrentRiddle { get; private set; }

    public void OnStart()
    {
        // This is where play would begin.
    }

    /// <summary>
    /// Takes the next riddle from the service and replaces the current one, so whatever needs the
    /// old riddle must use it first.
    /// </summary>
    public void ShowRiddle() => CurrentRiddle = riddleService.GetNext();

    public void RefreshRiddle() => ShowRiddle();

    public void OnBackPressed() => view.OpenExitPopup(OnExitPopupConfirmation);

    public void OnExitPopupConfirmation(bool accept)
    {
        if (accept)
            Quit();
    }

    /// <summary>
    /// The result is reported before the advertisement, so the event does not depend on how the
    /// advertisement goes.
    /// </summary>
    public void Quit()
    {
        var rank = SinglePlayerRankProvider.GetRank(Score);
        notifyEvent.Execute(GameplayEventsProvider.SinglePlayerFinished(StrikesLeft, CompletedMinigamesCount, Score, QuickShots, rank));

        // Without an advertisement a stream that yields at once takes its place, so both cases
        // reach the same navigation. Take(1) keeps it to one navigation even if the advertisement
        // yields more than once.
        var advertisement = adsService.IsAvailable(AdsSpaceId.Interstitial)
            ? adsService.ShowInterstitial(AdsSpaceId.Interstitial).AsUnit()
            : Streams.ReturnUnit();
        advertisement.Take(1).Subscribe(_ => view.NavigateToGameOver(CompletedMinigamesCount, QuickShots, TotalTime, Score));
    }

    public void WaitAndQuit() => MainThread.Timer(QuitDelay).Subscribe(_ => Quit());

    /// <summary>
    /// Closing the popup leads to WaitAndQuit. IgnoreElements leaves the caller only the end of the
    /// stream or its error, with no values.
    /// </summary>
    public IObservable<Unit> ShowLoseGame() => CreateObservable
        .FromAction(() => view.OpenLosePopup(WaitAndQuit, onSecondChanceUsedCallback: () => { }, secondChancesUsed: int.MaxValue, CurrentRiddle))
        .IgnoreElements();

    public void UpdateHighScoreWithCurrentPoints()
    {
        // The stored score never goes down here: a score of 120 against a best of 150 writes 150
        // back. The user property is read from the store afterwards, so it carries the best score
        // and not this round's.
        highScore.Value = Math.Max(Score, highScore.Value);
        eventTagger.SetUserProperty(userPropertyKeys.HIGHSCORE, highScore.Value);
    }

    public bool IsPowerUpEnabled() => view.IsPowerUpEnabled();

    /// <summary>
    /// Skip is always allowed. The other two ask the view on each call, so their answer follows the
    /// riddle on screen.
    /// </summary>
    public Dictionary<PowerUpType, Func<bool>> CreatePowerUpEnabledChecks() => new()
    {
        [PowerUpType.Skip] = () => true,
        [PowerUpType.RemoveOption] = IsPowerUpEnabled,
        [PowerUpType.RevealLetter] = IsPowerUpEnabled,
    };

    public void ExecutePowerUp(PowerUpType type)
    {
        // The action is chosen before the animation starts, so an unknown type throws with nothing
        // shown and nothing paid.
        Action use = type switch
        {
            PowerUpType.Skip => UseSkipRiddle,
            PowerUpType.RemoveOption => UseRemoveOption,
            PowerUpType.RevealLetter => UseRevealLetter,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        view.ShowPowerUpFeedback(type).Subscribe(_ => use());
    }

    private void UseSkipRiddle() => Buy(PowerUpType.Skip, () =>
    {
        // The riddle is marked before RefreshRiddle replaces it. With no current riddle there is
        // nothing to mark, but the next one is still fetched. The new riddle does not wait for the
        // service's answer.
        if (CurrentRiddle is not null)
            riddleService.AnswerAsMistaken(CurrentRiddle, RiddleRate.SKIP).Subscribe();

        RefreshRiddle();
    });

    private void UseRemoveOption() => Buy(PowerUpType.RemoveOption, () => Apply(view.UseRemoveOption));

    private void UseRevealLetter() => Buy(PowerUpType.RevealLetter, () => Apply(view.UseRevealLetter));

    /// <summary>
    /// The effect runs only when Consume yields, so a payment that fails or yields nothing leaves
    /// the riddle as it was.
    /// </summary>
    private void Buy(PowerUpType type, Action onPaid) => powerUpService.Consume(type).AsSingleUnit().Subscribe(_ => onPaid());

    private void Apply(Action effect)
    {
        // The effect comes first, so that the buttons are refreshed from the state it leaves
        // behind.
        effect();
        view.RefreshPowerUps();
    }
}

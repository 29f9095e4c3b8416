using System.Diagnostics.CodeAnalysis;
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Timer;
using Zideder.Core.Events;

namespace Zideder.Core.EngineDelivery.Gameplay;

public partial class GameplayPresenter
{
    /// <summary>How many seconds the turn waits for a supply that has run dry, as trivia does until the backend answers.</summary>
    private const int SupplyRetries = 5;

    /// <summary>The question on show while it is open. An answer or the end of its time closes it, whichever comes first.</summary>
    private IQuiz? _currentQuiz;
    private DateTime _lemmaShowedTime;

    /// <summary>
    /// The question on show has come in, so its time counts. The timer runs while it comes in, and after a minimised spell its
    /// time may run out then; it is given in full again once the question is up.
    /// </summary>
    private bool _isAsking;

    /// <summary>The tile is the opponent's, so a right answer earns a second riddle and not yet the tile.</summary>
    private bool _anotherLemma;

    private TurnTimer TurnTimer => field ??= CreateTimer();

    /// <summary>Brings up the next riddle; with <paramref name="refresh"/>, in place of the one on show.</summary>
    public void ShowNextLemma(bool refresh) => ShowNextLemma(refresh, SupplyRetries);

    public void OnAnswerCommit(string answer, bool usedPowerUp)
    {
        if (_hasEnded || !TryClose(out var quiz)) return;

        var isCorrect = quiz.CheckAnswer(answer);
        NotifyAnswer(quiz, isCorrect);

        if (isCorrect) ShowCorrect(usedPowerUp);
        else ShowIncorrect(FinishTurnReason.incorrect, view.ShowTurnLostPopup);
    }

    private TurnTimer CreateTimer()
    {
        var timer = new TurnTimer(
            Config.GetMatchTime(),
            onTimeout: () =>
            {
                if (_isAsking && TryClose(out _)) ShowIncorrect(FinishTurnReason.timeout, view.ShowTimeoutPopup);
            },
            onTimePassed: remaining => view.UpdateTimer((int)remaining));
        timer.OnStartLowTime += view.StartLowOnTime;
        timer.OnStopLowTime += view.StopLowOnTime;
        return timer;
    }

    private void CheckAndShowNextLemma()
    {
        SetDiceMultiplier(1);
        _anotherLemma = _match.SecondLemma(_currentPosition);

        if (_anotherLemma) Play(view.ShowSecondLemmaFeedback(), then: () => ShowNextLemma(refresh: false));
        else if (_match.ShouldSkipTile(_currentPosition)) Play(view.ShowOwnTileFeedback(), then: view.EnableRouletteRotation);
        else ShowNextLemma(refresh: false);
    }

    private void ShowNextLemma(bool refresh, int retries)
    {
        if (_hasEnded) return;

        if (!quizManager.GetLemma().TryGet(out _currentQuiz))
        {
            WaitForSupply(refresh, retries);
            return;
        }

        var quiz = _currentQuiz;
        quizManager.MarkSeen(quiz.Id);
        _match.Me.HasSeenFtueContent |= quizManager.HasSeenFtueContentInTurn();
        // The full time again, counted from when the question can be answered and not while it comes in.
        _isAsking = false;
        TurnTimer.ResetTimer();
        Play(view.ShowQuiz(quiz, refresh), then: () =>
        {
            if (_currentQuiz != quiz) return;

            _isAsking = true;
            _lemmaShowedTime = Clock.Now;
            powerUpService.ShowLemma();
            TurnTimer.StartTimer();
        });
    }

    /// <summary>
    /// Ends the question on show, once: after a minimised spell its time may run out in the very frame in which an answer comes,
    /// and only the first of the two may go on to the feedback and the second chance.
    /// </summary>
    private bool TryClose([NotNullWhen(true)] out IQuiz? quiz)
    {
        quiz = _currentQuiz;
        _currentQuiz = null;
        if (quiz is not null) TurnTimer.PauseTimer();
        return quiz is not null;
    }

    private void WaitForSupply(bool refresh, int retries)
    {
        TurnTimer.PauseTimer();
        if (retries > 0)
        {
            Play(MainThread.Timer(TimeSpan.FromSeconds(1)).AsUnit(), then: () => ShowNextLemma(refresh, retries - 1));
            return;
        }

        Log.Warning("There is no question to ask, so the turn ends here.");
        EndTurn(FinishTurnReason.back);
        view.ShowTurnLostPopup();
    }

    private void NotifyAnswer(IQuiz quiz, bool isCorrect) => notifyEvent.Execute(VevudevIrudeZovadezo.Answer(
        (int)(Clock.Now - _lemmaShowedTime).TotalSeconds,
        (int)TurnTimer.GetRemaining(),
        quiz.Id,
        _match.TurnCount,
        isCorrect,
        _match.Id,
        quiz.ImageUrl.HasValue,
        quiz.Category.OrElse("")));

    private void ShowCorrect(bool usedPowerUp)
    {
        gameplayTracker.AddCorrectAnswer();
        Earn(Config.GetSoftCurrencyPerCorrectAnswer());
        CheckCorrectsToIncrementXp();
        Play(usedPowerUp ? view.ShowPowerUpWinFeedback() : view.ShowLemmaPositiveFeedback(), then: AfterCorrectFeedback);
    }

    // The streak doesn't count this answer yet, so the first reward comes one tile later than the threshold says.
    private void CheckCorrectsToIncrementXp()
    {
        if (_match.Me.CorrectStreak < Config.GetCorrectsAnswersToIncrementXp()) return;

        economyTracker.AddXp(Config.GetXpRewardPerCorrectStreak());
        notifyEvent.Execute(VevudevIrudeZovadezo.AddTrinket(_match, economyTracker, tutorial: false, Metadata));
        _match.Me.ResetCorrectStreak();
    }

    private void AfterCorrectFeedback()
    {
        if (_anotherLemma)
        {
            _anotherLemma = false;
            ShowNextLemma(refresh: true);
            Play(view.SetTilesInIdle());
            return;
        }

        _match.AnswerCorrect(_currentPosition);
        view.MarkCorrect(_currentPosition);
        Play(view.HideLemma().Concat(view.ShowSpinAgainFeedback()), then: () =>
        {
            view.EnableRouletteRotation();
            powerUpService.ShowLemma();
        });
    }

    private void ShowIncorrect(FinishTurnReason reason, Action showEnding) => Play(view.ShowLemmaNegativeFeedback(), then: () => OfferSecondChance(
        "secondchance_title",
        "secondchance_text",
        "lemma_snakes_zideder",
        onUsed: () =>
        {
            // The full time shows as soon as it is bought, also while the next riddle is still on its way.
            TurnTimer.ResetTimer();
            ShowNextLemma(refresh: true);
        },
        onSkipped: () =>
        {
            EndTurn(reason);
            showEnding();
        }));
}

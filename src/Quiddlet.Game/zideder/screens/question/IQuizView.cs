using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.EngineDelivery.Gameplay;

namespace Package.Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A question panel, as the board screen sees it. Each stream acts when subscribed and completes when its animation ends.</summary>
public interface IQuizView
{
    /// <param name="matchId">The match being played.</param>
    /// <param name="onAnswered">Gets the answer, and whether a power-up gave it.</param>
    /// <param name="onRefresh">Asks for another question in place of this one.</param>
    void Initialize(string matchId, Action<string, bool> onAnswered, Action onRefresh);

    void SetActive(bool active);

    /// <summary>The turn is over: no more answers.</summary>
    void OnFinish();

    /// <summary>Brings the panel up with a question, or with <paramref name="refresh"/> replaces the one it shows.</summary>
    IObservable<Unit> Show(IQuiz quiz, bool refresh);

    IObservable<Unit> Hide();

    IObservable<Unit> ShowPowerUpWin();

    IObservable<Unit> SetTilesInIdle();

    IObservable<Unit> ShowCorrect();

    IObservable<Unit> ShowIncorrect();

    TimerView GetTimerView();
}

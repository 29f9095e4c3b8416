using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Boards;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.Skin;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The board screen as a turn drives it. A stream is an animation: it starts when subscribed, and the next step waits for its end.</summary>
public interface IGameplayView
{
    void InitializeBoard(
        string boardId, IReadOnlyList<string> selectedZideder, IReadOnlyList<MatchTileCoin> randomCoins, IReadOnlyList<int> sourceRuleTiles);

    void InitializePlayerPositions(int playerOnePosition, int playerTwoPosition, int endPosition);

    void InitializePlayerSkins(PlayerSkin playerSkin, PlayerSkin opponentSkin);

    void InitializeRoulette(int maxRoll, Action<int> onSpinCompleted);

    void InitializeCoins(int amount);

    void MultiplyRouletteValues(int multiplier);

    void InitializeResults(Match match);

    void DisableRoulette();

    void InitializeCamera(bool firstTurn);

    IObservable<Unit> PlayCameraIntro();

    IObservable<Unit> SpinRoulette(int number, bool clockwise);

    /// <summary>After each step, <paramref name="onMovePerformed"/> gets the number of tiles walked so far.</summary>
    void MovePlayerToPosition(int current, int target, Action onMoveFinished, Action<int> onMovePerformed);

    void MoveAndBouncePlayerToPosition(int current, int bounceAt, int target, Action onMoveFinished);

    /// <summary>With no path of that id, the token goes straight to the target.</summary>
    void MovePlayerByPath(string pathId, int current, int target, Action onMoveFinished);

    void MovePlayerByPathLinear(string pathId, int current, int target, Action onMoveFinished);

    /// <summary>Opens the result screen.</summary>
    void FinishGame();

    /// <summary>Takes no more answers.</summary>
    void FinishTurn();

    IObservable<Unit> ShowQuiz(IQuiz quiz, bool refresh);

    IObservable<Unit> HideLemma();

    void MarkCorrect(int tile);

    IObservable<Unit> ShowPowerUpWinFeedback();

    IObservable<Unit> ShowLemmaPositiveFeedback();

    IObservable<Unit> ShowLemmaNegativeFeedback();

    IObservable<Unit> ShowTobogganFeedback();

    IObservable<Unit> ShowFinishFeedback();

    void UpdateTimer(int seconds);

    IObservable<Unit> ClaimCoinFeedback(int tile);

    IObservable<Unit> ActivateTobogganShield();

    IObservable<Unit> DeactivateTobogganShield();

    void EnableRouletteRotation();

    void StartLowOnTime();

    void StopLowOnTime();

    IObservable<Unit> EnterToboggan();

    IObservable<Unit> ExitToboggan();

    IObservable<Unit> FocusPathView(string pathViewId);

    IObservable<Unit> UnfocusPathView(string pathViewId);

    void UpdateCoins(int currentAmount, int cost, bool increment);

    IObservable<Unit> ShowExitPopup();

    /// <summary>Says that time ran out, and then opens the result screen.</summary>
    void ShowTimeoutPopup();

    /// <summary>Opens the result screen.</summary>
    void ShowTurnLostPopup();

    IObservable<Unit> ShowOwnTileFeedback();

    IObservable<Unit> ShowSecondLemmaFeedback();

    IObservable<Unit> ShowSpinAgainFeedback();

    IObservable<Unit> ShowFirstSpinFeedback();

    IObservable<Unit> ShowShieldTriggeredFeedback();

    IObservable<Unit> SetTilesInIdle();

    void CalculateTilesAlpha(int currentPosition);

    IObservable<Unit> ShowRouletteNumberFeedback(int number);

    void PlaySfx(string audioClipName);

    IObservable<Unit> DoNotPlayCameraIntro();

    void DisablePowerUps();

    void EnablePowerUps();
}

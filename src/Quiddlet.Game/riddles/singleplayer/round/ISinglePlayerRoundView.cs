/*
 * Lets the round presenter drive the screen without knowing the engine: riddles, strikes, popups
 * and power-ups. Methods that return a stream let the caller wait for an animation, and the popups
 * answer through the actions they are given.
 */
using Zandrel.Core.PowerUp;
using Zandrel.Core.Riddles.Domain;

namespace Zandrel.Presentation.Screens.SinglePlayer.Presentation;

public interface ISinglePlayerRoundView
{
    void EnableInput();

    void DisableInput();

    void ShowRiddle(Riddle riddle, int timeout);

    void RefreshRiddle(Riddle riddle, int timeout);

    void StartRiddle(int timeout);

    void OpenLosePopup(Action onClose, Action onSecondChanceUsedCallback, int secondChancesUsed, Riddle? riddle);

    void NavigateToGameOver(int riddles, int quickShots, float totalTime, int score);

    IObservable<Unit> ShowGuessIncorrect(bool lastStrike);

    IObservable<Unit> ShowTimeOut(int strikes, Riddle riddle);

    IObservable<Unit> ShowStrikes(int strikes);

    /// <summary>
    /// The action receives true when the player confirms leaving, and the presenter then quits the
    /// round.
    /// </summary>
    void OpenExitPopup(Action<bool> onClosed);

    float GetTimeLeft();

    void UseRemoveOption();

    void UseRevealLetter();

    void RefreshPowerUps();

    /// <summary>
    /// The checks are functions, not values, so a button's state can be asked for again as the
    /// riddle changes.
    /// </summary>
    void InitializePowerUps(List<PowerUpType> availablePowerUps, Dictionary<PowerUpType, Func<bool>> isPowerUpEnabled);

    bool IsPowerUpEnabled();

    /// <summary>Yields at the moment when the effect should show, and completes when the animation is over.</summary>
    IObservable<Unit> ShowPowerUpFeedback(PowerUpType type);
}

/*
 * Turns a power-up purchase into its effect on a question panel and passes answers on to the
 * callback given to Initialize. Initialize comes first, then OnStart, which fetches the match,
 * lets the subclass Offer its power-ups and begins to listen; OnDestroy ends the listening. A
 * purchase reaches UsePowerUp, which books the price before it runs the subclass's action.
 */
using Package.Zideder.Core.Domain.Trivia;
using Zideder.Core.Domain.Matches;
using Zideder.Core.Domain.PowerUp;
using Zideder.Core.Events;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>Carries out the power-ups of a question panel. They can be bought, and they act, only while a question is being answered.</summary>
public abstract class QuestionPresenter(IQuestionPanel panel, QuestionServices services, string matchId)
{
    private readonly PowerUpEventListener _powerUpEventListener = new();
    private Action<string, bool>? _onAnswered;
    private Match? _match;

    public void Initialize(Action<string, bool> onAnswered) => _onAnswered = onAnswered;

    public void OnStart()
    {
        _match = services.Matches.GetLocal(matchId);
        InitializePowerUps();
        _powerUpEventListener.StartListening();
    }

    public void OnAnswered(string word, bool usedPowerUp) => _onAnswered?.Invoke(word, usedPowerUp);

    public void OnDestroy() => _powerUpEventListener.StopListening();

    protected abstract void InitializePowerUps();

    /// <summary>
    /// Ties a power-up to both ends of a sale: the handler that applies it and the check that tells
    /// whether it can be bought.
    /// </summary>
    protected void Offer(PowerUp powerUp, Func<bool> canBeUsed, Action use)
    {
        _powerUpEventListener.RegisterHandlers(new PowerUpEventHandler(powerUp, bought => UsePowerUp(bought, use)));
        services.PowerUps.RegisterCheck(powerUp, () => panel.IsAnswering && canBeUsed());
    }

    /// <summary>
    /// Needs OnStart to have set the match.
    /// </summary>
    protected void NotifyPowerUpUsed(string powerUpType, IQuiz quiz, int uses) =>
        services.NotifyEvent.Execute(VevudevIrudeZovadezo.PowerUpUsed(powerUpType, _match!, quiz, uses));

    private void UsePowerUp(PowerUp powerUp, Action powerUpAction)
    {
        services.Economy.AddPowerUpCoins(services.Configs.Current.GetPowerUpPrices()[powerUp]);
        panel.UpdateCoinsAmount();
        if (panel.IsAnswering) powerUpAction();
    }
}

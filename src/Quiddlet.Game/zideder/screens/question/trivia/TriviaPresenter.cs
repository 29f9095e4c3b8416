/*
 * Applies the two power-ups of the multiple-choice panel, the bomb and the refresh. SetTrivia
 * starts a question with both unused; from there the two flags feed the checks that the base class
 * registers, and the Use methods act on the view and report the use.
 */
using Package.Zideder.Core.Domain.Trivia;
using Package.Zideder.Core.EngineDelivery.Gameplay;
using Zideder.Core.Domain.PowerUp;

namespace Zideder.Core.EngineDelivery.Gameplay;

public sealed class TriviaPresenter(TriviaView view, QuestionServices services, string matchId) : QuestionPresenter(view, services, matchId)
{
    private Trivia? _currentTrivia;
    private bool _bombUsed;
    private bool _refreshUsed;

    public void SetTrivia(Trivia trivia) => (_currentTrivia, _bombUsed, _refreshUsed) = (trivia, false, false);

    /// <summary>
    /// A refresh rules out the bomb too, because the question it would act on is on its way out.
    /// </summary>
    public bool CanBombBeUsed() => !_bombUsed && !_refreshUsed;

    public bool CanRefreshBeUsed() => !_refreshUsed;

    protected override void InitializePowerUps()
    {
        Offer(PowerUp.Bomb, CanBombBeUsed, UseBombPowerUp);
        Offer(PowerUp.RefreshTrivia, CanRefreshBeUsed, UseRefreshPowerUp);
    }

    private void UseBombPowerUp()
    {
        if (_currentTrivia is not { } trivia) return;

        if (CanBombBeUsed()) view.DiscardPossibleAnswer();
        NotifyPowerUpUsed("bomb", trivia, uses: 1);
        _bombUsed = true;
    }

    private void UseRefreshPowerUp()
    {
        if (_currentTrivia is not { } trivia) return;

        view.RefreshTrivia();
        NotifyPowerUpUsed("refresh_trivia", trivia, uses: 1);
        _refreshUsed = true;
    }
}

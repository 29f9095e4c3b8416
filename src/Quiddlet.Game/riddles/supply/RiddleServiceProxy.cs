/*
 * Chooses between two riddle supplies at each request. The tutorial supply is asked only while the
 * first-time state is ONGOING, and the real one steps in if that supply throws that it is
 * depleted. Reloading and answers go to the real supply whatever the state.
 */
using Zandrel.Core.Analytics;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Tutorial;

namespace Zandrel.Core.Riddles.Services;

/// <summary>Serves the first-time riddles while the player is on them, and leaves all else to the real supply.</summary>
public sealed class RiddleServiceProxy(ITutorialProgressService tutorialProgress, IRiddleService realSupply, IRiddleService tutorialSupply)
    : IRiddleService
{
    /// <summary>
    /// Wraps an error so that it names the step that failed.
    /// </summary>
    public IObservable<Unit> StartRiddlesReLoader() =>
        realSupply.StartRiddlesReLoader().SelectError(error => new InitializationException("StartRiddlesReloader", error));

    public Riddle? GetNext()
    {
        if (tutorialProgress.GetFtueContentState() != FtueContentState.ONGOING)
            return realSupply.GetNext();

        try
        {
            // A null is passed on to the caller; only the exception leads to the real supply.
            return tutorialSupply.GetNext();
        }
        catch (FtueContentDepletedException)
        {
            return realSupply.GetNext();
        }
    }

    public IObservable<Unit> AnswerAsCorrect(Riddle riddle, RiddleRate rate) => realSupply.AnswerAsCorrect(riddle, rate);

    public IObservable<Unit> AnswerAsMistaken(Riddle riddle, RiddleRate rate) => realSupply.AnswerAsMistaken(riddle, rate);
}

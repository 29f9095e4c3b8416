/*
 * Leads the popup from the strike feedback to the offer of a second chance, which ends in either
 * ContinuePlaying or ShowRatingHands. A rating then records the riddle as mistaken and closes the
 * view.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.SecondChance.Domain;

namespace Zandrel.Presentation.Popups.LoseTurn.Presentation;

public sealed class LoseTurnPopUpViewPresenter(
    ILoseTurnPopUp view, IRiddleService riddleService, ISecondChanceProvider secondChance, string placement, ISecondChanceEconomy economy)
{
    /// <summary>Disposing the result before the feedback is over calls off the offer.</summary>
    public IDisposable OnStart() => view.ShowFeedback().AsSingleUnit().Subscribe(_ => OfferSecondChance());

    public void Rate(Riddle? riddle, RiddleRate rate)
    {
        // Without a riddle there is nothing to record, but the view still closes. Closing doesn't
        // wait for the answer to be stored.
        if (riddle is not null)
            riddleService.AnswerAsMistaken(riddle, rate).Subscribe();

        view.Close();
    }

    private void OfferSecondChance() => secondChance.Provide(
        _ => view.ContinuePlaying(), view.ShowRatingHands, gameMode: placement, economy, "secondchance_title", "secondchance_text", placement: "");
}

namespace Zandrel.Presentation.Popups.LoseTurn.Presentation;

public interface ILoseTurnPopUp
{
    /// <summary>Plays the loss of the last strike, and completes when that is over.</summary>
    IObservable<Unit> ShowFeedback();

    void ContinuePlaying();

    void ShowRatingHands();

    void Close();

    void OpenReportPopup();
}

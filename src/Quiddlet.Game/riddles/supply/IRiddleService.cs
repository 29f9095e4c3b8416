namespace Zandrel.Core.Riddles.Domain;

public interface IRiddleService
{
    /// <summary>Keeps the store filled for as long as it is subscribed to, with a unit for each reload.</summary>
    IObservable<Unit> StartRiddlesReLoader();

    /// <summary>Fails when the store is empty. Null only from the first-time supply.</summary>
    Riddle? GetNext();

    IObservable<Unit> AnswerAsCorrect(Riddle riddle, RiddleRate rate);

    IObservable<Unit> AnswerAsMistaken(Riddle riddle, RiddleRate rate);
}

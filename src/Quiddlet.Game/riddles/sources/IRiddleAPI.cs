namespace Zandrel.Core.Riddles.Domain;

/// <summary>Where riddles come from and where verdicts on them go. Every stream yields once.</summary>
public interface IRiddleAPI
{
    IObservable<List<Riddle>> GetRiddles(string language);

    /// <summary>Other players' riddles that wait for this player's rating.</summary>
    IObservable<List<Riddle>> GetUnrated();

    /// <summary>The verdict of a swipe.</summary>
    IObservable<Unit> TinderRate(string riddleId, RiddleRate rate);

    IObservable<Unit> Report(string riddleId, ReportOption report, Maybe<ReportSourceEnum> reportSource);

    IObservable<Unit> AnswerRiddle(Riddle[] riddles, bool correct, RiddleRate rate);
}

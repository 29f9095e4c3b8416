namespace Zideder.Core.Domain.Matches;

/// <summary>Where matches are kept and turns are played.</summary>
public interface ITurnBasedMatches
{
    IObservable<Match> StartMatch(string opponentType);

    IObservable<Match> StartRematch(string opponentId, string opponentType);

    /// <summary>Emits the match as it stands after the turn.</summary>
    IObservable<Match> PlayTurn(Match match);

    IObservable<List<Match>> GetMatches();
}

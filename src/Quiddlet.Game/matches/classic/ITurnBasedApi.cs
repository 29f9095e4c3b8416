/*
 * The classic match requests as the domain sees them; results and failures arrive through the
 * returned streams.
 */
namespace Zandrel.Core.TurnBased.Domain;

/// <summary>The backend's calls for classic matches.</summary>
public interface ITurnBasedApi
{
    IObservable<Match> StartMatch();

    IObservable<Match> PassTurn(string matchId, int score);

    IObservable<Match> Rematch(string opponentId);

    IObservable<List<Match>> GetMatches();

    IObservable<Unit> CompleteStage(string matchId, int remainingStrikes);
}

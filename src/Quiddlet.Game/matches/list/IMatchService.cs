using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Services;

public interface IMatchService
{
    /// <summary>Yields a unit for each game mode that answers, and replaces the list when it completes: don't stop at the first value.</summary>
    IObservable<Unit> LoadMatches();

    List<ITurnBasedMatch> GetMyTurnMatchesFrom(IEnumerable<ITurnBasedMatch> matches);

    List<ITurnBasedMatch> GetMyTurnMatches();
}

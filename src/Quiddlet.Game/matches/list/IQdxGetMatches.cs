using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Actions;

public interface IQdxGetMatches
{
    /// <summary>Friends first and bots last; within each kind, the match that has waited longest first.</summary>
    List<ITurnBasedMatch> Execute();

    /// <inheritdoc cref="IMatches.Get"/>
    ITurnBasedMatch Execute(string matchId);
}

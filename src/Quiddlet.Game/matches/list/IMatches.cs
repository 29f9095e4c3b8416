namespace Zandrel.Core.TurnBased.Domain;

/// <summary>The player's matches. A load is staged first, and replaces the list only when it is whole.</summary>
public interface IMatches
{
    void StoreTemp(IEnumerable<ITurnBasedMatch> matches);

    /// <summary>Makes the staged matches the only ones.</summary>
    void CommitTemp();

    /// <exception cref="KeyNotFoundException">No match has this id.</exception>
    ITurnBasedMatch Get(string matchId);

    List<ITurnBasedMatch> GetAll();
}

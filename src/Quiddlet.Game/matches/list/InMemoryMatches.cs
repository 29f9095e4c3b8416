/*
 * Keeps matches in memory, keyed by match id. A load is staged through StoreTemp and becomes the
 * visible list through CommitTemp, while Store and Put write straight into the visible list.
 */
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Infrastructure;

public sealed class InMemoryMatches : IMatches
{
    private OrderedDictionary<string, ITurnBasedMatch> _matchesTemp = [];
    private OrderedDictionary<string, ITurnBasedMatch> _matches = [];

    public void StoreTemp(IEnumerable<ITurnBasedMatch> matches) => matches.ForEach(match => _matchesTemp[match.Id] = match);

    /// <summary>
    /// Replaces the whole visible list with the staged one, so a match that wasn't staged drops
    /// out, and leaves an empty stage for the next load.
    /// </summary>
    public void CommitTemp() => (_matches, _matchesTemp) = (_matchesTemp, []);

    /// <summary>
    /// Throws KeyNotFoundException for an id that isn't in the visible list; staged matches aren't
    /// looked at.
    /// </summary>
    public ITurnBasedMatch Get(string matchId) => _matches[matchId];

    public List<ITurnBasedMatch> GetAll() => [.. _matches.Values];

    public void Store(IEnumerable<ITurnBasedMatch> matches) => matches.ForEach(Put);

    public void Put(ITurnBasedMatch match) => _matches[match.Id] = match;
}

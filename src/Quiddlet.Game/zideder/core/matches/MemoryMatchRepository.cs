/*
 * Keeps matches in memory by id; putting a known id replaces the match but keeps its place in the
 * list.
 */
namespace Zideder.Core.Domain.Matches;

public sealed class MemoryMatchRepository : IMatchRepository
{
    private readonly OrderedDictionary<string, Match> _matches = [];

    public void Put(Match match) => _matches[match.Id] = match;

    public Match Get(string id) => _matches[id];

    public List<Match> GetAll() => [.. _matches.Values];
}

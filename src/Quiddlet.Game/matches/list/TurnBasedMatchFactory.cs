/*
 * Wraps match statuses in the adapter, so callers get ITurnBasedMatch without naming the adapter
 * type; one game mode applies to a whole list.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;

namespace Zandrel.Core.TurnBased.Domain;

public static class TurnBasedMatchFactory
{
    public static ITurnBasedMatch Create(IMatchStatus status, GameMode gameMode) => new MatchStatusToTurnBasedMatchAdapter(status, gameMode);

    public static List<ITurnBasedMatch> Create(IEnumerable<IMatchStatus> statuses, GameMode gameMode) =>
        [.. statuses.Select(status => Create(status, gameMode))];
}

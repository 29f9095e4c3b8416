/*
 * Reads matches from the repository, either one by id or the whole list sorted for display.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Core.TurnBased.Actions;

public sealed class QdxGetMatches(IMatches matches) : IQdxGetMatches
{
    /// <summary>
    /// A lower number sorts first. Types not named here get 4, which puts them after random
    /// opponents and before bots.
    /// </summary>
    public static int OrderOpponent(OpponentType type) => type switch
    {
        OpponentType.facebook_friend => 1,
        OpponentType.friend => 2,
        OpponentType.random => 3,
        OpponentType.bot => 5,
        _ => 4,
    };

    /// <summary>
    /// Within one opponent type, the match with the smallest UpdatedDate comes first.
    /// </summary>
    public List<ITurnBasedMatch> Execute() =>
        [.. matches.GetAll().OrderBy(match => OrderOpponent(match.OpponentType)).ThenBy(match => match.UpdatedDate)];

    public ITurnBasedMatch Execute(string matchId) => matches.Get(matchId);
}

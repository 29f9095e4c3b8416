/*
 * Reduces a match to the values that the server needs to record a turn.
 */
namespace Zideder.Core.Domain.Matches.Infrastructure.Data;

/// <summary>A finished turn as it is uploaded.</summary>
public sealed record TurnProgressDetail(
    string MatchId,
    int CorrectStreak,
    List<int> WonTiles,
    List<int> ClaimedTiles,
    int Position,
    int CorrectAmount,
    bool HasSeenTutorial,
    bool HasSeenFtueContent)
{
    /// <summary>
    /// Streak, amount and position are the current values, not the turn's gains; the tile lists
    /// cover this turn alone. They are new lists, so later changes to the board don't reach them.
    /// </summary>
    public static TurnProgressDetail From(Match match) => new(
        match.Id,
        match.Me.CorrectStreak,
        match.MatchBoard.TurnWonTiles.ConvertAll(won => won.Tile),
        match.MatchBoard.TurnClaimedTiles.ConvertAll(claimed => claimed.Tile),
        match.Me.CurrentPosition,
        match.Me.CorrectAmount,
        match.Me.HasSeenTutorial,
        match.Me.HasSeenFtueContent);
}

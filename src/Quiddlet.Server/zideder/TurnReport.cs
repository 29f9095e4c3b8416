using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Zideder;

/// <summary>A whole turn, as a player's game uploads it or a bot plays it. The lists may repeat a tile.</summary>
internal sealed record TurnReport(
    string MatchId,
    int CorrectStreak,
    IReadOnlyList<int> WonTiles,
    IReadOnlyList<int> ClaimedTiles,
    int Position,
    int CorrectAmount,
    bool HasSeenTutorial = false,
    bool HasSeenFtueContent = false)
{
    private const int MaxAnswers = 1_000_000;

    /// <summary>How the player got there isn't checked: power-ups and second chances make almost any turn possible.</summary>
    public void CheckAgainst(Match match)
    {
        if (MatchId != match.Id)
            throw ApiException.BadRequest("\"matchId\" is not the match in the path.");
        if (WonTiles.Concat(ClaimedTiles).Append(Position).Any(tile => tile < 1 || tile > match.Board.Size))
            throw ApiException.BadRequest($"This board's tiles are 1 to {match.Board.Size}.");

        Input.InRange(CorrectStreak, "correctStreak", 0, MaxAnswers);
        Input.InRange(CorrectAmount, "correctAmount", 0, MaxAnswers);
    }
}

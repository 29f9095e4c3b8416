/*
 * Prepares one match for a dashboard row. Both sides are worked out once at construction, so a
 * later change in the match does not show in them, while MatchId and HasPendingClaim read the
 * match anew.
 */
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Screens.HomeDashboardView.Presentation;

/// <summary>One side of a row.</summary>
public sealed record MatchPlayerDataView(string Id, int Score, bool Won);

/// <summary>What one row of the dashboard shows.</summary>
public sealed class DashboardMatchDataView(ITurnBasedMatch match)
{
    public ITurnBasedMatch Match => match;

    public MatchPlayerDataView You { get; } = new(match.UserId, match.UserScore, match.UserWon);

    /// <summary>
    /// None without an opponent; with one, the match must have an opponent score too. Won is the
    /// plain opposite of the user's, so it is also true while the user has not won yet.
    /// </summary>
    public Maybe<MatchPlayerDataView> Opponent { get; } =
        match.OpponentId.Select(id => new MatchPlayerDataView(id, match.OpponentScore.Value, !match.UserWon));

    public string MatchId => match.Id;

    public bool HasPendingClaim => match is { UserWon: true, IsClaimed: false };
}

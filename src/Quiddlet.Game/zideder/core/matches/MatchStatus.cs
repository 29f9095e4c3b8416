using Cartridge.Core.Domain.Matches;

namespace Zideder.Core.Domain.Matches;

/// <summary>A match as the host's list shows it; the scores are board positions.</summary>
public sealed class MatchStatus(
    string matchId,
    string userId,
    Maybe<string> opponentId,
    int userScore,
    int opponentScore,
    bool isFinished,
    bool hasBot,
    bool isMyTurn,
    long updatedDate,
    OpponentType opponentType) : IMatchStatus
{
    public string MatchId { get; set; } = matchId;
    public string UserId { get; set; } = userId;
    public Maybe<string> OpponentId { get; set; } = opponentId;
    public int UserScore { get; set; } = userScore;
    public int OpponentScore { get; set; } = opponentScore;
    public OpponentType OpponentType { get; set; } = opponentType;
    public bool IsMyTurn { get; set; } = isMyTurn;
    public bool HasBot { get; set; } = hasBot;
    public long UpdatedDate { get; set; } = updatedDate;
    public bool IsFinished { get; set; } = isFinished;

    public bool Rematch => IsFinished;

    /// <summary>The prize is paid with the winning turn, so there is never one to collect.</summary>
    public bool IsClaimed => true;
}

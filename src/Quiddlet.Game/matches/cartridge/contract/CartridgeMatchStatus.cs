/*
 * Carries the summary of one match from a game mode to the host, filled through the constructor.
 */
namespace Cartridge.Core.Domain.Matches;

/// <summary>
/// Several neighbouring parameters share a type (the scores and round, or rematch, isClaimed and
/// isFinished), so swapped arguments still compile: name them at the call.
/// </summary>
public sealed class CartridgeMatchStatus(
    string matchId,
    string userId,
    bool isMyTurn,
    bool hasBot,
    long updatedDate,
    bool rematch,
    bool isClaimed,
    bool isFinished,
    string? opponentId,
    int userScore,
    int opponentScore,
    int round,
    OpponentType opponentType) : IMatchStatus
{
    public string MatchId { get; set; } = matchId;
    public string UserId { get; set; } = userId;
    /// <summary>
    /// The nullable id is wrapped here, so that readers ask the Maybe instead of testing for null.
    /// </summary>
    public Maybe<string> OpponentId { get; set; } = Maybe.Of(opponentId);
    public int UserScore { get; set; } = userScore;
    public int OpponentScore { get; set; } = opponentScore;
    public bool IsMyTurn { get; set; } = isMyTurn;
    public bool HasBot { get; set; } = hasBot;
    public long UpdatedDate { get; set; } = updatedDate;
    public bool Rematch { get; set; } = rematch;
    public bool IsClaimed { get; set; } = isClaimed;
    public bool IsFinished { get; set; } = isFinished;
    public OpponentType OpponentType { get; set; } = opponentType;
    /// <summary>
    /// Not in IMatchStatus: code that holds only the interface can't read it.
    /// </summary>
    public int Round { get; set; } = round;
}

namespace Cartridge.Core.Domain.Matches;

/// <summary>The summary of a match that a game mode gives the host, and gets back when the match is to be opened.</summary>
public interface IMatchStatus
{
    string MatchId { get; }
    string UserId { get; }
    Maybe<string> OpponentId { get; }
    int UserScore { get; }
    int OpponentScore { get; }
    bool IsMyTurn { get; }
    bool HasBot { get; }

    /// <summary>In the mode's own unit: the host only compares these.</summary>
    long UpdatedDate { get; }

    /// <summary>Whether opening it starts a new match against <see cref="OpponentId"/> rather than continuing this one.</summary>
    bool Rematch { get; }

    bool IsClaimed { get; }
    bool IsFinished { get; }
    OpponentType OpponentType { get; }
}

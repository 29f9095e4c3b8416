using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;

namespace Zandrel.Core.TurnBased.Domain;

/// <summary>One of the player's matches as the host sees it, whatever its game mode.</summary>
public interface ITurnBasedMatch
{
    string Id { get; }

    string UserId { get; }

    Maybe<string> OpponentId { get; }

    int UserScore { get; }

    Maybe<int> OpponentScore { get; }

    /// <summary>A won match is finished only once its prize is claimed.</summary>
    bool IsFinished { get; }

    long UpdatedDate { get; }

    bool IsMyTurn { get; }

    bool UserWon { get; }

    bool HasBot { get; }

    OpponentType OpponentType { get; }

    bool IsClaimed { get; }

    GameMode GameMode { get; }

    IMatchStatus Match { get; }

    void PassTurn();

    void PlayMatch(Action<IMatchStatus> playCartridgeMatchAction);
}

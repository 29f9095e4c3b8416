/*
 * Presents a game mode's match status as an ITurnBasedMatch, so that it can sit in the common
 * match list. Properties read the wrapped status on each access, and only UserWon and IsFinished
 * add a rule of their own.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Cartridges;

namespace Zandrel.Core.TurnBased.Domain;

public sealed class MatchStatusToTurnBasedMatchAdapter(IMatchStatus status, GameMode gameMode) : ITurnBasedMatch
{
    public string Id => status.MatchId;

    public string UserId => status.UserId;

    public Maybe<string> OpponentId => status.OpponentId;

    public int UserScore => status.UserScore;

    public Maybe<int> OpponentScore => Maybe.Some(status.OpponentScore);

    /// <summary>
    /// A won match counts as unfinished until it is claimed. With the status finished at 10 to 8
    /// and unclaimed this is false; at 8 to 10 it is true at once.
    /// </summary>
    public bool IsFinished => UserWon ? IsClaimed : status.IsFinished;

    public long UpdatedDate => status.UpdatedDate;

    public bool IsMyTurn => status.IsMyTurn;

    /// <summary>A tie counts as a win.</summary>
    public bool UserWon => status.IsFinished && status.UserScore >= status.OpponentScore;

    public bool HasBot => status.HasBot;

    public OpponentType OpponentType => status.OpponentType;

    public bool IsClaimed => status.IsClaimed;

    public GameMode GameMode => gameMode;

    public IMatchStatus Match => status;

    public void PassTurn()
    {
        // A game mode passes its own turns.
    }

    public void PlayMatch(Action<IMatchStatus> playCartridgeMatchAction) => playCartridgeMatchAction(status);
}

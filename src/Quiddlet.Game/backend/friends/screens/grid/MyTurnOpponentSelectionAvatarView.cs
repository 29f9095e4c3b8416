/*
 * A grid cell for a match that awaits the player's turn, the one kind that gives a match id.
 */
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.TurnBased.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class MyTurnOpponentSelectionAvatarView(OpponentCell cell, ITurnBasedMatch match, IProfiles profiles) : OpponentSelectionAvatarView(cell)
{
    /// <summary>
    /// Empty for a match without an opponent, though the grid's presenter filters those out
    /// beforehand.
    /// </summary>
    private string OpponentId => match.OpponentId.OrElse("");

    public override IObservable<string> GetOpponentId() => Observable.Return(OpponentId);

    public override string GetMatchId() => match.Id;

    protected override void ShowOpponent()
    {
        Cell.MyTurnLabel.SetActive(true);
        ShowProfile(profiles, OpponentId);
    }
}

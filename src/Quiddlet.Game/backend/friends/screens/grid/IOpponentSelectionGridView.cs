/*
 * Takes the possible opponents from the presenter, one call for each kind.
 */
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public interface IOpponentSelectionGridView
{
    /// <summary>
    /// Called for an empty list too, since the call also tells that the friends have arrived.
    /// </summary>
    void ShowApplicationFriends(IReadOnlyList<Friend> friends);

    void ShowFacebookFriends(IReadOnlyList<Friend> friends);

    void ShowMyTurnMatches(IReadOnlyList<ITurnBasedMatch> matches);

    void ShowRematches(IReadOnlyList<string> opponentIds);
}

/*
 * Decides who is offered in the grid: opponents awaiting the player's turn, friends, and opponents
 * of finished matches. OnStart reads the matches once and subscribes to the friends, whose list
 * may come after the rematches. Dispose drops that subscription, so a late list no longer reaches
 * the view.
 */
using Zandrel.Core.Friends;
using Zandrel.Core.TurnBased.Actions;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class OpponentSelectionGridPresenter(IOpponentSelectionGridView view, IFriendsService friendsService, IQdxGetMatches getMatches)
    : IDisposable
{
    private const int MostCellsOfAKind = 5;

    private readonly SerialDisposable _friendsRequest = new();

    public void OnStart()
    {
        // Matches without an opponent go here, which the reading of OpponentId.Value below relies
        // on.
        var matches = getMatches.Execute().FindAll(match => match.OpponentId.HasValue);
        // A match whose last turn is still on its way can't be played, as its row on the home screen says.
        view.ShowMyTurnMatches([.. matches.Where(match => match is { IsFinished: false, IsMyTurn: true } && !TurnsOnRecord.IsOnItsWay(match.Id)).Take(MostCellsOfAKind)]);
        _friendsRequest.Disposable = friendsService.GetFriends().Subscribe(ShowFriends);
        // Distinct comes before Take, so repeats don't use up places: finished matches against A,
        // A and B give A and B.
        view.ShowRematches([.. matches.Where(match => match.IsFinished).Select(match => match.OpponentId.Value).Distinct().Take(MostCellsOfAKind)]);
    }

    public void Dispose() => _friendsRequest.Dispose();

    private void ShowFriends(List<Friend> friends)
    {
        // Sorting before the split is enough, as a lookup keeps the order within each group. A
        // missing group reads as empty, so both calls below are made.
        var isFromFacebook = friends.OrderBy(friend => friend.Name, StringComparer.CurrentCulture).ToLookup(friend => friend.IsFromFacebook);
        view.ShowFacebookFriends([.. isFromFacebook[true]]);
        view.ShowApplicationFriends([.. isFromFacebook[false]]);
    }
}

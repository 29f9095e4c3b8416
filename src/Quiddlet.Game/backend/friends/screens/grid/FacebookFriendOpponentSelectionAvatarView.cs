/*
 * A grid cell for a Facebook friend, marked by the frame that the shared template keeps hidden.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Friends;
using Zandrel.Friends.Domain;

namespace Zandrel.Presentation.Modules.Friends;

public sealed class FacebookFriendOpponentSelectionAvatarView(OpponentCell cell, Friend friend, IQdxGetFriendUserId getFriendUserId)
    : OpponentSelectionAvatarView(cell)
{
    /// <summary>
    /// The id comes from a lookup, not straight from the friend record, so it may arrive later.
    /// </summary>
    public override IObservable<string> GetOpponentId() => getFriendUserId.Invoke(friend);

    public override Maybe<OpponentType> GetOpponentType() => Maybe.Some(OpponentType.facebook_friend);

    protected override void ShowOpponent()
    {
        Cell.FacebookFrame.SetActive(true);
        ShowFriend(friend);
    }
}

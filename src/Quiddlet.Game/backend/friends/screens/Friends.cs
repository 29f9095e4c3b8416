/*
 * Wires a new presenter to the given friends view, with its actions taken from the game's
 * providers.
 */
using Zandrel.Core.Friends;

namespace Zandrel.Presentation.Modules.Friends;

public static class Friends
{
    public static FriendsViewPresenter Presenter(IFriendsView view) => new(
        view, ActionsProvider.GetUserProfile(), FriendsProvider.ShareFriendInviteProvider(), EventsProvider.NotifyEvent(), ServiceProvider.ErrorPopupProvider());
}

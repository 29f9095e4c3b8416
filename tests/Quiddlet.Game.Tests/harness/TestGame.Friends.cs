using Zandrel.Core.Friends;

namespace Quiddlet.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>Shares an invitation, and returns the link in it for <see cref="SwitchTo"/>.</summary>
    public string CopyInviteLink()
    {
        Await(FriendsProvider.ShareFriendInviteProvider().Execute(UserId).Take(1));
        return App.Device.Clipboard.Split(' ')[^1];
    }
}

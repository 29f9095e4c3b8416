/*
 * Covers friendships from the invitation link to the list of opponents. Two tests play the
 * exchange of an invitation against the test server, with successful and failing replies; one
 * feeds links straight to the link handler, with ReceivedInvitations collecting what gets through;
 * the last two drive the invitation panel and the opponent grid on the screen. A received code is
 * saved as an async event until it is accepted or given up, and HasPendingInvitation looks for
 * that event.
 */
using Cartridge.Core.Domain.Matches;
using Zandrel.Core.Friends;
using Zandrel.Core.Navigators;
using Zandrel.Friends.Domain;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Screens.Loading.EngineDelivery;
using Zandrel.Theme;
using AsyncEventActions = Zandrel.Core.AsyncEvents.Providers.ActionsProvider;

namespace Quiddlet.Game.Tests.Backend;

public sealed class FriendsTests
{
    private static IFriendsService Service => ServiceProvider.FriendsService();

    private static bool HasPendingInvitation => AsyncEventActions.GetAsyncEvent().Excecute(FriendsService.FriendRequestEvent).HasValue;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copied_invitation_makes_two_players_friends(bool isAlreadyLoggedIn)
    {
        using var game = TestGame.SignedIn(new() { Player = "Bruno" });
        var ana = game.SwitchTo("Ana").UserId;
        var link = game.CopyInviteLink();
        // Takes 30 characters from near the end of the link, enough to recognise the invitation in
        // a log entry. A link of fewer than 40 characters would throw here.
        var secret = link[^40..^10];
        Assert.DoesNotContain(game.Host.Logged, entry => entry.ToString().Contains(secret));

        // DefaultIfEmpty supplies a value if the stream ends without one, so that Await has
        // something to return.
        game.SwitchTo(isAlreadyLoggedIn ? "Bruno" : "Carla", link).Await(Service.AcceptPendingFriendRequests().DefaultIfEmpty());

        Assert.Equal([ana], game.Await(Service.Refresh()).Select(friend => friend.ProviderUserId));
        Assert.Single(game.Published("friend_request_accepted"));
        Assert.False(HasPendingInvitation);
        Assert.DoesNotContain(game.Host.Logged, entry => entry.ToString().Contains(secret));
        Service.SetOpponentType(Maybe.Some(ana));
        Assert.Equal("friend", App.Prefs.GetString($"OpponentType_{ana}", ""));

        // A failed refresh returns no friends, but the stored ones stay, as GetFriends shows next.
        game.Requests.Fail("/providers/friends", times: 1);
        Assert.Empty(game.Await(Service.Refresh()));
        Assert.Single(game.Await(Service.GetFriends()));

        // Sets a challenge so that the logout has one to clear, besides the stored friends.
        ServiceProvider.FriendChallengeRepository().Set(ana);
        // Take(1) ends the wait at the first value, whether or not the logout stream goes on.
        game.Await(ActionsProvider.GetLogoutAction().Execute().Take(1));
        Assert.Empty(ServiceProvider.FriendsRepository().GetAll());
        Assert.False(ServiceProvider.FriendChallengeRepository().Get().HasValue);
    }

    /// <summary>
    /// Faults that may pass, 500 and 401, keep the invitation, while 400 drops it. A null status
    /// marks codes that are refused before any request: one escaped twice and one made of path
    /// segments.
    /// </summary>
    [Theory]
    [InlineData("e30%3D", 500, true)]
    [InlineData("e30%3D", 401, true)]
    [InlineData("e30%3D", 400, false)]
    [InlineData("e30%253D", null, false)]
    [InlineData("../../../../unlink", null, false)]
    public void A_failed_invitation_is_kept_only_if_another_try_could_succeed(string code, int? status, bool isKept)
    {
        using var game = TestGame.SignedIn().Run(1);
        game.Await(AsyncEventActions.SaveAsyncEvent().Excecute(new(FriendsService.FriendRequestEvent, code)));
        game.Requests.Fail("/friends/accept/e30%3D", status ?? 500);

        Assert.ThrowsAny<Exception>(() => game.Await(Service.AcceptPendingFriendRequests()));

        Assert.Equal(isKept, HasPendingInvitation);
        // Requests to "unlink" count too, because the last code would lead there if its dots were
        // resolved as a path.
        Assert.Equal(status is null ? 0 : 1, game.Requests.Count(request => request.Path.Contains("accept") || request.Path.Contains("unlink")));
    }

    /// <summary>
    /// A link must match the template's scheme, host and path and hold exactly one invitationId.
    /// Other parameters may stand beside it, and the code is passed on still escaped, as "abc%3D".
    /// </summary>
    [Theory]
    [InlineData("https://play.test/invite?from=mail&invitationId=abc%3D", "abc%3D")]
    [InlineData("https://evil.test/play.test/invite?invitationId=abc", null)]
    [InlineData("http://play.test/invite?invitationId=abc", null)]
    [InlineData("https://play.test/invite/more?invitationId=abc", null)]
    [InlineData("https://play.test/invite?invitationId=a&invitationId=b", null)]
    [InlineData("https://play.test/invite?other=abc", null)]
    public void Only_an_invite_link_reaches_the_handler_and_only_once(string link, string? inviteId)
    {
        var (links, received) = (new DesktopDynamicLinks(), new ReceivedInvitations());
        var listen = new FriendInviteDynamicLinkHandler("https://play.test/invite?invitationId={0}", received, links).Execute();
        // Concat subscribes again as soon as the first run has ended, so a link that stayed
        // available after its delivery would be received twice.
        listen.Concat(listen).Subscribe();

        links.Deliver(new Uri(link));

        Assert.Equal(inviteId is null ? [] : [inviteId], received);
    }

    [Fact]
    public void The_panel_copies_an_invitation_and_stays_usable_after_a_failure()
    {
        using var game = TestGame.SignedIn();
        var panel = FriendsTemplates.Strip().DockTop(230, 260, Kit.Gutter).Under(CanvasUtilities.GetOrInstantiateScreenCanvas());
        panel.Initialize();
        // Only the first request fails, so the second press of the same button can succeed.
        game.Requests.Fail("/friends/invite", times: 1);

        // The popup has to be gone before the button is pressed again.
        game.Snapshot("friends-strip").Click(panel.InviteButton).Until("Oops!").Click("Confirm").UntilGone<DefaultPopupView>();
        game.Click(panel.InviteButton).Until("Invitation copied!");

        Assert.Contains($"{game.Server.Origin}invite?invitationId=", App.Device.Clipboard);
        Assert.False(game.Run(0.5).Shows<SpinnerLoadingView>());
        // Two presses leave a single event, so the failed and the successful try are not both
        // counted.
        Assert.Single(game.Published("invite_friend"));
    }

    [Fact]
    public void The_grid_sorts_filters_and_selects_its_friends()
    {
        using var game = TestGame.SignedIn().Run(1);
        // The friends go in unsorted, so the order expected below has to come from the grid.
        ServiceProvider.FriendsRepository().PutAll(
            [Friend.FromApplication("b", "Bob", null), Friend.FromApplication("a", "Ana", ""), Friend.FromFacebook("z", "Zoran", null), Friend.FromApplication("c", "Cleo", "")]);
        var grid = OpponentGridTemplates.Create();
        Kit.Dialog(grid.Height(900)).Under(CanvasUtilities.GetOrInstantiatePopupCanvas());
        var chosen = new List<IOpponentSelectionAvatarView>();
        void Initialize() => grid.Initialize(chosen.Add, OpponentGridTemplates.CellPath, () => { }, FriendsProvider.GetFriendUserIdProvider());
        IEnumerable<string> Names() => game.All<OpponentSelectionAvatarView>().Select(cell => cell.GetOpponentName());

        // The second call must replace the first one's cells; otherwise each name would show
        // twice.
        Initialize();
        Initialize();
        game.Click("Zoran").Click("Bob").Click(grid.FriendsView.InviteButton).Until("InviteTooltip").Snapshot("opponent-grid").Click("InviteTooltip");

        Assert.False(game.Shows("InviteTooltip"));
        // The Facebook friend comes first, and the others follow by name.
        Assert.Equal(["Zoran", "Ana", "Bob", "Cleo"], Names());
        Assert.Equal([OpponentType.facebook_friend, OpponentType.friend], chosen.Select(cell => cell.GetOpponentType().Value));
        // Bob was clicked second, so his cell is chosen[1].
        Assert.Equal("b", game.Await(chosen[1].GetOpponentId()));
        // The filter ignores case and matches inside a name: "AN" finds both Zoran and Ana.
        grid.FilterFriendsByName("AN");
        Assert.Equal(["Zoran", "Ana"], Names());
    }

    private sealed class ReceivedInvitations : List<string>, IInviteCodeHandler
    {
        public void HandleInvitationReceived(string inviteId) => Add(inviteId);
    }
}

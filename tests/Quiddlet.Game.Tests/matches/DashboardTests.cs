/*
 * Checks the dashboard's match list and the ways from it into a match or out of the game. Most
 * tests put matches straight into the client's repository with ShowMatches and then read rows,
 * buttons and requests. Such a list lasts only until the next real load, which replaces it with
 * what the server holds, so the time a test lets pass matters. Requests and published events are
 * counted to show that something happened once or not at all.
 */
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;
using Zandrel.Presentation.Screens.CollectionsView.EngineDelivery.Components.GUI.Lists.Scripts;
using Zandrel.Utils.UI;
using static Quiddlet.Game.Tests.Matches.Statuses;

namespace Quiddlet.Game.Tests.Matches;

public sealed class DashboardTests
{
    [Fact]
    public void Rows_say_whose_turn_it_is_and_offer_what_can_be_done()
    {
        using var game = TestGame.SignedIn();

        game.ShowMatches(
            Match("ended alone", opponent: null, (3, 9), finished: true),
            Match("ended", "bot-theo", (50, 44), finished: true),
            Match("waiting", "bot-ruby", (8, 12), myTurn: false),
            Match("unclaimed", "bot-hazel", (50, 2), finished: true, claimed: false),
            Match("mine", score: (23, 17)));

        // Rows are grouped as own turn, waiting and ended, and keep the given order within a
        // group. An unclaimed win counts as the player's turn. The match without an opponent is
        // lost at 3 to 9, yet shows 3-0 and offers no rematch.
        Assert.Equal(
            [
                "Hazel/It's your turn!/50-2/Claim",
                "Oliver/It's your turn!/23-17/Play",
                "Ruby/Waiting for opponent/8-12",
                "Random opponent/You lost/3-0",
                "Theo/You won!/50-44/Rematch",
            ],
            game.Rows);
    }

    [Fact]
    public void A_group_starts_with_three_rows_and_grows_by_five_until_a_pull_or_a_load()
    {
        using var game = TestGame.SignedIn();
        var matches = Enumerable.Range(0, 10).Select(number => Match($"m{number}")).ToList();
        var scroll = game.Find<EngineVerticalRefrescableScroll>();

        // Ten matches show 3 rows and "+7"; one click adds five for 8 rows and "+2"; the next
        // shows all 10 and removes the button.
        game.ShowMatches(matches).Click("+7").Until("+2");
        Assert.Equal(8, game.All<MatchListItem>().Count());

        game.Wheel(scroll, -30).Run(1).Click("+2");
        Assert.Equal(10, game.All<MatchListItem>().Count());
        Assert.False(game.Shows("ShowMore"));

        game.Requests.Clear();
        // The pull folds the group back to three rows before any load is requested, which the
        // empty request list confirms.
        game.Wheel(scroll, 30).Run(1).Drag(scroll, new(0, -900)).Until("+7");
        Assert.Equal(3, game.All<MatchListItem>().Count());
        Assert.Empty(game.Requests.Get("/matches"));

        // The server has no matches, so the next load empties the list.
        game.Until(() => !game.Shows<MatchListItem>());
        Assert.True(game.Shows("TID_no_matches_to_play"));
    }

    [Fact]
    public void Back_closes_a_popup_first_and_then_asks_before_quitting()
    {
        using var game = TestGame.SignedIn();

        // The extra 0.4 seconds would reveal a quit prompt opened by the same key press that
        // closed the popup.
        game.Click("TID_new_game").Until<OpponentSelectionView>().Press(Key.Escape).UntilGone<OpponentSelectionView>().Run(0.4);
        Assert.False(game.Shows<DefaultPopupView>());

        game.Press(Key.Escape).Click("Cancel").UntilGone<DefaultPopupView>().Run(0.4);
        Assert.False(game.Host.IsQuitRequested);
        game.Press(Key.Escape).Click("Confirm").Until(() => game.Host.IsQuitRequested);
    }

    [Fact]
    public void A_player_of_an_old_campaign_is_told_of_the_change_once()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["Campaign"] = "QDX-AB017-TRIVIA" } });

        game.Until<DefaultPopupView>().Snapshot("legacy-notice").Click("Confirm").Until<OpponentSelectionView>();
        // Two seconds give the notice time to appear again. The single published event below spans
        // both launches.
        game.Relaunch().SignIn().Run(2);

        Assert.False(game.Shows<DefaultPopupView>());
        Assert.Single(game.Published("legacy_user_shown"));
    }

    [Fact]
    public void A_match_that_has_left_the_list_is_not_opened_and_costs_no_life()
    {
        using var game = TestGame.SignedIn();

        // The list is emptied while the popup is open and an opponent is already chosen, so Start
        // refers to a match that is gone.
        game.ShowMatches(Match("gone")).Click("TID_new_game").Click("Opponent").ShowMatches()
            .Click("Start").UntilGone<OpponentSelectionView>().Run(1);

        Assert.False(game.Shows<CartridgeView>());
        Assert.Empty(game.Requests.Post("/lives"));
    }

    [Theory]
    [InlineData("Rematch")]
    [InlineData("Start")]
    public void A_double_click_costs_one_life(string button)
    {
        using var game = TestGame.SignedIn().ShowMatches(Match("ended", finished: true));
        if (button == "Start")
            game.Click("TID_new_game").Click("Opponent");
        // The position is taken once, because the first click may remove the button; the second
        // click then lands on whatever is there.
        var point = game.Run(0.5).Find(button).WorldBounds.Center;

        game.ClickAt(point).ClickAt(point).Until<CartridgeView>().Run(1);

        Assert.Single(game.Requests.Post("/lives"));
    }

    [Fact]
    public void The_list_is_loaded_once_on_arrival_and_then_every_ten_seconds()
    {
        using var game = TestGame.SignedIn().Run(5);
        Assert.Equal(2, game.Requests.Get("/matches").Count); // The other is the synchronisation's.
        Assert.Single(game.Published("view_home"));

        // After about 25 seconds there are the two early loads plus those at 10 and 20 seconds,
        // which makes four.
        Assert.Equal(4, game.Run(20).Requests.Get("/matches").Count);
    }
}

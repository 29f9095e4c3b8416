/*
 * Replays timing problems in the sign-in, the tab bar, popups and questions. Each test brings the
 * game to a precise moment, such as a popup that is closing or a question that is still entering,
 * and acts right there. Frames and skipped time are controlled through TestGame, so changing a Run
 * or Skip can move the action out of that moment.
 */
using Zandrel.Presentation.Modules.FTUE;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Game.Tests.RandomPlay;

/// <summary>What random play has turned up, each in the fewest steps.</summary>
public sealed class AwkwardTimingTests
{
    [Fact]
    public void A_game_left_open_for_longer_than_a_token_lasts_stays_logged_in()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["AccessTokenDays"] = "3" } });
        game.Requests.Clear();

        // Three skips of two days make six, twice the token's life of three. Each gap is shorter
        // than that life, so the token can be renewed in time and no request should meet a 401.
        for (var day = 0; day < 6; day += 2)
            game.Skip(TimeSpan.FromDays(2)).Run(0.2);

        Assert.DoesNotContain(game.Requests, exchange => exchange.Status == 401);
        game.Await(ServiceProvider.Matches().LoadMatches().DefaultIfEmpty());
    }

    [Fact]
    public void The_back_key_leaves_the_tab_that_a_tutorial_is_about_in_place()
    {
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true });
        var tabBar = game.Find<QuiddletTabBar>();
        // Leaves the home tab before the tutorial shows, so that a back key that switched tabs
        // would be noticed.
        tabBar.NavigateToIndex(QuiddletTabBar.CollectibleViewIndex);

        game.Until<FirstMatchTutorialView>().Press(Key.Escape).Run(0.5);

        Assert.Equal(QuiddletTabBar.CollectibleViewIndex, tabBar.CurrentTab);
    }

    [Fact]
    public void A_closing_popup_takes_no_more_clicks()
    {
        using var game = TestGame.SignedIn().OpenSettings().Run(0.5);
        // The button is kept from before the closing and clicked directly, so the click does not
        // depend on it still being reachable on screen.
        var logOut = game.Find("TID_logout").Get<Button>()!;

        game.Click("Close");
        logOut.Click();

        Assert.False(game.Run(0.5).Shows<DefaultPopupView>());
    }

    [Fact]
    public void A_question_whose_entrance_spans_a_minimised_spell_ends_once()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = "Board50" } });
        // Stops when the word panel is open but does not take answers yet, which is the entrance
        // the pause has to hit.
        game.StartMatch().Spin(1).Until(() => game.Board.LemmaView.IsOpen);
        Assert.False(game.IsAsking);

        game.Host.SetPaused(true);
        game.Skip(TimeSpan.FromMinutes(12)).Host.SetPaused(false);

        // The time counts from when an answer can be given, and it runs out once.
        game.UntilQuestion().Run(30);
        Assert.True(game.IsAsking);
        Assert.False(game.IsOfferingSecondChance);
        // The further 40 seconds would expose a second timer left over from the pause as another
        // popup.
        game.Until(() => game.IsOfferingSecondChance).Run(40);
        Assert.Single(game.All<SecondChancePopupView>());
        game.DeclineSecondChance().Until<ResultView>();
        Assert.Equal("timeout", Assert.Single(game.Published("turn_finished")).Parameters!["reason"]);
    }
}

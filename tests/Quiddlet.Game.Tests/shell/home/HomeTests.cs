/*
 * Checks the home screen around its tab bar: switching tabs, which tabs are shown, the badge, the
 * language and the card shuffle that covers it all. Most tests sign in to a whole game and act
 * through clicks and keys, while the badge is driven by events and the shuffle by direct calls.
 * Whether the shop tab shows depends on a setting and a stored preference, which a test must set
 * before the tab bar it looks at is built.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.Navigators.Transitions;
using Zandrel.Presentation.Modules.TabBar;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;
using Zandrel.Presentation.Transitions;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Game.Tests.Shell;

public sealed class HomeTests
{
    [Fact]
    public void Tabs_slide_one_at_a_time_and_the_back_key_returns_to_the_dashboard()
    {
        using var game = TestGame.SignedIn();
        var tabBar = game.Find<QuiddletTabBar>();

        // The second click comes while the first slide is still under way and is ignored, so
        // Collections stays the current tab.
        game.Click("CollectionsTab").Click("PlayTab");
        Assert.Equal(QuiddletTabBar.CollectibleViewIndex, tabBar.CurrentTab);

        game.Snapshot("home-collections-tab").Press(Key.Escape);
        Assert.Equal(QuiddletTabBar.HomeDashboardViewIndex, tabBar.CurrentTab);
    }

    [Theory]
    [InlineData("CollectionsTab", QuiddletTabBar.CollectibleViewIndex)]
    [InlineData("ShopTab", 2)]
    public void One_click_opens_a_tab_as_soon_as_the_card_after_a_turn_is_closed(string tab, int index)
    {
        // The preference is set before the start because the tab bar made at sign-in already needs
        // it to show the shop tab.
        using var game = TestGame.SignedIn(new() { FirstMatchTutorial = true, BeforeStart = _ => ServiceProvider.PlayerPrefs().Set("hasIapProducts", true) });
        var tabBar = game.Find<QuiddletTabBar>();
        // The point is noted while the home screen is in view. The later click goes straight to
        // it, without a search that could wait for the tab to be ready and so hide a delay.
        var button = game.Find(tab).WorldBounds.Center;
        game.Click("Next").Click("Next").Click("TID_new_game").SkipBoardTutorial().SpinToRiddle().AnswerWrong().DeclineSecondChance();
        game.Click(game.Find<ResultView>().ContinueButton).Click("CloseAd");

        game.ClickAt(button).Run(1);

        Assert.Equal(index, tabBar.CurrentTab);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_shop_tab_needs_its_switch_and_known_products(bool enabled, bool hasProducts, bool shown)
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["ShopEnabled"] = enabled } });
        ServiceProvider.PlayerPrefs().Set("hasIapProducts", hasProducts);

        var navigator = EngineGlobalObjectsProvider.GetMainNavigator();
        // The preference changed after sign-in, so a new tab bar is put in as the root to be built
        // with the new value.
        TabBarViewProvider.View().Navigate(navigator, NavigationType.REPLACE_AS_ROOT);

        Assert.Equal(shown, game.Step().Shows("ShopTab"));
        Assert.False(game.Shows("FactoryTab"));
    }

    [Fact]
    public void The_badge_counts_the_matches_that_wait_for_the_player()
    {
        using var game = TestGame.SignedIn(new() { BeforeStart = _ => ServiceProvider.PlayerPrefs().Set("hasIapProducts", true) });
        var button = game.Run(0.5).Find<TabBarButtonMatchesList>();

        // Three waiting matches show the badge with "3", and zero hides it rather than showing
        // "0".
        EventsProvider.NotifyEvent().Execute(MatchesLoadedEvent.With(3));
        game.Snapshot("home-tab-bar");
        Assert.Equal((true, "3"), (button.Badge.ActiveSelf, button.BadgeText.Text));

        EventsProvider.NotifyEvent().Execute(MatchesLoadedEvent.With(0));
        Assert.False(button.Badge.ActiveSelf);
    }

    [Fact]
    public void The_tab_bar_follows_the_language_after_another_screen_has_covered_it()
    {
        using var game = TestGame.SignedIn();
        // The probe covers the tab bar and leaves again before the language changes. A tab bar
        // that stopped listening when it was covered would keep its old texts.
        ProbeView.Create("match", []).Navigate(EngineGlobalObjectsProvider.GetMainNavigator()).GoBack();

        ServiceProvider.TranslatorService().SetLanguage("de");

        Assert.Contains("Sammlungen", game.Step().Texts);
    }

    [Fact]
    public void The_card_shuffle_covers_the_screen_and_spends_a_ticket_until_it_is_sent_away()
    {
        using var game = TestGame.SignedIn();
        var shuffle = new TransitionFullScreenCardShuffle(ticketCount: 1);
        List<string> steps = [];

        // Sending the shuffle away before it has come in must do no harm: the In that follows
        // still has to run both of its callbacks.
        shuffle.Out();
        shuffle.In(() => steps.Add("covered"), () => steps.Add("shuffled"));
        game.Until(() => steps.Count == 2).Snapshot("card-shuffle", 0.3);
        var view = game.Find<FullScreenCardShuffleView>();
        // With one ticket, the amount goes from 1 before the shuffle to 0 after it.
        Assert.Equal(("1", "0"), (view.PreviousAmountText.Text, view.CurrentAmountText.Text));
        // The tab is still there under the shuffle, but the pointer must not get through to it.
        Assert.False(Input.IsReachable(game.Find("PlayTab")));

        shuffle.Out(onComplete: () => steps.Add("gone"));
        game.Until(() => steps.Count == 3);
        Assert.Equal(["covered", "shuffled", "gone"], steps);
        Assert.False(game.Shows("Deck"));
    }
}

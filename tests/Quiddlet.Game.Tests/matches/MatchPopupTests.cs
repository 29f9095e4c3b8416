/*
 * Opens result and choice popups directly over the dashboard, without playing a match to reach
 * them. Open configures a view before navigating to it, and the tests then click its buttons and
 * wait for it to go. Callbacks add to local lists or counters, which shows how often each popup
 * reported back.
 */
using ViewNavigator.Domain;
using Zandrel.Cartridges;
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.Navigators;
using Zandrel.Core.TurnBased.Domain;
using Zandrel.Presentation.Popups.GameModesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.WinMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinStage1View.EngineDelivery.Views;
using Zandrel.Presentation.Popups.WinTrinketAndMatchPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Results;

namespace Quiddlet.Game.Tests.Matches;

public sealed class MatchPopupTests
{
    [Fact]
    public void The_game_modes_popup_takes_one_choice_and_none_while_it_opens()
    {
        using var game = TestGame.SignedIn();
        List<GameMode> chosen = [];

        var popup = Open<GameModesPopupView>(view => view.WithGameModeAction(chosen.Add));
        // Three frames leave the popup in the middle of opening, so the click that follows must be
        // ignored.
        game.Step(3);
        popup.Options[0].Button.Click();
        game.Snapshot("game-modes");
        Assert.Empty(chosen);
        Assert.False(popup.SinglePlayerButton.Interactable);

        // By now the popup has opened and takes the choice. The close button pressed right after
        // must not add another.
        popup.Options[0].Button.Click();
        popup.CloseButton.Click();
        game.UntilGone<GameModesPopupView>();
        Assert.Equal([GameMode.ZIDEDER], chosen);
    }

    [Fact]
    public void The_win_popups_show_their_prizes_and_close()
    {
        using var game = TestGame.SignedIn();
        var closed = 0;
        // The player's score of 6 is what the trinket_won event reports at the end.
        var match = new Match("m1", new Dictionary<string, string>(), new("me", 6, "USER"), null, null, true, true, 4, 0);

        game.Await(ServiceProvider.WalletService().WinMatch());
        Open<WinMatchPopupView>(view => view.WithParameters(() => closed++));
        game.Snapshot("win-match");
        game.Click("Continue").UntilGone<WinMatchPopupView>();

        Open<WinTrinketAndMatchPopupView>(view => view.WithMatch(match).WithActionAfterClose(() => closed++));
        game.Snapshot("win-trinket-and-match", settleSeconds: 1);
        // The amount is read from the wallet service, so a changed prize does not break the test.
        Assert.Contains(
            $"x{game.Await(ServiceProvider.WalletService().GetProductValue(Zandrel.Core.Wallet.Domain.Product.MATCH)).Amount}", game.Texts);
        game.Click("Continue").UntilGone<WinTrinketAndMatchPopupView>();

        // Stages count from 1, so stage 2 shows the trinket at index 1.
        var stage = Open<WinStage1View>(view => view.WithParameters(2));
        game.Snapshot("win-stage");
        Assert.Same(stage.PossibleTrinkets[1], stage.BigTrinket.Sprite);
        // This popup closes by itself, without a click or a callback, so the two counted closings
        // belong to the other popups.
        game.UntilGone<WinStage1View>();

        Assert.Equal(2, closed);
        Assert.Equal(6, Assert.Single(game.Published("trinket_won")).Parameters!["trinkets_qty"]);
    }

    [Fact]
    public void The_stats_block_loads_a_card_and_counts_trinkets()
    {
        using var game = TestGame.SignedIn();
        var stats = ResultTemplates.UserStats().At(Anchor.Center, y: -380).Under(game.Find("HomeDashboardView"));

        stats.Show("bot-theo", trinkets: 6, showLevel: true);
        Assert.False(stats.LevelContainer.ActiveSelf);
        // Added before the card has loaded, so the load must not overwrite it: 6 and 1 give 7, and
        // the total of 6 does not cap the count.
        stats.IncrementTrinket();
        game.Until("Theo").Snapshot("user-stats");

        Assert.True(stats.LevelContainer.ActiveSelf);
        Assert.Equal("7/6", stats.Trinkets.Text);
    }

    /// <summary>
    /// The set-up runs before navigation, so the view has its parameters and callbacks when it
    /// starts to show.
    /// </summary>
    private static T Open<T>(Func<T, T> setUp)
        where T : View =>
        setUp(NavigationService.GetOrCreateInstance<T>()).Navigate(EngineGlobalObjectsProvider.GetMainNavigator(), NavigationType.OVERLAY);
}

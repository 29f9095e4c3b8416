/*
 * Plays the single player riddle game through its real views and services: lobby, round, game
 * over, and the popups for a lost turn and for time running out. Each test signs in to its own
 * TestGame, opens a view directly or clicks its way there, and then checks texts, published
 * events, posted requests or stored preferences. Views opened directly get their data and
 * callbacks from the builder lambda, so such a test stands in for the screen that would normally
 * open them. The high score lives in the preferences under a key that begins with the user id,
 * which is why tests write it only after signing in.
 */
using Zandrel.Core.Navigators;
using Zandrel.Core.PowerUp;
using Zandrel.Core.Riddles.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Modules.Strikes;
using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.LoseTurn.EngineDelivery.Views;
using Zandrel.Presentation.Popups.TimeOutPopupView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.PowerUp;
using Zandrel.Presentation.Screens.SinglePlayer.EngineDelivery;
using Zandrel.Presentation.Screens.SinglePlayer.Presentation;
using Zandrel.Presentation.Screens.SinglePlayerHomeView.EngineDelivery.Views;
using Zandrel.Presentation.Screens.TabBarView.EngineDelivery;

namespace Quiddlet.Game.Tests.Riddles;

public sealed class SinglePlayerTests
{
    /// <summary>
    /// In a verbatim string the \n stays a backslash and an n, so the riddle text holds these two
    /// characters and not a line break.
    /// </summary>
    private static readonly Riddle Candle =
        Riddle.OfText("1", "candle", @"A candle has a flame but no fireplace,\nand grows shorter as it works", "TEXT");

    /// <summary>
    /// Except for the negative score, the inputs are pairs on either side of a threshold: 69 is
    /// still rank 1 and 70 is rank 2, and so on up to 600 for rank 6. A score below zero also gets
    /// rank 1.
    /// </summary>
    [Fact]
    public void Each_rank_begins_at_its_score() => Assert.Equal(
        [1, 1, 2, 2, 3, 3, 4, 4, 5, 5, 6],
        new[] { -1, 69, 70, 149, 150, 279, 280, 429, 430, 599, 600 }.Select(SinglePlayerRankProvider.GetRank));

    [Fact]
    public void The_lobby_spends_a_life_on_a_round_and_quitting_that_ends_the_game()
    {
        using var game = TestGame.SignedIn();
        game.OpenDirectly<SinglePlayerHomeView>(lobby => lobby.AsLobby());

        game.Snapshot("riddles-lobby").Click("Play").Until<SinglePlayerRoundView>();
        game.Click("Help").Snapshot("riddles-help").Click("Close");
        // Cancelling must leave the round running, so the event is checked here, before the
        // confirmed exit publishes its single one.
        game.Click("Exit").Click("Cancel").UntilGone<DefaultPopupView>();
        Assert.Empty(game.Published("game_finish"));
        game.Click("Exit").Click("Confirm").Until<SinglePlayerHomeView>().Snapshot("riddles-game-over");

        Assert.Single(game.Requests.Post("/lives"));
        Assert.Single(game.Published("game_finish"));
        game.Click("Quit").UntilGone<SinglePlayerHomeView>().Until<QuiddletTabBar>();
    }

    [Fact]
    public void Game_over_ranks_this_game_and_the_lobby_ranks_the_best_one()
    {
        using var game = TestGame.SignedIn();
        ServiceProvider.PlayerPrefs().Set($"{game.UserId}.SinglePlayer.Highscore", 80);

        // The 300 points of this game fall in rank 4, from 280 to 429, while the stored 80 is
        // shown beside them as the high score. Superset lets the view show other texts too, and
        // 83.456 is expected rounded to two decimals.
        game.OpenDirectly<SinglePlayerHomeView>(view => view.WithParameters(12, 5, 83.456f, 300).AsGameOver());
        Assert.Superset(new HashSet<string> { "Bright spark", "300", "12", "5", "83.46", "80", "Play again" }, game.Texts.ToHashSet());

        // The lobby has no game to rank, so it uses the stored 80, which lies in rank 2, from 70
        // to 149.
        game.Click("Quit").UntilGone<SinglePlayerHomeView>().OpenDirectly<SinglePlayerHomeView>(view => view.AsLobby());
        Assert.Equal(("Apprentice", false), (game.Shown("Rank"), game.Shows("Quit")));
    }

    [Fact]
    public void The_intro_fades_in_and_out_and_a_worse_round_leaves_the_high_score()
    {
        using var game = TestGame.SignedIn();
        var key = $"{game.UserId}.SinglePlayer.Highscore";
        ServiceProvider.PlayerPrefs().Set(key, 80);
        var round = game.OpenDirectly<SinglePlayerRoundView>();
        var hidden = false;

        round.ShowIntroOverlay().Subscribe();
        // Tuple elements are evaluated from left to right, so the game has run for 0.3 seconds
        // before the alpha is read.
        Assert.Equal((true, 1f), (game.Run(0.3).Shows("Intro"), round.IntroOverlay.Alpha));
        round.HideIntroOverlay(() => hidden = true);
        Assert.False(game.Until(() => hidden).Shows("Intro"));

        // The round was opened without a guess being made, so its points do not beat 80 and the
        // stored value has to survive the update.
        round.Presenter.UpdateHighScoreWithCurrentPoints();
        Assert.Equal(80, ServiceProvider.PlayerPrefs().GetInt(key));
    }

    [Fact]
    public void Skipping_is_paid_for_and_reported_and_the_other_power_ups_stay_off()
    {
        using var game = TestGame.SignedIn(new() { Settings = { ["PowerUpsEnabled"] = true } });
        // Keeps the riddle loader subscribed for the whole test. The round is opened only once ten
        // riddles are in, since ShowRiddle needs one to show and the skip needs another to move on
        // to.
        using var reloader = ServiceProvider.Riddle().StartRiddlesReLoader().Subscribe();
        var round = game.Until(() => ServiceProvider.RiddlesRepository().GetCount() == 10).OpenDirectly<SinglePlayerRoundView>();
        var price = game.Await(ServiceProvider.PowerUpService().GetPrice(PowerUpType.Skip));
        var wallet = game.Await(ServiceProvider.WalletService().GetWallet());
        // Copied as a number because the wallet object is updated in place; the check after the
        // purchase reads the new balance from the same object.
        var coins = wallet.Coins;
        round.Presenter.ShowRiddle();
        var skipped = round.Presenter.CurrentRiddle!;
        round.InitializePowerUps([.. Enum.GetValues<PowerUpType>()], round.Presenter.CreatePowerUpEnabledChecks());
        // Puts a fixed text on screen for the snapshot. The presenter keeps its own current
        // riddle, so the skip is still reported with the id of that one and not with Candle's.
        round.RiddleView.UpdateView(Candle);
        round.Timer.StartTimer(60, null);
        game.Step(2);
        // Takes 20 seconds off a timer of 60 that has just started, so the snapshot shows a partly
        // used clock together with one wrong guess.
        round.Timer.Subtract(20);
        round.ShowGuessIncorrect(lastStrike: false).Subscribe();

        game.Snapshot("riddles-round");
        Assert.Equal([true, false, false], game.All<PowerUpView>().Select(button => button.PurchaseButton.Interactable));
        game.Click("PowerUpSkipButton").Until<PowerUpFeedbackView>().UntilGone<PowerUpFeedbackView>();

        Assert.Equal(coins - price, wallet.Coins);
        Assert.NotEqual(skipped, round.Presenter.CurrentRiddle);
        // With two dollar signs single braces are literal JSON and only the doubled ones insert
        // the id.
        Assert.Equal($$"""{"riddleIds":["{{skipped.Id}}"],"correctAnswer":false,"rate":"skip"}""", Assert.Single(game.Requests.Post("/answer")).Body);

        // Empties the wallet, so the next Consume is refused for lack of coins and not for another
        // reason, which the message confirms.
        game.Await(ServiceProvider.WalletService().RegisteredWithdraw(Capital.Coins(wallet.Coins), Zandrel.Core.Wallet.Domain.Product.MINIGAME));
        var refusal = Assert.Throws<InvalidOperationException>(() => game.Await(ServiceProvider.PowerUpService().Consume(PowerUpType.Skip)));
        Assert.Equal("Skip not affordable", refusal.Message);
    }

    [Fact]
    public void A_lost_turn_without_a_second_chance_asks_for_a_rating_and_sends_it_once()
    {
        // With second chances switched off the popup goes on to the rating by itself, though only
        // after some time, hence the check that Like is absent at first.
        using var game = TestGame.SignedIn(new() { Settings = { ["SecondChance_Enabled"] = false } });
        var closed = 0;
        game.OpenDirectly<LoseTurnPopupView>(popup => popup.WithRiddle(Candle).WithCloseCallback(() => closed++), NavigationType.OVERLAY);
        Assert.False(game.Shows("Like"));

        var like = game.Until("Like").Snapshot("riddles-lose-turn").Find("Like");
        // The second click goes to the spot where the button was, as a quick double click would.
        // Neither the callback nor the request may happen twice.
        game.Click(like).ClickAt(like.WorldBounds.Center).Run(1);

        Assert.Equal(1, closed);
        Assert.EndsWith("""false,"rate":"like"}""", Assert.Single(game.Requests.Post("/answer")).Body);
    }

    [Fact]
    public void A_second_chance_hands_back_to_the_round_without_a_rating()
    {
        using var game = TestGame.SignedIn();
        var used = 0;
        game.OpenDirectly<LoseTurnPopupView>(
            popup => popup.WithRiddle(Candle).WithMinigame("single").WithSecondChanceUsedCallback(() => used++), NavigationType.OVERLAY);

        game.Click("PayCoins").Until(() => used == 1).Run(1);

        // One second after the callback the popup is still open and has not moved on to the
        // rating, so it does not close itself when a chance is used.
        Assert.Equal((true, false), (game.Shows<LoseTurnPopupView>(), game.Shows("Like")));
    }

    [Fact]
    public void The_time_out_popup_stamps_the_last_strike_and_calls_back_when_closed()
    {
        using var game = TestGame.SignedIn();
        var closed = 0;
        game.OpenDirectly<TimeOutPopupView>(
            popup => popup.WithSolution("candle").WithStrikes(0).WithCloseCallback(() => closed++), NavigationType.OVERLAY);
        // Read before any time passes, because the stamp animation starts soon after opening: the
        // strike has to be Off now and Stamp one second later.
        var strike = Assert.Single(game.All<StrikeView>()).Animator;
        Assert.Equal(StrikeView.Off, strike.CurrentState().Name);

        game.Run(1).Snapshot("riddles-time-out");
        Assert.Equal(StrikeView.Stamp, strike.CurrentState().Name);

        // The callback comes some frames after the click, so the test waits for it; an Until that
        // is not met is the failure here.
        game.Click("TID_continue_").Until(() => closed == 1);
    }
}

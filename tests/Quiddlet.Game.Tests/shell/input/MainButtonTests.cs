using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zideder.Core.EngineDelivery.Result;
using Zideder.Core.EngineDelivery.Tutorial;
using Zideder.Core.EngineDelivery.Versus;

namespace Quiddlet.Game.Tests.Shell;

/// <summary>Plays through screens and popups with Enter for their main button and Escape for the way out.</summary>
public sealed class MainButtonTests
{
    [Fact]
    public void Enter_pays_for_no_second_chance_and_leaves_the_result_and_the_advertisement()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.StartMatch(match => match.MovePlayerTo(13)).Spin(1).Until<TobogganPopupView>().Press(Key.Enter).Run(1);
        Assert.True(game.Shows<TobogganPopupView>());
        game.Click("PayCoins").UntilGone<TobogganPopupView>().UntilWheel();

        // Keeping going steps back off the chute rather than down it.
        Assert.Equal(13, game.Tile);

        game.SpinToRiddle(2).AnswerWrong().Until<SecondChancePopupView>().Press(Key.Enter).Run(1);
        Assert.True(game.IsOfferingSecondChance);
        game.Click("PayCoins").UntilGone<SecondChancePopupView>().AnswerWrong().Until<SecondChancePopupView>();
        game.Press(Key.Escape).Until<ResultView>().Run(3).Press(Key.Enter).Until("CloseAd").Press(Key.Enter).UntilHome();

        game.Press(Key.Enter).Until<OpponentSelectionView>().Press(Key.Escape).UntilGone<OpponentSelectionView>();
    }

    [Fact]
    public void Enter_buys_confirms_the_purchase_and_makes_a_trade()
    {
        using var game = TestGame.SignedIn();
        game.Click("ShopTab").Click("starter_bundle").Until("Buy").Press(Key.Enter).Until("It's yours!");
        game.Press(Key.Enter).UntilGone<DefaultPopupView>().UntilHud(1500);

        game.Click("coins_120").Until<DefaultPopupView>().Press(Key.Enter).UntilHud(1620).UntilGone<DefaultPopupView>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_chance_that_comes_up_while_the_player_types_takes_neither_the_letters_nor_the_Enter(bool timesOut)
    {
        using var game = TestGame.SignedIn();
        game.StartMatch().SpinToRiddle();
        var coins = game.Await(ServiceProvider.UserWallet().Wallet()).Coins;

        if (timesOut)
        {
            // The time runs out under the player's fingers.
            game.Run(29.5);
            while (!game.IsOfferingSecondChance) game.Type("tr");
        }
        else
        {
            // The Enter that sends a wrong answer is still held, and repeating, as the popup comes up.
            game.Type(new string('z', game.Board.LemmaView.Current!.Word.Length));
            var framesOpen = 0;
            game.Host.Input.PressKey(Key.Enter);
            game.Until(() =>
            {
                game.Host.Input.PressKey(Key.Enter);
                return game.IsOfferingSecondChance && ++framesOpen > 60;
            });
            game.Host.Input.ReleaseKey(Key.Enter);
        }

        game.Type("actor").Press(Key.Enter);
        Settle(game).Type("tor").Press(Key.Enter).Run(1).Press(Key.Enter).Run(1);

        Assert.True(game.IsOfferingSecondChance);
        Assert.Empty(game.Requests.Post("/secondchance"));
        Assert.Equal(coins, game.Await(ServiceProvider.UserWallet().Wallet()).Coins);
    }

    /// <summary>The exit button is off from a spin until the next answer, but Escape asks whenever the wheel or a riddle waits.</summary>
    [Fact]
    public void Escape_on_the_board_asks_to_leave_whenever_the_wheel_or_a_riddle_waits()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.StartMatch(match =>
        {
            match.MovePlayerTo(13);
            match.AnswerCorrect(9);
        });
        Assert.True(AsksToLeave(game));

        // Down the chute, the board goes on by itself.
        game.Spin(1).Until<TobogganPopupView>().Click(game.Find<TobogganPopupView>().Object.Find("Close")!).Run(0.3);
        Assert.False(AsksToLeave(game));
        Assert.True(AsksToLeave(game.UntilQuestion()));
        Assert.False(game.Board.ExitButton.Interactable);

        // Its time runs on under the question.
        game.AnswerWrong().Until<SecondChancePopupView>().Click("PayCoins").UntilQuestion();
        var time = game.Board.LemmaView.GetTimerView().Object.GetInChildren<Label>()!;
        var before = int.Parse(time.Text);
        Assert.True(AsksToLeave(game, seconds: 3));
        Assert.InRange(before - int.Parse(time.Text), 3, 4);

        game.AnswerRight().UntilWheel();
        Assert.True(AsksToLeave(game));
        Assert.False(AsksToLeave(game.Spin(2)));
        game.UntilQuestion().Run(31).Until<SecondChancePopupView>().Click("PayCoins").UntilQuestion();
        Assert.True(AsksToLeave(game));

        // The player's own tile asks no riddle: the wheel waits again, with the exit button still off.
        game.AnswerRight().Spin(2).UntilWheel();
        Assert.Equal(9, game.Tile);
        Assert.False(game.Board.ExitButton.Interactable);
        Assert.True(AsksToLeave(game));
    }

    /// <summary>Before a first match, Escape on "How to play" turns back a page, and on the first page does nothing.</summary>
    [Fact]
    public void Escape_on_how_to_play_goes_back_a_page_and_never_starts_the_match()
    {
        using var game = TestGame.SignedIn();
        game.Click("TID_new_game").Until("Start").Click("Start").Until<RozedadOzazizovUdar>().Run(0.5);
        var tutorial = game.Find<RozedadOzazizovUdar>();
        var first = tutorial.TutorialLabel.Text;
        game.Click("Next").Run(0.5).Click("Next").Run(0.5);

        game.Press(Key.Escape).Run(0.5);
        Assert.True(game.Shows("Previous"));
        game.Press(Key.Escape).Run(0.5);
        Assert.Equal(first, tutorial.TutorialLabel.Text);
        Assert.False(game.Shows("Previous"));
        game.Press(Key.Escape).Run(2);

        Assert.True(game.Shows<RozedadOzazizovUdar>());
        Assert.False(game.Shows<VersusView>());
        Assert.Empty(game.Published("skip_tutorial"));
        game.Click("Skip").Until<VersusView>();
    }

    private static bool AsksToLeave(TestGame game, double seconds = 0.5)
    {
        game.Run(0.5).Press(Key.Escape).Run(seconds);
        var asks = game.Shows("ExitPopup");
        if (asks) game.Click("Cancel").Until(() => !game.Shows("ExitPopup")).Run(0.5);
        return asks;
    }

    private static TestGame Settle(TestGame game) => game.Run(0.5);
}

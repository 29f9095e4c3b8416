using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zideder.Core.EngineDelivery.Result;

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

    [Fact]
    public void Escape_on_the_board_asks_to_leave_but_not_from_a_spin_until_the_next_answer()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.StartMatch(match => match.MovePlayerTo(13));
        Assert.True(AsksToLeave(game));

        game.Spin(1).Until<TobogganPopupView>().Click(game.Find<TobogganPopupView>().Object.Find("Close")!).Run(0.3);
        Assert.False(AsksToLeave(game));
        Assert.False(AsksToLeave(game.UntilQuestion()));

        // Its time runs on under the question.
        game.AnswerWrong().Until<SecondChancePopupView>().Click("PayCoins").UntilQuestion();
        var time = game.Board.LemmaView.GetTimerView().Object.GetInChildren<Label>()!;
        var before = int.Parse(time.Text);
        Assert.True(AsksToLeave(game, seconds: 3));
        Assert.InRange(before - int.Parse(time.Text), 3, 4);

        game.AnswerRight().UntilWheel();
        Assert.True(AsksToLeave(game));
        game.Spin(2).UntilQuestion().Run(31).Until<SecondChancePopupView>().Click("PayCoins").UntilQuestion();
        Assert.False(AsksToLeave(game));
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

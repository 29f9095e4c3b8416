using Zandrel.Presentation.Popups.DefaultPopup.EngineDelivery.Views;
using Zandrel.Presentation.Popups.OpponentSelection.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using Zideder.Core.EngineDelivery.Result;

namespace Quiddlet.Game.Tests.Shell;

/// <summary>Plays through screens and popups with Enter for their main button and Escape for the way out.</summary>
public sealed class MainButtonTests
{
    [Fact]
    public void Enter_keeps_going_down_a_chute_and_after_a_wrong_answer_and_leaves_the_result_and_the_advertisement()
    {
        using var game = TestGame.SignedIn(new() { ServerSettings = { ["FirstBoard"] = "Board50" } });
        game.StartMatch(match => match.MovePlayerTo(13)).Spin(1).Until<TobogganPopupView>();
        Settle(game).Press(Key.Enter).UntilGone<TobogganPopupView>().UntilWheel();

        // Keeping going steps back off the chute rather than down it.
        Assert.Equal(13, game.Tile);

        game.SpinToRiddle(2).AnswerWrong().Until<SecondChancePopupView>();
        Settle(game).Press(Key.Enter).UntilGone<SecondChancePopupView>().AnswerWrong().Until<SecondChancePopupView>();
        Settle(game).Press(Key.Escape).Until<ResultView>().Run(3).Press(Key.Enter).Until("CloseAd");
        Settle(game).Press(Key.Enter).UntilHome();

        Settle(game).Press(Key.Enter).Until<OpponentSelectionView>();
        Settle(game).Press(Key.Escape).UntilGone<OpponentSelectionView>();
    }

    [Fact]
    public void Enter_buys_confirms_the_purchase_and_makes_a_trade()
    {
        using var game = TestGame.SignedIn();
        game.Click("ShopTab").Until("starter_bundle").Run(0.5).Click("starter_bundle").Until("Buy");
        Settle(game).Press(Key.Enter).Until("It's yours!");
        Settle(game).Press(Key.Enter).UntilGone<DefaultPopupView>().UntilHud(1500);

        game.Click("coins_120").Until<DefaultPopupView>();
        Settle(game).Press(Key.Enter).UntilHud(1620).UntilGone<DefaultPopupView>();
    }

    private static TestGame Settle(TestGame game) => game.Run(0.5);
}

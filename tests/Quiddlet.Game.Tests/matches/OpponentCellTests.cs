/*
 * Checks that choosing an opponent with an open match continues that match, while choosing one
 * from an ended match creates a new one, by counting matches after a relaunch.
 */
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Screens.Cartridge.EngineDelivery.Views;

namespace Quiddlet.Game.Tests.Matches;

public sealed class OpponentCellTests
{
    [Fact]
    public void A_my_turn_cell_opens_its_match_and_a_rematch_cell_starts_a_new_one()
    {
        using var game = TestGame.SignedIn();
        var bot = ServiceProvider.BotsService().GetRandomBot("en").Id;
        game.StartMatch().WinMatch().LeaveResult();
        // Leaves two matches on the server, one won and one waiting for the player. The reload
        // after it brings both into the client's list, so that both kinds of cell appear.
        game.Await(ServiceProvider.CartridgeMatchServices()[0].Rematch(bot));
        game.Await(ServiceProvider.Matches().LoadMatches().AsSingleUnit());

        game.Click("New game").Until<MyTurnOpponentSelectionAvatarView>().Until<RematchOpponentSelectionAvatarView>().Snapshot("opponent-cells");
        game.Click(game.Find<MyTurnOpponentSelectionAvatarView>()).Click("Start").Until<CartridgeView>().Run(3);
        game.Relaunch().SignIn();
        Assert.Equal(2, ServiceProvider.GetMatches().Execute().Count);

        game.Click("New game").Until<RematchOpponentSelectionAvatarView>().Run(1);
        game.Click(game.Find<RematchOpponentSelectionAvatarView>()).Click("Start").Until<CartridgeView>().Run(3);
        game.Relaunch().SignIn();
        // Opening the waiting match left the count at 2; the rematch raises it to 3.
        Assert.Equal(3, ServiceProvider.GetMatches().Execute().Count);
    }
}

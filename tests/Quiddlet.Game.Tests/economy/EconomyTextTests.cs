/*
 * Checks that the economy and friends texts fit in six languages. It builds the popups, the strip,
 * a dialog row and an opponent cell straight from their templates, puts them on the popup canvas
 * together and inspects the labels on screen after half a second.
 */
using Zandrel.Core.Navigators;
using Zandrel.Presentation.Modules.Friends;
using Zandrel.Presentation.Popups.NoMoreLivesPopupView.EngineDelivery;
using Zandrel.Presentation.Popups.SecondChancePopupView.EngineDelivery.Views;
using static Zandrel.Theme.Kit;

namespace Quiddlet.Game.Tests.Economy;

public sealed class EconomyTextTests
{
    [Theory]
    [InlineData("en-US")]
    [InlineData("es-ES")]
    [InlineData("pt-BR")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("it-IT")]
    public void The_texts_of_lives_offers_and_invitations_fit(string locale)
    {
        using var game = TestGame.SignedIn(new() { Locale = locale });
        var canvas = CanvasUtilities.GetOrInstantiatePopupCanvas();
        var cell = OpponentGridTemplates.Cell(OpponentGridTemplates.CellPath);
        // Switched on by hand so that this label is among those checked.
        cell.MyTurnLabel.SetActive(true);
        INode[] templates =
        [
            NoMoreLivesPopupTemplate.Create(),
            SecondChancePopupTemplates.Trivia(),
            FriendsTemplates.Strip().DockTop(230, sides: Gutter),
            Dialog(FriendsTemplates.Row()),
            cell.Button.Sized(264),
        ];

        canvas.Holding(templates);

        // A text that still starts with TID_ is a key that found no translation.
        Assert.DoesNotContain(game.Run(0.5).Labels, label => label.IsCut || label.Text.StartsWith("TID_", StringComparison.OrdinalIgnoreCase));
    }
}

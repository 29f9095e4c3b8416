/*
 * Holds the cards as child objects, with new ones going in as the first child, so that they come
 * to the front in the order in which they were added. Each addition and removal ends in
 * HandInputToFront, which decides anew who takes input.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>The stack of cards. Its last child is the front one, and the only one that takes input.</summary>
public sealed class RiddleCards : Component
{
    public required Func<RiddleCard> CardTemplate { get; init; }

    public required Func<SceneObject> NoMoreRiddlesTemplate { get; init; }

    /// <summary>Null when the front card is not a riddle.</summary>
    public RiddleCard? CurrentCard => Front?.Get<RiddleCard>();

    private SceneObject? Front => Object.Children is [.., var front] ? front : null;

    public void AddRiddle(Riddle riddle, RiddleCardCallbacks callbacks)
    {
        var card = CardTemplate();
        AddAtTheBack(card.Object);
        card.Configure(riddle, callbacks, onSwipedAway: RemoveCurrentRiddle);
    }

    public void AddNoMoreRiddlesCard() => AddAtTheBack(NoMoreRiddlesTemplate());

    public void ForceSwipeTo(SwipeDirection direction) => CurrentCard?.ForceSwipeTo(direction);

    public void RemoveCurrentRiddle()
    {
        // Has to be immediate, so that Front already means the next card when input is handed on.
        Front?.DestroyImmediately();
        HandInputToFront();
    }

    private void AddAtTheBack(SceneObject card)
    {
        card.Under(this).SetAsFirstSibling();
        HandInputToFront();
    }

    private void HandInputToFront()
    {
        // While the front card flies out no card takes input; a front card that isn't a riddle
        // does take it.
        foreach (var card in Object.Children)
            card.GetOrAdd<CanvasGroup>().BlocksInput = card == Front && CurrentCard is not { IsLeaving: true };
    }
}

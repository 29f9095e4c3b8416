/*
 * Turns the input on one riddle card into callbacks, and sees to it that the card leaves only
 * once. Configure wires the buttons, the swipe detector and the animation. A player's swipe and
 * ForceSwipeTo then both end in Leave, which reports the direction and starts the fly-out, and the
 * end of that animation tells the owner to remove the card.
 */
using Zandrel.Core.Riddles.Domain;
using Zandrel.Presentation.Screens.GameView.EngineDelivery.Views.Riddles.Clues;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>What the player can do with a card. The texts are riddle ids.</summary>
public sealed record RiddleCardCallbacks(
    Action<string, SwipeDirection> Swiped, Action SolutionHeld, Action SolutionReleased, Action<string> Report);

public sealed class RiddleCard : Component
{
    private RiddleCardCallbacks? _callbacks;

    public required ClueContent Clue { get; init; }

    public required HoldDetector ShowSolutionButton { get; init; }

    public required Button ReportButton { get; init; }

    public required SwipeDetector SwipeDetector { get; init; }

    public required CardAnimation Animation { get; init; }

    public string RiddleId { get; private set; } = "";

    /// <summary>The card has had its verdict and is flying out.</summary>
    public bool IsLeaving { get; private set; }

    /// <summary>
    /// Handlers are added and not taken off, so a second call on the same card would double them.
    /// </summary>
    public void Configure(Riddle riddle, RiddleCardCallbacks callbacks, Action onSwipedAway)
    {
        (RiddleId, _callbacks) = (riddle.Id, callbacks);
        Clue.Configure(riddle);
        ShowSolutionButton.Held += callbacks.SolutionHeld;
        ShowSolutionButton.Released += callbacks.SolutionReleased;
        ReportButton.Clicked += () => callbacks.Report(RiddleId);
        SwipeDetector.OnDragging += Animation.Drag;
        SwipeDetector.OnResetDrag += Animation.ResetCard;
        SwipeDetector.OnSwipe += direction => Leave(direction, Animation.SwipeLinearlyTo);
        Animation.SwipeAnimationCompleted += onSwipedAway;
    }

    public void ForceSwipeTo(SwipeDirection direction) => Leave(direction, Animation.SwipeTo);

    private void Leave(SwipeDirection direction, Action<SwipeDirection> flyOut)
    {
        // A swipe during the fly-out would otherwise rate the riddle twice.
        if (IsLeaving)
            return;

        // Must come before Swiped: if that callback adds a card, RiddleCards hands out input again
        // and reads this flag.
        IsLeaving = true;
        Object.GetOrAdd<CanvasGroup>().BlocksInput = false;
        _callbacks?.Swiped(RiddleId, direction);
        flyOut(direction);
    }
}

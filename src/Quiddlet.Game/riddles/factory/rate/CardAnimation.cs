/*
 * Moves and turns a card by playing one clip at a time. Drag, ResetCard and the two swipe methods
 * all go through MoveTo, which replaces the clip with one from the present pose to a new goal;
 * OnUpdate then plays it frame by frame and writes the pose to the object. Once a swipe has begun
 * it can't be replaced, and its end raises SwipeAnimationCompleted.
 */
using Zandrel.Utilities;
using Zandrel.Utils.UI;

namespace Zandrel.Presentation.Screens.RiddleFactory.EngineDelivery;

/// <summary>Makes a card follow a drag, and then fly out or settle back. The card rests in the middle of its parent.</summary>
public sealed class CardAnimation : Component
{
    private const float SwipeAnimationDuration = 0.5f;
    private const float DragRotationDuration = 0.5f;
    private const float DragMovementDuration = 0.1f;
    private const float ResetCardDuration = 0.5f;
    private const int EndSwipePosition = 2000;
    private const int EndSwipeRotation = 50;
    private const float MaxDeltaOffset = 40;

    // Summed over all the drags of this card.
    private float _deltaPosition;
    private (float X, float Angle) _pose;
    private Clip? _motion;
    private float _elapsed;
    private bool _isSwiping;

    public event Action? SwipeAnimationCompleted;

    public void Drag(Vector2 dragStart, PointerEvent pointer, float minSwipeDistance)
    {
        _deltaPosition += pointer.Delta.X;
        // With a minimum distance of 200, a sum of 100 gives 20, and from 200 on it stays at 40;
        // the sign is turned below, as in Swipe.
        var angle = Math.Clamp(_deltaPosition * MaxDeltaOffset / minSwipeDistance, -MaxDeltaOffset, MaxDeltaOffset);
        var x = Math.Clamp(pointer.Position.X - dragStart.X, -Viewport.Size.X, Viewport.Size.X);
        MoveTo(x, -angle, Ease.Linear, DragRotationDuration, DragMovementDuration);
    }

    public void ResetCard() => MoveTo(0, 0, Ease.Out, ResetCardDuration);

    /// <summary>Carries on from a drag.</summary>
    public void SwipeLinearlyTo(SwipeDirection direction) => Swipe(direction, Ease.Linear);

    /// <summary>Sets off from rest.</summary>
    public void SwipeTo(SwipeDirection direction) => Swipe(direction, Easings.QuintIn);

    protected override void OnUpdate()
    {
        if (_motion is null)
            return;

        _motion.Sample(_elapsed += Clock.DeltaTime);
        (Object.Shift, Object.LocalRotation) = (new(_pose.X, 0), _pose.Angle);
        if (_elapsed < _motion.Length)
            return;

        // Cleared before the event, so later frames return at the top and the event comes once.
        _motion = null;
        if (_isSwiping)
            SwipeAnimationCompleted?.Invoke();
    }

    private void Swipe(SwipeDirection direction, Func<float, float> ease)
    {
        var side = direction == SwipeDirection.Right ? 1 : -1;
        MoveTo(side * EndSwipePosition, -side * EndSwipeRotation, ease, SwipeAnimationDuration);
        // Set after MoveTo, which would refuse the swipe otherwise; it stays set, so the card
        // takes no further motion.
        _isSwiping = true;
    }

    private void MoveTo(float x, float angle, Func<float, float> ease, float seconds, float? movementSeconds = null)
    {
        if (_isSwiping)
            return;

        _elapsed = 0;
        // Both tweens start at the present pose, so a motion cut short goes on without a jump.
        _motion = new Clip(seconds)
            .Tween(value => _pose.X = value, _pose.X, x, ease, end: movementSeconds)
            .Tween(value => _pose.Angle = value, _pose.Angle, angle, ease);
    }
}

/*
 * Follows a drag from beginning to end and sums its horizontal steps. OnDragging reports each
 * step; the end raises either OnSwipe or OnResetDrag. The sum stays readable after the drag, until
 * the next one begins.
 */
namespace Zandrel.Utils.UI;

public enum SwipeDirection
{
    Left,
    Right,
}

/// <summary>Tells a sideways swipe from a drag that is too short or mostly vertical.</summary>
public sealed class SwipeDetector : Component, IDragHandler
{
    public const float MinSwipeDistance = 100;

    private Vector2 _startDragPosition;
    /// <summary>
    /// Positive to the right. A drag of 80 right and 30 back left counts as 50.
    /// </summary>
    private float _dragDelta;

    /// <summary>Raised with where the drag began, the pointer, and <see cref="MinSwipeDistance"/>.</summary>
    public event Action<Vector2, PointerEvent, float>? OnDragging;

    public event Action<SwipeDirection>? OnSwipe;

    public event Action? OnResetDrag;

    public bool SwipedMoreThanMinimumToRight() => _dragDelta > MinSwipeDistance;

    public bool SwipedMoreThanMinimumToLeft() => _dragDelta < -MinSwipeDistance;

    public void ResetDrag() => OnResetDrag?.Invoke();

    public void OnBeginDrag(PointerEvent pointer) => (_startDragPosition, _dragDelta) = (pointer.Position, 0);

    public void OnDrag(PointerEvent pointer)
    {
        _dragDelta += pointer.Delta.X;
        OnDragging?.Invoke(_startDragPosition, pointer, MinSwipeDistance);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        // Absolute distances from start to end: 120 across and 90 up is sideways, 120 across and
        // 150 up is not and resets the drag.
        var travel = Vector2.Abs(pointer.Position - _startDragPosition);
        var isSideways = travel.X >= travel.Y;
        // The limit itself is too short: a sum of exactly 100 resets.
        if (isSideways && SwipedMoreThanMinimumToRight()) OnSwipe?.Invoke(SwipeDirection.Right);
        else if (isSideways && SwipedMoreThanMinimumToLeft()) OnSwipe?.Invoke(SwipeDirection.Left);
        else ResetDrag();
    }
}

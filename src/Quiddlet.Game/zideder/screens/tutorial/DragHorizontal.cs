namespace Zideder.Core.EngineDelivery.Tutorial;

/// <summary>Tells a quick sideways swipe from any other drag.</summary>
public sealed class DragHorizontal : Component, IDragHandler
{
    private const float SwipeDistanceThreshold = 10;

    private static readonly TimeSpan SwipeTimeThreshold = TimeSpan.FromMilliseconds(500);

    private float _previousPosX;
    private DateTimeOffset _startDragTime;
    private float _lastDragDelta;

    /// <summary>How far the pointer is from where the drag began.</summary>
    public event Action<float>? OnDragHorizontal;

    /// <summary>True when the pointer went left, towards the next page.</summary>
    public event Action<bool>? OnSwipe;

    public Func<bool> CanDrag { get; set; } = () => true;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (CanDrag()) (_previousPosX, _startDragTime, _lastDragDelta) = (pointer.Position.X, Clock.UtcNow, 0);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!CanDrag()) return;

        _lastDragDelta = pointer.Position.X - _previousPosX;
        OnDragHorizontal?.Invoke(_lastDragDelta);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (CanDrag() && IsSwipe() && (IsLeftSwipe() || IsRightSwipe())) OnSwipe?.Invoke(IsRightSwipe());
    }

    public bool IsSwipe() => Clock.UtcNow - _startDragTime <= SwipeTimeThreshold;

    /// <summary>Towards the page on the left, so the pointer went right.</summary>
    public bool IsLeftSwipe() => _lastDragDelta >= SwipeDistanceThreshold;

    public bool IsRightSwipe() => _lastDragDelta <= -SwipeDistanceThreshold;
}

namespace Zandrel.QuizmoltRoulette.Roulette.EngineDelivery.Widgets;

/// <summary>A wheel that follows the pointer round its centre, and reports a flick as a spin.</summary>
public class DragRotable : Component, IDragHandler
{
    /// <summary>The last step of a drag must turn the wheel by more degrees than this to be a flick.</summary>
    private const float Sensibility = 2;

    private float _previousDegrees;
    private float _lastAngularVelocity;

    /// <summary>True for a clockwise flick.</summary>
    public event Action<bool>? OnSpin;

    /// <summary>Whether the wheel may be turned now. The last one registered decides; with none, it may.</summary>
    public event Func<bool>? CanRotate;

    private bool MayRotate => CanRotate?.Invoke() ?? true;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (MayRotate) _previousDegrees = GetPointerDegrees(pointer);
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!MayRotate) return;

        _lastAngularVelocity = GetDeltaDegreesSinceLastUpdate(pointer);
        _previousDegrees = GetPointerDegrees(pointer);
        Object.LocalRotation += _lastAngularVelocity;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        if (MayRotate && (IsClockWise() || IsAntiClockWise())) OnSpin?.Invoke(IsClockWise());
    }

    public Vector2 DirectionFromCenter(PointerEvent pointer) => pointer.Position - Object.Position;

    public float GetPointerDegrees(PointerEvent pointer)
    {
        var direction = DirectionFromCenter(pointer);
        return float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
    }

    public float GetDeltaDegreesSinceLastUpdate(PointerEvent pointer) => GetPointerDegrees(pointer) - _previousDegrees;

    // A step of more than half a turn is the pointer's angle wrapping round, so it counts for the other direction.
    public bool IsClockWise() => _lastAngularVelocity is > 180 or (> -180 and < -Sensibility);

    public bool IsAntiClockWise() => _lastAngularVelocity is < -180 or (> Sensibility and < 180);
}

/*
 * Turns drags, wheel notches and leftover speed into changes of the content's anchored position.
 * OnDrag moves the content directly, while OnWheel only stores travel that OnLateUpdate spends
 * over later frames. When no drag is on, OnLateUpdate runs Roll for the wheel and then Coast for
 * inertia and spring-back. Travel measures where the view stands over the content, and Excess, the
 * bounds and the normalised positions all derive from it.
 */
namespace Quiddlet.Engine;

/// <summary>Moves its content inside the content's parent, by drag, inertia and the mouse wheel.</summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float WheelNotch = 160;
    private const float RestingSpeed = 8;

    private Vector2 _dragStart;
    private Vector2 _contentAtDragStart;
    private Vector2 _lastPosition;
    private Vector2 _wheelTravel;
    private bool _pointerMoved;

    /// <summary>Raised with the normalised position in each frame in which the content has moved.</summary>
    public event Action<Vector2>? Scrolled;

    public required SceneObject Content { get; init; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool Elastic { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public SceneObject Viewport => Content.Parent ?? Object;

    /// <summary>0 at the left and the bottom, 1 at the right and the top; beyond them while over-pulled.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    public float HorizontalPosition
    {
        get => PositionOn(Axis.Horizontal);
        set => SetPosition(Axis.Horizontal, value);
    }

    public float VerticalPosition
    {
        get => PositionOn(Axis.Vertical);
        set => SetPosition(Axis.Vertical, value);
    }

    /// <summary>
    /// A mask that zeroes movement and corrections on a locked axis.
    /// </summary>
    private Vector2 Freedom => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => Velocity = _wheelTravel = Vector2.Zero;

    public virtual bool AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) > Math.Abs(direction.Y) ? Horizontal : Vertical;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;
        _dragStart = Viewport.ToLocal(pointer.Position);
        _contentAtDragStart = _lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
        {
            return;
        }

        _pointerMoved = true;
        // Counted from the start of the drag and not from the last event, so the stretch applied
        // below never builds on itself.
        Content.AnchoredPosition = _contentAtDragStart + ((Viewport.ToLocal(pointer.Position) - _dragStart) * Freedom);
        var excess = Excess();
        // Takes off the whole over-pull and, if elastic, puts back a damped part: 100 units past
        // the end of a view of 100 show as about 35.
        Content.AnchoredPosition -= excess - (Elastic ? new(Stretch(excess.X, Viewport.Size.X), Stretch(excess.Y, Viewport.Size.Y)) : Vector2.Zero);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        Velocity = Vector2.Zero;
        // Notches add up while earlier travel is still being spent. Positive ones move the content
        // down, towards its top end; sideways scrolling gets the wheel only if vertical is off.
        _wheelTravel += (Vertical ? new Vector2(0, -1) : new Vector2(1, 0)) * notches * WheelNotch * Freedom;
    }

    protected override void OnLateUpdate()
    {
        // Unscaled time keeps the list moving while the time scale is 0.
        var delta = Clock.UnscaledDeltaTime;
        if (delta <= 0)
        {
            return;
        }

        if (IsDragging)
        {
            // Smooths the speed that Coast inherits on release. At 60 frames a second a moving
            // pointer blends in 42% of the newest speed, and a resting one 20%, so holding still
            // before letting go fades the fling.
            Velocity = Vector2.Lerp(Velocity, (Content.AnchoredPosition - _lastPosition) / delta, Math.Min(1, delta * (_pointerMoved ? 25 : 12)));
            _pointerMoved = false;
        }
        else
        {
            // Roll and Coast measure sizes through Travel, so layout has to be current first.
            Stage.Current.UpdateLayout();
            Roll(delta);
            Coast(delta);
        }

        if (Content.AnchoredPosition != _lastPosition)
        {
            _lastPosition = Content.AnchoredPosition;
            Scrolled?.Invoke(NormalizedPosition);
        }
    }

    protected override void OnDisabled()
    {
        IsDragging = false;
        StopMovement();
    }

    /// <summary>How far an over-pull shows: ever less of it, and never a whole view.</summary>
    private static float Stretch(float pull, float view) => view <= 0 ? 0 : MathF.Sign(pull) * view * (1 - (1 / ((Math.Abs(pull) * 0.55f / view) + 1)));

    /// <summary>
    /// Covers a share of the distance that depends on elapsed time and not on frame rate: rate 12
    /// over 1/60 s gives about 18%. The last half unit is covered at once, so the approach ends.
    /// </summary>
    private static Vector2 Approach(Vector2 distance, float rate, float delta) =>
        distance.Length() < 0.5f ? distance : distance * (1 - MathF.Exp(-rate * delta));

    private void Roll(float delta)
    {
        if (_wheelTravel != Vector2.Zero)
        {
            var step = Approach(_wheelTravel, rate: 18, delta);
            _wheelTravel -= step;
            Content.AnchoredPosition += step;
            // The wheel stops dead at the ends, even when the view is elastic.
            Content.AnchoredPosition -= Excess();
        }
    }

    private void Coast(float delta)
    {
        var excess = Excess();
        // Within bounds the default rate keeps about 97% of the speed per frame at 60 frames a
        // second. Past an end, an elastic view keeps about 61% and a rigid one none.
        var keep = excess == Vector2.Zero ? MathF.Pow(DecelerationRate, delta) : Elastic ? MathF.Exp(-30 * delta) : 0;
        Velocity = Inertia && Velocity.Length() > RestingSpeed ? Velocity * keep * Freedom : Vector2.Zero;
        Content.AnchoredPosition += Velocity * delta;
        // The spring closes part of the excess measured before this frame's motion; a rigid view
        // removes all that is left after it.
        Content.AnchoredPosition -= Elastic ? Approach(excess, rate: 12, delta) : Excess();
    }

    /// <summary>How far the content has gone past its ends.</summary>
    private Vector2 Excess()
    {
        var (scrolled, range) = Travel();
        // Signed as the content's displacement, so subtracting it brings the content back:
        // scrolled -30 gives +30, and 230 in a range of 200 gives -30.
        var excess = (Vector2.Clamp(scrolled, Vector2.Zero, range) - scrolled) * Freedom;
        return excess.Length() < 0.01f ? Vector2.Zero : excess;
    }

    /// <summary>How far the view is from the content's bottom-left corner, and how far it can go. Small content rests at its pivot.</summary>
    private (Vector2 Scrolled, Vector2 Range) Travel()
    {
        var (view, size) = (Viewport.Rect, Content.Size * Content.LocalScale);
        // Content smaller than the view counts as view-sized, which makes its range 0 and not
        // negative.
        var padded = Vector2.Max(size, view.Size);
        return (view.Min - (Content.LocalPosition - (padded * Content.Pivot)), padded - view.Size);
    }

    private float PositionOn(Axis axis)
    {
        var (scrolled, range) = Travel();
        // With no range to divide by, content at rest reports its pivot, and displaced content
        // reports the end it has passed.
        return range.On(axis) > 0.01f ? scrolled.On(axis) / range.On(axis)
            : Math.Abs(scrolled.On(axis)) < 0.01f ? Content.Pivot.On(axis)
            : scrolled.On(axis) > 0 ? 1 : 0;
    }

    /// <summary>
    /// Moving the content one way scrolls the view the other way. From scrolled 50 in a range of
    /// 200, position 1 shifts the content by 50 - 200 = -150. Only this axis loses its speed and
    /// wheel travel, and the position isn't clamped here.
    /// </summary>
    private void SetPosition(Axis axis, float position)
    {
        Stage.Current.UpdateLayout();
        var (scrolled, range) = Travel();
        Content.AnchoredPosition += Vector2.Zero.With(axis, scrolled.On(axis) - (position * range.On(axis)));
        (Velocity, _wheelTravel) = (Velocity.With(axis, 0), _wheelTravel.With(axis, 0));
    }
}

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// Fades a prop out while it lies under a control that stays put over the scrolling board, or between that control and the
/// edge of the screen it sits at, and back in once it is scrolled clear: cut off at a control, a boat or a cabin passes for a
/// second button.
/// </summary>
/// <remarks>
/// It runs every frame of the board, so it does what it can once a frame: the controls' boxes, and the props' boxes in the
/// layer's own space, which only a change of the window's shape moves. A board at rest with no prop fading costs a glance.
/// </remarks>
internal sealed class ClearOfControls(IReadOnlyList<Image> props, IReadOnlyList<SceneObject> controls) : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>How near a control a prop may come, so that it doesn't graze the control's edge.</summary>
    private const float Margin = 16;

    private readonly Rect?[] _keptClear = new Rect?[controls.Count];
    private readonly Rect?[] _lastKeptClear = new Rect?[controls.Count];
    private Rect[] _propBounds = [];

    /// <summary>The screen that the props were last settled for; none before the first frame.</summary>
    private Vector2 _screen;

    /// <summary>Where the layer's origin and its unit step lay on the screen at the last frame.</summary>
    private (Vector2 Origin, Vector2 Unit) _placement;

    private bool _isFading;

    /// <summary>The control's box, reaching to the top or the bottom of the screen, whichever it is nearer.</summary>
    private static Rect KeptClear(Rect control)
    {
        var height = Viewport.Size.Y;
        var (bottom, top) = control.Center.Y > height / 2 ? (control.Min.Y, Math.Max(height, control.Max.Y)) : (Math.Min(0, control.Min.Y), control.Max.Y);
        return Rect.Between(new(control.Min.X, bottom), new(control.Max.X, top)).Inflated(Margin);
    }

    protected override void OnEnabled() => _screen = default;

    protected override void OnUpdate()
    {
        var isNewScreen = _screen != Viewport.Size;
        var placement = (Object.ToWorld(Vector2.Zero), Object.ToWorld(Vector2.One));
        var hasMoved = placement != _placement;
        var haveControlsMoved = FindControls();
        if (!isNewScreen && !hasMoved && !haveControlsMoved && !_isFading)
        {
            return;
        }

        if (isNewScreen || placement.Item2 - placement.Item1 != _placement.Unit - _placement.Origin || _propBounds.Length != props.Count)
        {
            MeasureProps(placement.Item1);
        }

        // Only scrolling fades: the first frame, and the first after the window changes its shape, show the board as it is.
        var step = isNewScreen ? 1 : Clock.DeltaTime / FadeSeconds;
        _isFading = false;
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            var target = IsUnder(_propBounds[i] with { Min = _propBounds[i].Min + placement.Item1 }) ? 0 : 1;
            prop.Alpha = Math.Clamp(prop.Alpha + (Math.Sign(target - prop.Alpha) * step), 0, 1);
            _isFading |= prop.Alpha != target;
        }

        (_screen, _placement) = (Viewport.Size, placement);
    }

    /// <returns>Whether any control has moved, come or gone since the last frame.</returns>
    private bool FindControls()
    {
        var hasChanged = false;
        for (var i = 0; i < controls.Count; i++)
        {
            _keptClear[i] = controls[i].ActiveInHierarchy ? KeptClear(controls[i].WorldBounds) : null;
            hasChanged |= _keptClear[i] != _lastKeptClear[i];
            _lastKeptClear[i] = _keptClear[i];
        }

        return hasChanged;
    }

    /// <summary>The props' boxes, measured from the layer's origin.</summary>
    private void MeasureProps(Vector2 origin)
    {
        _propBounds = new Rect[props.Count];
        for (var i = 0; i < props.Count; i++)
        {
            _propBounds[i] = props[i].Object.WorldBounds is var bounds ? bounds with { Min = bounds.Min - origin } : default;
        }
    }

    private bool IsUnder(Rect prop)
    {
        for (var i = 0; i < _keptClear.Length; i++)
        {
            if (_keptClear[i] is { } clear && clear.Overlaps(prop))
            {
                return true;
            }
        }

        return false;
    }
}

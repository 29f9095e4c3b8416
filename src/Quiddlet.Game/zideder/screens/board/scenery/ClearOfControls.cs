namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// Fades a prop out while it lies under a control that stays put over the scrolling board, or between that control and the
/// edge of the screen it sits at, and back in once it is scrolled clear: cut off at a control, a boat or a cabin passes for a
/// second button.
/// </summary>
internal sealed class ClearOfControls(IReadOnlyList<Image> props, IReadOnlyList<SceneObject> controls) : Component
{
    private const float FadeSeconds = 0.2f;

    /// <summary>How near a control a prop may come, so that it doesn't graze the control's edge.</summary>
    private const float Margin = 16;

    /// <summary>The screen that the props were last settled for; none before the first frame.</summary>
    private Vector2 _screen;

    private static bool IsUnder(Rect prop, IReadOnlyList<SceneObject> controls)
    {
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].ActiveInHierarchy && KeptClear(controls[i].WorldBounds).Overlaps(prop))
            {
                return true;
            }
        }

        return false;
    }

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
        // Only scrolling fades: the first frame, and the first after the window changes its shape, show the board as it is.
        var step = _screen == Viewport.Size ? Clock.DeltaTime / FadeSeconds : 1;
        for (var i = 0; i < props.Count; i++)
        {
            var prop = props[i];
            var direction = IsUnder(prop.Object.WorldBounds, controls) ? -1 : 1;
            prop.Alpha = Math.Clamp(prop.Alpha + (direction * step), 0, 1);
        }

        _screen = Viewport.Size;
    }
}

/*
 * Draws a pin with a player's portrait and an arrow that is turned towards a token. Show sets the
 * place first, then activates the object and raises the animator's flag; Hide only lowers the
 * flag, so the pin can shrink away while its object stays active. Moves go through
 * SetPositionInternal, which aims the arrow anew.
 */
using Zandrel.Theme;
using Zideder.Core.Domain.Skin;
using static Zandrel.Theme.Kit;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A pin at the top or bottom of the screen that points to a token which is scrolled out of view.</summary>
public sealed class OffscreenIndicatorView(SceneObject arrowContainer, SceneObject portrait, Animator animator, SceneObject targetTransform)
    : Component
{
    private const string ShowFlag = "show";

    public enum State
    {
        Hidden,
        Showed,
    }

    /// <summary>
    /// Changes at the call, before the clip has run, so OffscreenIndicators can read it within the
    /// same refresh.
    /// </summary>
    public State CurrentState { get; private set; }

    public SceneObject Target => targetTransform;

    public static OffscreenIndicatorView Create(SceneObject target, Swatch swatch)
    {
        var arrow = Group("Arrow", Picture("Art/Board/marker").Sized(120, 150).At(Anchor.Center, 0, -16));
        var portrait = Group("Portrait").Scaled(0.44f).Sized(PlayerSkinView.Size).At(Anchor.Center, 0, 6);
        var pin = Group("Pin", arrow, Pill(swatch.Face.Lighter(0.65f)).Sized(100), portrait).Scaled(0);
        var animator = new Animator(new AnimatorLayer()
            .Following(ShowFlag, new Clip(0.2f).Scale(pin, 0, 1, Ease.Overshoot), new Clip(0.15f).Scale(pin, 1, 0, Ease.In)));

        return Group("Indicator", pin).Sized(124, 180).Also(animator).Inactive()
            .With(new OffscreenIndicatorView(arrow, portrait, animator, target));
    }

    public void SetSkin(PlayerSkin skin) => PlayerSkinView.Create(skin).Under(portrait);

    /// <summary>Shows it just inside the edge of the window that a world position lies on.</summary>
    public void Show(Vector2 position, bool isBottom)
    {
        // The pin is placed by its centre, so it shifts by half its height: up from the bottom
        // edge, down from the top one.
        SetPositionInternal(position + new Vector2(0, (isBottom ? 0.5f : -0.5f) * Object.WorldBounds.Height));
        Object.SetActive(true);
        SetStateInternal(State.Showed);
    }

    public void Hide() => SetStateInternal(State.Hidden);

    public void Translate(float offsetX) => SetPositionInternal(Object.Position + new Vector2(offsetX, 0));

    public float GetWidth() => Object.WorldBounds.Width;

    private void SetStateInternal(State state)
    {
        CurrentState = state;
        animator.SetBool(ShowFlag, state == State.Showed);
    }

    private void SetPositionInternal(Vector2 position)
    {
        var toTarget = targetTransform.Position - position;
        Object.Position = position;
        // The unrotated arrow points down, hence the 90: for a target straight below, Atan2 gives
        // -90 and the rotation is 0; straight above, it is 180.
        arrowContainer.Rotation = float.RadiansToDegrees(MathF.Atan2(toTarget.Y, toTarget.X)) + 90;
    }
}

/*
 * Pushes the old view out while the new one follows it in, both by linear tweens; In and Out
 * differ only in the sign of the offset they hand to SlideBoth.
 */
using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>Both views slide sideways: to the left going forward, to the right going back.</summary>
public sealed class DefaultNavigationTransition(float width, float animationDuration) : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete) =>
        SlideBoth(from, to, new Vector2(width, 0), onStart, onComplete);

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete) =>
        SlideBoth(currentView, targetView, new Vector2(-width, 0), onStart, onComplete);

    private void SlideBoth(SceneObject? from, SceneObject to, Vector2 start, Action? onStart, Action? onComplete)
    {
        to.LocalPosition = start;
        to.SetAsLastSibling();
        onStart?.Invoke();
        // With a width of 400, In takes the old view from 0 to -400 and the new one from 400 to 0.
        // Only the second tween reports completion, as there may be no old view.
        from?.Slide(Vector2.Zero, -start, animationDuration);
        to.Slide(start, Vector2.Zero, animationDuration, onComplete);
    }
}

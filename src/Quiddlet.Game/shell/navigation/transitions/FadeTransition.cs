/*
 * Runs two tweens of equal length side by side, on CanvasGroup components that are added where
 * missing. Only the arriving view's tween carries onComplete, because the leaving view may be
 * null.
 */
using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>Cross-fades two views.</summary>
public sealed class FadeTransition(float animationDuration) : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        // Sets both starting alphas at once, so the views do not depend on when the tweens deliver
        // their first value.
        from?.GetOrAdd<CanvasGroup>().Alpha = 1;
        to.GetOrAdd<CanvasGroup>().Alpha = 0;
        CrossFade(from, to, onComplete);
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        CrossFade(currentView, targetView, onComplete);
    }

    private void CrossFade(SceneObject? from, SceneObject to, Action? onComplete)
    {
        from?.GetOrAdd<CanvasGroup>().Fade(1, 0, animationDuration);
        to.GetOrAdd<CanvasGroup>().Fade(0, 1, animationDuration, onComplete);
    }
}

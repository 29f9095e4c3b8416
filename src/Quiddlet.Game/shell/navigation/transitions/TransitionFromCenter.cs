/*
 * Scales only the arriving or the leaving view, by a linear tween between 0 and 1.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>Zooms one view out of, and back into, the middle of the screen.</summary>
public sealed class TransitionFromCenter(float animationDuration) : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        to.LocalScale = Vector2.Zero;
        to.SetAsLastSibling();
        onStart?.Invoke();
        to.Zoom(0, 1, animationDuration, onComplete);
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        Log.Info("Starting transition");
        onStart?.Invoke();
        // The view is left at scale 0, which is where In starts, so a later In can bring the same
        // view back to full size.
        currentView.Zoom(1, 0, animationDuration, onComplete);
    }
}

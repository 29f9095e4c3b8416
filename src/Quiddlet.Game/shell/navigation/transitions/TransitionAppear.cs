/*
 * Places a view at the origin to show it and a canvas height lower to hide it, calling both
 * callbacks before returning.
 */
using Package.ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>Shows and hides a view within the call.</summary>
public sealed class TransitionAppear : ITransition
{
    private readonly Vector2 _below = new(0, -CanvasUtilities.GetOrInstantiateScreenCanvas().Object.Size.Y);

    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        // Also brings back a view that an earlier Out had left below the screen.
        to.LocalPosition = Vector2.Zero;
        to.SetAsLastSibling();
        onComplete?.Invoke();
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        Log.Info("Starting transition");
        onStart?.Invoke();
        currentView.LocalPosition = _below;
        onComplete?.Invoke();
    }
}

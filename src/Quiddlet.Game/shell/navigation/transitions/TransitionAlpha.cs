/*
 * Tweens the alpha of the arriving view in In and of the leaving view in Out, and does not touch
 * the other one.
 */
using Package.ViewNavigator.Domain;
using ViewNavigator.Domain;

namespace Zandrel.Core.Navigators;

/// <summary>Fades one view in and out.</summary>
public sealed class TransitionAlpha(float animationDuration) : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        var group = to.GetOrAdd<CanvasGroup>();
        // Made transparent before it is raised, so it does not cover the old view at full alpha.
        group.Alpha = 0;
        to.SetAsLastSibling();
        onStart?.Invoke();
        group.Fade(0, 1, animationDuration, onComplete);
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        Log.Info("Starting transition");
        var group = currentView.GetOrAdd<CanvasGroup>();
        // The order of the views is left alone here: the leaving view must already lie above the
        // target to uncover it as it fades.
        onStart?.Invoke();
        group.Fade(1, 0, animationDuration, () =>
        {
            // Ready for the next showing, which onComplete itself may start.
            group.Alpha = 1;
            onComplete?.Invoke();
        });
    }
}

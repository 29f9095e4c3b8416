/*
 * Moves nothing itself: it waits for the leaving screen's animator and then reports completion.
 */
using Package.ViewNavigator.Domain;
using Zandrel.EngineDelivery.Utilities;

namespace Zandrel.Core.Navigators.Transitions;

/// <summary>Keeps the leaving screen on top until its own exit animation has reached <paramref name="outState"/>.</summary>
public sealed class TransitionWaitForAnimationToPlay(int outState) : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        // The new screen goes to the bottom, so the old one stays visible above it while its exit
        // animation plays.
        to.SetAsFirstSibling();
        WaitFor(from, onComplete);
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        onStart?.Invoke();
        WaitFor(currentView, onComplete);
    }

    private void WaitFor(SceneObject? leaving, Action? onComplete)
    {
        // Without a leaving view or an animator there is nothing to wait for, so completion comes
        // at once. Otherwise the wait is tied to the leaving object and ends with it.
        if (leaving?.Get<Animator>() is { } animator)
            animator.WaitUntilAnimationIsPlayedObservable(outState, 0).Subscribe(_ => onComplete?.Invoke()).AddTo(leaving);
        else
            onComplete?.Invoke();
    }
}

/*
 * In and Out both end in Show, which ignores the leaving view and calls onStart and then
 * onComplete before it returns, so callers must be ready for completion within the call.
 */
namespace Package.ViewNavigator.Domain;

/// <summary>No animation: puts the target on top and completes at once.</summary>
public class EmptyTransition : ITransition
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete) => Show(to, onStart, onComplete);

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete) => Show(targetView, onStart, onComplete);

    private static void Show(SceneObject target, Action? onStart, Action? onComplete)
    {
        target.SetAsLastSibling();
        onStart?.Invoke();
        onComplete?.Invoke();
    }
}

namespace ViewNavigator.Domain;

/// <summary>One view slides in from <paramref name="outside"/> and leaves the same way; the other stays put.</summary>
public abstract class SlideTransition(Vector2 outside, float animationDuration)
{
    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete)
    {
        to.LocalPosition = outside;
        to.SetAsLastSibling();
        onStart?.Invoke();
        to.Slide(outside, Vector2.Zero, animationDuration, onComplete);
    }

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete)
    {
        Log.Info("Starting transition");
        onStart?.Invoke();
        currentView.Slide(Vector2.Zero, outside, animationDuration, onComplete);
    }
}

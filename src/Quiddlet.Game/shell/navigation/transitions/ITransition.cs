namespace Package.ViewNavigator.Domain;

/// <summary>Animates a change of view. Calls <c>onStart</c> when the animation starts and <c>onComplete</c> once when it ends.</summary>
public interface ITransition
{
    /// <summary>Brings <paramref name="to"/> in over <paramref name="from"/>, which is null for an overlay.</summary>
    void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete);

    /// <summary>Takes <paramref name="currentView"/> away, uncovering <paramref name="targetView"/>.</summary>
    void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete);
}

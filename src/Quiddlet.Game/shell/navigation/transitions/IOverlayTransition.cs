using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>Animates a popup in and out, and dims what lies behind it.</summary>
public interface IOverlayTransition
{
    /// <inheritdoc cref="ITransition.In"/>
    void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete);

    /// <inheritdoc cref="ITransition.Out"/>
    void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete);

    /// <summary>Dims what lies behind <paramref name="overlay"/>; completes when the background has finished changing.</summary>
    IObservable<Unit> FadeInBackground(SceneObject overlay);

    /// <summary>Gives up the hold of <paramref name="overlay"/> on the dimmed background, which goes with the last overlay.</summary>
    IObservable<Unit> FadeOutBackground(SceneObject overlay);
}

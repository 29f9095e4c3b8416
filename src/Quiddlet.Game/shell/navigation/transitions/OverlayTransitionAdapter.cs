/*
 * Splits a popup's animation in two: the movement goes unchanged to the wrapped transition, while
 * the background calls go to the sheet that all overlays share.
 */
using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>Lets any transition animate a popup, over the shared dimmed background.</summary>
public sealed class OverlayTransitionAdapter(ITransition transition) : IOverlayTransition
{
    /// <summary>
    /// Null in gives null out, so a caller can still tell that no transition was chosen instead of
    /// getting a wrapper with nothing to call.
    /// </summary>
    public static IOverlayTransition? Over(ITransition? transition) => transition is null ? null : new OverlayTransitionAdapter(transition);

    public void In(SceneObject? from, SceneObject to, Action? onStart, Action? onComplete) => transition.In(from, to, onStart, onComplete);

    public void Out(SceneObject currentView, SceneObject targetView, Action? onStart, Action? onComplete) =>
        transition.Out(currentView, targetView, onStart, onComplete);

    public IObservable<Unit> FadeInBackground(SceneObject overlay) => OverlayBackground.Shared.FadeIn(overlay);

    public IObservable<Unit> FadeOutBackground(SceneObject overlay) => OverlayBackground.Shared.FadeOut(overlay);
}

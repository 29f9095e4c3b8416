/*
 * Inherits the instant switch and answers both background calls with a stream that emits once and
 * completes, so nobody waits.
 */
using Package.ViewNavigator.Domain;

namespace ViewNavigator.Domain;

/// <summary>No animation and no dimmed background.</summary>
public sealed class EmptyOverlayTransition : EmptyTransition, IOverlayTransition
{
    public IObservable<Unit> FadeInBackground(SceneObject overlay) => Observable.Return(Unit.Default);

    public IObservable<Unit> FadeOutBackground(SceneObject overlay) => Observable.Return(Unit.Default);
}

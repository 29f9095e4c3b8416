/*
 * Hands disposables to a container, or ties them and whole streams to an object's destruction or
 * disabling. The object's state is read on subscribing, not when the pipeline is built, so an
 * owner destroyed in between still counts. The Component overloads forward to the component's
 * object and so follow that object's life.
 */
namespace Zandrel.Utilities.Rx;

/// <summary>Ties subscriptions to whatever they should not outlive.</summary>
public static class Lifetimes
{
    public static T AddTo<T>(this T disposable, Disposer disposer) where T : IDisposable
    {
        disposer.Add(disposable);
        return disposable;
    }

    public static T AddTo<T>(this T disposable, ICollection<IDisposable> container) where T : IDisposable
    {
        container.Add(disposable);
        return disposable;
    }

    /// <summary>Disposes when the object is destroyed; at once, if it already is.</summary>
    public static T AddTo<T>(this T disposable, SceneObject owner) where T : IDisposable
    {
        // Disposing earlier by hand doesn't cancel this hook: destruction calls Dispose again, so
        // the disposable has to tolerate a second call.
        owner.OnDestroyedAsObservable().Subscribe(_ => disposable.Dispose());
        return disposable;
    }

    public static T AddTo<T>(this T disposable, Component owner) where T : IDisposable => disposable.AddTo(owner.Object);

    public static IObservable<Unit> OnDestroyedAsObservable(this SceneObject owner) => Observable.Defer(() => owner.IsDestroyed
        ? Streams.ReturnUnit()
        : EventStream.From(handler => owner.Destroyed += handler, handler => owner.Destroyed -= handler).Take(1));

    /// <summary>
    /// Yields on every OnDisabled call, not just the first, through one trigger component that the
    /// object's subscribers share.
    /// </summary>
    public static IObservable<Unit> OnDisabledAsObservable(this SceneObject owner) =>
        Observable.Defer(() => owner.IsDestroyed ? Observable.Empty<Unit>() : owner.GetOrAdd<DisableTrigger>().Disabled);

    public static IObservable<T> TakeUntilDestroyed<T>(this IObservable<T> source, SceneObject owner) =>
        source.TakeUntil(owner.OnDestroyedAsObservable());

    public static IObservable<T> TakeUntilDestroyed<T>(this IObservable<T> source, Component owner) =>
        source.TakeUntilDestroyed(owner.Object);

    /// <summary>
    /// The second limit is needed: for a destroyed owner the disable signal is empty, and TakeUntil
    /// doesn't end on a signal that completes without a value.
    /// </summary>
    public static IObservable<T> TakeUntilDisabled<T>(this IObservable<T> source, SceneObject owner) =>
        source.TakeUntil(owner.OnDisabledAsObservable()).TakeUntilDestroyed(owner);

    public static IObservable<T> TakeUntilDisabled<T>(this IObservable<T> source, Component owner) =>
        source.TakeUntilDisabled(owner.Object);

    private sealed class DisableTrigger : Component
    {
        public Subject<Unit> Disabled { get; } = new();

        protected override void OnDisabled() => Disabled.OnNext(Unit.Default);
    }
}

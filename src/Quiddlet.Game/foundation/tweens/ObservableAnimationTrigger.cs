namespace Zandrel.EngineReactiveX.Observables;

/// <summary>Turns the end events of its object's clips into a stream.</summary>
public sealed class ObservableAnimationTrigger : Component
{
    private readonly Subject<Unit> _subject = new();

    public void RxEnd() => _subject.OnNext(Unit.Default);

    /// <summary>The next end; empty if the object is destroyed first.</summary>
    public IObservable<Unit> OnAnimationEnd() => _subject.Take(1).TakeUntilDestroyed(this);
}

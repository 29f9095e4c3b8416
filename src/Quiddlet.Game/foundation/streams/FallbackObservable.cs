namespace Zandrel.EngineReactiveX.Observables;

/// <summary>Ends with the source's first value; when there is none, may hand over, once, to another stream.</summary>
internal sealed class FallbackObservable<T>(
    IObservable<T> source, Func<IObservable<T>> other, bool whenEmpty, Func<Exception, bool> whenFailure) : IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer) => source.Materialize().Take(1).SelectMany(Continue).Subscribe(observer);

    private IObservable<T> Continue(Notification<T> first) => first switch
    {
        { HasValue: true } => Observable.Return(first.Value),
        { Exception: { } failure } => whenFailure(failure) ? other() : Observable.Throw<T>(failure),
        _ => whenEmpty ? other() : Observable.Empty<T>(),
    };
}

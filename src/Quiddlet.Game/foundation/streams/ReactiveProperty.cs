namespace Zandrel.Utilities.Rx;

public interface IReadOnlyReactiveProperty<out T> : IObservable<T>
{
    T Value { get; }
}

/// <summary>A value that can be watched: subscribers get the current one at once, then every change.</summary>
public sealed class ReactiveProperty<T>(T initial = default!) : IReadOnlyReactiveProperty<T>, IDisposable
{
    private readonly Subject<T> _changes = new();
    private T _value = initial;

    public T Value
    {
        get => _value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(_value, value)) SetValueAndForceNotify(value);
        }
    }

    public void SetValueAndForceNotify(T value)
    {
        _value = value;
        _changes.OnNext(value);
    }

    public IDisposable Subscribe(IObserver<T> observer)
    {
        // Listen first, so that a subscriber who reacts to the current value by changing it hears of that too.
        var subscription = _changes.Subscribe(observer);
        observer.OnNext(_value);
        return subscription;
    }

    public void Dispose() => _changes.OnCompleted();
}

/*
 * Lets callers chain work on a value without testing for it at each step. The constructor settles
 * presence once by a null check, and the operators consult HasValue before they run a delegate on
 * the value. Absence therefore passes down a chain until something like OrElse or OrThrow ends it.
 * The static class below holds the factories, of which Some throws on null where Of gives an
 * absent result.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zandrel.Optional;

/// <summary>A value that may be absent. It never holds null, and <c>default</c> is the absent one.</summary>
public readonly record struct Maybe<T>
{
    /// <summary>
    /// Is the default of T when absent, so for an int only HasValue tells an absent value from a
    /// real 0.
    /// </summary>
    private readonly T _value;

    internal Maybe(T? value) => (_value, HasValue) = (value!, value is not null);

    public static Maybe<T> None => default;

    public bool HasValue { get; }

    public T Value => HasValue ? _value : throw new InvalidOperationException("value is not present");

    public bool TryGet([MaybeNullWhen(false)] out T value)
    {
        value = _value;
        return HasValue;
    }

    /// <summary>Maps the value; a null result is absent.</summary>
    public Maybe<TOut> Select<TOut>(Func<T, TOut?> selector) => HasValue ? new(selector(_value)) : default;

    /// <summary>
    /// For a selector that may itself find nothing; Select would give a nested Maybe here.
    /// </summary>
    public Maybe<TOut> SelectMany<TOut>(Func<T, Maybe<TOut>> selector) => HasValue ? selector(_value) : default;

    public TOut SelectOrElse<TOut>(Func<T, TOut> selector, Func<TOut> fallback) => HasValue ? selector(_value) : fallback();

    public Maybe<T> Where(Func<T, bool> predicate) => HasValue && predicate(_value) ? this : default;

    public Maybe<T> Do(Action<T> action)
    {
        if (HasValue) action(_value);
        return this;
    }

    public Maybe<T> DoWhenAbsent(Action action)
    {
        if (!HasValue) action();
        return this;
    }

    public Maybe<T> Or(Maybe<T> other) => HasValue ? this : other;

    /// <summary>
    /// Runs the function only when this one is absent, whereas the overload above has its argument
    /// evaluated beforehand.
    /// </summary>
    public Maybe<T> Or(Func<Maybe<T>> other) => HasValue ? this : other();

    public T OrElse(T fallback) => HasValue ? _value : fallback;

    public T OrElse(Func<T> fallback) => HasValue ? _value : fallback();

    /// <summary>
    /// With a value type T the question mark adds no null: an absent Maybe&lt;int&gt; gives 0.
    /// </summary>
    public T? OrDefault() => _value;

    public T OrThrow(Func<Exception> failure) => HasValue ? _value : throw failure();

    /// <summary>Yields the value and completes; when absent, only completes.</summary>
    public IObservable<T> ToObservable() => HasValue ? Observable.Return(_value) : Observable.Empty<T>();

    public IEnumerable<T> ToEnumerable() => HasValue ? [_value] : [];

    public override string ToString() => HasValue ? $"Some({_value})" : "None";
}

public static class Maybe
{
    public static Maybe<T> Some<T>(T value) => new(value ?? throw new ArgumentNullException(nameof(value)));

    public static Maybe<T> None<T>() => default;

    /// <summary>Present unless the value is null.</summary>
    public static Maybe<T> Of<T>(T? value) => new(value);

    /// <summary>
    /// Unwraps the nullable, so an int? of 5 becomes a Maybe&lt;int&gt; rather than a
    /// Maybe&lt;int?&gt;.
    /// </summary>
    public static Maybe<T> Of<T>(T? value) where T : struct => value is { } present ? new(present) : default;
}

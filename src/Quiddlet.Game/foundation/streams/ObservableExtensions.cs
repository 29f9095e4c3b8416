namespace Zandrel.Observables;

/// <summary>The one-shot operators under the names that the friends packages know them by.</summary>
public static class ObservableExtensions
{
    public static IObservable<Unit> FromAction(Action action) => CreateObservable.FromAction(action);

    public static IObservable<T> FromFunction<T>(Func<T> function) => CreateObservable.FromFunction(function);

    public static IObservable<T> OnErrorSwitchWhen<T>(
        this IObservable<T> source, Func<Exception, bool> predicate, Func<IObservable<T>> other) =>
        source.CatchErrorWhere(predicate, other);
}

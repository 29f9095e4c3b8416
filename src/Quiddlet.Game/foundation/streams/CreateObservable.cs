namespace Zandrel.EngineReactiveX;

/// <summary>Lifts synchronous work into a one-shot stream. The work runs inside each subscribe call, never before.</summary>
public static class CreateObservable
{
    public static IObservable<Unit> FromAction(Action action) => FromFunction(() =>
    {
        action();
        return Unit.Default;
    });

    public static IObservable<T> FromFunction<T>(Func<T> function) => new FunctionObservable<T>(function);
}

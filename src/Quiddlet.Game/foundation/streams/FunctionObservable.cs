/*
 * Calls the function inside Subscribe, once per subscriber and on the subscribing thread.
 */
namespace Zandrel.EngineReactiveX;

internal sealed class FunctionObservable<T>(Func<T> function) : IObservable<T>
{
    public IDisposable Subscribe(IObserver<T> observer)
    {
        try
        {
            // Stays inside the try, so what the observer throws becomes OnError too.
            observer.OnNext(function());
        }
        catch (Exception failure)
        {
            observer.OnError(failure);
            return Disposable.Empty;
        }

        observer.OnCompleted();
        return Disposable.Empty;
    }
}

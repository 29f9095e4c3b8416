using Zandrel.Core.Http;

namespace Zandrel.Core.Wallet.Infrastructure;

/// <summary>
/// A read of figures with what the backend has taken of the changes on record, and the read as before to go on from where the
/// backend can't name them: a backend of an earlier version, which lacks the route and is asked once a run, or a page that isn't
/// the backend's (a proxy's that turns posts away), for this once. Every change on record then counts, and no popup opens.
/// </summary>
/// <param name="figures">What is read, for the log: "the balance", "the level".</param>
public sealed class TakenRead(string figures)
{
    private bool _lacksRoute;

    /// <param name="taken">The read of what was taken, sent with <see cref="TakenDto.ReadsAsBefore"/> as the errors it goes on from.</param>
    /// <param name="asBefore">The read as before, with every change on record counted.</param>
    public IObservable<T> Read<T>(Func<IObservable<T>> taken, Func<IObservable<T>> asBefore) => Observable.Defer(() => _lacksRoute
        ? asBefore()
        : taken().Catch((HttpError error) =>
        {
            if (!TakenDto.ReadsAsBefore(error)) return Observable.Throw<T>(error);
            _lacksRoute |= TakenDto.IsUnknownRoute(error);
            Log.Info(_lacksRoute
                ? $"The backend can't name the changes that it has taken: {figures} counts every change on record"
                : $"A page that isn't the backend's answered the read of what it has taken ({error.ResponseCode}): {figures} counts every change on record");
            return asBefore();
        }));
}

/*
 * Lets a stream recover from chosen HTTP statuses. CatchHttpError hands a matching
 * HttpWebResponseError to the caller's handler and rethrows one that doesn't match, while other
 * exceptions are not caught at all. ThrowOn builds on it with a handler that throws, and the
 * HttpStatusCode overloads cast to int, so that Matches decides for them all.
 */
using Zandrel.Web.Client.Error;

namespace Zandrel.Web.Client.ReactiveExtensions;

public static class HttpReactiveExtensions
{
    public static IObservable<T> CatchHttpError<T>(
        this IObservable<T> observable, int statusCode, Func<HttpWebResponseError, IObservable<T>> errorHandler) =>
        observable.Catch((HttpWebResponseError error) =>
            Matches(statusCode, error.StatusCode) ? errorHandler(error) : Observable.Throw<T>(error));

    public static IObservable<T> CatchHttpError<T>(
        this IObservable<T> observable, HttpStatusCode statusCode, Func<HttpWebResponseError, IObservable<T>> errorHandler) =>
        observable.CatchHttpError((int)statusCode, errorHandler);

    /// <summary>Turns a reply of that status into a domain exception; any other failure passes on.</summary>
    public static IObservable<T> ThrowOn<T>(this IObservable<T> observable, int statusCode, Func<HttpWebResponseError, Exception> errorMapper) =>
        observable.CatchHttpError(statusCode, error => Observable.Throw<T>(errorMapper(error)));

    public static IObservable<T> ThrowOn<T>(
        this IObservable<T> observable, HttpStatusCode statusCode, Func<HttpWebResponseError, Exception> errorMapper) =>
        observable.ThrowOn((int)statusCode, errorMapper);

    /// <summary>
    /// Any500 and Any400 stand for ranges: 404 matches Any400, 503 matches Any500, which has no
    /// upper bound. Other values must be equal.
    /// </summary>
    private static bool Matches(int wanted, int status) => (HttpStatusCode)wanted switch
    {
        HttpStatusCode.Any500 => status >= 500,
        HttpStatusCode.Any400 => status is >= 400 and < 500,
        _ => status == wanted,
    };
}

using Zandrel.Core.Analytics;
using Zandrel.Facebook.Infrastructure;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class InitializeFacebook
{
    public IObservable<Unit> Execute() => Observable
        .Defer(() => FacebookProvider.Sdk() is { IsInitialized: false } sdk ? Initialize(sdk) : Streams.ReturnUnit())
        .SelectError(error => new InitializationException("InitFacebook", error));

    private static AsyncSubject<Unit> Initialize(IFacebookSdk sdk)
    {
        var done = new AsyncSubject<Unit>();
        sdk.Init(() =>
        {
            Log.Info(sdk.IsLoggedIn ? "FB Logged in during Init" : "FB NOT Logged in during Init");
            done.OnNext(Unit.Default);
            done.OnCompleted();
        });
        return done;
    }
}

using Zandrel.Facebook.Infrastructure;

namespace Zandrel.Core.MainApplication.Actions;

public sealed class FacebookLogout
{
    /// <summary>Emits once and does not complete.</summary>
    public IObservable<Unit> Execute() => CreateObservable.FromAction(() => FacebookProvider.Sdk().LogOut()).Concat(Observable.Never<Unit>());
}

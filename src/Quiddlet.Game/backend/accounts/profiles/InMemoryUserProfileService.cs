using Zandrel.Accounts.Core.Domain;
using Zandrel.Core.Profiles.Domain;
using Zandrel.PlatformLogin.UserProfiles.Domain;

namespace Zandrel.Core.Profiles.Infrastructure;

/// <summary>Keeps the user in memory, since each read of the store derives a key and deciphers.</summary>
public sealed class InMemoryUserProfileService(IUserProfileService inner) : IUserProfileService
{
    private Maybe<User> _user;

    public void Refresh(User user) => _user = Maybe.Some(user);

    public Maybe<User> Get() => _user = _user.Or(inner.Get);

    public IObservable<string> GetAccountId() =>
        Observable.Defer(() => _user.SelectOrElse(user => Observable.Return(user.Id), inner.GetAccountId));

    // A login that can't be restored leaves a new guest account, and the old user must not outlive it.
    public IObservable<Account> GetOrCreateAccount() =>
        inner.GetOrCreateAccount().Do(account => _user = _user.Where(user => user.Id == account.Id));

    // The store lets the user and the tokens go at the call, and so does this: a request made while the logout is under way
    // would otherwise go with the old user's id and no token, or the next guest's.
    public IObservable<Unit> Logout()
    {
        _user = Maybe<User>.None;
        return inner.Logout();
    }
}

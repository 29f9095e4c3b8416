/*
 * Reads the stored account and turns to the backend when the storage completes empty.
 */
using Zandrel.Accounts.Core.Domain;

namespace Zandrel.Accounts.Core.Actions;

/// <summary>The stored account, or else a new guest account.</summary>
public sealed class GetAccount(IAccountService accountService, IAccountStorage accountStorage, INotifyService notifyService)
{
    public IObservable<Account> Execute() => EngineRxExtensions.SwitchIfEmpty(Stored(), Create);

    /// <summary>
    /// AccountRetrieved has to yield a value: if it completed empty, so would this query, and
    /// Execute would create a new guest over the stored account.
    /// </summary>
    private IObservable<Account> Stored() =>
        from account in accountStorage.Get()
        from notified in notifyService.AccountRetrieved(account)
        select account;

    /// <summary>
    /// The caller gets the account only after it is stored.
    /// </summary>
    private IObservable<Account> Create() =>
        from account in accountService.CreateAccount()
        from notified in notifyService.AccountCreated(account)
        from stored in accountStorage.Set(account)
        select account;
}

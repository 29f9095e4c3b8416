/*
 * Keeps the device's single account as an encrypted record under a fixed key.
 */
using Zandrel.Accounts.Core.Domain;
using Zandrel.Encryptions.Infrastructure;

namespace Zandrel.Accounts.Core.Infrastructure;

public sealed class CipherAccountStorage : IAccountStorage
{
    public const string Key = "Zandrel.Accounts.Account";

    private readonly EncryptedRecord<Account> _record = new(Key, new StringCipher(), "AccountsPassPhrase");

    /// <summary>
    /// Defer reads at each subscription, not at the call, so a Get made before a Set still finds
    /// the account if it is subscribed to afterwards.
    /// </summary>
    public IObservable<Account> Get() => Observable.Defer(() => _record.Read().ToObservable());

    public IObservable<Unit> Set(Account account) => CreateObservable.FromAction(() => _record.Write(account));

    public IObservable<Unit> Delete() => CreateObservable.FromAction(_record.Delete);
}

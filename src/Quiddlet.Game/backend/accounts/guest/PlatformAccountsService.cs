/*
 * Joins the three account actions into one IAccountsService.
 */
using Zandrel.Accounts.Core.Actions;
using Zandrel.Accounts.Core.Domain;
using Zandrel.PlatformLogin.Accounts.Domain;

namespace Zandrel.PlatformLogin.Accounts.Infrastructure;

public sealed class PlatformAccountsService(GetAccount getAccount, UpdateAccount updateAccount, DeleteAccount deleteAccount) : IAccountsService
{
    public IObservable<Account> Get() => getAccount.Execute();

    public IObservable<Unit> Remove() => deleteAccount.Execute();

    /// <summary>
    /// Reads the current account first for its creation date, which outlives the change of id and
    /// tokens. With nothing stored, Get creates a guest for it.
    /// </summary>
    public IObservable<Unit> UpdateAccount(string accountId, string accessToken, string refreshToken) =>
        Get().SelectMany(current => updateAccount.Execute(new Account(accountId, accessToken, refreshToken, current.Created)));
}

using Zandrel.Accounts.Core.Domain;

namespace Zandrel.PlatformLogin.Accounts.Domain;

public interface IAccountsService
{
    /// <summary>The stored account; a new guest account when there is none.</summary>
    IObservable<Account> Get();

    IObservable<Unit> Remove();

    IObservable<Unit> UpdateAccount(string accountId, string accessToken, string refreshToken);
}

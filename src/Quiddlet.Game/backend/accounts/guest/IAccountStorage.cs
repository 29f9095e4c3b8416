namespace Zandrel.Accounts.Core.Domain;

public interface IAccountStorage
{
    /// <summary>Completes empty when no account is stored.</summary>
    IObservable<Account> Get();

    IObservable<Unit> Set(Account account);

    IObservable<Unit> Delete();
}

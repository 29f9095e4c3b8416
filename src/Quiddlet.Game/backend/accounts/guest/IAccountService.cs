/*
 * Asks for a new account; PlatformAccountService does so with a web request.
 */
namespace Zandrel.Accounts.Core.Domain;

public interface IAccountService
{
    IObservable<Account> CreateAccount();
}

/*
 * Lets the account actions report what became of the account. The actions chain on the answer, so
 * an implementation has to yield a value, or the action's own result is lost. EmptyNotifier yields
 * a unit and does nothing else.
 */
using Zandrel.Accounts.Core.Domain;

namespace Zandrel.Accounts.Core.Actions;

public interface INotifyService
{
    IObservable<Unit> AccountCreated(Account account);

    IObservable<Unit> AccountUpdated(Account account);

    IObservable<Unit> AccountRetrieved(Account account);

    IObservable<Unit> AccountDeleted();
}

public sealed class EmptyNotifier : INotifyService
{
    public IObservable<Unit> AccountCreated(Account account) => Streams.ReturnUnit();

    public IObservable<Unit> AccountUpdated(Account account) => Streams.ReturnUnit();

    public IObservable<Unit> AccountRetrieved(Account account) => Streams.ReturnUnit();

    public IObservable<Unit> AccountDeleted() => Streams.ReturnUnit();
}

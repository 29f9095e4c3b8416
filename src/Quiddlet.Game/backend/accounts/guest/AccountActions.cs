/*
 * Changes the stored account and then tells the notifier. SelectMany starts the notice once the
 * storage step has yielded, so a failed write or delete gives none.
 */
using Zandrel.Accounts.Core.Domain;

namespace Zandrel.Accounts.Core.Actions;

public sealed class UpdateAccount(IAccountStorage accountStorage, INotifyService notifyService)
{
    public IObservable<Unit> Execute(Account account) => accountStorage.Set(account).SelectMany(_ => notifyService.AccountUpdated(account));
}

public sealed class DeleteAccount(IAccountStorage accountStorage, INotifyService notifyService)
{
    public IObservable<Unit> Execute() => accountStorage.Delete().SelectMany(_ => notifyService.AccountDeleted());
}

/*
 * Passes the user id to Initialize and returns its stream unchanged.
 */
using Zandrel.Shop.Actions;

namespace Zandrel.Core.Shop;

public sealed class InitializeShop(Initialize initialize)
{
    public IObservable<Unit> Execute(string userId) => initialize.Execute(userId);
}

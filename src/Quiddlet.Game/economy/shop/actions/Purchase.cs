using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Actions;

/// <summary>Buys a store offer. The game's wallet is left to the caller.</summary>
public class Purchase(IShopRegistryService registry, IIAPPurchaseService iapPurchaseService, INotifier notifier)
{
    public virtual IObservable<InAppPurchaseResult> Execute(string userId, string barcode) => registry.GetIapProductRecord(barcode)
        .Select(PurchaseOrder.From)
        .SelectMany(order => iapPurchaseService.Purchase(userId, order), (order, _) => InAppPurchaseResult.From(order))
        .Do(notifier.OnPurchaseSucceed, notifier.OnPurchaseError);
}

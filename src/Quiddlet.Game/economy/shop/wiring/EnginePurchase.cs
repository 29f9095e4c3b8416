using Zandrel.Core.Wallet.Domain;
using Zandrel.Shop.Actions;
using Zandrel.Shop.Domain;

namespace Zandrel.Core.Shop;

/// <summary>For working on the screen without a store: whatever is bought, a few coins arrive that the backend never hears of.</summary>
public sealed class EnginePurchase(IShopRegistryService registry, IIAPPurchaseService iapPurchaseService, INotifier notifier)
    : Purchase(registry, iapPurchaseService, notifier)
{
    public override IObservable<InAppPurchaseResult> Execute(string userId, string barcode) => MainThread.Timer(TimeSpan.FromSeconds(2))
        .Select(_ => new InAppPurchaseResult("", [new Item(nameof(Currency.SOFT_CURRENCY), 75)], "", "", Price: 1));
}

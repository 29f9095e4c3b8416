using Package.Zandrel.Shop.Domain.Services;
using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Actions;

/// <summary>Trades resources for an offer. One that the player can't pay never reaches the backend.</summary>
public sealed class Exchange(IShopRegistryService registry, INotifier notifier, ExchangeProcessingService processing, IWalletService walletService)
{
    public IObservable<ExchangeResult> Execute(string userId, string barcode) => registry.GetExchangeProductRecord(barcode)
        .Select(ExchangeOrder.From)
        .SelectMany(order => walletService.Get(userId).Select(order.PurchaseWith))
        .SelectMany(order => processing.Process(userId, order))
        .Do(notifier.OnExchangeSucceed, notifier.OnExchangeError);
}

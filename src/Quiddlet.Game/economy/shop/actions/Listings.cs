/*
 * Lists the registry's offers by trade, by store or both, passing its streams on unchanged; the
 * barcodes in them hold until the next registration.
 */
using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Actions;

public sealed class GetExchangeProducts(IShopRegistryService registry)
{
    public IObservable<List<ExchangeProduct>> Execute() => registry.GetExchangeProducts();
}

public sealed class GetIAPProducts(IShopRegistryService registry)
{
    public IObservable<List<IAPProduct>> Execute() => registry.GetIapProducts();
}

public sealed class GetPurchasable(IShopRegistryService registry)
{
    public IObservable<IReadOnlyList<Purchasable>> Execute() => registry.GetPurchasables();
}

namespace Zandrel.Shop.Domain;

public interface IShopRegistryService
{
    /// <summary>Replaces all store offers.</summary>
    IObservable<Unit> RegisterIapProducts(IEnumerable<IAPProductRecord> records);

    /// <summary>Replaces all trade offers.</summary>
    IObservable<Unit> RegisterExchangeProducts(IEnumerable<ExchangeProductRecord> records);

    /// <summary>Yields two lists: the trade offers, then the store offers.</summary>
    IObservable<IReadOnlyList<Purchasable>> GetPurchasables();

    IObservable<ExchangeProductRecord> GetExchangeProductRecord(string? barcode);

    IObservable<IAPProductRecord> GetIapProductRecord(string? barcode);

    IObservable<List<ExchangeProduct>> GetExchangeProducts();

    IObservable<List<IAPProduct>> GetIapProducts();

    Maybe<IAPProductRecord> GetProductByStoreId(string storeProductId);
}

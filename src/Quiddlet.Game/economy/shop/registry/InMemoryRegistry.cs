/*
 * Keeps the current offers in memory, trades and store offers apart, each under a generated
 * barcode. Registering replaces one whole dictionary, so barcodes listed earlier stop resolving
 * and have to be listed afresh. The two kinds are registered separately, so replacing one leaves
 * the other's barcodes valid.
 */
using Zandrel.Shop.Domain;
using Zandrel.Shop.Domain.Errors;

namespace Zandrel.Shop.Infrastructure;

public sealed class InMemoryRegistry : IShopRegistryService
{
    /// <summary>
    /// Ordered, so that offers are listed in the sequence in which they were registered.
    /// </summary>
    private OrderedDictionary<string, IAPProductRecord> _iapProducts = [];
    private OrderedDictionary<string, ExchangeProductRecord> _exchangeProducts = [];

    public IObservable<Unit> RegisterIapProducts(IEnumerable<IAPProductRecord> records) =>
        CreateObservable.FromAction(() => _iapProducts = UnderNewBarcodes(records));

    public IObservable<Unit> RegisterExchangeProducts(IEnumerable<ExchangeProductRecord> records) =>
        CreateObservable.FromAction(() => _exchangeProducts = UnderNewBarcodes(records));

    /// <summary>
    /// The type argument is spelled out because the two streams carry lists of different types,
    /// which covariance lets pass as lists of Purchasable. The store offers follow only after the
    /// trade list has completed.
    /// </summary>
    public IObservable<IReadOnlyList<Purchasable>> GetPurchasables() =>
        Observable.Concat<IReadOnlyList<Purchasable>>(GetExchangeProducts(), GetIapProducts());

    public IObservable<ExchangeProductRecord> GetExchangeProductRecord(string? barcode) =>
        CreateObservable.FromFunction(() => Find(_exchangeProducts, barcode));

    public IObservable<IAPProductRecord> GetIapProductRecord(string? barcode) => CreateObservable.FromFunction(() => Find(_iapProducts, barcode));

    public IObservable<List<ExchangeProduct>> GetExchangeProducts() => CreateObservable.FromFunction(() =>
        _exchangeProducts.Select(entry => new ExchangeProduct(entry.Key, entry.Value.Definition, entry.Value.PaymentMethod.ExchangeItems)).ToList());

    public IObservable<List<IAPProduct>> GetIapProducts() =>
        CreateObservable.FromFunction(() => _iapProducts.Select(entry => Listed(entry.Key, entry.Value)).ToList());

    /// <summary>
    /// Searches by store id instead of barcode; if two offers share a store id, the one registered
    /// first is found.
    /// </summary>
    public Maybe<IAPProductRecord> GetProductByStoreId(string storeProductId) =>
        _iapProducts.Values.FirstMaybe(offer => offer.PaymentMethod.StoreProductId == storeProductId);

    private static IAPProduct Listed(string barcode, IAPProductRecord offer) =>
        new(barcode, offer.Definition, offer.PaymentMethod.StoreProductId, offer.PaymentMethod.Price, offer.LocalizedPrice.Price);

    /// <summary>
    /// The product id can't be the key: a product with two trade methods makes two records, and
    /// each needs a barcode of its own.
    /// </summary>
    private static OrderedDictionary<string, T> UnderNewBarcodes<T>(IEnumerable<T> records) =>
        new(records.Select(offer => KeyValuePair.Create(Guid.NewGuid().ToString(), offer)));

    /// <summary>
    /// The lookup would throw ArgumentNullException on a null key, so null is replaced first. A
    /// barcode that isn't found, such as one from an earlier registration, ends in
    /// ProductNotFoundException.
    /// </summary>
    private static T Find<T>(OrderedDictionary<string, T> offers, string? barcode) =>
        offers.TryGetValue(barcode ?? "", out var offer) ? offer : throw new ProductNotFoundException();
}

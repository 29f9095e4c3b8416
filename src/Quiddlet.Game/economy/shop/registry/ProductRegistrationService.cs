using Zandrel.Shop.Domain;
using Zandrel.Shop.Infrastructure;

namespace Package.Zandrel.Shop.Domain.Services;

/// <summary>Turns the catalogue into offers: tells the store of its products, asks it for their prices, and fills the registry.</summary>
public sealed class ProductRegistrationService(IIAPPurchaseService iapService, IShopRegistryService registry, IPriceLocalizationService prices)
{
    public IObservable<Unit> Execute(string userId, IReadOnlyList<Product> products) => RegisterProducts(userId, products)
        .SelectMany(_ => PersistIAPProducts(products))
        .SelectMany(_ => PersistExchangeProducts(products));

    public IObservable<Unit> RegisterProducts(string userId, IReadOnlyList<Product> products) => iapService.RegisterProducts(
        userId, [.. products.SelectMany(product => product.GetStoreProductIds()).Select(InAppProductRegistration.AsConsumableProduct)]);

    public IObservable<Unit> PersistIAPProducts(IReadOnlyList<Product> products) =>
        products.Select(GetIAPProduct).Concat().ToList().SelectMany(registry.RegisterIapProducts);

    public IObservable<Unit> PersistExchangeProducts(IReadOnlyList<Product> products) => registry.RegisterExchangeProducts(
        from product in products
        from method in product.GetExchangePaymentMethods()
        select new ExchangeProductRecord(product.Definition, method));

    /// <summary>A product is offered in the store once, by its first store payment method; empty when it has none.</summary>
    public IObservable<IAPProductRecord> GetIAPProduct(Product product) => product.GetStorePaymentMethods().FirstOrDefault() is { } method
        ? prices.Localize(method.StoreProductId).Select(price => new IAPProductRecord(product.Definition, method, price))
        : Observable.Empty<IAPProductRecord>();
}

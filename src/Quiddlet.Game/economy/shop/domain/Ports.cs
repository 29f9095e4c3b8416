using Zandrel.Shop.Infrastructure;

namespace Zandrel.Shop.Domain;

// What the shop's core needs of the world around it. Unless it says otherwise, each stream yields one value and completes, or fails.

public interface IShopService
{
    IObservable<List<Product>> GetProducts();

    /// <summary>Yields once the backend has accepted the trade.</summary>
    IObservable<Unit> Purchase(string userId, string productId, string paymentMethodId);
}

public interface IIAPPurchaseService
{
    IObservable<Unit> Purchase(string userId, PurchaseOrder purchaseOrder);

    /// <summary>Yields when the store knows the products.</summary>
    IObservable<Unit> RegisterProducts(string userId, IReadOnlyList<InAppProductRegistration> products);

    /// <summary>Confirms a pending purchase of this store product.</summary>
    void CompletePurchase(string productId);
}

public interface IPriceLocalizationService
{
    IObservable<LocalizedPrice> Localize(string storeProductId);
}

public interface INotifier
{
    void OnPurchaseSucceed(InAppPurchaseResult result);

    /// <summary>A sale was completed that no purchase of this run was waiting for.</summary>
    void OnPurchaseRetrySucceed(InAppPurchaseResult result);

    void OnExchangeSucceed(ExchangeResult result);

    void OnPurchaseError(Exception error);

    void OnExchangeError(Exception error);
}

public interface IWalletService
{
    IObservable<Wallet> Get(string userId);
}

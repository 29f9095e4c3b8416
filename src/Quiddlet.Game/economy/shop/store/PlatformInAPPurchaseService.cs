/*
 * Sits between the shop's observables and the callbacks of an IStore, whose listener it is.
 * RegisterProducts opens the store, and OnInitialized then keeps the controller and makes the
 * service Idle. Purchase starts a transaction through Buy, and the store answers with
 * ProcessPurchase or OnPurchaseFailed. Both close it through EndTransaction, which clears the
 * order, the observer and the state together.
 */
using Zandrel.Shop.Domain;
using Zandrel.Shop.Domain.Errors;
using Zandrel.Shop.Store;

namespace Zandrel.Shop.Infrastructure;

/// <summary>
/// NotInitialized comes first because State starts at the enum's default value.
/// </summary>
public enum PurchaseState { NotInitialized, Idle, InTransaction }

/// <summary>Connects the shop to the platform's store, one purchase at a time.</summary>
public sealed class PlatformInAPPurchaseService(IShopRegistryService registry, IStore store)
    : IIAPPurchaseService, IPriceLocalizationService, IStoreListener
{
    // Fires once, and tells the same to whoever asks later.
    private readonly AsyncSubject<Unit> _initialized = new();

    private IStoreController? _controller;
    private IExtensionProvider? _extensions;
    /// <summary>
    /// The buyer waiting for an answer. Null between transactions, and also when the store delivers
    /// a purchase left from an earlier run.
    /// </summary>
    private IObserver<Unit>? _purchaseObserver;
    private PurchaseOrder? _purchaseOrder;

    public PurchaseState State { get; private set; }

    public bool IsInitialized() => _controller is not null && _extensions is not null;

    /// <summary>
    /// Completes at once if there is nothing to register or the store is already open. Otherwise
    /// the store isn't opened until someone subscribes, and only the consumable products are passed
    /// to it.
    /// </summary>
    public IObservable<Unit> RegisterProducts(string userId, IReadOnlyList<InAppProductRegistration> products) => products.Count == 0 || IsInitialized()
        ? Streams.ReturnUnit()
        : _initialized.DoOnSubscribe(() => store.Initialize(this, [.. products.Where(each => each.IsConsumable).Select(each => each.ProductId)]));

    /// <summary>Unsubscribing doesn't cancel the purchase.</summary>
    public IObservable<Unit> Purchase(string userId, PurchaseOrder purchaseOrder) => State != PurchaseState.Idle
        ? Observable.Throw<Unit>(new TransactionInProgressException())
        : Observable.Create<Unit>(observer =>
        {
            Buy(purchaseOrder, observer);
            return Disposable.Empty;
        });

    /// <summary>
    /// Does nothing if the store isn't open or doesn't list the product.
    /// </summary>
    public void CompletePurchase(string productId)
    {
        if (Find(productId) is { } product)
            _controller?.ConfirmPendingPurchase(product);
    }

    public IObservable<LocalizedPrice> Localize(string storeProductId) => CreateObservable.FromFunction(() =>
    {
        if (!IsInitialized())
            throw new StoreException("Store not initialized");

        var product = Find(storeProductId) ?? throw new IAPProductIdNotRegisteredException(storeProductId);
        return new LocalizedPrice(product.IsoCurrencyCode, product.LocalizedPriceString);
    });

    /// <summary>
    /// Has no effect before initialization or in a store without Apple extensions, such as
    /// DesktopStore.
    /// </summary>
    public void RestorePurchases() => _extensions?.Apple?.RestoreTransactions(_ => { });

    public void OnInitialized(IStoreController controller, IExtensionProvider extensions)
    {
        (_controller, _extensions, State) = (controller, extensions, PurchaseState.Idle);
        // The controller and State are set by now, because a subscriber may buy or ask for a price
        // straight away. An AsyncSubject holds its value back until OnCompleted, so both calls are
        // needed.
        _initialized.OnNext(Unit.Default);
        _initialized.OnCompleted();
    }

    public void OnInitializeFailed(InitializationFailureReason reason)
    {
        State = PurchaseState.NotInitialized;
        _initialized.OnError(new StoreException($"Engine Purchasing Module Initialization Failed:{reason}"));
    }

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        _purchaseOrder ??= RecoverOrder(product.Id);
        CompletePurchase(product.Id);

        // The transaction ends before the observer hears of it, so the observer finds State Idle
        // and can start another purchase from its callback.
        var observer = EndTransaction();
        observer?.OnNext(Unit.Default);
        observer?.OnCompleted();
        // CompletePurchase has already confirmed the purchase. Complete would make DesktopStore
        // confirm it a second time.
        return PurchaseProcessingResult.Pending;
    }

    /// <summary>
    /// The reason's name becomes the exception's text, in which ShopViewPresenter looks for
    /// UserCancelled.
    /// </summary>
    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => EndTransaction()?.OnError(new StoreException(reason.ToString()));

    private void Buy(PurchaseOrder order, IObserver<Unit> observer)
    {
        // Asked again, because a second subscriber would otherwise take the first one's answer.
        if (State == PurchaseState.InTransaction)
        {
            observer.OnError(new TransactionInProgressException());
        }
        else if (_controller is null)
        {
            observer.OnError(new StoreException("BuyProductID FAIL. Not initialized."));
        }
        else if (Find(order.StoreProductId) is { AvailableToPurchase: true } product)
        {
            (_purchaseOrder, _purchaseObserver, State) = (order, observer, PurchaseState.InTransaction);
            // Called after the order, observer and state are stored, since a store that answers
            // within this call would otherwise find no observer.
            _controller.InitiatePurchase(product);
        }
        else
        {
            observer.OnError(new StoreException("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase"));
        }
    }

    /// <summary>
    /// Hands back the observer for the caller to notify after the reset; null if nobody was
    /// waiting.
    /// </summary>
    private IObserver<Unit>? EndTransaction()
    {
        var observer = _purchaseObserver;
        (_purchaseOrder, _purchaseObserver, State) = (null, null, PurchaseState.Idle);
        return observer;
    }

    /// <summary>
    /// Looks the offer up by its store id, for a purchase that arrives without an order from this
    /// run.
    /// </summary>
    private PurchaseOrder? RecoverOrder(string storeProductId)
    {
        Log.Info($"Processing {storeProductId}");
        if (registry.GetProductByStoreId(storeProductId).TryGet(out var offer))
            return PurchaseOrder.From(offer);

        Log.Error($"Cannot process purchase {storeProductId} , not found in registry");
        return null;
    }

    private StoreProduct? Find(string storeProductId) => _controller?.Products.FirstOrDefault(product => product.Id == storeProductId);
}

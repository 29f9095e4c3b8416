namespace Zandrel.Shop.Store;

/// <summary>A platform's purchase facility. It calls its listener on the main thread.</summary>
public interface IStore
{
    void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds);
}

public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IExtensionProvider extensions);

    void OnInitializeFailed(InitializationFailureReason reason);

    /// <summary>Also called for a purchase that an earlier run left unconfirmed.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}

public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    void InitiatePurchase(StoreProduct product);

    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>What only some stores can do.</summary>
public interface IExtensionProvider
{
    /// <summary>Null except on an iPhone or a Mac.</summary>
    IAppleExtensions? Apple { get; }
}

public interface IAppleExtensions
{
    void RestoreTransactions(Action<bool> onDone);
}

namespace Zandrel.Shop.Store;

public sealed record StoreProduct(string Id, bool AvailableToPurchase, string IsoCurrencyCode, string LocalizedPriceString);

public enum InitializationFailureReason { PurchasingUnavailable, NoProductsAvailable }

public enum PurchaseFailureReason { PurchasingUnavailable, ProductUnavailable, UserCancelled }

/// <summary>The store keeps a pending purchase until it is confirmed.</summary>
public enum PurchaseProcessingResult { Complete, Pending }

namespace Zandrel.Shop.Domain.Errors;

public sealed class InsufficientFoundsException : Exception;

public sealed class ProductNotFoundException(string? productId = null) : Exception(productId is null ? null : $"Product: {productId} was not found.");

public sealed class UnexpectedPurchaseException : Exception;

public sealed class PaymentMethodNotSupportedException(string method) : Exception($"PaymentMethod: {method} not found.");

public sealed class IAPProductIdNotRegisteredException(string storeProductId) : Exception($"Store product id {storeProductId} is not registered ");

/// <summary>The store is busy with another purchase, or not ready for any.</summary>
public sealed class TransactionInProgressException : Exception;

public sealed class TransactionInvalidStateException : Exception;

public sealed class CannotLocalizePriceException : Exception;

/// <summary>A refusal by the app store; the message says which.</summary>
public sealed class StoreException(string message) : Exception(message);

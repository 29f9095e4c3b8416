namespace Zandrel.Shop.Domain.PaymentMethods;

public abstract record PaymentMethod(string Type, string Id);

/// <summary>Paid with money in the app store.</summary>
/// <param name="Price">The catalogue's nominal price; the store has the one to show.</param>
public sealed record IAPPaymentMethod(string Type, string Id, string StoreProductId, float Price) : PaymentMethod(Type, Id);

/// <summary>Paid with resources that the player owns.</summary>
public sealed record ExchangePaymentMethod(string Type, string Id, IReadOnlyList<Item> ExchangeItems) : PaymentMethod(Type, Id);

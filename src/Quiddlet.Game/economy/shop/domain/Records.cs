using Zandrel.Shop.Domain.PaymentMethods;

namespace Zandrel.Shop.Domain;

/// <param name="Price">Ready to show.</param>
public sealed record LocalizedPrice(string IsoCurrency, string Price);

/// <summary>A store offer, as the registry keeps it.</summary>
public sealed record IAPProductRecord(ProductDefinition Definition, IAPPaymentMethod PaymentMethod, LocalizedPrice LocalizedPrice);

/// <summary>A trade offer, as the registry keeps it.</summary>
public sealed record ExchangeProductRecord(ProductDefinition Definition, ExchangePaymentMethod PaymentMethod);

using Zandrel.Shop.Domain.Errors;
using Zandrel.Shop.Domain.PaymentMethods;

namespace Zandrel.Shop.Domain;

/// <summary>A quantity of one resource. The game's resource ids are the names of its currencies.</summary>
public sealed record Item(string Id, int Quantity);

/// <summary>One entry of the backend's catalogue.</summary>
/// <param name="Items">What the buyer receives.</param>
public sealed record Product(
    string Id, string Title, string Description, IReadOnlyList<string> Tags, IReadOnlyList<Item> Items, IReadOnlyList<PaymentMethod> PaymentMethods)
{
    public ProductDefinition Definition => new(Id, Title, Description, Tags, Items);

    public IEnumerable<IAPPaymentMethod> GetStorePaymentMethods() => PaymentMethods.OfType<IAPPaymentMethod>();

    public IEnumerable<string> GetStoreProductIds() => GetStorePaymentMethods().Select(method => method.StoreProductId);

    public IEnumerable<ExchangePaymentMethod> GetExchangePaymentMethods() => PaymentMethods.OfType<ExchangePaymentMethod>();

    public PaymentMethod GetPaymentMethod(string paymentMethodId) =>
        PaymentMethods.FirstOrDefault(method => method.Id == paymentMethodId) ?? throw new PaymentMethodNotSupportedException(paymentMethodId);
}

/// <summary>A catalogue product without the ways to pay for it.</summary>
public sealed record ProductDefinition(string Id, string Title, string Description, IReadOnlyList<string> Tags, IReadOnlyList<Item> Items);

/*
 * Reads one payment method of a catalogue product and picks its kind by the "type" key.
 * GetPaymentMethod tests the type before it calls a getter, so an unknown type gives None, while a
 * getter called directly throws on the wrong type.
 */
using Zandrel.Json;
using Zandrel.Shop.Domain;
using Zandrel.Shop.Domain.PaymentMethods;

namespace Zandrel.Shop.Infrastructure.Dtos;

public sealed class PaymentMethodJsonObject(JsonObject json)
{
    /// <summary>
    /// A type of "TRADE" fails the first test, passes the second and gives an
    /// ExchangePaymentMethod; a type that is neither ends as None, which ProductJsonObject drops.
    /// </summary>
    public Maybe<PaymentMethod> GetPaymentMethod() =>
        IsInAppPurchase() ? Maybe.Some<PaymentMethod>(GetStorePaymentMethod())
        : IsExchange() ? Maybe.Some<PaymentMethod>(GetExchangePaymentMethod())
        : Maybe<PaymentMethod>.None;

    public string GetPaymentType() => json.GetString("type");

    // The catalogue lists the desktop store's products under this type too.
    public bool IsInAppPurchase() => GetPaymentType() == "IN_APP_ANDROID";

    public bool IsExchange() => GetPaymentType() == "TRADE";

    public IAPPaymentMethod GetStorePaymentMethod() => IsInAppPurchase()
        ? new(GetPaymentType(), json.GetString("id"), json.GetString("storeProductId"), json.GetFloat("price"))
        : throw new InvalidOperationException("Cant return a store payment method");

    public ExchangePaymentMethod GetExchangePaymentMethod() => IsExchange()
        ? new(GetPaymentType(), json.GetString("id"), [.. json.GetJsonArray<Item>("items")])
        : throw new InvalidOperationException("Cant return a exchange payment method");
}

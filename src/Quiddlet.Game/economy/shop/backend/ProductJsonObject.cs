using Zandrel.Json;
using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Infrastructure.Dtos;

/// <summary>Reads one product of the catalogue. A missing key is an error; a way to pay that this game doesn't know is left out.</summary>
public sealed class ProductJsonObject(JsonObject json)
{
    public Product GetProduct() => new(
        json.GetString("id"),
        json.GetString("name"),
        json.GetString("description"),
        [.. json.GetJsonArray<string>("tags")],
        [.. json.GetJsonArray<Item>("items")],
        [.. GetPaymentMethodJsonObjects().Select(method => method.GetPaymentMethod()).WherePresent()]);

    public IEnumerable<PaymentMethodJsonObject> GetPaymentMethodJsonObjects() =>
        json.GetJsonArray<JsonObject>("paymentMethods").Select(method => new PaymentMethodJsonObject(method));
}

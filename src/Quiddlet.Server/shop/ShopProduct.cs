/*
 * Models the product catalogue, which a static initializer reads once from products.json and all
 * requests then share.
 */
using System.Text.Json.Serialization;
using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Shop;

/// <summary>An entry of the catalogue, which is kept in the form in which it is sent.</summary>
internal sealed record ShopProduct(
    string Id, string Name, string Description, string[] Tags, ShopItem[] Items, PaymentMethod[] PaymentMethods)
{
    public static IReadOnlyList<ShopProduct> All { get; } = Content.Catalogue<ShopProduct[]>("products.json");
}

internal sealed record ShopItem(Currency Id, int Quantity);

/// <summary>
/// The "type" property selects the record when the catalogue is read and is written again when it
/// is sent. A new kind of payment needs its own line here, or serializing it as a PaymentMethod
/// throws.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "type")]
[JsonDerivedType(typeof(StorePayment), "IN_APP_ANDROID")]
[JsonDerivedType(typeof(TradePayment), "TRADE")]
internal abstract record PaymentMethod(string Id);

internal sealed record StorePayment(string Id, string StoreProductId, decimal Price) : PaymentMethod(Id);

internal sealed record TradePayment(string Id, ShopItem[] Items) : PaymentMethod(Id);

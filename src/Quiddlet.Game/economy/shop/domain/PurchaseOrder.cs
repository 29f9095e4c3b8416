/*
 * Flattens a store offer into an order, and the order into a result once the purchase has gone
 * through. The result therefore reports the offer as it was when bought, even if the catalogue is
 * registered again meanwhile.
 */
namespace Zandrel.Shop.Domain;

public sealed record PurchaseOrder(string StoreProductId, string ProductId, string PaymentMethodId, float Price, IReadOnlyList<Item> Items)
{
    /// <summary>
    /// Takes the catalogue's nominal price; the localised one stays behind in the record.
    /// </summary>
    public static PurchaseOrder From(IAPProductRecord offer) =>
        new(offer.PaymentMethod.StoreProductId, offer.Definition.Id, offer.PaymentMethod.Id, offer.PaymentMethod.Price, offer.Definition.Items);
}

public sealed record InAppPurchaseResult(string ProductId, IReadOnlyList<Item> Items, string PaymentMethodId, string StoreProductId, float Price)
{
    public static InAppPurchaseResult From(PurchaseOrder order) =>
        new(order.ProductId, order.Items, order.PaymentMethodId, order.StoreProductId, order.Price);
}

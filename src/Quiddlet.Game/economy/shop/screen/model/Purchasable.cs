/*
 * Sorts a product by its item count and its way to pay, with its items already converted to the
 * screen's type.
 */
using Zandrel.Shop.Domain;
using Zandrel.Shop.Domain.PaymentMethods;

namespace Zandrel.Presentation.Screens.Shop.Model;

/// <summary>A catalogue product paired with one way to pay, before it has a barcode.</summary>
public sealed record Purchasable(string Id, string Name, string Description, IReadOnlyList<Item> Items, PaymentMethod? PaymentMethod)
{
    /// <summary>
    /// With no items, this and IsItemsPack are both false.
    /// </summary>
    public bool IsSingleItem => Items.Count == 1;

    public bool IsItemsPack => Items.Count > 1;

    /// <summary>
    /// Without a payment method, this and IsInAppPurchase are both false.
    /// </summary>
    public bool IsTradeable => PaymentMethod is ExchangePaymentMethod;

    public bool IsInAppPurchase => PaymentMethod is IAPPaymentMethod;

    public static Purchasable With(Product product, PaymentMethod? paymentMethod) =>
        new(product.Id, product.Title, product.Description, PurchaseViewGenerator.TransformToShopModelItems(product.Items), paymentMethod);
}

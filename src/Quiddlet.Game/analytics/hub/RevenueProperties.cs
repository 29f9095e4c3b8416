/*
 * Carries one purchase from the hub to the revenue taggers; the receipt and its signature may be
 * null.
 */
namespace Zandrel.Analytics.Data;

public sealed record RevenueProperties(string ProductId, int Quantity, double Price, string? Receipt, string? ReceiptSignature)
{
    public static RevenueProperties With(string productId, int quantity, double price, string? receipt, string? receiptSignature) =>
        new(productId, quantity, price, receipt, receiptSignature);
}

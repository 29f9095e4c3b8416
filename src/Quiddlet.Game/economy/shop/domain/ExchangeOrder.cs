/*
 * Flattens a trade offer into the order that is sent, and holds the result reported afterwards.
 */
namespace Zandrel.Shop.Domain;

public sealed record ExchangeOrder(IReadOnlyList<Item> Goods, IReadOnlyList<Item> ExchangeItems, string ProductId, string PaymentMethodId)
{
    public static ExchangeOrder From(ExchangeProductRecord offer) =>
        new(offer.Definition.Items, offer.PaymentMethod.ExchangeItems, offer.Definition.Id, offer.PaymentMethod.Id);

    /// <exception cref="InsufficientFoundsException">The wallet can't pay all the items together.</exception>
    public ExchangeOrder PurchaseWith(Wallet wallet)
    {
        // Each deduction feeds the next check, so two items of 30 of one resource need 60: with 50
        // held, the first leaves 20 and the second throws.
        foreach (var item in ExchangeItems)
            wallet = wallet.Purchase(item.Id, item.Quantity);
        // The order goes on unchanged; the wallet passed in has been drawn down by the check.
        return this;
    }
}

public sealed record ExchangeResult(string PaymentMethodId, string ProductId, IReadOnlyList<Item> Items, IReadOnlyList<Item> RemovedItems);

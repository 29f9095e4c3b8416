using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Shop;

internal sealed record TradeRequest(string ProductId, string PaymentMethodId);

internal sealed record SaleRequest(string TransactionId, string StoreProductId);

internal sealed class ShopService(Database database, TimeProvider clock)
{
    // Statuses of our own, by which the game tells a trade's failures apart.
    private const int UnexpectedPurchase = 601;
    private const int ProductNotFound = 602;
    private const int InsufficientFunds = 605;

    public WalletReply Trade(string userId, TradeRequest request)
    {
        var product = ShopProduct.All.FirstOrDefault(product => product.Id == request.ProductId)
            ?? throw new ApiException(ProductNotFound, "There is no such product.");
        var payment = product.PaymentMethods.OfType<TradePayment>().FirstOrDefault(method => method.Id == request.PaymentMethodId)
            ?? throw new ApiException(UnexpectedPurchase, "That product can't be traded for that way.");

        return database.Write(db =>
        {
            foreach (var (currency, quantity) in payment.Items)
            {
                if (Wallet.Of(db, userId).Balance(currency) < quantity)
                    throw new ApiException(InsufficientFunds, "You can't afford that.");
                Wallet.Change(db, userId, currency, -quantity);
            }

            Deliver(db, userId, product);
            return Wallet.Of(db, userId).ToReply();
        });
    }

    /// <summary>The store reports a sale again until it has heard our answer, so only the first report is credited.</summary>
    public WalletReply RecordSale(string userId, SaleRequest request)
    {
        var transactionId = Input.Text(request.TransactionId, "transactionId", 128);
        var product = ShopProduct.All.FirstOrDefault(product =>
                product.PaymentMethods.OfType<StorePayment>().Any(method => method.StoreProductId == request.StoreProductId))
            ?? throw ApiException.NotFound("There is no such store product.");

        return database.Write(db =>
        {
            var recorded = db.Execute(
                "INSERT OR IGNORE INTO sales VALUES (@transactionId, @userId, @Id, @now)",
                new { transactionId, userId, product.Id, now = clock.NowMs() });
            if (recorded > 0)
                Deliver(db, userId, product);
            return Wallet.Of(db, userId).ToReply();
        });
    }

    private static void Deliver(Connection db, string userId, ShopProduct product)
    {
        foreach (var (currency, quantity) in product.Items)
            Wallet.Change(db, userId, currency, quantity);
    }
}

using Quiddlet.Server.Economy;
using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Shop;

internal sealed record TradeRequest(string ProductId, string PaymentMethodId);

internal sealed record SaleRequest(string TransactionId, string StoreProductId);

internal sealed class ShopService(Database database, DayClock clock, ServerSettings settings)
{
    private const long DayMs = 24 * 3600 * 1000L;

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

    /// <summary>
    /// The store reports a sale again until it has heard our answer, so only a player's first report of a transaction is
    /// credited. A transaction id is the buyer's own: whoever else sends it has a sale of their own.
    /// </summary>
    public WalletReply RecordSale(string userId, SaleRequest request)
    {
        var transactionId = Input.Text(request.TransactionId, "transactionId", 128);
        var product = ShopProduct.All.FirstOrDefault(product =>
                product.PaymentMethods.OfType<StorePayment>().Any(method => method.StoreProductId == request.StoreProductId))
            ?? throw ApiException.NotFound("There is no such store product.");

        return database.Write(db =>
        {
            var now = DayBound.Now(clock, db, "SELECT max(sold_at) FROM sales WHERE user_id = @userId", new { userId });
            var sale = new { userId, transactionId, product.Id, now, since = now - DayMs };
            if (db.ExecuteScalar<bool>("SELECT EXISTS (SELECT 1 FROM sales WHERE user_id = @userId AND transaction_id = @transactionId)", sale))
                return Wallet.Of(db, userId).ToReply();

            // Only a new sale counts: a report again is answered whatever the count, for the game keeps a sale open until then.
            if (db.ExecuteScalar<int>("SELECT count(*) FROM sales WHERE user_id = @userId AND sold_at > @since", sale) is var sold && sold >= settings.SalesPerDay)
            {
                throw DayBound.Refusal(
                    db,
                    "SELECT sold_at FROM sales WHERE user_id = @userId AND sold_at > @since ORDER BY sold_at",
                    new { userId },
                    sold,
                    settings.SalesPerDay,
                    sale.since,
                    "That is more purchases than a day holds. Try again tomorrow.");
            }

            db.Execute("INSERT INTO sales (user_id, transaction_id, product_id, sold_at) VALUES (@userId, @transactionId, @Id, @now)", sale);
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

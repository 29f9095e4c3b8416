using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Economy;

/// <summary>The game settles coins itself and reports each change without waiting, so changes arrive in any order.</summary>
internal sealed class WalletService(Database database, ServerSettings settings)
{
    public WalletReply Get(string userId) => database.Read(db => Wallet.Of(db, userId)).ToReply();

    /// <summary>The balance, and which of <paramref name="keys"/> it holds, read together.</summary>
    public TakenWalletReply Get(string userId, AskedKeys keys) => database.Read(db =>
    {
        using var snapshot = db.BeginTransaction(deferred: true);
        var (wallet, taken) = (Wallet.Of(db, userId), KeptReplies.Taken(db, userId, keys));
        return new TakenWalletReply(wallet.ToReply().Capitals, taken);
    });

    public PricesReply Prices() => new(Enum.GetValues<Product>().ToDictionary(product => product, PriceOf));

    public Capital PriceOf(Product product) => new(Currency.SOFT_CURRENCY, settings.Prices[product]);

    public WalletReply Earn(string userId, Capital capital) =>
        database.Write(db => Wallet.Change(db, userId, capital.Currency, capital.Amount)).ToReply();

    public WalletReply Spend(string userId, Capital capital) =>
        database.Write(db => Wallet.Change(db, userId, capital.Currency, -capital.Amount)).ToReply();
}

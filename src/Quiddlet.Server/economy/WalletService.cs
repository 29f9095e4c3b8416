using Quiddlet.Server.Hosting;
using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Economy;

/// <summary>The game settles coins itself and reports each change without waiting, so changes arrive in any order.</summary>
internal sealed class WalletService(Database database, ServerSettings settings)
{
    public WalletReply Get(string userId) => database.Read(db => Wallet.Of(db, userId)).ToReply();

    public PricesReply Prices() => new(Enum.GetValues<Product>().ToDictionary(product => product, PriceOf));

    public Capital PriceOf(Product product) => new(Currency.SOFT_CURRENCY, settings.Prices[product]);

    public WalletReply Earn(string userId, Capital capital) =>
        database.Write(db => Wallet.Change(db, userId, capital.Currency, capital.Amount)).ToReply();

    public WalletReply Spend(string userId, Capital capital) =>
        database.Write(db => Wallet.Change(db, userId, capital.Currency, -capital.Amount)).ToReply();
}

using Quiddlet.Server.Storage;

namespace Quiddlet.Server.Economy;

internal sealed record Wallet(long Coins, long Trinkets)
{
    public const int MaxChange = 1_000_000;

    /// <summary>The game holds a balance in 32 bits.</summary>
    public const int MaxBalance = 1_000_000_000;

    public static Wallet Of(Connection db, string userId) =>
        db.QuerySingle<Wallet>("SELECT coins, trinkets FROM players WHERE id = @userId", new { userId });

    /// <summary>Adds to or takes from a balance as part of the caller's transaction. An overdraft stops at zero.</summary>
    public static Wallet Change(Connection db, string userId, Currency currency, int amount)
    {
        var wallet = Of(db, userId);
        var balance = Math.Clamp(wallet.Balance(currency) + amount, 0, MaxBalance);
        wallet = currency == Currency.SOFT_CURRENCY ? wallet with { Coins = balance } : wallet with { Trinkets = balance };

        db.Execute(
            "UPDATE players SET coins = @Coins, trinkets = @Trinkets WHERE id = @userId", new { wallet.Coins, wallet.Trinkets, userId });
        return wallet;
    }

    public long Balance(Currency currency) => currency == Currency.SOFT_CURRENCY ? Coins : Trinkets;

    public WalletReply ToReply() => new(Enum.GetValues<Currency>().ToDictionary(currency => currency, Balance));
}

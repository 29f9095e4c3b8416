using Quiddlet.Server.Guards;
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Economy;

internal static class EconomyEndpoints
{
    private const int MaxXpAtOnce = 1_000_000;

    public static void Map(IEndpointRouteBuilder player)
    {
        var economy = player.MapGroup("/economy");
        economy.MapGet("", (string userId, WalletService wallets) => wallets.Get(userId));
        economy.MapGet("/configuration/v2", (WalletService wallets) => wallets.Prices());

        // Reads, posted for the keys that they carry: a game holds as many as its record, more than an address can.
        economy.MapPost("/taken", async (string userId, HttpRequest request, WalletService wallets) =>
            wallets.Get(userId, await AskedKeys.ReadAsync(request))).Bounded();
        economy.MapPost("/earn/{product}", (string userId, string product, WalletService wallets) =>
            wallets.Earn(userId, wallets.PriceOf(Input.OneOf<Product>(product, nameof(product))))).Idempotent();
        economy.MapPost("/spend/{product}", (string userId, string product, WalletService wallets) =>
            wallets.Spend(userId, wallets.PriceOf(Input.OneOf<Product>(product, nameof(product))))).Idempotent();
        economy.MapPost("/currency/{currency}/earn/{amount}", (string userId, string currency, string amount, WalletService wallets) =>
            wallets.Earn(userId, ReadCapital(currency, amount))).Idempotent();
        economy.MapPost("/currency/{currency}/spend/{amount}", (string userId, string currency, string amount, WalletService wallets) =>
            wallets.Spend(userId, ReadCapital(currency, amount))).Idempotent();
        player.MapPost("/secondchance", (string userId, WalletService wallets) =>
            wallets.Spend(userId, wallets.PriceOf(Product.SECOND_CHANCE))).Idempotent();

        player.MapGet("/lives", (string userId, LivesService lives) => lives.Get(userId));
        player.MapPost("/lives", (string userId, LivesService lives) => lives.Spend(userId)).Idempotent();

        player.MapGet("/progression", (string userId, ProgressionService progression) => progression.Get(userId));
        player.MapPost("/progression/taken", async (string userId, HttpRequest request, ProgressionService progression) =>
            progression.Get(userId, await AskedKeys.ReadAsync(request))).Bounded();
        player.MapPost("/xp", (string userId, XpRequest body, ProgressionService progression) =>
            progression.AddXp(userId, Input.InRange(body.Quantity, "quantity", 0, MaxXpAtOnce))).Idempotent();
    }

    /// <summary>
    /// A read of what was taken costs about what a plain read does, however many keys it asks about, but nothing else bounds how
    /// often a player asks: a game asks at its start and as each change settles behind the player's back.
    /// </summary>
    private static RouteHandlerBuilder Bounded(this RouteHandlerBuilder route) => PlayerBounds.BoundPerPlayer(route, Rate.TakenReads);

    private static Capital ReadCapital(string currency, string amount) =>
        new(Input.OneOf<Currency>(currency, nameof(currency)), Input.Number(amount, nameof(amount), Wallet.MaxChange));
}

/*
 * Maps the shop's routes: the catalogue can be read without signing in, while trades and sales are
 * handed to ShopService under the user id in the path.
 */
using Quiddlet.Server.Hosting;

namespace Quiddlet.Server.Shop;

internal static class ShopEndpoints
{
    public static void Map(IEndpointRouteBuilder platform)
    {
        platform.MapGet("/products", () => ShopProduct.All).AllowAnonymous();
        platform.MapPost("/users/{userId}/trades", (string userId, TradeRequest body, ShopService shop) => shop.Trade(userId, body)).Idempotent();
        platform.MapPost("/users/{userId}/sales", (string userId, SaleRequest body, ShopService shop) => shop.RecordSale(userId, body)).Idempotent();
    }
}

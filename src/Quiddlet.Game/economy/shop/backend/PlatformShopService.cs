/*
 * Talks to the backend's shop over HTTP: one request reads the catalogue, the other posts a trade.
 * Known refusals of a trade become the shop's own exceptions, which Exchange hands to its
 * notifier.
 */
using Zandrel.Json;
using Zandrel.Shop.Domain;
using Zandrel.Shop.Domain.Errors;
using Zandrel.Shop.Infrastructure.Dtos;
using Zandrel.Web.Client;
using Zandrel.Web.Client.Error;
using Zandrel.Web.Utilities;

namespace Zandrel.Shop.Infrastructure;

public sealed class PlatformShopService(string baseUrl, IWebClient webClient) : IShopService
{
    public IObservable<List<Product>> GetProducts() => webClient.Get(baseUrl + "/products")
        .Send()
        .Select(response => JsonArray<JsonObject>.FromJson(response.Body).Select(json => new ProductJsonObject(json).GetProduct()).ToList());

    /// <summary>
    /// The status is translated before Confirmed turns the response into a Unit. Both 400 and 605
    /// end as InsufficientFoundsException; a status without a case of its own passes on as the
    /// HttpWebResponseError it was.
    /// </summary>
    public IObservable<Unit> Purchase(string userId, string productId, string paymentMethodId) => webClient.Post(baseUrl + "/users/:userId/trades")
        .ReplacePathParam(":userId", userId)
        .RetryUntilAnswered()
        .Send(JsonObject.Create().Add("productId", productId).Add("paymentMethodId", paymentMethodId))
        .Catch((HttpWebResponseError error) => Observable.Throw<HttpWebResponse>(error.StatusCode switch
        {
            400 or 605 => new InsufficientFoundsException(),
            601 => new UnexpectedPurchaseException(),
            602 => new ProductNotFoundException(),
            _ => error,
        }))
        .Confirmed();
}

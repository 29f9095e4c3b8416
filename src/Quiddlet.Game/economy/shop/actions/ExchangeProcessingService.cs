/*
 * Sends a trade to the backend and, only once that yields, builds the result from the order, since
 * the answer itself carries no data.
 */
using Zandrel.Shop.Domain;

namespace Package.Zandrel.Shop.Domain.Services;

public sealed class ExchangeProcessingService(IShopService shopService)
{
    public IObservable<ExchangeResult> Process(string userId, ExchangeOrder order) => shopService.Purchase(userId, order.ProductId, order.PaymentMethodId)
        .Select(_ => new ExchangeResult(order.PaymentMethodId, order.ProductId, order.Goods, RemovedItems: order.ExchangeItems));
}

using Zandrel.Shop.Domain;

namespace Zandrel.Core.Shop;

/// <summary>The game's notifier: the shop screen learns each outcome from the action's own stream.</summary>
public sealed class DummyShopNotifier : INotifier
{
    public void OnPurchaseSucceed(InAppPurchaseResult result) { }

    public void OnPurchaseRetrySucceed(InAppPurchaseResult result) { }

    public void OnExchangeSucceed(ExchangeResult result) { }

    public void OnPurchaseError(Exception error) { }

    public void OnExchangeError(Exception error) { }
}

/// <summary>Writes each outcome to the log.</summary>
public sealed class ShopEventsHandler : INotifier
{
    public void OnPurchaseSucceed(InAppPurchaseResult result) => Log.Info("Purchase success!");

    public void OnPurchaseRetrySucceed(InAppPurchaseResult result) => Log.Info("Retry purchase success!");

    public void OnExchangeSucceed(ExchangeResult result) => Log.Info("Exchange succeed");

    public void OnPurchaseError(Exception error) => Log.Error(error.Message);

    public void OnExchangeError(Exception error) => Log.Error(error.Message);
}

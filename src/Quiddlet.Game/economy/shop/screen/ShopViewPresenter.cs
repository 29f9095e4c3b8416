/*
 * Runs the shop's flows between the view, the shop actions and the wallet in memory. OnStart loads
 * the offers; OnExchange and OnPurchase fetch the account id, send the request and bring the
 * wallet up to date by the items in the reply. An exchange settles at once, whereas a purchase
 * settles when the view reports its success popup closed, through OnPurchaseTransactionEnded.
 * Failures of both pass through PrepareError. Subscriptions are gathered in one disposer, which
 * the view disposes on unload.
 */
using Zandrel.Core.Infrastructure.Engine.GlobalObjects;
using Zandrel.Core.MainApplication.Infrastructure.Providers.AnalyticsTypesProviders;
using Zandrel.Core.Navigators;
using Zandrel.Core.Profiles.Domain;
using Zandrel.Core.Wallet.Domain;
using Zandrel.Presentation.Screens.Shop.Model;
using Zandrel.Shop.Actions;
using Zandrel.Shop.Domain.Errors;
using Zandrel.Shop.Store;
using Item = Zandrel.Shop.Domain.Item;

namespace Zandrel.Presentation.Screens.Shop.Presentation;

public sealed class ShopViewPresenter(
    IShopView view,
    GetExchangeProducts getExchangeProducts,
    GetIAPProducts getIapProducts,
    Exchange exchange,
    Purchase purchase,
    IUserProfileService userProfileService,
    NotifyEvent notifyEvent,
    IWalletApi userWallet,
    IErrorPopupProvider errorPopupProvider) : IDisposable
{
    private readonly Disposer _disposable = new();
    /// <summary>
    /// Set after the view has drawn the offers. A failed load leaves it false, so the next OnStart
    /// tries again; once true, it keeps the offers from being added twice.
    /// </summary>
    private bool _alreadyPresentedProducts;

    public void OnStart()
    {
        notifyEvent.Execute(NavigationEventsProvider.NavigateToScreen("view_shop"));
        // Refreshed at each appearance, unlike the offers, since the balance may have changed
        // elsewhere.
        WithWallet(wallet => view.ShowTrinkets(wallet.GetAmount(Currency.TRINKETS)));
        if (!_alreadyPresentedProducts)
            GetProducts().AddTo(_disposable);
    }

    public void OnTryExchange(ProductModel product) => view.ShowExchangeConfirmationDialog(product);

    public void OnExchange(string productId, string barcode) => userProfileService.GetAccountId()
        .SelectMany(userId => exchange.Execute(userId, barcode))
        .Subscribe(
            trade => Settle([.. trade.Items, .. trade.RemovedItems.Select(paid => paid with { Quantity = -paid.Quantity })]),
            error =>
            {
                // An exchange has no money price, so the event gets an empty price and quantity
                // "0".
                PrepareError(productId, price: "", quantity: "0", error, "ShopExchangeError");
                // Too little balance is a plain refusal, so the wallet in memory still holds.
                // After another error the outcome is unknown, and the balance is fetched again.
                if (error is not InsufficientFoundsException)
                    ReloadWallet();
            })
        .AddTo(_disposable);

    public void OnPurchase(string productId, string price, string quantity, string barcode)
    {
        view.ShowLoading();

        // A wallet first fetched after the sale would already hold the goods, and then be given them again.
        userWallet.Wallet()
            .SelectMany(_ => userProfileService.GetAccountId())
            .SelectMany(userId => purchase.Execute(userId, barcode))
            .Subscribe(
                result =>
                {
                    // The spinner goes before the popup opens. The wallet isn't touched here; that
                    // waits for OnPurchaseTransactionEnded.
                    view.HideLoading();
                    view.ShowPurchaseSucceed(result);
                    // Counts the entries, not their quantities: a sale of 500 of one resource
                    // reports 1.
                    notifyEvent.Execute(ShopEventsProvider.BuyGold(productId, result.Price, result.Items.Count));
                },
                error => PrepareError(productId, price, quantity, error, "ShopPurchaseError"))
            .AddTo(_disposable);
    }

    public void OnPurchaseTransactionEnded(IReadOnlyList<Item> items) => Settle(items);

    public void Dispose() => _disposable.Dispose();

    /// <summary>
    /// Works on the message text because PlatformInAPPurchaseService passes the failure reason on
    /// as its name. An error wrapped on the way here must keep that name in its message, or a
    /// cancelled purchase would be reported as a failure.
    /// </summary>
    private static bool UserCancelledPurchase(Exception error) =>
        error.Message.Contains(nameof(PurchaseFailureReason.UserCancelled), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The exchange offers are requested after the in-app ones arrive, and nothing is drawn until
    /// both are there, so a failure of either shows an error and no offers.
    /// </summary>
    private IDisposable GetProducts() => getIapProducts.Execute()
        .SelectMany(_ => getExchangeProducts.Execute(), (inApps, trades) => new PurchaseViewGenerator(inApps, trades))
        .Do(offers =>
        {
            // Packs are handed over first because the view appends in call order.
            view.ShowPackProducts(offers.GetExchangePacks(), offers.GetIAPPacks());
            view.ShowIndividualProducts(offers.GetExchangeItems().ToLookup(each => each.Item.Id), offers.GetIAPItems().ToLookup(each => each.Item.Id));
        })
        .Subscribe(_ => _alreadyPresentedProducts = true, error => ShowError(error, "ShopGetProducts"));

    /// <summary>Brings the wallet in memory up to what the backend has already booked.</summary>
    private void Settle(IReadOnlyList<Item> changes) => WithWallet(wallet =>
    {
        // Read before the deposits, which change what the wallet reports. With 1000 coins and a
        // payment of 200, the change is -200, the wallet then holds 800, and the view is told to
        // count from 1000 by -200 as a WITHDRAW.
        var coinsBefore = wallet.Coins;
        // Items that aren't currencies are skipped; without the filter, Enum.Parse would throw on
        // their ids. The name match is case-sensitive.
        foreach (var change in changes.Where(change => Enum.IsDefined(typeof(Currency), change.Id)))
            userWallet.LocalDeposit(new Capital(Enum.Parse<Currency>(change.Id), change.Quantity));

        view.ShowTrinkets(wallet.GetAmount(Currency.TRINKETS));
        if (wallet.Coins == coinsBefore)
            return;

        // The count then takes the balance on the HUD along with it, from the old balance up.
        EngineGlobalObjectsProvider.OnCoinsChanged.Invoke();
        view.AnimateTransaction(coinsBefore, wallet.Coins - coinsBefore, wallet.Coins > coinsBefore ? TransactionType.DEPOSIT : TransactionType.WITHDRAW);
    });

    /// <summary>Only the reply may have been lost. A player who can't see that the trade went through would make it again.</summary>
    private void ReloadWallet()
    {
        // The held balance has to go first, or the wallet asked for next could be the one from
        // before the trade. Nothing is animated, since the size of the change isn't known.
        userWallet.ForgetBalance();
        WithWallet(wallet =>
        {
            view.ShowTrinkets(wallet.GetAmount(Currency.TRINKETS));
            EngineGlobalObjectsProvider.OnCoinsChanged.Invoke();
        });
    }

    // The gateway tells the player of a failure.
    private void WithWallet(Action<QdxWallet> use) => userWallet.Wallet().CatchIgnore().Subscribe(use).AddTo(_disposable);

    private void PrepareError(string productId, string price, string quantity, Exception error, string placement)
    {
        // Comes before the check for a cancelled purchase, which would otherwise leave the spinner
        // up. A cancelled purchase then ends with neither event nor popup.
        view.HideLoading();
        if (UserCancelledPurchase(error))
            return;

        var isShort = error is InsufficientFoundsException;
        notifyEvent.Execute(ShopEventsProvider.BuyGoldError(productId, price, quantity, isShort ? "insufficient_founds" : "generic"));
        ShowError(error, isShort ? "ShopInsufficientFounds" : placement);
    }

    private void ShowError(Exception error, string placement) =>
        errorPopupProvider.OpenInAppErrorPopUp(error, placement, "TID_error", "TID_exception_fallback", "TID_accept", onRetry: () => { });
}

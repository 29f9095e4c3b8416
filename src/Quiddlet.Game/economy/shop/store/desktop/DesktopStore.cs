/*
 * Plays the store, its controller and its extensions in one object. Initialize fills Products from
 * the catalogue, has the ledger report interrupted sales, and then announces the store to the
 * listener. A purchase goes from the dialog to the ledger and on to the listener's
 * ProcessPurchase; confirming it closes the sale in the ledger. Initialize has to come first, as
 * it sets the listener and the definitions that the other steps use.
 */
using System.Globalization;
using Zandrel.Shop.Domain;

namespace Zandrel.Shop.Store;

/// <summary>
/// The store of a computer that has none: it sells the catalogue's products and charges nothing. The backend hears of a
/// sale before the game does, so what the game shows as bought is already in the account.
/// </summary>
public sealed class DesktopStore(IShopService catalogue, SalesLedger ledger, IPurchaseDialog dialog) : IStore, IStoreController, IExtensionProvider
{
    /// <summary>
    /// Keyed by store product id, not by catalogue id; holds what the dialog shows.
    /// </summary>
    private readonly Dictionary<string, ProductDefinition> _definitions = [];
    private IStoreListener? _listener;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public IAppleExtensions? Apple => null;

    public void Initialize(IStoreListener listener, IReadOnlyList<string> consumableProductIds)
    {
        _listener = listener;

        // Interrupted sales are reported first: the wallet that the game fetches next then holds them.
        catalogue.GetProducts().Do(products => Stock(products, consumableProductIds)).SelectMany(_ => ledger.ReportInterrupted()).Subscribe(
            recovered =>
            {
                listener.OnInitialized(this, this);
                // Posted, so that whatever OnInitialized sets off directly runs first. Nobody
                // waits for these sales, and the listener's confirmation closes them in the
                // ledger.
                FrameLoop.Post(() => Products.Where(product => recovered.Contains(product.Id)).ForEach(Deliver));
            },
            error =>
            {
                Log.Warning($"The store can't open: {error.Message}");
                listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable);
            });
    }

    /// <summary>
    /// Products and _definitions are filled from the same offers, so a product taken from Products
    /// has its definition here. A refusal and a failed report to the ledger reach the listener as
    /// different reasons.
    /// </summary>
    public void InitiatePurchase(StoreProduct product) => dialog.Ask(_definitions[product.Id], product.LocalizedPriceString, confirmed =>
    {
        if (confirmed)
            ledger.Sell(product.Id).Subscribe(_ => Deliver(product), _ => Fail(product, PurchaseFailureReason.PurchasingUnavailable));
        else
            Fail(product, PurchaseFailureReason.UserCancelled);
    });

    public void ConfirmPendingPurchase(StoreProduct product) => ledger.Close(product.Id);

    private static string PriceText(float price)
    {
        // Cloned because the locale's own format may be shared or read-only. The separators and
        // symbol position stay local while the currency is the dollar: 4.99 reads "4,99 $" under a
        // German format.
        var format = (NumberFormatInfo)App.Device.Locale.NumberFormat.Clone();
        format.CurrencySymbol = "$";
        return price.ToString("C2", format);
    }

    private void Stock(List<Product> products, IReadOnlyList<string> wanted)
    {
        // A product yields one offer per store payment method. Those whose id wasn't asked for are
        // dropped, and if two share a store id the first one wins.
        var offers = products
            .SelectMany(product => product.GetStorePaymentMethods(), (product, method) => (product.Definition, method.StoreProductId, method.Price))
            .Where(offer => wanted.Contains(offer.StoreProductId))
            .DistinctBy(offer => offer.StoreProductId)
            .ToList();
        offers.ForEach(offer => _definitions[offer.StoreProductId] = offer.Definition);
        Products = offers.ConvertAll(offer => new StoreProduct(offer.StoreProductId, AvailableToPurchase: true, "USD", PriceText(offer.Price)));
    }

    /// <summary>
    /// A listener that answers Pending has to confirm the purchase itself.
    /// </summary>
    private void Deliver(StoreProduct product)
    {
        if (_listener?.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(product);
    }

    private void Fail(StoreProduct product, PurchaseFailureReason reason) => _listener?.OnPurchaseFailed(product, reason);
}

/*
 * Converts the domain's offers into the view models that ShopView draws. The source list decides
 * whether an offer is exchanged or sold, and its item count whether it is a pack or a single item.
 * The four getters are lazy queries: each enumeration filters again and makes new models. The
 * static converters also serve Purchasable.
 */
using Zandrel.Shop.Domain;
using CoreItem = Zandrel.Shop.Domain.Item;

namespace Zandrel.Presentation.Screens.Shop.Model;

/// <summary>Sorts the offers into the four kinds that the screen shows. One that gives nothing is in none of them.</summary>
public sealed class PurchaseViewGenerator(IReadOnlyList<IAPProduct> iapProducts, IReadOnlyList<ExchangeProduct> exchangeProducts)
{
    public static Item TransformToShopModelItem(CoreItem item) => new(item.Id, item.Quantity);

    /// <summary>
    /// Builds the list at once, so a finished view model doesn't depend on the source list any
    /// more.
    /// </summary>
    public static List<Item> TransformToShopModelItems(IEnumerable<CoreItem> items) => [.. items.Select(TransformToShopModelItem)];

    /// <summary>
    /// An offer with three items lands here, one with a single item in GetExchangeItems, and one
    /// with none in neither.
    /// </summary>
    public IEnumerable<ExchangePackItemViewModel> GetExchangePacks() =>
        from offer in exchangeProducts
        where offer.Items.Count > 1
        select new ExchangePackItemViewModel(
            offer.BarCode, offer.Id, offer.Title, offer.Description, TransformToShopModelItems(offer.Items), TransformToShopModelItems(offer.ExchangeItems));

    public IEnumerable<InAppPackItemViewModel> GetIAPPacks() =>
        from offer in iapProducts
        where offer.Items.Count > 1
        select new InAppPackItemViewModel(
            offer.BarCode, offer.Id, offer.Title, offer.Description, TransformToShopModelItems(offer.Items), offer.StoreProductId, offer.PriceLocalized);

    /// <summary>
    /// The count filter guarantees that Items[0] exists.
    /// </summary>
    public IEnumerable<ExchangeSingleItemViewModel> GetExchangeItems() =>
        from offer in exchangeProducts
        where offer.Items.Count == 1
        select new ExchangeSingleItemViewModel(
            offer.BarCode, offer.Id, offer.Title, offer.Description, TransformToShopModelItem(offer.Items[0]), TransformToShopModelItems(offer.ExchangeItems));

    public IEnumerable<InAppSingleItemViewModel> GetIAPItems() =>
        from offer in iapProducts
        where offer.Items.Count == 1
        select new InAppSingleItemViewModel(
            offer.BarCode, offer.Id, offer.Title, offer.Description, TransformToShopModelItem(offer.Items[0]), offer.StoreProductId, offer.PriceLocalized);
}

/*
 * Fills the card of a single-item offer with its title, icon and count; the price is not part of
 * Show, so ShopView sets it through PriceButton.
 */
using Zandrel.Presentation.Screens.Shop.Model;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public sealed class ShopItem : Component
{
    public required Label Title { get; init; }
    public required Image Icon { get; init; }
    public required Label ItemCount { get; init; }
    public required PriceItemButton PriceButton { get; init; }

    public void Show(ProductModel product, Item item)
    {
        CatalogueTexts.ShowProductName(Title, product.Id, product.Name);
        Icon.Sprite = ShopResourcesLoader.GetIcon(item.Id, item.Quantity);
        ItemCount.Text = $"X {item.Quantity}";
    }
}

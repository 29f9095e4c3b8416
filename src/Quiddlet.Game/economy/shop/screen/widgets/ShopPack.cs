/*
 * Fills a pack's card with its title and one PackItem per item, while ShopView sets the price
 * through PriceButton.
 */
using Zandrel.Presentation.Screens.Shop.Model;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public sealed class ShopPack : Component
{
    public required Label Title { get; init; }
    public required Func<PackItem> PackItem { get; init; }
    public required SceneObject ItemsLayout { get; init; }
    public required PriceItemButton PriceButton { get; init; }

    public void Show(ProductModel product, IEnumerable<Item> items)
    {
        CatalogueTexts.ShowProductName(Title, product.Id, product.Name);
        // Widgets are added without removing earlier ones, so call Show once per instance.
        foreach (var item in items)
            PackItem().Under(ItemsLayout).Show(item.Id, item.Quantity);
    }
}

/*
 * Shows one item of a pack or of the purchase dialog; the quantity helps choose the icon too.
 */
namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public sealed class PackItem : Component
{
    public required Image Icon { get; init; }
    public required Label Quantity { get; init; }

    public void Show(string resourceId, int quantity)
    {
        Icon.Sprite = ShopResourcesLoader.GetIcon(resourceId, quantity);
        Quantity.Text = $"{quantity}";
    }
}

/*
 * Switches one button between three faces: a money price, free, or a resource with its amount.
 * Each setter fills in its texts and then lets ShowOnly turn the other faces off, so the setter
 * called last wins. Clicks are handled by whoever subscribes to Button.
 */
using Zandrel.Presentation.Screens.Shop.Model;
using Zandrel.Theme;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

/// <summary>Shows what an offer costs: money, nothing, or a resource.</summary>
public sealed class PriceItemButton : Component
{
    public required SlabButton Button { get; init; }
    public required SceneObject PriceContent { get; init; }
    public required SceneObject ItemContent { get; init; }
    public required Label Price { get; init; }
    public required Label Free { get; init; }
    public required Image ItemIcon { get; init; }
    public required Label ItemPrice { get; init; }

    public void SetPrice(string price)
    {
        Price.Text = price;
        ShowOnly(Price);
    }

    public void SetFree() => ShowOnly(Free);

    public void SetItem(Item item)
    {
        ItemIcon.Sprite = ShopResourcesLoader.GetIcon(item.Id, item.Quantity);
        ItemPrice.Text = $"{item.Quantity}";
        ShowOnly(ItemPrice);
    }

    /// <summary>
    /// Expects Price, Free or ItemPrice. ItemPrice gives the Sky colour and shows ItemContent; the
    /// other two share PriceContent and the Go colour.
    /// </summary>
    private void ShowOnly(Label label)
    {
        Button.Swatch = label == ItemPrice ? Palette.Sky : Palette.Go;
        ItemContent.SetActive(label == ItemPrice);
        PriceContent.SetActive(label != ItemPrice);
        Price.SetActive(label == Price);
        Free.SetActive(label == Free);
    }
}

/*
 * Heads the offers of one resource, whose cards ShopView puts under Parent.
 */
using Zandrel.Core.Wallet.Domain;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public sealed class ShopItemsCategory : Component
{
    public required Label CategoryTitle { get; init; }
    public required SceneObject Parent { get; init; }

    /// <summary>
    /// Soft currency is looked up as "coins", other ids unchanged.
    /// </summary>
    public void SetCategoryFor(string resourceId) =>
        CatalogueTexts.ShowResourceName(CategoryTitle, resourceId == nameof(Currency.SOFT_CURRENCY) ? "coins" : resourceId);
}

using Zandrel.EngineTranslationClient;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

/// <summary>The catalogue comes in one language. What the game has a text for follows the player's; the rest is shown as it came.</summary>
public static class CatalogueTexts
{
    public static void ShowProductName(Label label, string productId, string catalogueName) => Show(label, $"TID_product_{productId}", catalogueName);

    public static void ShowResourceName(Label label, string resourceId) => Show(label, $"TID_resources_{resourceId}", resourceId);

    private static void Show(Label label, string textId, string fallback)
    {
        // A missing text comes back as its id.
        if (TranslatorProvider.GetTranslator().Translate(textId).Equals(textId, StringComparison.OrdinalIgnoreCase))
            label.Text = fallback;
        else
            label.Also(new LocalizedRichText { Tid = textId });
    }
}

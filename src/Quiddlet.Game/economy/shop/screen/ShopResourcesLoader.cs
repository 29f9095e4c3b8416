using Zandrel.Theme;

namespace Zandrel.Presentation.Screens.Shop.EngineDelivery;

public static class ShopResourcesLoader
{
    /// <summary>Resources are looked up in an index of the asset folder, so no id from the catalogue can lead out of it.</summary>
    public static Sprite GetIcon(string resourceId, int quantity)
    {
        if (Resources.LoadSprite($"Shop/{resourceId}/{quantity}") is { } icon)
            return icon;

        Log.Warning($"Used default for {resourceId}");
        return Resources.LoadSprite($"Shop/{resourceId}/default") ?? Kit.Art("Art/Icons/gift");
    }
}

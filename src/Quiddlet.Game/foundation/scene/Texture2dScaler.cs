/*
 * Resizes textures in place or as a copy, reducing the filter mode to a smooth flag: Point turns
 * it off, while Bilinear and Trilinear both turn it on and so give the same result.
 */
namespace Zandrel.EngineDelivery.Utilities;

public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public static class Texture2dScaler
{
    /// <summary>Resizes the texture in place.</summary>
    public static void Scale(Texture texture, int width, int height, FilterMode filterMode = FilterMode.Trilinear) =>
        texture.Resize(width, height, smooth: filterMode != FilterMode.Point);

    public static Texture ScaleCopy(Texture source, int width, int height, FilterMode filterMode = FilterMode.Trilinear) =>
        source.ScaledCopy(width, height, smooth: filterMode != FilterMode.Point);
}

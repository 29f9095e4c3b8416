using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>A picture that an <see cref="Image"/> can show: a drawing from the resources, or a decoded <see cref="Texture"/>.</summary>
public abstract class Sprite
{
    public string Name { get; init; } = "";

    /// <summary>Its natural size.</summary>
    public abstract Vector2 Size { get; }

    internal abstract SKSamplingOptions Sampling { get; }

    /// <summary>Does the slow part of loading now; any thread may call it ahead of the first drawing.</summary>
    public void Preload() => _ = Size;

    /// <summary>A square copy in straight RGBA, for use outside the scene.</summary>
    public SKBitmap ToBitmap(int pixels)
    {
        var bitmap = new SKBitmap(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var target = bitmap.PeekPixels();
        ImageFor(pixels, pixels, card: null)?.ScalePixels(target, Sampling);
        return bitmap;
    }

    /// <summary>The pixels to draw at this size; on a graphics card, when it is given, or else in memory.</summary>
    internal abstract SKImage? ImageFor(float pixelWidth, float pixelHeight, GRContext? card);
}

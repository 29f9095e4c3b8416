using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Decoded pixels.</summary>
public sealed class Texture
{
    /// <summary>A small file can claim a huge picture; this is checked before anything is decoded.</summary>
    public const int DefaultMaxPixels = 4096 * 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private SKImage _image;

    private Texture(SKImage image) => _image = image;

    public int Width => _image.Width;

    public int Height => _image.Height;

    /// <summary>Null when the bytes are not a whole picture, or one with too many pixels.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, int maxPixels = DefaultMaxPixels)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = bytes.IsEmpty ? null : SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > maxPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(Format(codec.Info.Width, codec.Info.Height));
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            return null;
        }

        if (codec.EncodedOrigin == SKEncodedOrigin.TopLeft)
        {
            return new(SKImage.FromBitmap(bitmap));
        }

        // A camera stores its pixels as the sensor lay and notes which way is up. The codec ignores that note; an image follows it.
        using var upright = SKImage.FromEncodedData(data);
        return new(Paint(upright.Width, upright.Height, canvas => canvas.DrawImage(upright, 0, 0, SKSamplingOptions.Default)));
    }

    public static Texture Solid(int width, int height, Color color) => new(Paint(width, height, canvas => canvas.Clear(color.ToSkia())));

    /// <summary>The pixels of a square picture, which may be vector art, at this size.</summary>
    /// <remarks>
    /// Premultiplied like every other picture in the scene: the graphics card draws straight alpha with shaders of its own,
    /// and each of those costs memory for the rest of the run.
    /// </remarks>
    public static Texture Of(Sprite sprite, int side)
    {
        using var bitmap = new SKBitmap(Format(side, side));
        using (var target = bitmap.PeekPixels())
        {
            sprite.ImageFor(side, side, card: null)?.ScalePixels(target, sprite.Sampling);
        }

        return new(SKImage.FromBitmap(bitmap));
    }

    public Texture ScaledCopy(int width, int height, bool smooth = true) =>
        new(Paint(width, height, canvas => canvas.DrawImage(_image, SKRect.Create(width, height), smooth ? Smooth : SKSamplingOptions.Default)));

    /// <summary>Scales the picture in place.</summary>
    public void Resize(int width, int height, bool smooth = true) => _image = ScaledCopy(width, height, smooth)._image;

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>The format has no transparency, so the picture is laid on white.</summary>
    public byte[] EncodeJpeg(int quality = 75) => new Texture(Paint(Width, Height, canvas =>
    {
        canvas.Clear(SKColors.White);
        canvas.DrawImage(_image, SKRect.Create(Width, Height), SKSamplingOptions.Default);
    })).Encode(SKEncodedImageFormat.Jpeg, quality);

    public Sprite ToSprite(string name = "") => new TextureSprite(this) { Name = name };

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Format(Math.Max(1, width), Math.Max(1, height)));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = _image.Encode(format, quality);
        return data.ToArray();
    }

    private sealed class TextureSprite(Texture texture) : Sprite
    {
        public override Vector2 Size => new(texture.Width, texture.Height);

        internal override SKSamplingOptions Sampling => Smooth;

        // Its pixels stay in memory: a texture is also encoded and scaled.
        internal override SKImage ImageFor(float pixelWidth, float pixelHeight, GRContext? card) => texture._image;
    }
}

using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Decoded pixels.</summary>
public sealed class Texture
{
    /// <summary>A small file can claim a huge picture; this is checked before anything is decoded.</summary>
    public const int DefaultMaxPixels = 4096 * 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly Lock _gate = new();

    // A decoded file keeps its bytes, and its pixels in memory only while something needs them: decoded again, they are the same.
    private SKImage? _image;
    private SKImage? _onCard;
    private SKImage? _leftOnCard;
    private SKData? _file;

    private Texture(SKImage image) => (_image, Width, Height) = (image, image.Width, image.Height);

    private Texture(SKData file, int width, int height) => (_file, Width, Height) = (file, width, height);

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Null when the bytes are not a whole picture, or one with too many pixels.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> bytes, int maxPixels = DefaultMaxPixels)
    {
        var data = SKData.CreateCopy(bytes);
        if (bytes.IsEmpty || Read(data, maxPixels) is not { } image)
        {
            data.Dispose();
            return null;
        }

        // Until it is drawn or used, the picture is kept as its file: many are fetched well before they are shown.
        using (image)
        {
            return new(data, image.Width, image.Height);
        }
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

    public Texture ScaledCopy(int width, int height, bool smooth = true) => WithPixels(image =>
        new Texture(Paint(width, height, canvas => canvas.DrawImage(image, SKRect.Create(width, height), smooth ? Smooth : SKSamplingOptions.Default))));

    /// <summary>Scales the picture in place.</summary>
    public void Resize(int width, int height, bool smooth = true)
    {
        lock (_gate)
        {
            // What the card holds goes on the thread that draws.
            var scaled = ScaledCopy(width, height, smooth)._image!;
            _file?.Dispose();
            (_image, _leftOnCard, _onCard, _file, Width, Height) = (scaled, _leftOnCard ?? _onCard, null, null, scaled.Width, scaled.Height);
        }
    }

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>The format has no transparency, so the picture is laid on white.</summary>
    public byte[] EncodeJpeg(int quality = 75) => WithPixels(image => new Texture(Paint(Width, Height, canvas =>
    {
        canvas.Clear(SKColors.White);
        canvas.DrawImage(image, SKRect.Create(Width, Height), SKSamplingOptions.Default);
    }))).Encode(SKEncodedImageFormat.Jpeg, quality);

    public Sprite ToSprite(string name = "") => new TextureSprite(this) { Name = name };

    private static SKImage? Read(SKData data, int maxPixels)
    {
        using var codec = SKCodec.Create(data);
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
            return SKImage.FromBitmap(bitmap);
        }

        // A camera stores its pixels as the sensor lay and notes which way is up. The codec ignores that note; an image follows it.
        using var upright = SKImage.FromEncodedData(data);
        return Paint(upright.Width, upright.Height, canvas => canvas.DrawImage(upright, 0, 0, SKSamplingOptions.Default));
    }

    private static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKImage Paint(int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(Format(Math.Max(1, width), Math.Max(1, height)));
        draw(surface.Canvas);
        return surface.Snapshot();
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality) => WithPixels(image =>
    {
        using var data = image.Encode(format, quality);
        return data.ToArray();
    });

    /// <summary>Decoding the same file again gives the same pixels.</summary>
    private SKImage Pixels() => _image ??= Read(_file!, int.MaxValue)!;

    private T WithPixels<T>(Func<SKImage, T> use)
    {
        lock (_gate)
        {
            return use(Pixels());
        }
    }

    /// <summary>
    /// On the graphics card, a decoded file is drawn from a texture of its own, and its pixels in memory go: the card would
    /// keep a texture of them besides. Other pictures keep their pixels, since nothing else could make them again.
    /// </summary>
    private SKImage ImageFor(GRContext? card)
    {
        lock (_gate)
        {
            if (card is not null && _leftOnCard is not null)
            {
                _leftOnCard.Dispose();
                _leftOnCard = null;
            }

            if (card is null || _file is null)
            {
                return Pixels();
            }

            // With its smaller sizes, as the smooth sampling would have them made.
            _onCard ??= Pixels().ToTextureImage(card, mipmapped: true);
            if (_onCard is null)
            {
                return Pixels();
            }

            _image?.Dispose();
            _image = null;
            return _onCard;
        }
    }

    private sealed class TextureSprite(Texture texture) : Sprite
    {
        public override Vector2 Size => new(texture.Width, texture.Height);

        internal override SKSamplingOptions Sampling => Smooth;

        internal override SKImage ImageFor(float pixelWidth, float pixelHeight, GRContext? card) => texture.ImageFor(card);
    }
}

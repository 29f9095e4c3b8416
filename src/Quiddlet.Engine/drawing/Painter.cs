using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>What a graphic draws with. As usual in Skia, y points down here; the origin is the object's pivot.</summary>
public sealed class Painter
{
    // The largest float below one: the card's eight bits round it to 255.
    private const float OpaqueOnCard = 0.99999994f;

    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private bool _hasEffect;

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The object's rectangle.</summary>
    public SKRect Bounds { get; internal set; }

    /// <summary>The opacity inherited from groups. <see cref="Fill(Color)"/> and <see cref="Stroke"/> already include it.</summary>
    public float Opacity { get; internal set; }

    /// <summary>How many pixels one unit covers, were the object at its natural scale.</summary>
    internal float PixelsPerUnit { get; set; }

    /// <summary>How much the object and its ancestors magnify it.</summary>
    internal float Magnification { get; set; }

    /// <summary>The graphics card's context, when the canvas is drawn on one.</summary>
    internal GRContext? Card => Canvas.Context as GRContext;

    /// <summary>Turns a point of the object's local space, where y points up, into one to draw at.</summary>
    public static SKPoint Point(Vector2 local) => new(local.X, -local.Y);

    /// <summary>The shared paint, set up for filling. It is good until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        if (_hasEffect)
        {
            (_paint.Shader, _paint.ColorFilter, _hasEffect) = (null, null, false);
        }

        _paint.Style = SKPaintStyle.Fill;
        _paint.Color = color.WithAlpha(color.A * Opacity).ToSkia();
        return _paint;
    }

    public SKPaint Fill(SKShader shader, float alpha = 1)
    {
        Fill(Color.White.WithAlpha(alpha)).Shader = shader;
        _hasEffect = true;
        return _paint;
    }

    /// <summary>The shared paint, set up for a line with round ends.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        _paint.StrokeWidth = width;
        return _paint;
    }

    /// <summary>Draws a picture stretched over a rectangle, its colours multiplied by a tint.</summary>
    public void Draw(Sprite sprite, SKRect area, Color tint)
    {
        // A picture that merely swells in an animation is not rasterised again at every step.
        var pixels = PixelsPerUnit * MathF.Max(1, MathF.Ceiling(Magnification - 0.35f));
        if (sprite.ImageFor(area.Width * pixels, area.Height * pixels, Card) is { } image)
        {
            Canvas.DrawImage(image, area, sprite.Sampling, Card is null ? Tinting(tint) : SharingPrograms(Tinting(tint)));
        }
    }

    /// <summary>Draws pixels without smoothing their outline, so that neighbouring pieces join without a seam.</summary>
    internal void Copy(SKImage image, SKRect area, SKSamplingOptions sampling)
    {
        Fill(Color.White).IsAntialias = false;
        Canvas.DrawImage(image, area, sampling, _paint);
        _paint.IsAntialias = true;
    }

    /// <summary>
    /// Moves pixels that are kept for drawing onto the graphics card, when there is one, and lets their copy in memory go:
    /// the card keeps a texture of every image that it draws, so the copy would only double what a kept picture costs.
    /// </summary>
    internal static SKImage? OnCard(SKImage? pixels, GRContext? card)
    {
        if (card is null || pixels is null || pixels.IsTextureBacked)
        {
            return pixels;
        }

        var texture = pixels.ToTextureImage(card);
        if (texture is null)
        {
            return pixels;
        }

        pixels.Dispose();
        return texture;
    }

    /// <summary>
    /// On a graphics card, Skia builds a shader program for pictures drawn with an opaque white paint and another for
    /// every other colour, and does so again under each kind of clip. With the software OpenGL driver each program keeps
    /// about a megabyte for the rest of the run. An alpha a hair below one is still 255 on the card, so an opaque picture
    /// is drawn with the same program as a fading one, to the same pixels.
    /// </summary>
    private static SKPaint SharingPrograms(SKPaint paint)
    {
        if (paint.Color.Alpha == byte.MaxValue)
        {
            var color = paint.ColorF;
            paint.ColorF = new SKColorF(color.Red, color.Green, color.Blue, OpaqueOnCard);
        }

        return paint;
    }

    internal void Release()
    {
        _paint.Dispose();
        ForgetTints();
    }

    private SKPaint Tinting(Color tint)
    {
        Fill(tint);
        if (tint is not { R: 1, G: 1, B: 1 })
        {
            var key = tint.WithAlpha(1).ToSkia();
            if (!_tints.TryGetValue(key, out var filter))
            {
                if (_tints.Count >= 256)
                {
                    ForgetTints();
                }

                _tints[key] = filter = SKColorFilter.CreateBlendMode(key, SKBlendMode.Modulate);
            }

            (_paint.ColorFilter, _hasEffect) = (filter, true);
        }

        return _paint;
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
        {
            filter.Dispose();
        }

        _tints.Clear();
    }
}

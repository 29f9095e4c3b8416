using System.Runtime.InteropServices;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>
/// Promises that the object's graphics and children never change, so they are painted once and from then on copied.
/// The object itself may move, turn and fade. A tall one is painted in strips, as they come into view.
/// </summary>
public sealed class Still : Graphic
{
    private const int StripPixels = 96;
    private const float TallestUncut = 600;
    private const int SpareStrips = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Strip?[] _strips = [];
    private (SKRectI Area, float PixelsPerUnit) _painted;

    /// <summary>Set it when the picture is opaque from edge to edge; whatever lies under it is then skipped.</summary>
    public bool FillsRectangle { get; init; }

    internal override bool IsOpaque => FillsRectangle;

    protected internal override float Overdraw => FillsRectangle ? 0 : base.Overdraw;

    protected internal override void Draw(Painter painter)
    {
        var (canvas, scale) = (painter.Canvas, painter.PixelsPerUnit);
        var bounds = SKMatrix.CreateScale(scale, scale).MapRect(SKRect.Inflate(painter.Bounds, Overdraw, Overdraw));
        var area = SKRectI.Round(bounds);
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var height = painter.Bounds.Height > TallestUncut ? StripPixels : area.Height;
        if (_painted != (area, scale))
        {
            Forget();
            (_painted, _strips) = ((area, scale), new Strip?[(area.Height + height - 1) / height]);
        }

        canvas.Scale(1 / scale);
        var sampling = SnapToPixels(canvas) ? SKSamplingOptions.Default : Smooth;
        var seen = canvas.LocalClipBounds;
        var (first, last) = ((int)MathF.Floor((seen.Top - area.Top) / height), (int)MathF.Floor((seen.Bottom - area.Top) / height));
        for (var i = 0; i < _strips.Length; i++)
        {
            if (i >= first && i <= last)
            {
                var top = area.Top + (i * height);
                if ((_strips[i] ??= Paint(new(area.Left, top, area.Right, Math.Min(top + height, area.Bottom)), scale, painter.Card)).Image is { } image)
                {
                    painter.Copy(image, _strips[i]!.Area, sampling);
                }
            }
            else if (i < first - SpareStrips || i > last + SpareStrips)
            {
                _strips[i]?.Image?.Dispose();
                _strips[i] = null;
            }
        }
    }

    protected override void OnDisabled() => Forget();

    /// <summary>At its natural size and upright, the picture is moved onto whole pixels, where it stays sharp.</summary>
    private static bool SnapToPixels(SKCanvas canvas)
    {
        var matrix = canvas.TotalMatrix;
        var isNatural = MathF.Abs(matrix.ScaleX - 1) + MathF.Abs(matrix.ScaleY - 1) + MathF.Abs(matrix.SkewX) + MathF.Abs(matrix.SkewY) < 1e-4f;
        if (isNatural)
        {
            canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(matrix.TransX), MathF.Round(matrix.TransY)));
        }

        return isNatural;
    }

    /// <summary>The columns that hold anything; copying clear pixels costs as much as copying any other.</summary>
    private static (int Left, int Right) UsedColumns(SKBitmap bitmap)
    {
        var pixels = MemoryMarshal.Cast<byte, int>(bitmap.GetPixelSpan());
        var (width, left, right) = (bitmap.Width, bitmap.Width, 0);
        for (var start = 0; start < pixels.Length; start += width)
        {
            var row = pixels.Slice(start, width);
            if (row.IndexOfAnyExcept(0) is >= 0 and var firstUsed)
            {
                (left, right) = (Math.Min(left, firstUsed), Math.Max(right, row.LastIndexOfAnyExcept(0) + 1));
            }
        }

        // With a clear column on either side, an edge stays smooth when the picture turns.
        return left < right ? (Math.Max(0, left - 1), Math.Min(width, right + 1)) : default;
    }

    private Strip Paint(SKRectI area, float pixelsPerUnit, GRContext? card)
    {
        using var bitmap = new SKBitmap(area.Width, area.Height, SKColorType.Rgba8888, FillsRectangle ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var renderer = new Renderer())
        {
            canvas.Clear(SKColors.Transparent);
            renderer.DrawContent(Object, canvas, area, pixelsPerUnit);
        }

        var (left, right) = UsedColumns(bitmap);
        using var all = bitmap.PeekPixels();
        using var used = left < right ? all.ExtractSubset(new(left, 0, right, area.Height)) : null;
        return new(Painter.OnCard(used is null ? null : SKImage.FromPixelCopy(used), card), new(area.Left + left, area.Top, area.Left + right, area.Bottom));
    }

    private void Forget()
    {
        foreach (var strip in _strips)
        {
            strip?.Image?.Dispose();
        }

        (_strips, _painted) = ([], default);
    }

    private sealed record Strip(SKImage? Image, SKRect Area);
}

/*
 * Draws a graphic whole, in part or not at all, depending on its fill amount. Draw picks the case,
 * and DrawPart by default clips the canvas to the filled region and then calls the subclass's
 * DrawWhole. A subclass therefore has to supply only the whole picture, but may override DrawPart
 * to draw the part in another way.
 */
using SkiaSharp;

namespace Quiddlet.Engine;

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>A graphic that can show only a part of itself, as bars and timers do.</summary>
public abstract class FillableGraphic : Graphic
{
    public float FillAmount { get; set => SetVisual(ref field, Math.Clamp(value, 0, 1)); } = 1;

    public FillMethod FillMethod { get; set => SetVisual(ref field, value); }

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount >= 1)
        {
            DrawWhole(painter);
        }
        else if (FillAmount > 0)
        {
            DrawPart(painter);
        }
    }

    protected abstract void DrawWhole(Painter painter);

    protected virtual void DrawPart(Painter painter)
    {
        var (canvas, area) = (painter.Canvas, painter.Bounds);
        canvas.Save();
        if (FillMethod == FillMethod.Radial)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            // The oval is inflated to three times the rectangle's size so that its edge lies
            // beyond the corners and only the two straight sides of the wedge cut the picture.
            // Skia measures from the right, so -90 is the top; an amount of 0.25 sweeps 90
            // degrees, to the right-hand side.
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        else
        {
            canvas.ClipRect(FilledPart(area), antialias: true);
        }

        DrawWhole(painter);
        canvas.Restore();
    }

    /// <summary>
    /// With y pointing down, filling from the bottom means raising Top: at a height of 40 and an
    /// amount of 0.25 it sits 10 above Bottom.
    /// </summary>
    protected SKRect FilledPart(SKRect area) => FillMethod == FillMethod.Horizontal
        ? area with { Right = area.Left + (area.Width * FillAmount) }
        : area with { Top = area.Bottom - (area.Height * FillAmount) };
}

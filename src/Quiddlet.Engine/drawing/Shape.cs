using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>A rounded rectangle, pill or disc: filled or outlined, flat or with a lip along its bottom edge.</summary>
public sealed class Shape : FillableGraphic
{
    /// <summary>A radius that makes any rectangle a pill and any square a disc.</summary>
    public const float Round = float.MaxValue;

    private (SKRect Area, Color Top, Color Bottom, SKShader? Shader) _gradient;
    private SKRoundRect? _face;

    public float Radius { get; set => SetVisual(ref field, value); }

    /// <summary>How much of the height is lip.</summary>
    public float Lip { get; set => SetVisual(ref field, value); }

    /// <summary>With none, a darker shade of the colour.</summary>
    public Color? LipColor { get; set => SetVisual(ref field, value); }

    /// <summary>When set, the fill runs from the colour at the top to this at the bottom.</summary>
    public Color? GradientTo { get; set => SetVisual(ref field, value); }

    /// <summary>When above 0, only an outline of this width is drawn, inside the rectangle.</summary>
    public float Stroke { get; set => SetVisual(ref field, value); }

    internal override bool IsOpaque => this is { Alpha: >= 1, FillAmount: >= 1, Radius: 0, Stroke: 0, Lip: 0, GradientTo: null or { A: >= 1 } };

    protected override void DrawWhole(Painter painter) => Draw(painter, painter.Bounds);

    // A bar keeps its round end and a ring its round caps, which cutting would lose.
    protected override void DrawPart(Painter painter)
    {
        var area = painter.Bounds;
        if (FillMethod != FillMethod.Radial)
        {
            Draw(painter, FilledPart(area));
        }
        else if (Stroke > 0)
        {
            painter.Canvas.DrawArc(SKRect.Inflate(area, -Stroke / 2, -Stroke / 2), -90, 360 * FillAmount, false, painter.Stroke(Color, Stroke));
        }
        else
        {
            base.DrawPart(painter);
        }
    }

    private void Draw(Painter painter, SKRect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var face = area with { Bottom = area.Bottom - Lip };
        var radius = Math.Min(Radius, Math.Min(face.Width, face.Height) / 2);
        if (Stroke > 0)
        {
            radius = Math.Max(0, radius - (Stroke / 2));
            painter.Canvas.DrawRoundRect(SKRect.Inflate(area, -Stroke / 2, -Stroke / 2), radius, radius, painter.Stroke(Color, Stroke));
            return;
        }

        if (Lip > 0)
        {
            DrawLip(painter, face, radius);
        }

        painter.Canvas.DrawRoundRect(face, radius, radius, GradientTo is { } end ? painter.Fill(Gradient(face, end), Alpha) : painter.Fill(Color));
    }

    private void DrawLip(Painter painter, SKRect face, float radius)
    {
        var canvas = painter.Canvas;
        var lip = new SKRect(face.Left, Math.Max(face.Top + Lip, face.Bottom - (2 * radius)), face.Right, face.Bottom + Lip);
        canvas.Save();
        if (Alpha * painter.Opacity < 1)
        {
            // It would show through a face that isn't opaque. The clip is smoothed: a hard-edged one doubled the cost
            // of a frame of the riddle card on the software graphics driver while the card faded in.
            (_face ??= new()).SetRect(face, radius, radius);
            canvas.ClipRoundRect(_face, SKClipOperation.Difference, antialias: true);
        }

        canvas.DrawRoundRect(lip, radius, radius, painter.Fill((LipColor ?? Color.Darker(0.22f)).WithAlpha(Alpha)));
        canvas.Restore();
    }

    private SKShader Gradient(SKRect area, Color end)
    {
        if (_gradient.Shader is null || (_gradient.Area, _gradient.Top, _gradient.Bottom) != (area, Color, end))
        {
            _gradient.Shader?.Dispose();
            SKColor[] colors = [Color.WithAlpha(1).ToSkia(), end.ToSkia()];
            _gradient = (area, Color, end, SKShader.CreateLinearGradient(new(0, area.Top), new(0, area.Bottom), colors, SKShaderTileMode.Clamp));
        }

        return _gradient.Shader;
    }
}

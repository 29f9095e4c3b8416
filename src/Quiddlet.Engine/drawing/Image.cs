using SkiaSharp;

namespace Quiddlet.Engine;

public enum ImageFit
{
    /// <summary>As large as fits, keeping its proportions.</summary>
    Contain,

    /// <summary>Covers the rectangle, keeping its proportions; what sticks out is cut.</summary>
    Cover,
    Stretch,
}

/// <summary>A sprite multiplied by the colour, or without a sprite a plain rectangle of that colour.</summary>
public class Image : FillableGraphic
{
    public Sprite? Sprite { get; set => SetVisual(ref field, value); }

    /// <summary>Shown in place of <see cref="Sprite"/> while it is set.</summary>
    public Sprite? OverrideSprite { get; set => SetVisual(ref field, value); }

    public ImageFit Fit { get; set => SetVisual(ref field, value); }

    internal override bool IsOpaque => this is { Alpha: >= 1, FillAmount: >= 1, Sprite: null, OverrideSprite: null };

    protected override void DrawWhole(Painter painter)
    {
        var bounds = painter.Bounds;
        if ((OverrideSprite ?? Sprite) is not { } sprite)
        {
            painter.Canvas.DrawRect(bounds, painter.Fill(Color));
            return;
        }

        var natural = new SKSize(sprite.Size.X, sprite.Size.Y);
        if (Fit != ImageFit.Cover)
        {
            painter.Draw(sprite, Fit == ImageFit.Contain ? bounds.AspectFit(natural) : bounds, Color);
            return;
        }

        painter.Canvas.Save();
        painter.Canvas.ClipRect(bounds);
        painter.Draw(sprite, bounds.AspectFill(natural), Color);
        painter.Canvas.Restore();
    }
}

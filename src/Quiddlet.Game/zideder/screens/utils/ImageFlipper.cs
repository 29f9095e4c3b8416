namespace Zideder.Utils;

/// <summary>An image mirrored about its pivot. Unlike a negative scale, it leaves the object's children alone.</summary>
public sealed class ImageFlipper : Image
{
    public bool HorizontalFlip { get; set => SetVisual(ref field, value); }

    public bool VerticalFlip { get; set => SetVisual(ref field, value); }

    protected override void Draw(Painter painter)
    {
        painter.Canvas.Save();
        painter.Canvas.Scale(HorizontalFlip ? -1 : 1, VerticalFlip ? -1 : 1);
        base.Draw(painter);
        painter.Canvas.Restore();
    }
}

using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Walks the canvases from the bottom up and has each graphic that can be seen draw itself.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Painter _painter = new();
    private readonly SKRoundRect _clip = new();
    private Matrix3x2 _worldToSurface;

    public void Draw(Stage stage, SKCanvas canvas)
    {
        var (size, corner, scale) = stage.Placement;
        _worldToSurface = new(scale, 0, 0, -scale, corner.X, corner.Y + (size.Y * scale));
        (_painter.Canvas, _painter.PixelsPerUnit) = (canvas, scale);

        canvas.Clear(Viewport.Background.ToSkia());
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(corner.X, corner.Y, size.X * scale, size.Y * scale));
        for (var i = 0; i < stage.Canvases.Count; i++)
        {
            if (stage.Canvases[i] is { IsOnScreen: true, Object: var layer })
            {
                var parentToWorld = layer.Parent?.LocalToWorld ?? Matrix3x2.Identity;
                DrawTree(layer, layer.ParentRect, parentToWorld, CanvasGroup.AlphaOf(layer.Parent), new(Vector2.Zero, size));
            }
        }

        canvas.RestoreToCount(saved);
    }

    public void Dispose()
    {
        _painter.Release();
        _clip.Dispose();
    }

    private static SKRect Flipped(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private void DrawTree(SceneObject item, Rect parentRect, in Matrix3x2 parentToWorld, float opacity, Rect visible)
    {
        opacity *= item.GetEnabled<CanvasGroup>()?.Alpha ?? 1;
        if (opacity < 0.004f || item.LocalScale.X == 0 || item.LocalScale.Y == 0)
        {
            return;
        }

        var rect = item.RectIn(parentRect);
        var toWorld = item.MatrixIn(parentRect) * parentToWorld;
        var mask = item.GetEnabled<Mask>();
        if (mask is not null)
        {
            if (!visible.Overlaps(rect.Transformed(toWorld)))
            {
                return;
            }

            visible = visible.Intersect(rect.Transformed(toWorld));
            Clip(rect, toWorld, mask.Radius);
        }

        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic
                && visible.Overlaps(rect.Inflated(graphic.Overdraw).Transformed(toWorld)))
            {
                Enter(toWorld);
                (_painter.Bounds, _painter.Opacity) = (Flipped(rect), opacity);
                _painter.Magnification = MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
                Log.Guard((graphic, _painter), static job => job.graphic.Draw(job._painter));
            }
        }

        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i] is { IsShown: true } child && child.GetEnabled<Canvas>() is null)
            {
                DrawTree(child, rect, toWorld, opacity, visible);
            }
        }

        if (mask is not null)
        {
            _painter.Canvas.Restore();
        }
    }

    private void Clip(Rect rect, in Matrix3x2 toWorld, float radius)
    {
        _painter.Canvas.Save();
        Enter(toWorld);
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        _clip.SetRect(Flipped(rect), radius, radius);
        _painter.Canvas.ClipRoundRect(_clip, antialias: radius > 0);
    }

    /// <summary>Makes the object's local space current, with y turned to point down.</summary>
    private void Enter(in Matrix3x2 toWorld)
    {
        var m = toWorld * _worldToSurface;
        _painter.Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }
}

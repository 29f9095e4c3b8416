/*
 * Works in two passes over one list of steps. Draw and DrawContent walk the objects through
 * ListTree, ListContent and ListGraphic, which drop what is out of view and note the latest
 * graphic that covers the screen. DrawSteps then replays the list, skips the graphics beneath that
 * one and empties the list for the next call. The screen, the mask count and the covered index are
 * shared fields, so calls on one instance must not overlap.
 */
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Walks the canvases from the bottom up to list the graphics that can be seen, then has each draw itself.</summary>
internal sealed class Renderer : IDisposable
{
    private readonly Painter _painter = new();
    private readonly SKRoundRect _clip = new();
    private readonly List<Step> _steps = [];
    private Matrix3x2 _worldToSurface;
    private Rect _screen;
    private int _roundMasks;
    private int _hiddenSteps;

    public void Draw(Stage stage, SKCanvas canvas)
    {
        var (size, corner, scale) = stage.Placement;
        _screen = new(Vector2.Zero, size);
        for (var i = 0; i < stage.Canvases.Count; i++)
        {
            if (stage.Canvases[i] is { IsOnScreen: true, Object: var layer })
            {
                var parentToWorld = layer.Parent?.LocalToWorld ?? Matrix3x2.Identity;
                ListTree(layer, Traits.Of(layer), layer.ParentRect, parentToWorld, CanvasGroup.AlphaOf(layer.Parent), _screen);
            }
        }

        canvas.Clear(Viewport.Background.ToSkia());
        var saved = canvas.Save();
        canvas.ClipRect(SKRect.Create(corner.X, corner.Y, size.X * scale, size.Y * scale));
        // World y runs up from the bottom edge: with a corner at 20, a height of 1000 and a scale
        // of 0.5, y 0 lands on pixel 520 and y 1000 on pixel 20.
        DrawSteps(canvas, scale, origin: new(corner.X, corner.Y + (size.Y * scale)));
        canvas.RestoreToCount(saved);
    }

    /// <summary>Draws a part of what a <see cref="Still"/> stands for, given in pixels from the object's pivot with y down.</summary>
    public void DrawContent(SceneObject item, SKCanvas canvas, SKRectI part, float scale)
    {
        // With y turned to point up, the bottom edge becomes the minimum: top -100, bottom 20 and
        // a scale of 2 give y from -10 to 50.
        _screen = new(new Vector2(part.Left, -part.Bottom) / scale, new Vector2(part.Width, part.Height) / scale);
        // Enters below ListTree, which would list the Still again instead of its content. The
        // object's group alpha is left out here, as it goes into the Still's own step.
        ListContent(item, item.GetEnabled<Mask>(), item.Rect, Matrix3x2.Identity, opacity: 1, _screen);
        DrawSteps(canvas, scale, origin: new(-part.Left, -part.Top));
    }

    public void Dispose()
    {
        _painter.Release();
        _clip.Dispose();
    }

    private static SKRect Flipped(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    private void ListTree(SceneObject item, in Traits traits, Rect parentRect, in Matrix3x2 parentToWorld, float opacity, Rect visible)
    {
        opacity *= traits.Group?.Alpha ?? 1;
        if (opacity < 0.004f || item.LocalScale.X == 0 || item.LocalScale.Y == 0)
        {
            return;
        }

        var rect = item.RectIn(parentRect);
        var toWorld = item.MatrixIn(parentRect) * parentToWorld;
        if (traits.Still is { } still)
        {
            ListGraphic(still, rect, toWorld, opacity, visible);
        }
        else
        {
            ListContent(item, traits.Mask, rect, toWorld, opacity, visible);
        }
    }

    private void ListContent(SceneObject item, Mask? mask, Rect rect, in Matrix3x2 toWorld, float opacity, Rect visible)
    {
        // A rounded or turned mask doesn't fill its bounding box, which is all that the visible
        // area records, so while one is open no graphic may count as filling the screen.
        var isRound = mask is not null && (mask.Radius > 0 || toWorld.M12 != 0);
        if (mask is not null)
        {
            // Leaving before the step is added keeps every begun mask paired with an end.
            if (!visible.Overlaps(rect.Transformed(toWorld)))
            {
                return;
            }

            visible = visible.Intersect(rect.Transformed(toWorld));
            _steps.Add(new(mask, rect, toWorld, opacity));
            _roundMasks += isRound ? 1 : 0;
        }

        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is Graphic { Enabled: true, Alpha: > 0 } graphic and not Still)
            {
                ListGraphic(graphic, rect, toWorld, opacity, visible);
            }
        }

        // Children are listed after the object's own graphics and so lie over them. Nested
        // canvases are passed over, since Draw lists the stage's canvases itself.
        for (var i = 0; i < item.Children.Count; i++)
        {
            if (item.Children[i] is { IsShown: true } child && Traits.Of(child) is { IsCanvas: false } traits)
            {
                ListTree(child, traits, rect, toWorld, opacity, visible);
            }
        }

        if (mask is not null)
        {
            _steps.Add(default);
            _roundMasks -= isRound ? 1 : 0;
        }
    }

    private void ListGraphic(Graphic graphic, Rect rect, in Matrix3x2 toWorld, float opacity, Rect visible)
    {
        if (!visible.Overlaps(rect.Inflated(graphic.Overdraw).Transformed(toWorld)))
        {
            return;
        }

        if (opacity >= 1 && _roundMasks == 0 && toWorld is { M12: 0, M21: 0 } && graphic.IsOpaque
            && FillsScreen(visible.Intersect(rect.Transformed(toWorld))))
        {
            // This is the index that the graphic is about to take, so at step 40 the graphics in
            // steps 0 to 39 are skipped. A later one that fills the screen raises it again.
            _hiddenSteps = _steps.Count;
        }

        _steps.Add(new(graphic, rect, toWorld, opacity));
    }

    /// <summary>
    /// Both rectangles are upright, so two opposite corners are enough; the 0.01 absorbs rounding.
    /// </summary>
    private bool FillsScreen(Rect area) => area.Inflated(0.01f) is var slack && slack.Contains(_screen.Min) && slack.Contains(_screen.Max);

    /// <param name="origin">The pixel at which the world's origin lies.</param>
    private void DrawSteps(SKCanvas canvas, float scale, Vector2 origin)
    {
        _worldToSurface = new(scale, 0, 0, -scale, origin.X, origin.Y);
        (_painter.Canvas, _painter.PixelsPerUnit) = (canvas, scale);
        for (var i = 0; i < _steps.Count; i++)
        {
            var (component, rect, toWorld, opacity) = _steps[i];
            switch (component)
            {
                // Masks and their ends below the covered index still run, because a later graphic
                // may sit inside a mask begun there, and each Restore needs its Save.
                case Graphic graphic when i >= _hiddenSteps:
                    Enter(toWorld);
                    (_painter.Bounds, _painter.Opacity) = (Flipped(rect), opacity);
                    // The square root of the area's growth gives one figure for uneven scaling: 2
                    // across and 8 down make 4.
                    _painter.Magnification = MathF.Sqrt(MathF.Abs(toWorld.GetDeterminant()));
                    Log.Guard((graphic, _painter), static job => job.graphic.Draw(job._painter));
                    break;
                case Mask mask:
                    Clip(rect, toWorld, mask.Radius);
                    break;
                case null:
                    canvas.Restore();
                    break;
            }
        }

        _steps.Clear();
        _hiddenSteps = 0;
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
        // Replaces the whole matrix, so nothing that a graphic leaves behind shifts the next one.
        // The y terms are negated because drawing coordinates point down: at a scale of 2 and no
        // turn, M22 is -2 and the vertical scale becomes 2.
        _painter.Canvas.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, m.M12, -m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>The components that change how an object is drawn, found in one look because every object is asked every frame.</summary>
    private record struct Traits(bool IsCanvas, CanvasGroup? Group, Mask? Mask, Still? Still)
    {
        public static Traits Of(SceneObject item)
        {
            var traits = default(Traits);
            // Runs backwards so that the first enabled component of a kind is the one kept.
            for (var i = item.Components.Count - 1; i >= 0; i--)
            {
                switch (item.Components[i])
                {
                    case Canvas { Enabled: true }:
                        traits.IsCanvas = true;
                        break;
                    case CanvasGroup { Enabled: true } group:
                        traits.Group = group;
                        break;
                    case Mask { Enabled: true } mask:
                        traits.Mask = mask;
                        break;
                    case Still { Enabled: true } still:
                        traits.Still = still;
                        break;
                }
            }

            return traits;
        }
    }

    /// <summary>A graphic to draw, a mask to begin, or with no component the end of the latest mask.</summary>
    private readonly record struct Step(Component? Component, Rect Rect, Matrix3x2 ToWorld, float Opacity);
}

using SkiaSharp;
using Zandrel.Theme;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>
/// A tube with a wide mouth at its head, and arrows that point the way down. It comes out just short of the landing tile's
/// middle, so that the tile's number lies beside its mouth and not in it.
/// </summary>
internal sealed class ChuteGraphic(Route route, Color color) : Graphic
{
    private const float Bore = 60;

    /// <summary>How far from the landing tile's middle the tube comes out: half a number and half a mouth.</summary>
    private const float LandingClearance = 78;

    private readonly Vector2[] _drawn = ShortOfLanding(route.Points);
    private SKPath? _tube;
    private SKPath? _arrows;

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        _tube ??= Tube(_drawn);
        _arrows ??= Arrows(_drawn);
        canvas.DrawPath(_tube, painter.Stroke(Color.Lerp(color, Palette.Ink, 0.55f), Bore + 16));
        canvas.DrawPath(_tube, painter.Stroke(color, Bore));
        canvas.DrawPath(_arrows, painter.Stroke(color.Lighter(0.5f), 10));
        DrawMouth(painter, _drawn[0], radius: 70);
        DrawMouth(painter, _drawn[^1], radius: 48);
    }

    protected override void OnDestroyed()
    {
        _tube?.Dispose();
        _arrows?.Dispose();
    }

    /// <summary>The route without its last stretch into the landing tile, and never less than its first few points.</summary>
    private static Vector2[] ShortOfLanding(Vector2[] points)
    {
        var kept = points.Length;
        while (kept > 4 && Vector2.Distance(points[kept - 1], points[^1]) < LandingClearance)
        {
            kept--;
        }

        return points[..kept];
    }

    private static SKPath Tube(Vector2[] points)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(Painter.Point(points[0]));
        for (var i = 2; i < points.Length - 2; i += 2)
        {
            path.QuadTo(Painter.Point(points[i]), Painter.Point((points[i] + points[i + 2]) / 2));
        }

        path.LineTo(Painter.Point(points[^1]));
        return path.Detach();
    }

    private static SKPath Arrows(Vector2[] points)
    {
        using var path = new SKPathBuilder();
        for (var i = 3; i < points.Length - 2; i += 3)
        {
            var along = Vector2.Normalize(points[i + 1] - points[i - 1]);
            var (tail, across) = (points[i] - (along * 8), new Vector2(-along.Y, along.X) * 17);
            path.MoveTo(Painter.Point(tail + across));
            path.LineTo(Painter.Point(points[i] + (along * 8)));
            path.LineTo(Painter.Point(tail - across));
        }

        return path.Detach();
    }

    private void DrawMouth(Painter painter, Vector2 centre, float radius)
    {
        var (canvas, x, y) = (painter.Canvas, centre.X, -centre.Y - 8);
        canvas.DrawOval(x, y + 9, radius, radius * 0.66f, painter.Fill(Color.Lerp(color, Palette.Ink, 0.55f)));
        canvas.DrawOval(x, y, radius, radius * 0.66f, painter.Fill(color.Lighter(0.45f)));
        canvas.DrawOval(x, y, radius * 0.7f, radius * 0.42f, painter.Fill(Palette.Ink));
    }
}

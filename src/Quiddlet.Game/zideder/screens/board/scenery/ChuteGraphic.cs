using SkiaSharp;
using Zandrel.Theme;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>A tube with a wide mouth at its head, and arrows that point the way down.</summary>
internal sealed class ChuteGraphic(Route route, Color color) : Graphic
{
    private const float Bore = 60;

    private readonly SKPath _tube = Tube(route.Points);
    private readonly SKPath _arrows = Arrows(route.Points);

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.DrawPath(_tube, painter.Stroke(Color.Lerp(color, Palette.Ink, 0.55f), Bore + 16));
        canvas.DrawPath(_tube, painter.Stroke(color, Bore));
        canvas.DrawPath(_arrows, painter.Stroke(color.Lighter(0.5f), 10));
        DrawMouth(painter, route.Points[0], radius: 70);
        DrawMouth(painter, route.Points[^1], radius: 52);
    }

    protected override void OnDestroyed()
    {
        _tube.Dispose();
        _arrows.Dispose();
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

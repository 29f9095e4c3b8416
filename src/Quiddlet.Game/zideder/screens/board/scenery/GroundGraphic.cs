using SkiaSharp;

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The land and the track across it. Far tiles are invisible, so the track has a footprint where each one lies.</summary>
internal sealed class GroundGraphic(TilePlacer tiles, Landscape landscape) : Graphic
{
    private const float TrackWidth = 156;
    private const float Edge = 12;

    /// <summary>The colour changes in bands, as a gradient over the whole screen is slow without a graphics card.</summary>
    private const float BandHeight = 64;

    private const float HillSpacing = 760;

    private readonly SKPoint[] _corners = [.. tiles.Corners.Select(Painter.Point)];
    private readonly SKPoint[] _footprints = [.. tiles.Tiles.Select(Painter.Point)];

    protected override void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        var near = SKRect.Inflate(canvas.LocalClipBounds, 0, TilePlacer.RowHeight);
        DrawLand(painter, near);
        DrawTrack(painter, near, landscape.TrackEdge, drop: Edge);
        DrawTrack(painter, near, landscape.Track, drop: 0);

        var paint = painter.Fill(Color.Lerp(landscape.Track, landscape.TrackEdge, 0.28f));
        foreach (var footprint in _footprints)
        {
            if (near.Contains(footprint)) canvas.DrawRoundRect(footprint.X - 54, footprint.Y - 42, 108, 84, 30, 30, paint);
        }
    }

    private void DrawLand(Painter painter, SKRect near)
    {
        var (canvas, area) = (painter.Canvas, painter.Bounds);
        for (var top = MathF.Floor(near.Top / BandHeight) * BandHeight; top < near.Bottom; top += BandHeight)
        {
            canvas.DrawRect(area.Left, top, area.Width, BandHeight + 4, painter.Fill(LandAt(top)));
        }

        for (var hill = (int)(-near.Bottom / HillSpacing); hill * HillSpacing < -near.Top; hill++)
        {
            var y = -hill * HillSpacing;
            canvas.DrawOval(TilePlacer.Heading(hill) * 480, y - 120, 460, 170, painter.Fill(LandAt(y).Lighter(0.12f)));
        }
    }

    private Color LandAt(float y) => Color.Lerp(landscape.Low, landscape.High, Math.Clamp(-y / tiles.Height, 0, 1));

    private void DrawTrack(Painter painter, SKRect near, Color color, float drop)
    {
        // The track widens into a square at its start and at its finish.
        foreach (var end in (ReadOnlySpan<SKPoint>)[_corners[0], _corners[^1]])
        {
            painter.Canvas.DrawOval(end.X, end.Y + drop, 168, 116, painter.Fill(color));
        }

        var paint = painter.Stroke(color, TrackWidth);
        for (var i = 1; i < _corners.Length; i++)
        {
            var (from, to) = (_corners[i - 1], _corners[i]);
            if (near.Contains(from) || near.Contains(to)) painter.Canvas.DrawLine(from.X, from.Y + drop, to.X, to.Y + drop, paint);
        }
    }
}

namespace Zideder.Core.EngineDelivery.Gameplay;

/// <summary>The line of a ladder or a chute: straight, or swaying from side to side in some half-waves.</summary>
public sealed class Route
{
    private const float Grain = 24;

    private Route(Vector2 from, Vector2 to, float sway, int bends)
    {
        var (span, count) = (to - from, Math.Max(2, (int)(Vector2.Distance(from, to) / Grain)));
        var across = Vector2.Normalize(new(-span.Y, span.X)) * sway;
        Points = [.. Enumerable.Range(0, count + 1).Select(i => from + (span * i / count) + (across * MathF.Sin(MathF.PI * bends * i / count)))];
        Length = Points.Zip(Points.Skip(1), Vector2.Distance).Sum();
    }

    /// <summary>Close together, both ends included.</summary>
    public Vector2[] Points { get; }

    public float Length { get; }

    public static Route Straight(Vector2 from, Vector2 to) => new(from, to, 0, 0);

    /// <summary>Of the curves that suit the distance, the one that hides the fewest tiles and stays on the screen.</summary>
    public static Route Winding(Vector2 from, Vector2 to, TilePlacer tiles)
    {
        var distance = Vector2.Distance(from, to);
        var bends = Math.Max(1, (int)MathF.Round(distance / 520));
        var sways = new[] { 0.24f, -0.24f, 0.18f, -0.18f, 0.3f, -0.3f };
        return new[] { bends + 1, bends }
            .SelectMany(count => sways.Select(sway => new Route(from, to, sway * distance / count, count)))
            .MinBy(route => tiles.TilesUnder(route) + route.Points.Count(point => Math.Abs(point.X) > (Viewport.MinWidth / 2) - 60))!;
    }

    public bool Passes(Vector2 spot, float within) => Array.Exists(Points, point => Vector2.DistanceSquared(point, spot) < within * within);

    /// <summary>The stops between the two ends. A long way takes longer strides, so that no ride drags on.</summary>
    public IEnumerable<Vector2> Waypoints(float stride, int mostStrides)
    {
        var strides = Math.Clamp((int)MathF.Round(Length / stride), 2, mostStrides);
        return Enumerable.Range(1, strides - 1).Select(i => Points[(int)MathF.Round((Points.Length - 1f) * i / strides)]);
    }
}

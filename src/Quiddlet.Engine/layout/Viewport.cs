namespace Quiddlet.Engine;

/// <summary>The part of the window that shows the scene: from 9:16 to 3:4, with plain bars where the window is wider or taller.</summary>
public static class Viewport
{
    public const float Height = 2048;
    public const float MinWidth = 1152;
    public const float MaxWidth = 1536;

    /// <summary>In world units.</summary>
    public static Vector2 Size => EngineHost.CurrentOrNone?.Stage.Placement.Size ?? new(MinWidth, Height);

    /// <summary>The colour of the bars, and of whatever no canvas covers.</summary>
    public static Color Background
    {
        get => BackgroundColor.Value;
        set => BackgroundColor.Value = value;
    }

    private static PerRun<Color> BackgroundColor { get; } = new(() => Color.Black);

    /// <summary>The world point under a pixel that is counted from the surface's top-left corner.</summary>
    public static Vector2 FromPixel(Vector2 pixel)
    {
        var placement = Stage.Current.Placement;
        var point = (pixel - placement.Corner) / placement.PixelsPerUnit;
        return new(point.X, Height - point.Y);
    }

    internal static Placement Fit(int width, int height)
    {
        var surface = Vector2.Max(new(width, height), Vector2.One);
        var size = new Vector2(Math.Clamp(Height * surface.X / surface.Y, MinWidth, MaxWidth), Height);
        var scale = Math.Min(surface.X / size.X, surface.Y / size.Y);
        return new(size, Vector2.Round((surface - (size * scale)) / 2), scale);
    }

    internal readonly record struct Placement(Vector2 Size, Vector2 Corner, float PixelsPerUnit);
}

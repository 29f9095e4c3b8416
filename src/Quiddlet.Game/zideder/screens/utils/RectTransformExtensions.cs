namespace Zideder.Utils;

/// <summary>Stretching, and tests against a viewport shrunk by one unit on every side. An inactive object is never in view.</summary>
public static class RectTransformExtensions
{
    public static void Stretch(this SceneObject source) => source.Pivoted(Anchor.Center).Inset().Scaled(1);

    public static bool IsFullyVisibleFrom(this SceneObject target, SceneObject viewport) => IsFullyInside(target, viewport.WorldBounds);

    public static bool IsFullyVisibleFrom(this SceneObject target, Vector2[] viewportWorldCorners) => IsFullyInside(target, Box(viewportWorldCorners));

    public static bool IsPartiallyInsideFrom(this SceneObject target, SceneObject viewport) => IsPartlyInside(target, viewport.WorldBounds, (1, 1));

    public static bool IsPartiallyInsideFrom(this SceneObject target, Vector2[] viewportWorldCorners) =>
        target.IsPartiallyInsideFrom(viewportWorldCorners, (1, 1));

    /// <summary>Tests only the axes whose component is 1. Touching edges count as inside.</summary>
    public static bool IsPartiallyInsideFrom(this SceneObject target, Vector2[] viewportWorldCorners, (int X, int Y) axis) =>
        IsPartlyInside(target, Box(viewportWorldCorners), axis);

    // The bounds, unlike the corners, are the right way round for a mirrored object too.
    private static bool IsFullyInside(SceneObject target, Rect viewport)
    {
        var (view, bounds) = (viewport.Inflated(-1), target.WorldBounds);
        return target.ActiveInHierarchy && Vector2.LessThanAll(view.Min, bounds.Min) && Vector2.LessThanAll(bounds.Max, view.Max);
    }

    private static bool IsPartlyInside(SceneObject target, Rect viewport, (int X, int Y) axis)
    {
        var (view, bounds) = (viewport.Inflated(-1), target.WorldBounds);
        return target.ActiveInHierarchy
            && (axis.X != 1 || (bounds.Min.X <= view.Max.X && view.Min.X <= bounds.Max.X))
            && (axis.Y != 1 || (bounds.Min.Y <= view.Max.Y && view.Min.Y <= bounds.Max.Y));
    }

    private static Rect Box(Vector2[] corners) => Rect.Between(corners[0], corners[2]);
}

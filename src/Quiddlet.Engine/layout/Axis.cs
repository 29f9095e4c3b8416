/*
 * Lets layout code serve both directions, as the enum values index a Vector2: Horizontal 0 is X,
 * Vertical 1 is Y.
 */
namespace Quiddlet.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AxisExtensions
{
    public static float On(this Vector2 vector, Axis axis) => vector[(int)axis];

    public static Vector2 With(this Vector2 vector, Axis axis, float value) => vector.WithElement((int)axis, value);
}

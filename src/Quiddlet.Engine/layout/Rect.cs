/*
 * Keeps a box as its lower left corner and size, from which the other values are derived, so they
 * can't disagree.
 */
namespace Quiddlet.Engine;

/// <summary>An upright rectangle with y up.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Edges count as inside, so rectangles that merely touch overlap.
    /// </summary>
    public bool Overlaps(Rect other) => other.Min.X <= Max.X && other.Min.Y <= Max.Y && other.Max.X >= Min.X && other.Max.Y >= Min.Y;

    /// <summary>
    /// Without an overlap the size turns negative: 0 to 2 and 5 to 9 give Min 5 and Max 2, and
    /// Contains then fails for any point.
    /// </summary>
    public Rect Intersect(Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The upright box around this rectangle after a transformation.</summary>
    internal Rect Transformed(in Matrix3x2 matrix)
    {
        // Adds the absolute reach of both turned sides: 4 by 2 turned a quarter becomes 2 by 4.
        // Translation affects only the centre.
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new(Vector2.Transform(Center, matrix) - (size / 2), size);
    }
}

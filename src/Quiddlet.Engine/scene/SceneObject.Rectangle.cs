namespace Quiddlet.Engine;

// Coordinates are canvas units with y up. World space has its origin at the bottom-left corner of the viewport;
// an object's local space has its origin at its pivot.
public sealed partial class SceneObject
{
    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set => Resize(ref field, value); }

    public Vector2 AnchorMax { get; set => Resize(ref field, value); } = Vector2.One;

    /// <summary>The point that the object is placed by and turns about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot { get; set => Resize(ref field, value); } = Anchor.Center;

    /// <summary>Where the pivot is, measured from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Resize(ref field, value); }

    /// <summary>A displacement on top of the position. Layout leaves it alone, so this is the one to animate.</summary>
    public Vector2 Shift { get; set => Move(ref field, value); }

    public Vector2 LocalScale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees counter-clockwise, read back as 0 to 360.</summary>
    public float LocalRotation { get; set => Move(ref field, Normalize(value)); }

    /// <summary>The lower-left corner, measured from <see cref="AnchorMin"/>.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper-right corner, measured from <see cref="AnchorMax"/>.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (SizeDelta * (Vector2.One - Pivot));
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => SizeIn(ParentRect);
        set => SizeDelta = value - (ParentRect.Size * (AnchorMax - AnchorMin));
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect => RectIn(ParentRect);

    /// <summary>Where the pivot is, measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPointIn(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    /// <summary>Where the pivot is in world space.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Shift;
    }

    public float Rotation
    {
        get => Normalize(LocalRotation + (Parent?.Rotation ?? 0));
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The upright box around the object in world space.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    internal Matrix3x2 LocalToWorld => MatrixIn(ParentRect) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    internal Rect ParentRect => Parent?.Rect ?? new Rect(Vector2.Zero, Viewport.Size);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    /// <summary>Bottom-left, top-left, top-right, bottom-right.</summary>
    public Vector2[] GetWorldCorners()
    {
        var (min, max) = (Rect.Min, Rect.Max);
        return [ToWorld(min), ToWorld(new(min.X, max.Y)), ToWorld(max), ToWorld(new(max.X, min.Y))];
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    internal Rect RectIn(Rect parent)
    {
        var size = SizeIn(parent);
        return new Rect(-size * Pivot, size);
    }

    internal Matrix3x2 MatrixIn(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        }

        matrix.Translation = AnchorPointIn(parent) + AnchoredPosition + Shift;
        return matrix;
    }

    private static float Normalize(float degrees) => ((degrees % 360) + 360) % 360;

    private Vector2 SizeIn(Rect parent) => (parent.Size * (AnchorMax - AnchorMin)) + SizeDelta;

    private Vector2 AnchorPointIn(Rect parent) => parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)));

    private void Move<T>(ref T storage, T value)
        where T : IEquatable<T>
    {
        if (!storage.Equals(value))
        {
            storage = value;
            Invalidate();
        }
    }

    private void Resize(ref Vector2 storage, Vector2 value)
    {
        if (storage != value)
        {
            storage = value;
            InvalidateLayout();
        }
    }
}

namespace Zandrel.Theme;

/// <summary>The colours of a slab: its face, the lip under it, and what is written on it.</summary>
public readonly record struct Swatch(Color Face, Color Lip, Color Text)
{
    public static implicit operator Color(Swatch swatch) => swatch.Face;
}

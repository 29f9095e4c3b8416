/*
 * Holds a colour as four floats that may leave the range 0 to 1 while it is multiplied, blended or
 * tinted. Only the conversion to bytes, shared by ToSkia and ToString, brings the channels back
 * into range. Text and hex numbers come in through Parse and Hex; for eight digits Parse splits
 * off the last byte as opacity, so "#FF000080" is red at 128 / 255.
 */
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color? Parse(ReadOnlySpan<char> text) =>
        text is ['#', .. { Length: 6 or 8 } digits] && uint.TryParse(digits, System.Globalization.NumberStyles.AllowHexSpecifier, null, out var value)
            ? digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 0xFF) / 255f)
            : null;

    /// <summary>Not clamped, so an overshooting ease overshoots here too.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's own opacity, so the blend changes only red, green and blue.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>"#RRGGBBAA", as rich text takes it.</summary>
    public override string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}{Byte(A):X2}";

    /// <summary>
    /// Adding a half before the cast cuts off the fraction rounds to nearest: 0.5 becomes 128.
    /// Clamping comes first, so 1.2 gives 255 instead of overflowing.
    /// </summary>
    private static byte Byte(float value) => (byte)Math.Clamp((value * 255) + 0.5f, 0, 255);
}

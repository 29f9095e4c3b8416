/*
 * Loads font files by name and maps code points to glyphs, each with its face and relative
 * advance. Load keeps one shared instance per resource name, so the glyph cache inside it is
 * shared by its users too. GlyphOf fills that cache on first use, through Measure and, for a
 * missing character, the system's font manager.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>A font file. Characters that it lacks are borrowed from the system's fonts.</summary>
public sealed class Typeface
{
    private static readonly ConcurrentDictionary<string, Typeface> Loaded = new();

    private readonly SKTypeface _face;
    private readonly Dictionary<int, Glyph> _glyphs = [];

    private Typeface(SKTypeface face) => _face = face;

    public static Typeface System { get; } = new(SKTypeface.Default);

    public static Typeface Load(string resource) => Loaded.GetOrAdd(resource, static name =>
    {
        using var data = SKData.CreateCopy(Resources.LoadBytes(name) ?? throw new FileNotFoundException($"There is no font '{name}'."));
        return new(SKTypeface.FromData(data));
    });

    internal static SKFont Font(SKTypeface face, float size) =>
        new(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias, BaselineSnap = false };

    internal Glyph GlyphOf(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out var glyph))
        {
            glyph = Measure(_face, codePoint);
            // Glyph id 0 means that the face lacks the character. If no system font has it either,
            // the face's own glyph 0 is kept and cached, so the search isn't repeated.
            if (glyph.Id == 0 && SKFontManager.Default.MatchCharacter(codePoint) is { } fallback)
            {
                glyph = Measure(fallback, codePoint);
            }

            _glyphs[codePoint] = glyph;
        }

        return glyph;
    }

    private static Glyph Measure(SKTypeface face, int codePoint)
    {
        const float size = 256;
        using var font = Font(face, size);
        var id = font.GetGlyph(codePoint);
        // Dividing by the measuring size gives the advance at size 1: a width of 128 becomes 0.5.
        return new(face, id, font.GetGlyphWidths([id])[0] / size);
    }

    /// <summary>The advance is for a font size of 1.</summary>
    internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);
}

namespace Quiddlet.Engine;

/// <summary>A character or an inline picture; <see cref="Index"/> is where it begins in the source text.</summary>
internal readonly record struct TextCell(int Index, int CodePoint, Typeface.Glyph Glyph, Color? Color, Sprite? Sprite)
{
    private const float SpriteSide = 1.1f;

    public float Advance => Sprite is null ? Glyph.Advance : SpriteSide * Math.Max(1, Sprite.Size.X / Sprite.Size.Y);
}

/// <summary>The cells from <see cref="Start"/> up to <see cref="End"/>.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Text broken into lines at one font size.</summary>
internal sealed class TextBlock
{
    public const float LineHeight = 1.2f;

    public TextBlock(List<TextCell> cells, float fontSize, float maxWidth)
    {
        (Cells, FontSize) = (cells, fontSize);
        var (start, lastGap, width) = (0, -1, 0f);
        for (var i = 0; i < cells.Count; i++)
        {
            width += cells[i].Advance * fontSize;
            if (cells[i].CodePoint == '\n')
            {
                EndLine(i, next: i + 1, i);
            }
            else if (cells[i].CodePoint == ' ')
            {
                // French sets a space before its tall marks, and a line must not begin with one of those.
                lastGap = i + 1 < cells.Count && cells[i + 1].CodePoint is '!' or '?' or ':' or ';' or '»' ? lastGap : i;
            }
            else if (width > maxWidth + 0.01f && i > start)
            {
                SplitsWord |= lastGap < start;
                EndLine(lastGap < start ? i : lastGap, next: lastGap < start ? i : lastGap + 1, i);
            }
        }

        EndLine(cells.Count, cells.Count, cells.Count - 1);

        void EndLine(int end, int next, int current)
        {
            Lines.Add(new(start, end, WidthOf(start, end)));
            Width = Math.Max(Width, Lines[^1].Width);
            (start, width) = (next, WidthOf(next, current + 1));
        }
    }

    public List<TextCell> Cells { get; }

    public List<TextLine> Lines { get; } = [];

    public float FontSize { get; }

    public float Width { get; private set; }

    public float Height => Lines.Count * FontSize * LineHeight;

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool SplitsWord { get; }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
        {
            width += Cells[i].Advance;
        }

        return width * FontSize;
    }

    // Capitals and descenders need less than a whole line, so a label may be a little lower than its lines.
    public bool FitsIn(Vector2 room) => Width <= room.X + 0.5f && Height - (0.2f * FontSize) <= room.Y + 0.5f;
}

using System.Text;

namespace Quiddlet.Engine;

/// <summary>
/// The markup of rich labels: <c>&lt;b&gt;</c>, <c>&lt;color=#RRGGBB&gt;</c> and <c>&lt;sprite=resource or number&gt;</c>.
/// Anything else is shown as it is written.
/// </summary>
public static class RichText
{
    private const char WordJoiner = '\u2060';

    /// <summary>Makes text from outside safe to put into markup.</summary>
    public static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;");

    /// <summary>Breaks up any markup with an invisible character, for text that may end up in a rich label or in a plain one.</summary>
    public static string Defuse(string text) =>
        text.Replace("<", $"<{WordJoiner}").Replace("&lt;", $"&{WordJoiner}lt;").Replace("&amp;", $"&{WordJoiner}amp;");

    /// <summary>One cell for each character or inline picture.</summary>
    internal static List<TextCell> Parse(string text, bool rich, Typeface regular, Typeface bold, IReadOnlyList<Sprite> sprites)
    {
        var cells = new List<TextCell>(text.Length);
        var colors = new Stack<Color>();
        var boldDepth = 0;
        for (var index = 0; index < text.Length;)
        {
            var rest = text.AsSpan(index);
            if (rest[0] == WordJoiner)
            {
                index++;
                continue;
            }

            if (rich && rest[0] == '<' && rest.IndexOf('>') is > 0 and var close && ApplyTag(rest[1..close], index))
            {
                index += close + 1;
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            if (rich && rest.StartsWith("&lt;"))
            {
                (rune, length) = (new('<'), 4);
            }
            else if (rich && rest.StartsWith("&amp;"))
            {
                length = 5;
            }

            var glyph = (boldDepth > 0 ? bold : regular).GlyphOf(Rune.IsControl(rune) ? ' ' : rune.Value);
            cells.Add(new(index, rune.Value, glyph, colors.TryPeek(out var color) ? color : null, null));
            index += length;
        }

        return cells;

        Sprite? FindSprite(string name) => int.TryParse(name, out var number) ? sprites.ElementAtOrDefault(number) : Resources.LoadSprite(name);

        bool ApplyTag(ReadOnlySpan<char> tag, int index)
        {
            if (tag is "b" or "/b")
            {
                boldDepth += tag is "b" ? 1 : -1;
            }
            else if (tag is "/color")
            {
                colors.TryPop(out _);
            }
            else if (tag.StartsWith("color=") && Color.Parse(tag["color=".Length..]) is { } color)
            {
                colors.Push(color);
            }
            else if (tag.StartsWith("sprite=") && FindSprite(tag["sprite=".Length..].ToString()) is { } sprite)
            {
                cells.Add(new(index, 0, default, null, sprite));
            }
            else
            {
                return false;
            }

            return true;
        }
    }
}

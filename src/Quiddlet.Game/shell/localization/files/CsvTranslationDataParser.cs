/*
 * Walks the merged lines in order and remembers the key of the last entry, so that a line not
 * starting with TID, quoted or not, is added to that entry after a newline. Lines before the first
 * entry are dropped.
 */
namespace Zandrel.Translation;

/// <summary>The semicolon table: "TID_id;text", where a line that starts no entry continues the previous text.</summary>
public sealed class CsvTranslationDataParser : TranslationDataParser
{
    protected override void Read(IEnumerable<string> lines, Map<string, string> table)
    {
        string? key = null;
        foreach (var line in lines)
        {
            var quoted = line.StartsWith("\"TID", StringComparison.Ordinal);
            if (quoted || line.StartsWith("TID", StringComparison.Ordinal))
            {
                if (line.Split(';') is not [var id, var text, ..]) throw new FormatException($"No semicolon in the line: {line}");

                // A header row is filed like any entry: "TID ID;en" gives the key "TID ID" with
                // the text "en".
                key = (quoted ? Unquote(id) : id).ToUpperInvariant();
                table[key] = quoted ? Unquote(text) : text;
            }
            else if (key is not null)
            {
                table[key] += $"\n{line}";
            }
        }
    }

    private static string Unquote(string field)
    {
        // Cuts at most one quote from each end. A lone quote gives an empty text, since the
        // closing test runs on what the first cut left.
        var opened = field.StartsWith('"') ? field[1..] : field;
        return opened.EndsWith('"') ? opened[..^1] : opened;
    }
}

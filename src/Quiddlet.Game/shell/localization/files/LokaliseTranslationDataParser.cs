/*
 * Turns each line into one entry, or into singular and plural entries when its text is a JSON
 * object. The keys come from the upper-cased id. A line with no comma is skipped, while a
 * malformed plural ends the whole parse with a FormatException.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zandrel.Translation;

/// <summary>The comma format: "id,text", each entry filed under its id and under "TID_" + its id.</summary>
public sealed partial class LokaliseTranslationDataParser : TranslationDataParser
{
    [GeneratedRegex(@"^\{.*,.*\}$")]
    private static partial Regex PluralObject { get; }

    protected override void Read(IEnumerable<string> lines, Map<string, string> table)
    {
        foreach (var line in lines)
        {
            // Splits at the first comma only, so the text keeps its own commas.
            if (line.Split(',', 2) is not [var id, var rest]) continue;

            var key = id.ToUpperInvariant();
            var text = rest.Trim('"');
            if (PluralObject.IsMatch(text))
            {
                var (one, other) = ReadPlural(key, text);
                // For the id "apple", the singular goes to APPLE, APPLE.ONE and TID_APPLE, the
                // plural to APPLE.OTHER and TID_APPLE_PLURAL.
                table[key] = table[$"{key}.ONE"] = table[$"TID_{key}"] = one;
                table[$"{key}.OTHER"] = table[$"TID_{key}_PLURAL"] = other;
            }
            else
            {
                table[key] = table[$"TID_{key}"] = text;
            }
        }
    }

    private static (string One, string Other) ReadPlural(string key, string text)
    {
        try
        {
            // Quotes inside a quoted field are doubled: {""one"":""a""} must become {"one":"a"} to
            // be valid JSON.
            using var forms = JsonDocument.Parse(text.Replace("\"\"", "\""));
            return (forms.RootElement.GetProperty("one").ToString(), forms.RootElement.GetProperty("other").ToString());
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException)
        {
            throw new FormatException($"The text of {key} is not a plural object with \"one\" and \"other\".", exception);
        }
    }
}

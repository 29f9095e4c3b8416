/*
 * Compares the language files with the source code and with each other, and checks the form of
 * their lines. Files are read from the repository, parsed by the game's own parser where ids
 * matter, and turned into lists of faults. AssertNone then fails with the whole list, so that one
 * run shows all the faults a check found.
 */
using System.Text.RegularExpressions;
using Zandrel.Translation;

namespace Quiddlet.Game.Tests.Shell;

/// <summary>Holds the six language files to each other and to the ids that the code asks for.</summary>
public sealed partial class TranslationFilesTests
{
    private static readonly string Root = Repository.Root;

    /// <summary>
    /// English is left out because the others are compared with it.
    /// </summary>
    public static TheoryData<string> Translations => ["es", "pt", "de", "fr", "it"];

    // A literal that starts with TID_, or any literal handed straight to the translator.
    [GeneratedRegex("""(?:"(?<id>TID_\w*)"|\.Translate\w*\("(?<id>\w+)")(?!\s*\+)""")]
    private static partial Regex UsedId { get; }

    /// <summary>
    /// Takes out only lines that are comments as a whole; one that follows code on its line is
    /// still searched.
    /// </summary>
    [GeneratedRegex(@"^\s*//.*$", RegexOptions.Multiline)]
    private static partial Regex Comment { get; }

    [Fact]
    public void Every_id_in_the_code_has_a_text()
    {
        var table = new LokaliseTranslationDataParser().Parse(Read("en"), "", "");

        // Ids are compared in upper case, as the table holds them. One that ends in an underscore
        // is taken as a prefix and passes if some key starts with it: "TID_DAY_" is met by
        // "TID_DAY_1". A literal followed by a plus is not matched at all.
        var missing =
            from file in Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            from match in UsedId.Matches(Comment.Replace(File.ReadAllText(file), ""))
            let id = match.Groups["id"].Value.ToUpperInvariant()
            where id != "TID_MISSING_ID" && !table.ContainsKey(id)
            where !(id.EndsWith('_') && table.Keys.Any(key => key.StartsWith(id, StringComparison.Ordinal)))
            select $"{match.Groups["id"]} in {Path.GetFileName(file)}";

        AssertNone(missing);
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_has_the_same_ids_and_placeholders_as_English(string language)
    {
        var (english, translated) = (PlaceholdersById("en"), PlaceholdersById(language));

        // An entry is an id with its placeholders, so an id whose placeholders differ is reported
        // from both sides.
        AssertNone([
            .. english.Except(translated).Select(entry => $"only in en: {entry}"),
            .. translated.Except(english).Select(entry => $"only in {language}: {entry}"),
        ]);
    }

    [Theory]
    [InlineData("en")]
    [MemberData(nameof(Translations))]
    public void Each_line_gives_one_new_id_a_text(string language)
    {
        var lines = Read(language).Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // A carriage return fails the pattern too, so the lines must end in a bare line feed.
        AssertNone(lines.Where(line => !Regex.IsMatch(line, @"^[\w.-]+,[^\r]+$")));
        // Case and the TID_ prefix do not make an id different: "TID_ok" and "OK" count as the
        // same one twice.
        AssertNone(lines
            .CountBy(line => Regex.Replace(line.Split(',')[0].ToUpperInvariant(), "^TID_", ""))
            .Where(id => id.Value > 1)
            .Select(id => $"{id.Key} is there {id.Value} times"));
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        var report = string.Join('\n', faults.Distinct());
        Assert.True(report.Length == 0, report);
    }

    /// <summary>
    /// Placeholders are sorted and counted once, so a translation may reorder or repeat them: "@%2
    /// @%1 @%2" becomes "@%1 @%2".
    /// </summary>
    private static List<string> PlaceholdersById(string language)
    {
        var table = new LokaliseTranslationDataParser().Parse(Read(language), "", "");
        return [.. table.Keys.Select(id => $"{id} {string.Join(' ', ValueParser.PlaceholdersOf(table[id]).Select(p => p.Text).Distinct().Order())}")];
    }

    private static string Read(string language) => File.ReadAllText(Path.Combine(Root, "assets", "Translator", "Languages", $"{language}.csv"));
}

using System.Globalization;
using System.Text.RegularExpressions;

namespace Zandrel.Translation;

/// <summary>Fills a text's placeholders in passes, so that a "{#KEY}" may bring in, or be put together from, further ones.</summary>
public static partial class ValueParser
{
    // A translation that names itself would otherwise never end, or double in size at every pass.
    private const int MaxPasses = 8;
    private const int MaxLength = 16_384;

    // Settled text has its syntax swapped for Unicode non-characters, which hides it from later passes.
    private const string Syntax = "{}@";
    private const string HiddenSyntax = "\uFDD0\uFDD1\uFDD2";

    [GeneratedRegex(@"(\@\%(?<position>\d+))|(\{(?<isTranslationKey>#)?(?<name>[^\s\{\}]+)\})")]
    private static partial Regex Pattern { get; }

    public static IEnumerable<Placeholder> PlaceholdersOf(string text) => Pattern.Matches(text).Select(ToPlaceholder);

    public static string Parse(string text, PlaceholderValueResolver resolver)
    {
        var length = text.Length;
        for (var pass = 0; pass < MaxPasses && Pattern.IsMatch(text); pass++) text = Pattern.Replace(text, Fill);
        return Swap(text, HiddenSyntax, Syntax);

        string Fill(Match match)
        {
            var placeholder = ToPlaceholder(match);
            if (resolver.Resolve(placeholder) is not { } value || length + value.Length > MaxLength) return Settle(placeholder.Text);

            length += value.Length;
            return placeholder.IsTranslationKey ? value : Settle(RichText.Defuse(value));
        }
    }

    private static Placeholder ToPlaceholder(Match match) => new(
        match.Value,
        match.Groups["name"].Value,
        int.TryParse(match.Groups["position"].ValueSpan, CultureInfo.InvariantCulture, out var number) ? number - 1 : Placeholder.NoPosition,
        match.Groups["isTranslationKey"].Success);

    private static string Settle(string text) => Swap(text, Syntax, HiddenSyntax);

    private static string Swap(string text, string from, string to) =>
        from.Zip(to).Aggregate(text, (swapped, pair) => swapped.Replace(pair.First, pair.Second));
}

/*
 * Compares, searches and rewrites text for matching that overlooks accents and case. The equality
 * and prefix checks leave this to the current culture's comparison, while the containment check
 * first strips both strings with IgnoreDiacritics. The symbol methods share one generated pattern.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Zandrel.Utils.Extensions;

public static partial class StringExtensions
{
    /// <summary>
    /// ReplaceAll runs a pattern supplied by its caller, so matching is bounded; running over
    /// throws RegexMatchTimeoutException.
    /// </summary>
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(250);

    /// <summary>
    /// The underscore counts as a word character and needs its own alternative. Replacing with a
    /// hyphen turns "a, b__c" into "a-b--c": the comma and space form one run, but each underscore
    /// is replaced separately.
    /// </summary>
    [GeneratedRegex(@"[^\w]+|_|\\.")]
    private static partial Regex Symbols { get; }

    public static bool EqualsIgnoringDiacritics(this string s1, string s2) =>
        string.Compare(s1, s2, CultureInfo.CurrentCulture, CompareOptions.IgnoreCase | CompareOptions.IgnoreNonSpace) == 0;

    /// <summary>
    /// Zip stops at the shorter string, so without the length check "ab" would seem to start with
    /// "abc". An empty prefix matches.
    /// </summary>
    public static bool StartsWithIgnoringDiacritics(this string s1, string s2) =>
        s1.Length >= s2.Length && s1.Zip(s2).All(pair => pair.First.ToString().EqualsIgnoringDiacritics(pair.Second.ToString()));

    /// <summary>The text in lower case and without its accents.</summary>
    public static string IgnoreDiacritics(this string s) => string.Concat(s
        .ToLower(CultureInfo.CurrentCulture)
        .Normalize(NormalizationForm.FormD)
        .Where(character => char.GetUnicodeCategory(character) != UnicodeCategory.NonSpacingMark));

    public static bool ContainsIgnoringDiacriticsAndCase(this string s, string substring) =>
        s.IgnoreDiacritics().Contains(substring.IgnoreDiacritics(), StringComparison.CurrentCultureIgnoreCase);

    public static string GetStringWithoutSymbols(this string s) => s.ReplaceSymbols("");

    /// <summary>Replaces each run of non-word characters, and each underscore.</summary>
    public static string ReplaceSymbols(this string s, string replaceWith) => Symbols.Replace(s, replaceWith);

    public static string ReverseString(this string s) => string.Concat(s.Reverse());

    /// <summary>
    /// Keeps the first of each character and respects case: "banana" becomes "ban".
    /// </summary>
    public static string RemoveDuplicates(this string s) => string.Concat(s.Distinct());

    /// <summary>
    /// Replaces in any case. <paramref name="oldValue"/> is a pattern: pass a player's text through <see cref="Regex.Escape"/>.
    /// </summary>
    public static string ReplaceAll(this string s, string oldValue, string newValue) =>
        Regex.Replace(s, oldValue, newValue, RegexOptions.IgnoreCase, MatchTimeout);
}

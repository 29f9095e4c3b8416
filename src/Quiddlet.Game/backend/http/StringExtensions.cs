using System.Text.RegularExpressions;

namespace Zandrel.Web.Utilities;

public static class StringExtensions
{
    /// <summary>Replaces literally. With <paramref name="matchWholeWord"/>, only the whole path mark ":find" is replaced.</summary>
    public static string SafeReplace(this string input, string find, string replace, bool matchWholeWord) => matchWholeWord
        ? Regex.Replace(input, $@":\b{Regex.Escape(find)}\b", _ => replace)
        : input.Replace(find, replace, StringComparison.Ordinal);
}

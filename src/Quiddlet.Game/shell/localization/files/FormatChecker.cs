using System.Text.RegularExpressions;

namespace Zandrel.Translation;

public static partial class FormatChecker
{
    [GeneratedRegex("^TID ID;[a-zA-Z]{2}$")]
    private static partial Regex Header { get; }

    /// <summary>Whether the file is a semicolon table.</summary>
    public static bool IsLocalizationFormat(string data) => Header.IsMatch(data.Split('\n', 2)[0]);
}

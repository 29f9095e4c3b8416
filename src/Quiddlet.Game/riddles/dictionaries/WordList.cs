namespace Zandrel.Core.Riddles.Dictionaries;

/// <summary>The shipped lists of answer words, and the length that an answer may have.</summary>
public static class WordList
{
    public const int WordMinLetters = 4;
    public const int WordMaxLetters = 8;

    /// <summary>The usable words of a comma-separated list, in lower case and sorted.</summary>
    public static List<string> Parse(string? text) =>
    [
        .. (text ?? "").Split(',')
            .Where(word => HasValidLength(word) && HasValidChars(word))
            .Select(word => word.ToLowerInvariant())
            .Order(StringComparer.Ordinal),
    ];

    public static bool HasValidLength(string word) => word.Length is >= WordMinLetters and <= WordMaxLetters;

    private static bool HasValidChars(string word) => !word.Contains('\'');
}

namespace Zideder.Utils;

public static class AnswerText
{
    /// <summary>The form in which answers are stored and sent: trimmed, lower case, no acute accent on a vowel.</summary>
    public static string GetClean(this string s) => s.ToUpperInvariant().Trim()
        .Replace('Á', 'A').Replace('É', 'E').Replace('Í', 'I').Replace('Ó', 'O').Replace('Ú', 'U')
        .ToLowerInvariant();
}

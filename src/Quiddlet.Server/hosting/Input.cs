using System.Buffers;
using System.Globalization;
using System.Text;

namespace Quiddlet.Server.Hosting;

/// <summary>Checks on what a request carries; each returns the value or refuses the request.</summary>
internal static class Input
{
    private const int ZeroWidthNonJoiner = 0x200C;
    private const int ZeroWidthJoiner = 0x200D;

    /// <summary>Anything that is kept may one day be shown to someone, so it holds no hidden characters.</summary>
    public static string Text(string? value, string name, int maxLength)
    {
        if (value is not { Length: > 0 } || value.Length > maxLength)
            throw ApiException.BadRequest($"\"{name}\" must have 1 to {maxLength} characters.");
        if (HasHiddenCharacters(value))
            throw ApiException.BadRequest($"\"{name}\" can't hold control or formatting characters.");
        return value;
    }

    /// <summary>
    /// Control characters, half a surrogate pair, line and paragraph separators, and formatting ones such as the direction
    /// overrides and isolates, which can make a name read as another or reverse the text after it. The two joiners stay:
    /// some scripts and many emoji need them.
    /// </summary>
    public static bool HasHiddenCharacters(string value)
    {
        for (var rest = value.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var length) != OperationStatus.Done)
                return true;

            rest = rest[length..];
            var hidden = Rune.GetUnicodeCategory(rune) switch
            {
                UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
                UnicodeCategory.Format => rune.Value is not (ZeroWidthNonJoiner or ZeroWidthJoiner),
                _ => false,
            };
            if (hidden)
                return true;
        }

        return false;
    }

    public static int InRange(long value, string name, int min, int max) =>
        value >= min && value <= max ? (int)value : throw ApiException.BadRequest($"\"{name}\" must be between {min} and {max}.");

    public static int Number(string? digits, string name, int max) =>
        InRange(long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : -1, name, 0, max);

    /// <summary>By name only: <see cref="Enum.Parse{T}(string)"/> would take any number too.</summary>
    public static T OneOf<T>(string value, string name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(value, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse<T>(value, ignoreCase: true)
            : throw ApiException.BadRequest($"\"{name}\" must be one of {string.Join(", ", Enum.GetNames<T>())}.");

    public static string Language(string? code) => string.IsNullOrEmpty(code) ? "en" : Text(code, "lang", 16).ToLowerInvariant();
}

using System.Globalization;

namespace Quiddlet.Server.Hosting;

/// <summary>Checks on what a request carries; each returns the value or refuses the request.</summary>
internal static class Input
{
    public static string Text(string? value, string name, int maxLength) => value is { Length: > 0 } && value.Length <= maxLength
        ? value
        : throw ApiException.BadRequest($"\"{name}\" must have 1 to {maxLength} characters.");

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

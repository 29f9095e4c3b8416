/*
 * Looks a placeholder up in the translation table if it names a key, otherwise in the caller's
 * values. On null, ValueParser leaves the placeholder's own text standing.
 */
using System.Globalization;

namespace Zandrel.Translation;

/// <summary>Finds what stands for a placeholder; null when nothing does.</summary>
public sealed class PlaceholderValueResolver(Map<string, string> table, Map<string, object>? named, IReadOnlyList<object?>? positional)
{
    public string? Resolve(Placeholder placeholder)
    {
        if (placeholder.IsTranslationKey) return table.ContainsKey(placeholder.KeyName) ? table[placeholder.KeyName] : null;

        // "@%1" has position 0 and takes the first positional value; if that is missing or null, a
        // named value filed under "@%1" itself is tried.
        var value = placeholder.IsNamedParameter
            ? Named(placeholder.Name)
            : positional?.ElementAtOrDefault(placeholder.Position) ?? Named(placeholder.Text);
        return value is null ? null : Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    private object? Named(string name) => named is not null && named.ContainsKey(name) ? named[name] : null;
}

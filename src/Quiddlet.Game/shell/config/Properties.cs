/*
 * Holds string entries in memory and converts them from and to lines of text. Load adds to what is
 * already there, and a later line replaces an earlier one with the same key. LoadLocalProperties
 * fills an instance from the shipped resource, and LocalProperties then reads from it.
 */
using System.Globalization;

namespace Zandrel.Core.Settings;

/// <summary>The contents of a key=value text file with "#" comments.</summary>
public sealed class Properties(IEnumerable<KeyValuePair<string, string>> entries)
{
    private const char Separator = '=';
    private const char Comment = '#';

    /// <summary>
    /// Copies the given entries, and throws if a key occurs twice among them. Keys are
    /// case-sensitive.
    /// </summary>
    private readonly Dictionary<string, string> _entries = new(entries);

    public Properties() : this([])
    {
    }

    public int Count => _entries.Count;

    public IEnumerable<string> PropertyNames => _entries.Keys;

    public string? GetProperty(string key) => _entries.GetValueOrDefault(key);

    public void Set(string key, string value) => _entries[key] = value;

    /// <summary>
    /// Null removes the key. Other values are stored as culture-independent text, so 1.5 becomes
    /// "1.5" on every device.
    /// </summary>
    public void SetProperty(string key, object? value)
    {
        if (value is null) _entries.Remove(key);
        else Set(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
    }

    public void Clear() => _entries.Clear();

    /// <summary>
    /// Gives the live dictionary, not a copy: a change to it changes this object.
    /// </summary>
    public Dictionary<string, string> ToDictionary() => _entries;

    public void Load(TextReader reader)
    {
        while (reader.ReadLine() is { } line)
        {
            // The comment is cut off first, then the line is split at its first "=" only: "url =
            // a?b=c # note" gives "url" and "a?b=c". A line without "=" is skipped.
            if (line.Split(Comment, 2)[0].Split(Separator, 2, StringSplitOptions.TrimEntries) is [var key, var value])
                Set(key, Unquote(key, value));
        }
    }

    public void Save(TextWriter writer, string? comments)
    {
        // Puts "#" before each line of a multi-line comment, so that Load ignores them all.
        using var commentLines = new StringReader(comments ?? "");
        while (commentLines.ReadLine() is { } line) writer.WriteLine($"{Comment} {line}");
        foreach (var (key, value) in _entries) writer.WriteLine($"{key}{Separator}{value}");
    }

    /// <summary>
    /// Takes the trimmed value and strips one matching pair of quotes, which is how a value keeps
    /// its outer spaces. A lone quote character throws.
    /// </summary>
    private static string Unquote(string key, string value) => value switch
    {
        ['"' or '\''] => throw new FormatException($"The value of {key} is an unclosed quotation."),
        ['"', .. var inner, '"'] => inner,
        ['\'', .. var inner, '\''] => inner,
        _ => value,
    };
}

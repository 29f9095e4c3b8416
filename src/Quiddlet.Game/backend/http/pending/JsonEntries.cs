using System.Text.Json;

namespace Zandrel.Web.Utilities;

/// <summary>
/// A JSON list read one entry at a time, so that a damaged entry (a bad byte, a field of the wrong type) costs only itself. Each
/// entry is written on a line of its own.
/// </summary>
internal static class JsonEntries
{
    /// <summary>
    /// The bytes of each entry of the list, in order. <paramref name="damage"/> says what is wrong with the list itself: something
    /// before its start or after its end, no end, or a string that breaks off at the end of its line. The list is read from its
    /// first bracket on, and a string never spans a line, so that a stray quote costs only the entry on its line.
    /// </summary>
    public static List<ReadOnlyMemory<byte>> Split(ReadOnlyMemory<byte> json, out string? damage)
    {
        var bytes = json.Span;
        var entries = new List<ReadOnlyMemory<byte>>();
        var begin = SkipSpace(bytes, bytes.StartsWith("\uFEFF"u8) ? 3 : 0);
        var at = bytes.IndexOf((byte)'[');
        if (at < 0)
        {
            damage = "the record isn't a list";
            return entries;
        }

        var problem = at > begin ? "the record has something before its start" : null;
        var start = at + 1;
        var depth = 0;
        var isInString = false;
        for (var index = start; index < bytes.Length; index++)
        {
            var character = bytes[index];
            if (isInString)
            {
                if (character == '\\') index++;
                else if (character == '"') isInString = false;
                else if (character == '\n') BreakOff(index);
                continue;
            }

            switch (character)
            {
                case (byte)'"':
                    isInString = true;
                    break;
                case (byte)'{' or (byte)'[':
                    depth++;
                    break;
                case (byte)'}' or (byte)']' when depth > 0:
                    depth--;
                    break;
                case (byte)',' or (byte)']' when depth == 0:
                    Add(start, index);
                    if (character == ']')
                    {
                        if (SkipSpace(bytes, index + 1) < bytes.Length) problem ??= "the record goes on after its end";
                        damage = problem;
                        return entries;
                    }

                    start = index + 1;
                    break;
            }
        }

        Add(start, bytes.Length);
        damage = problem ?? "the record ends early";
        return entries;

        // A string can't hold a line break: the entry ends with its line, and the next line begins afresh.
        void BreakOff(int index)
        {
            Add(start, index);
            problem ??= "a string breaks off at the end of its line";
            (isInString, depth, start) = (false, 0, index + 1);
        }

        void Add(int from, int to)
        {
            var entry = json[from..to];
            var first = SkipSpace(entry.Span, 0);
            if (first < entry.Length) entries.Add(entry[first..]);
        }
    }

    /// <summary>Writes the list, an entry a line.</summary>
    public static void Write<T>(Stream stream, IReadOnlyList<T> entries, JsonSerializerOptions options)
    {
        stream.Write("["u8);
        for (var index = 0; index < entries.Count; index++)
        {
            stream.Write(index == 0 ? "\n"u8 : ",\n"u8);
            JsonSerializer.Serialize(stream, entries[index], options);
        }

        stream.Write("\n]\n"u8);
    }

    private static int SkipSpace(ReadOnlySpan<byte> bytes, int at)
    {
        while (at < bytes.Length && bytes[at] is (byte)' ' or (byte)'\n' or (byte)'\r' or (byte)'\t') at++;
        return at;
    }
}

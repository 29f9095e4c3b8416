using System.Globalization;

namespace Quiddlet.Engine;

/// <summary>Writes log entries to a terminal and to a file of bounded size.</summary>
public sealed class LogWriter(string path, TextWriter terminal) : IDisposable
{
    private const int MaxFileBytes = 2 * 1024 * 1024;
    private const int MaxEntryLength = 4000;

    private readonly RollingFile _file = new(path, MaxFileBytes);

    public void Write(LogEntry entry)
    {
        var text = entry.StackTrace.Length > 0 ? $"{entry.Message}\n{entry.StackTrace}" : entry.Message;
        if (entry.Level == LogLevel.Info && text.Length > MaxEntryLength)
            text = text[..MaxEntryLength] + "…";

        // Only an entry's first line starts at the margin, so logged text cannot pass for an entry of its own.
        var line = string.Create(
            CultureInfo.InvariantCulture, $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.Level}] {text.TrimEnd().ReplaceLineEndings("\n    ")}");
        _file.WriteLine(line);
        terminal.WriteLine(line);
    }

    public void Dispose() => _file.Dispose();
}

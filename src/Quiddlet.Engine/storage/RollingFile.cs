using System.Text;

namespace Quiddlet.Engine;

/// <summary>
/// A text file that is only appended to and stays within <paramref name="maxBytes"/>. Once full it becomes
/// <c>path.old</c>, replacing the one before. A line that cannot be written is dropped: a log must not stop the game.
/// </summary>
public sealed class RollingFile(string path, int maxBytes) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _stream;

    public void WriteLine(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        var length = Math.Min(bytes.Length, maxBytes);
        lock (_gate)
        {
            try
            {
                var stream = StreamWithRoomFor(length);
                stream.Write(bytes, 0, length);
                stream.Flush();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not write to {path}: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
            Close();
    }

    private FileStream StreamWithRoomFor(int length)
    {
        _stream ??= PrivateFiles.OpenForWriting(path, FileMode.Append);
        if (_stream.Position + length <= maxBytes)
            return _stream;

        Close();
        File.Move(path, path + ".old", overwrite: true);
        return _stream = PrivateFiles.OpenForWriting(path, FileMode.Append);
    }

    private void Close()
    {
        using var stream = _stream;
        _stream = null;
    }
}

using System.Security.Cryptography;
using System.Text;
using Quiddlet.Engine;

namespace Quiddlet.Desktop;

/// <summary>Everything the game keeps on this computer. One running game holds the folder until it is disposed.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly string _root;
    private readonly FileStream _lock;

    private DataFolder(string root, FileStream heldLock) => (_root, _lock) = (root, heldLock);

    public string LogFile => Path.Combine(_root, "quiddlet.log");

    /// <summary>What the runtime compiled from launch to the home screen, for the next launch to compile early.</summary>
    public string StartCompilerProfile => Path.Combine(_root, "startup.profile");

    /// <summary>The same from the home screen on.</summary>
    public string PlayCompilerProfile => Path.Combine(_root, "play.profile");

    public string EmbeddedServer => Path.Combine(_root, "server");

    public static DataFolder Open(string? path)
    {
        var root = Path.GetFullPath(path ?? DefaultPath());
        try
        {
            PrivateFiles.CreateFolder(root);
            File.Create(Path.Combine(root, Path.GetRandomFileName()), bufferSize: 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(root, TakeLock(root));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"Cannot write to the data folder {root}: {error.Message}");
        }
    }

    /// <summary>Each server has a profile of its own, so one server's tokens never reach another. Null is the embedded one.</summary>
    public string ProfileFor(Uri? server) =>
        PrivateFiles.CreateFolder(Path.Combine(_root, "profiles", server is null ? "local" : ProfileName(server))).FullName;

    public void Dispose() => _lock.Dispose();

    private static string DefaultPath() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Quiddlet");

    // The system releases the lock with the process, so a crash leaves nothing to clean up.
    private static FileStream TakeLock(string root)
    {
        try
        {
            return PrivateFiles.OpenForWriting(Path.Combine(root, "lock"), FileMode.OpenOrCreate, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException($"Another Quiddlet is already running in {root}. Close it, or choose another --data-dir.");
        }
    }

    // The host is there for people; the hash tells apart addresses that differ only in scheme, port or path.
    private static string ProfileName(Uri server)
    {
        var host = string.Concat(server.IdnHost.Take(64).Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-'));
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(server.AbsoluteUri.TrimEnd('/')));
        return $"{host}-{Convert.ToHexStringLower(hash, 0, 12)}";
    }
}

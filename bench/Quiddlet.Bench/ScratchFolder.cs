/*
 * Makes a fresh temporary folder and deletes it, contents included, on disposal.
 */
namespace Quiddlet.Bench;

internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("quiddlet-bench-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

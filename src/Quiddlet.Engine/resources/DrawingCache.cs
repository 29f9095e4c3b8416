using System.Security.Cryptography;
using SkiaSharp;

namespace Quiddlet.Engine;

/// <summary>
/// Drawings as they were parsed, kept between runs. Reading one back takes a fraction of parsing it, and a run that finds
/// all of its drawings here never loads the SVG parser at all: that is megabytes of code that a returning player doesn't
/// keep in memory. Each build has a folder of its own, since another parser or renderer may draw the same file otherwise.
/// </summary>
internal sealed class DrawingCache
{
    private readonly string _root;
    private readonly string _folder;
    private int _isTidy;

    public DrawingCache(string root)
    {
        _root = root;
        _folder = Path.Combine(root, typeof(DrawingCache).Module.ModuleVersionId.ToString("N"));
    }

    /// <summary>The drawing in an SVG file, from the cache when it has it, else from <paramref name="parse"/>, which is then kept.</summary>
    public SKPicture Read(string path, Func<string, SKPicture> parse)
    {
        byte[] svg;
        try
        {
            svg = File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return parse(path);
        }

        var kept = Path.Combine(_folder, Convert.ToHexString(SHA256.HashData(svg)) + ".skp");
        if (TryLoad(kept) is { } found)
            return found;

        var picture = parse(path);
        Keep(kept, picture);
        return picture;
    }

    private static SKPicture? TryLoad(string kept)
    {
        try
        {
            // A file cut short by a crash, or otherwise damaged, reads as nothing and is parsed and written again.
            return File.Exists(kept) ? SKPicture.Deserialize(File.ReadAllBytes(kept)) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void Keep(string kept, SKPicture picture)
    {
        try
        {
            if (Interlocked.Exchange(ref _isTidy, 1) == 0)
                RemoveOtherBuilds();

            using var data = picture.Serialize();
            var draft = $"{kept}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
            using (var file = PrivateFiles.OpenForWriting(draft, FileMode.Create))
                data.SaveTo(file);
            File.Move(draft, kept, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only the next run's start is slower for it.
            Log.Warning($"A parsed drawing could not be kept in {_folder}: {error.Message}");
        }
    }

    private void RemoveOtherBuilds()
    {
        if (!Directory.Exists(_root))
            return;

        foreach (var other in Directory.EnumerateDirectories(_root).Where(folder => folder != _folder))
            Directory.Delete(other, recursive: true);
    }
}
